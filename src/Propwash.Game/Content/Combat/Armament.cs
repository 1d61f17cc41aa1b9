using System.Numerics;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;
using Propwash.Game.AI;
using Propwash.Game.Combat;
using Propwash.Game.Content.Sounds;
using Propwash.Game.Missions;

namespace Propwash.Game.Content.Combat;

/// <summary>
/// Arms an aircraft template's root: its launchers under one controller, its hit points with damage smoke and a
/// wreck, crash damage and its death handler. Called by the plane and enemy catalogs while they build a template.
/// Every launcher names the aircraft as its owner: an aircraft made under a level root would otherwise take the
/// level for the firer, and its rounds would neither pass its own airframe nor leave with its speed.
/// </summary>
public static class Armament
{
    public static readonly IReadOnlyList<string> PlayerTargets = [GameTags.Enemy];
    public static readonly IReadOnlyList<string> EnemyTargets = [GameTags.Player];

    /// <summary>
    /// The player's plane: one machine-gun launcher firing from the first <paramref name="gunCount"/> gun ports in
    /// turn (fast cadence, tracers) and a seeker-missile rack with <paramref name="missileRacks"/> rails (at least
    /// one), the crosshair and lock markers, auto-fire from the nose, and <see cref="PlayerDead"/>.
    /// </summary>
    public static WeaponController ArmPlayer(SceneObject root, IReadOnlyList<Vector3> gunPorts, int gunCount,
        int missileRacks, int hitPoints, Vector3 halfExtents)
    {
        var nose = new Vector3(0, 0, halfExtents.Z + 0.6f);
        var guns = Launcher(root, "Guns", nose, gunPorts, Math.Max(1, Math.Min(gunCount, gunPorts.Count)), g =>
        {
            g.projectile = Projectiles.PlayerBullet;
            g.fireInterval = 0.035f;
            g.spread = 0.6f;
            g.ammo = g.ammoMax = 150;
            g.reloadTime = 2.5f;
            g.icon = HudTextures.GunIcon;
            g.muzzleFlash = CombatEffects.MuzzleFlash;
            g.muzzleFlashLifetime = 0.05f;
            g.shellTemplate = CombatEffects.Shell;
            g.shellLifetime = 1.5f;
            g.shellEjectForce = 2;
            g.crosshairTexture = HudTextures.Crosshair;
        });
        guns.shellPoints.AddRange(guns.barrels);
        guns.owner = root;
        WithSounds(guns, missile: false);

        int rails = Math.Max(1, missileRacks);
        var railPoints = new Vector3[rails];
        for (int i = 0; i < rails; i++)
        {
            float side = (i % 2 == 0 ? -1 : 1) * halfExtents.X * (0.3f + 0.15f * (i / 2));
            railPoints[i] = new Vector3(side, -halfExtents.Y * 0.6f, 0.2f);
        }
        var rack = Launcher(root, "Missiles", nose, railPoints, rails, m =>
        {
            m.projectile = Projectiles.SeekerMissile;
            m.isSeeker = true;
            m.fireInterval = 0.4f;
            m.spread = 0;
            m.ammo = m.ammoMax = rails;
            m.reloadTime = 6;
            m.lockRange = 700;
            m.lockDelay = 1;
            m.lockCone = 0.85f;
            m.icon = HudTextures.MissileIcon;
            m.crosshairTexture = HudTextures.Crosshair;
            m.targetMarkerTexture = HudTextures.TargetFrame;
            m.lockedMarkerTexture = HudTextures.LockedFrame;
        }, CombatMeshes.Rail);
        rack.owner = root;
        WithSounds(rack, missile: true);

        var aim = root.Scene.CreateObject("AutoFireSight", root);
        aim.Transform.LocalPosition = nose;
        root.AddComponent<AutoFireManager>(a => a.aimSource = aim);
        Destructible(root, hitPoints, halfExtents);
        root.AddComponent<PlayerDead>();
        return root.AddComponent<WeaponController>(c => { c.targetTags = PlayerTargets; c.showCrosshair = true; });
    }

    /// <summary>An enemy fighter: guns at its gun ports aimed at the player, and <see cref="EnemyDead"/>.</summary>
    public static WeaponController ArmEnemyFighter(SceneObject root, IReadOnlyList<Vector3> gunPorts, int hitPoints, Vector3 halfExtents)
    {
        var guns = Launcher(root, "Guns", new Vector3(0, 0, halfExtents.Z + 0.6f), gunPorts, gunPorts.Count, EnemyGun);
        guns.owner = root;
        WithSounds(guns, missile: false);
        Destructible(root, hitPoints, halfExtents, fatalCrash: true);
        root.AddComponent<EnemyDead>();
        return root.AddComponent<WeaponController>(c => c.targetTags = EnemyTargets);
    }

