using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;
using Propwash.Game.Combat;

namespace Propwash.Game.Content.Combat;

/// <summary>
/// The projectile templates. Bullets are as cheap as an object can be: a body, a sphere, a mover, a fuse and one
/// tracer streak, searching for nothing. Every projectile, bullet or missile, friend or foe, carries the one
/// <see cref="GameTags.Projectile"/>: projectiles of one tag pass through each other (a missile fired into its own
/// plane's bullet stream would otherwise burst on the first round and take the plane with it), and the aim ray
/// looks past them all.
/// </summary>
public static class Projectiles
{
    public const float BulletSpeed = 420;

    /// <summary>The player's rounds, with yellow tracers.</summary>
    public static readonly Template PlayerBullet = Bullet("Bullet", new Color(1f, 0.72f, 0.12f), damage: 20);

    /// <summary>Enemy rounds, with red tracers.</summary>
    public static readonly Template EnemyBullet = Bullet("EnemyBullet", new Color(1f, 0.25f, 0.12f), damage: 10);

    /// <summary>A bomber gunner's lighter rounds: three gunners to a bomber, and several bombers to a wave.</summary>
    public static readonly Template TurretBullet = Bullet("TurretBullet", new Color(1f, 0.25f, 0.12f), damage: 5);

    // Runs once per shot, over a new bullet or a reused one (the template is pooled): the components are set after
    // adding (the root is still inactive, so nothing has been created yet) rather than through capturing configure
    // callbacks, so a shot allocates nothing beyond what a new bullet is made of.
    private static Template Bullet(string name, Color tracer, int damage) => new(name, GameTags.Projectile, root =>
    {
        root.AddComponent<RigidBody>(static b => { b.Mass = 0.05f; b.UseGravity = false; b.IsProjectile = true; });
        root.AddComponent<SphereCollider>(static c => c.Radius = 0.35f);
        root.AddComponent<MoverBullet>(static m => { m.lifetime = 2; m.speed = BulletSpeed; m.speedMax = BulletSpeed; m.speedGain = 0; });
        var fuse = root.AddComponent<Damage>(static d => { d.effect = CombatEffects.Sparks; d.effectLifetime = 0.6f; });
        fuse.damage = damage;
        var streak = root.AddComponent<LineRenderer>(static l =>
        {
            l.Start = new Vector3(0, 0, -14); l.End = Vector3.Zero;
            // Drawn covering, not adding light: an added streak washes out to white against a bright sky.
            l.StartWidth = 0.12f; l.EndWidth = 0.45f;
        });
        streak.StartColor = tracer.WithAlpha(0);
        streak.EndColor = tracer;
    }) { Pooled = true };

    /// <summary>
    /// A seeker missile: homes on the launcher's lock, or finds the nearest target ahead by itself, and bursts
    /// with area damage. It lays a smoke trail of its own (<see cref="MissileSmoke"/>), left to drift away after it
    /// ends; both are pooled, each ending on its own time.
    /// </summary>
    public static readonly Template SeekerMissile = new("Missile", GameTags.Projectile, root =>
    {
        root.AddComponent<RigidBody>(static b => { b.Mass = 1; b.UseGravity = false; });
        root.AddComponent<CapsuleCollider>(static c => { c.Radius = 0.3f; c.Height = 1.8f; });
        root.AddComponent<MeshRenderer>(static r => r.Mesh = CombatMeshes.Missile);
        root.AddComponent<MoverMissile>(static m =>
        {
            // Thrust is in units per physics step: 4500 × 0.02 s = 90 units per second, growing to 160.
            m.speed = 4500; m.speedMax = 8000; m.speedGain = 3000;
            m.noise = new Vector3(1.2f, 1.2f, 1.2f);
            m.damping = 2.5f; m.lifetime = 7; m.isSeeker = true; m.lockRange = 300; m.lockCone = 0.5f;
            m.smoke = MissileSmoke; m.smokeAt = new Vector3(0, 0, -0.9f);
        });
        var flame = root.Scene.CreateObject("Flame", root, GameTags.Particle);
        flame.Transform.LocalPosition = new Vector3(0, 0, -0.9f);
        flame.Transform.LocalRotation = Geometry.Euler(0, 180, 0);
        flame.AddComponent<ParticleEmitter>(static e =>
        {
            e.EmissionRate = 60; e.Lifetime = 0.12f; e.Speed = 6; e.Spread = 8; e.StartSize = 0.7f; e.EndSize = 0.2f;
            e.StartColor = new Color(1f, 0.9f, 0.5f); e.EndColor = new Color(1f, 0.4f, 0.1f, 0f); e.Additive = true;
            e.WorldSpace = false; e.MaxParticles = 16;
        });
        root.AddComponent<Damage>(static d =>
        {
            d.explosive = true; d.explosionRadius = 14; d.explosionForce = 600; d.damage = 100;
            d.effect = CombatEffects.Explosion; d.effectLifetime = 4; d.trailLifetime = 3;
        });
    }) { Pooled = true };

    /// <summary>A missile's smoke: puffs and a ribbon, blowing backwards from where it is hung under the missile.</summary>
    public static readonly Template MissileSmoke = new("MissileSmoke", GameTags.Particle, root =>
    {
        root.AddComponent<ParticleEmitter>(static e =>
        {
            e.EmissionRate = 70; e.Lifetime = 2.4f; e.LifetimeVariation = 0.5f; e.Speed = 1.5f; e.Spread = 12;
            e.StartSize = 0.5f; e.EndSize = 3.2f; e.StartColor = new Color(0.85f, 0.85f, 0.82f, 0.7f);
            e.EndColor = new Color(0.7f, 0.7f, 0.7f, 0f); e.Gravity = -0.4f; e.Damping = 0.5f; e.MaxParticles = 200;
        });
        root.AddComponent<TrailRenderer>(static t =>
        {
            t.Time = 1.6f; t.StartWidth = 0.4f; t.EndWidth = 1.3f; t.MinVertexDistance = 1.5f; t.MaxPoints = 96;
            t.StartColor = new Color(0.95f, 0.95f, 0.92f, 0.8f); t.EndColor = new Color(0.8f, 0.8f, 0.8f, 0f);
        });
    }) { Pooled = true };
}
