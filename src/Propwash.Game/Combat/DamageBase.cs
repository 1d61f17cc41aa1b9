using Propwash.Engine.Core;

namespace Propwash.Game.Combat;

/// <summary>What a projectile leaves and takes away where it ends.</summary>
public abstract class DamageBase : Component
{
    /// <summary>Impact effect (explosion, sparks) made where the projectile ends.</summary>
    public Template? effect;
    public float effectLifetime = 3;
    /// <summary>The shooter, set by the launcher; copied into every package.</summary>
    public SceneObject? owner;
    public int damage = 20;
}