    /// <summary>
    /// A bomber: a gunner (<see cref="AILook"/>) at every turret mount, each with a controller of its own and one
    /// gun, aiming at the player; and <see cref="EnemyDead"/>.
    /// </summary>
    public static void ArmBomber(SceneObject root, IReadOnlyList<Vector3> turretMounts, int hitPoints, Vector3 halfExtents)
    {
        for (int i = 0; i < turretMounts.Count; i++)
        {
            var gunner = root.Scene.CreateObject(ObjectNames.Numbered("Gunner", i), root);
            gunner.Transform.LocalPosition = turretMounts[i];
            var gun = Launcher(gunner, "TurretGun", TurretMuzzle[0], TurretMuzzle, 1, TurretGun);
            gun.owner = root;
            WithSounds(gun, missile: false);
            gunner.AddComponent<WeaponController>(static c => c.targetTags = EnemyTargets);
            gunner.AddComponent<AILook>(static l => l.targetTags = EnemyTargets);
        }
        Destructible(root, hitPoints, halfExtents, fatalCrash: true);
        root.AddComponent<EnemyDead>();
    }

    /// <summary>A turret gun's one barrel, ahead of its gunner.</summary>
    private static readonly Vector3[] TurretMuzzle = [new(0, 0, 1.2f)];

    private static void EnemyGun(WeaponLauncher g)
    {
        g.projectile = Projectiles.EnemyBullet;
        g.fireInterval = 0.06f;
        g.spread = 1.5f;
        g.ammo = g.ammoMax = 40;
        g.reloadTime = 3;
        g.muzzleFlash = CombatEffects.MuzzleFlash;
        g.muzzleFlashLifetime = 0.05f;
        g.showLockMarkers = false;
    }

    /// <summary>
    /// A bomber's turret gun: short loose bursts with pauses between. Gunners never lose sight of their target, so
    /// at the fighter gun's cadence and grouping two or three of them shred a plane on its approach in a second.
    /// </summary>
    private static void TurretGun(WeaponLauncher g)
    {
        EnemyGun(g);
        g.projectile = Projectiles.TurretBullet;
        g.fireInterval = 0.1f;
        g.spread = 6f;
        g.ammo = g.ammoMax = 6;
        g.reloadTime = 4f;
    }

    /// <summary>
    /// A launcher object at <paramref name="at"/> (outside the airframe, so its aim ray starts clear of it) with a
    /// barrel at each of the first <paramref name="count"/> points, and the positional source its shots sound from.
    /// </summary>
    internal static WeaponLauncher Launcher(SceneObject root, string name, Vector3 at, IReadOnlyList<Vector3> points, int count,
        Action<WeaponLauncher> configure, Mesh? barrelMesh = null)
    {
        var launcherObject = root.Scene.CreateObject(name, root);
        launcherObject.Transform.LocalPosition = at;
        var launcher = launcherObject.AddComponent<WeaponLauncher>(configure);
        launcherObject.AddComponent<AudioSource>(static s => s.Flat = false);
        for (int i = 0; i < count; i++)
        {
            var barrel = root.Scene.CreateObject(ObjectNames.Numbered(name, "Barrel", i), launcherObject);
            barrel.Transform.LocalPosition = points[i] - at;
            if (barrelMesh is not null) barrel.AddComponent<MeshRenderer>().Mesh = barrelMesh;
            launcher.barrels.Add(barrel.Transform);
        }
        return launcher;
    }

    private static void WithSounds(WeaponLauncher launcher, bool missile)
    {
        var sounds = SoundBank.For(launcher.SceneObject.Scene.Runtime);
        launcher.fireSounds.Add(missile ? sounds.MissileLaunch : sounds.Gunfire);
        launcher.reloadStartSound = sounds.ReloadStart;
        launcher.reloadEndSound = sounds.ReloadEnd;
    }

    /// <summary>Hit points, crash damage, damage smoke and the wreck. With <paramref name="fatalCrash"/> touching
    /// scenery takes every hit point, so an aircraft never flies on through a hill it struck.</summary>
    private static void Destructible(SceneObject root, int hitPoints, Vector3 halfExtents, bool fatalCrash = false)
    {
        var sounds = SoundBank.For(root.Scene.Runtime);
        var smoke = CombatEffects.AddDamageSmoke(root, new Vector3(0, halfExtents.Y * 0.3f, -halfExtents.Z * 0.2f));
        var crash = root.AddComponent<FlightOnHit>();
        crash.crashSounds.Add(sounds.Explosion);
        if (fatalCrash) crash.damage = Math.Max(crash.damage, hitPoints);
        var hitPointStore = root.AddComponent<DamageManager>();
        hitPointStore.hitPoints = hitPoints;
        hitPointStore.effect = CombatEffects.Wreck;
        hitPointStore.damageSmoke = smoke;
        hitPointStore.hitSounds.Add(sounds.Hit);
    }
}
