using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;
using Propwash.Game.Combat;
using Propwash.Game.Content.Sounds;

namespace Propwash.Game.Content.Combat;

/// <summary>
/// What weapons leave behind: muzzle flashes, shells, impact sparks, explosions with debris, burning wrecks and
/// damage smoke. Everything here is tagged "Particle" so projectiles pass through it, and ends by its own timer.
/// </summary>
public static class CombatEffects
{
    private static readonly Color FireHot = new(1f, 0.85f, 0.45f, 1f);
    private static readonly Color FireCool = new(0.8f, 0.2f, 0.05f, 0f);
    private static readonly Color SmokeDark = new(0.16f, 0.15f, 0.14f, 0.75f);
    private static readonly Color SmokeGone = new(0.3f, 0.3f, 0.3f, 0f);

    // One material for every flash: nothing changes it.
    private static readonly Material FlashGlow = new() { Color = new Color(1f, 0.8f, 0.4f), Lit = false, Additive = true };

    public static readonly Template MuzzleFlash = new("MuzzleFlash", GameTags.Particle, root =>
        root.AddComponent<MeshRenderer>(static r =>
        {
            r.Mesh = CombatMeshes.Flash;
            r.Material = FlashGlow;
        })) { Pooled = true };

    public static readonly Template Shell = new("Shell", GameTags.Particle, root =>
    {
        root.AddComponent<MeshRenderer>(static r => r.Mesh = CombatMeshes.Shell);
        root.AddComponent<RigidBody>(static b => { b.Mass = 0.02f; b.Drag = 0.5f; b.IsProjectile = true; });
    }) { Pooled = true };

    /// <summary>A spray of sparks where a bullet strikes.</summary>
    public static readonly Template Sparks = new("Sparks", GameTags.Particle, root =>
        root.AddComponent<ParticleEmitter>(e =>
        {
            e.Burst = 14; e.EmissionRate = 0; e.Duration = 0.05f;
            e.Lifetime = 0.35f; e.LifetimeVariation = 0.1f;
            e.Speed = 14; e.SpeedVariation = 6; e.Spread = 180; e.Gravity = 9.81f; e.Damping = 0.4f;
            e.StartSize = 0.35f; e.EndSize = 0.05f;
            e.StartColor = new Color(1f, 0.95f, 0.6f); e.EndColor = new Color(1f, 0.4f, 0.1f, 0f);
            e.Additive = true; e.MaxParticles = 16;
        })) { Pooled = true };

    public static readonly Template DebrisChunk = new("Debris", GameTags.Particle, root =>
    {
        root.AddComponent<MeshRenderer>(static r => r.Mesh = CombatMeshes.Debris);
        root.AddComponent<RigidBody>(static b => { b.Mass = 0.5f; b.Drag = 0.2f; b.AngularDrag = 0.1f; });
        root.AddComponent<TrailRenderer>(static t =>
        {
            t.Time = 0.7f; t.StartWidth = 0.5f; t.EndWidth = 0.1f; t.MinVertexDistance = 0.8f; t.MaxPoints = 24;
            t.StartColor = SmokeDark; t.EndColor = SmokeGone;
        });
    }) { Pooled = true };

    /// <summary>A fireball with a flash, a pall of smoke, a push on what is near and scattered debris.</summary>
    public static readonly Template Explosion = new("Explosion", GameTags.Particle, root => BuildExplosion(root, scale: 1f)) { Pooled = true };

    // Built inside a template's builder (the root still inactive), so values are set after adding rather than
    // through capturing callbacks: a reused explosion is rebuilt without allocating.
    private static void BuildExplosion(SceneObject root, float scale, bool endsItself = true)
    {
        var blast = root.AddComponent<Propwash.Game.Combat.Explosion>(static x => x.force = 400);
        blast.radius = (int)(15 * scale);
        blast.sounds.Add(SoundBank.For(root.Scene.Runtime).Explosion);
        var debris = root.AddComponent<ExplosionObject>(static x =>
        {
            x.debrisTemplate = DebrisChunk; x.force = new Vector3(150, 250, 150);
            x.randomScale = true; x.maxScale = 2; x.debrisLifetime = 2.5f;
        });
        debris.debrisCount = (int)(7 * scale);
        Burst(root, "Flash", 1, 0.12f, 0, 14 * scale, 20 * scale, new Color(1f, 1f, 0.85f), new Color(1f, 0.8f, 0.4f, 0f), additive: true);
        Burst(root, "Fireball", 36, 0.8f, 9 * scale, 2.5f * scale, 5.5f * scale, FireHot, FireCool, additive: true);
        Burst(root, "Smoke", 22, 2.6f, 4 * scale, 3f * scale, 9f * scale, SmokeDark, SmokeGone, additive: false, rise: -1.2f);
        if (endsItself) root.AddComponent<DeadTime>(static d => d.lifetime = 4);
    }

