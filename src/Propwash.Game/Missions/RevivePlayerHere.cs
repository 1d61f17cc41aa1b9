using Propwash.Engine.Core;
using Propwash.Game.Flight;
using Propwash.Game.Interface;

namespace Propwash.Game.Missions;

/// <summary>
/// The hidden point where a revived player's plane appears. Each time it is switched on it makes a fresh copy of
/// the chosen plane at its own position and rotation, hands it to the camera rig and the mission interface, and
/// switches itself off again so that the next revive makes another plane.
/// </summary>
public sealed class RevivePlayerHere : Component
{
    protected override void OnActivate()
    {
        var plane = Scene.FindFirst<GameManager>()?.selectedPlane;
        if (plane is null)
        {
            Log.Line("Revive point has no plane to make: no mission state or no chosen plane");
        }
        else
        {
            var copy = Scene.Instantiate(plane, Transform.Position, Transform.Rotation);
            var view = Scene.FindFirst<FlightView>();
            if (view.Exists()) view!.target = copy;
            var ui = Scene.FindFirst<UIController>();
            if (ui.Exists()) ui!.playerPlane = copy;
        }
        SceneObject.SetActive(false);
    }
}
