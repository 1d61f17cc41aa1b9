using Propwash.Engine.Core;
using Propwash.Engine.Physics;

namespace Propwash.Game.Combat;

/// <summary>A healing zone: every entry adds <see cref="healAmount"/> hit points, with no upper limit, and the zone stays.</summary>
public class HealActive : Component
{
    public int healAmount = 100;

    protected override void OnTriggerStart(Collider other)
    {
        var hitPoints = other.SceneObject.GetComponent<DamageManager>();
        hitPoints?.Heal(healAmount);
    }
}
