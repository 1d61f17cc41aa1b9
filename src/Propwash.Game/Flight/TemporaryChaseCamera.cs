using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Game.Interface;

namespace Propwash.Game.Flight;

/// <summary>
/// TEMPORARY, until the flight cameras exist: keeps its camera object behind and above the player's plane,
/// looking past it along its nose, and tells the mission interface that this is the view in use.
/// </summary>
public sealed class TemporaryChaseCamera : Component
{
    public UIController? uiController;
    public float distance = 28f;
    public float height = 7f;
    public float follow = 8f;

    private SceneObject? followed;

    protected override void OnFirstRun()
    {
        if (uiController.Exists()) uiController!.activeCameraObject = SceneObject;
    }

    protected override void OnLateFrame()
    {
        if (!uiController.Exists() || !uiController!.playerPlane.Exists()) return;
        var target = uiController.playerPlane!.Transform;
        var wanted = target.Position - target.Forward * distance + Geometry.Up * height;
        bool snap = followed != uiController.playerPlane;
        followed = uiController.playerPlane;
        Transform.Position = snap ? wanted : Geometry.Blend(Transform.Position, wanted, Time.DeltaTime * follow);
        Transform.LookAt(target.Position + target.Forward * 40f);
    }
}
