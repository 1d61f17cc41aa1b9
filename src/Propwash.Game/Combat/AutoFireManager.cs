using Propwash.Engine.Core;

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
    private IFireButton? fireButton;
    private bool isShooting;

    protected override void OnFirstRun() => fireButton = Scene.FindFirst<IFireButton>();

    protected override void OnLateFrame()
    {
        if (!autoFireEnabled || !aimSource.Exists()) return;
        var t = aimSource.Transform;
        if (Physics.RayCast(t.Position, t.Forward, RayLength, out var hit))
        {
            if (hit.SceneObject.CompareTag(GameTags.Enemy) && !isShooting)
            {
                isShooting = true;
                if (fireButton is Component { IsDestroyed: false }) fireButton.StartShooting();
            }
        }
        else if (isShooting)
        {
            isShooting = false;
            if (fireButton is Component { IsDestroyed: false }) fireButton.EndShooting();
        }
    }
}
