using Propwash.Engine.Core;
using Propwash.Game.Interface;

namespace Propwash.Game.Combat;

/// <summary>
/// Holds the player's fire button while an enemy lies straight ahead of <see cref="aimSource"/>. A hit on anything
/// else keeps a running fire going; an empty ray ends it. Switching it off leaves the fire as it is.
/// </summary>
public class AutoFireManager : Component
{
    public const float RayLength = 3000;

    public bool autoFireEnabled;
    /// <summary>The object whose position and forward axis define the ray.</summary>
    public SceneObject? aimSource;
    private UIController? uiController;
    private bool isShooting;

    public bool IsShooting => isShooting;

    protected override void OnFirstRun() => uiController = Scene.FindFirst<UIController>();

    protected override void OnLateFrame()
    {
        if (!autoFireEnabled || !aimSource.Exists()) return;
        var t = aimSource.Transform;
        if (Physics.RayCast(t.Position, t.Forward, RayLength, out var hit))
        {
            if (hit.SceneObject.CompareTag("Enemy") && !isShooting)
            {
                isShooting = true;
                if (uiController.Exists()) uiController.StartShooting();
            }
        }
        else if (isShooting)
        {
            isShooting = false;
            if (uiController.Exists()) uiController.EndShooting();
        }
    }
}
