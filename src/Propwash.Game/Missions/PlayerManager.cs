using Propwash.Engine.Core;
using Propwash.Game.Flight;
using Propwash.Game.Hud;

namespace Propwash.Game.Missions;

/// <summary>
/// Marks a plane as the player's (kill credit, the camera rig's default target) and, when the plane first runs,
/// hands its own cameras (those on its <see cref="Indicator"/>) to the camera rig, behind any already listed.
/// </summary>
public sealed class PlayerManager : Component
{
    public PlayerController? playerController;
    public Indicator? indicator;

    protected override void OnCreate()
    {
        indicator = GetComponent<Indicator>();
        playerController = GetComponent<PlayerController>();
    }

    protected override void OnFirstRun()
    {
        if (!indicator.Exists()) return;
        var rig = Scene.FindFirst<FlightView>();
        if (!rig.Exists()) return;
        foreach (var camera in indicator!.cameras)
            if (camera.Exists()) rig!.AddCamera(camera!.SceneObject);
    }
}
