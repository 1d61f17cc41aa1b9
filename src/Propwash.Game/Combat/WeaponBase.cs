using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Game.Combat;

/// <summary>
/// What a launcher and the projectiles it makes share: who fired, what a missile homes on, which tags may be
/// targeted, and the spin given to a rotary part per shot.
/// </summary>
public abstract class WeaponBase : Component
{
    /// <summary>The shared default: only "Enemy" is a target. Lists are shared by reference and never changed in place.</summary>
    public static readonly IReadOnlyList<string> DefaultTargetTags = [GameTags.Enemy];

    /// <summary>The aircraft that fired. A launcher without one takes its hierarchy's root when it first runs.</summary>
    public ObjectRef owner;

    /// <summary>On a projectile: what a missile homes on. Not read on a launcher.</summary>
    public ObjectRef target;

    public IReadOnlyList<string> targetTags = DefaultTargetTags;

    /// <summary>Launcher: launch by a physics force with the owner's velocity. Bullet: let physics move it.</summary>
    public bool physicsDriven;

    /// <summary>Degrees per second about the local axes given to <see cref="spinningPart"/> on every shot.</summary>
    public Vector3 spinOnFire;

    public SceneObject? spinningPart;

    /// <summary>A reused launcher or projectile fired for nobody and aims at nothing until its new life says so.</summary>
    protected override void OnReuse()
    {
        owner = target = default;
        spinOnFire = default;
        spinningPart = null;
        physicsDriven = false;
        targetTags = DefaultTargetTags;
    }
}
