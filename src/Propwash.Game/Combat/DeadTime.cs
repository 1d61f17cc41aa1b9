using Propwash.Engine.Core;

namespace Propwash.Game.Combat;

/// <summary>Destroys its object <see cref="lifetime"/> seconds after it first runs (effects, debris, projectiles).</summary>
public class DeadTime : Component
{
    public float lifetime = 3;

    protected override void OnFirstRun() => SceneObject.Destroy(lifetime);
}
