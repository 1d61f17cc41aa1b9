using Propwash.Engine.Core;

namespace Propwash.Game.Combat;

/// <summary>What a projectile leaves and takes away where it ends.</summary>
public abstract class DamageBase : Component
{
    /// <summary>Impact effect (explosion, sparks) made where the projectile ends.</summary>
    public Template? effect;
    public float effectLifetime = 3;
    /// <summary>The shooter, set by the launcher; copied into every package.</summary>
    public ObjectRef owner;
    public int damage = 20;

    /// <summary>A reused projectile was fired by nobody until its new launcher says who.</summary>
    protected override void OnReuse() => owner = default;
}