    private static void Burst(SceneObject root, string name, int count, float lifetime, float speed,
        float startSize, float endSize, Color start, Color end, bool additive, float rise = 0)
    {
        var e = root.Scene.CreateObject(name, root, GameTags.Particle).AddComponent<ParticleEmitter>();
        e.Burst = count; e.EmissionRate = 0; e.Duration = 0.05f;
        e.Lifetime = lifetime; e.LifetimeVariation = lifetime * 0.25f;
        e.Speed = speed; e.SpeedVariation = speed * 0.5f; e.Spread = 180; e.Damping = 0.3f; e.Gravity = rise;
        e.StartSize = startSize; e.EndSize = endSize; e.StartColor = start; e.EndColor = end;
        e.Additive = additive; e.MaxParticles = count;
    }

    /// <summary>
    /// What an aircraft leaves when shot down: a burning, smoking airframe that tumbles on along the old flight path
    /// (the dying aircraft gives it its velocity and a random torque) and blows up where it strikes the scenery, or
    /// in the air after a while.
    /// </summary>
    public static readonly Template Wreck = new("Wreck", GameTags.Particle, root =>
    {
        root.AddComponent<RigidBody>(b => { b.Mass = 20; b.Drag = 0.05f; b.AngularDrag = 0.2f; });
        root.AddComponent<BoxCollider>(c => c.Size = new Vector3(2.2f, 1.2f, 5.2f));
        root.AddComponent<MeshRenderer>(r => r.Mesh = CombatMeshes.Wreck);
        // Nothing shot at it sets it off (it is an effect); it blows up where it strikes the scenery, or in the air.
        root.AddComponent<Damage>(static d =>
        {
            d.damage = 0; d.damageOnHit = false; d.effect = Explosion; d.effectLifetime = 4;
            d.activateAfter = 9; d.randomActivateTime = true;
        });
        root.AddComponent<FlightOnHit>(static h => h.damage = int.MaxValue);
        root.AddComponent<DamageManager>(static d => { d.hitPoints = int.MaxValue; d.effect = Explosion; });
        // The burst ends with the wreck (its flash, fire and smoke are spent within 4 s either way), so a wreck
        // comes back whole for reuse.
        var burst = root.Scene.CreateObject("Blast", root, GameTags.Particle);
        BuildExplosion(burst, scale: 0.8f, endsItself: false);
        var fire = root.Scene.CreateObject("Fire", root, GameTags.Particle);
        fire.Transform.LocalRotation = Geometry.Euler(0, 180, 0);
        fire.AddComponent<ParticleEmitter>(e =>
        {
            e.EmissionRate = 70; e.Lifetime = 0.45f; e.LifetimeVariation = 0.15f; e.Speed = 4; e.Spread = 25;
            e.StartSize = 1.6f; e.EndSize = 0.4f; e.StartColor = FireHot; e.EndColor = FireCool; e.Additive = true;
            e.StartRadius = 0.5f; e.MaxParticles = 64;
        });
        var smoke = root.Scene.CreateObject("Smoke", root, GameTags.Particle);
        smoke.Transform.LocalRotation = Geometry.Euler(0, 180, 0);
        smoke.AddComponent<ParticleEmitter>(e =>
        {
            e.EmissionRate = 28; e.Lifetime = 3.2f; e.LifetimeVariation = 0.6f; e.Speed = 2; e.Spread = 30;
            e.StartSize = 1.5f; e.EndSize = 7f; e.StartColor = SmokeDark; e.EndColor = SmokeGone; e.Gravity = -1.5f; e.Damping = 0.5f;
            e.MaxParticles = 128;
        });
    }) { Pooled = true };

    /// <summary>
    /// Smoke that the aircraft's hit points start once it is badly hurt. It plays on creation like every emitter;
    /// the hit points stop it when they first run.
    /// </summary>
    public static ParticleEmitter AddDamageSmoke(SceneObject aircraft, Vector3 localPosition)
    {
        var smoke = aircraft.Scene.CreateObject("DamageSmoke", aircraft, GameTags.Particle);
        smoke.Transform.LocalPosition = localPosition;
        smoke.Transform.LocalRotation = Geometry.Euler(0, 180, 0);
        return smoke.AddComponent<ParticleEmitter>(e =>
        {
            e.EmissionRate = 22; e.Lifetime = 2.2f; e.LifetimeVariation = 0.4f; e.Speed = 1.5f; e.Spread = 20;
            e.StartSize = 0.8f; e.EndSize = 4.5f; e.StartColor = SmokeDark; e.EndColor = SmokeGone; e.Gravity = -0.8f; e.Damping = 0.6f;
            e.MaxParticles = 96;
        });
    }
}
