using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Physics;
using Propwash.Game.AI;
using Propwash.Game.Combat;
using Propwash.Game.Content.Combat;
using Propwash.Game.Content.Models;
using Propwash.Game.Content.Sounds;
using Propwash.Game.Content.World;

namespace Propwash.Game.Content;

/// <summary>
/// Anti-aircraft guns dug in on the islands round a level's battle area. Each is a gunner (<see cref="AILook"/>)
/// on an aim point at the trunnions carrying a twin flak gun, shown by the turret and barrels of its pit. The pit is
/// scenery: it hurts what flies into it, and enough hits blow the gun up (it is not one of the level's enemies, so
/// silencing it counts for nothing but safety).
/// </summary>
public static class AntiAircraft
{
    public const int HitPoints = 140;

    /// <summary>Guns a level gets: none on the training flight, then one more every third level.</summary>
    public static int CountForLevel(int level) => level <= 0 ? 0 : 1 + level / 3;

    public static readonly Template Gun = new("AA Gun", GameTags.Scene, root =>
    {
        var scene = root.Scene;
        var (turret, barrel, muzzle) = GroundGunModel.Add(root);
        var aim = scene.CreateObject("Aim", root);
        aim.Transform.LocalPosition = turret.Transform.LocalPosition + barrel.Transform.LocalPosition;
        aim.Transform.LocalRotation = Propwash.Engine.Mathematics.Geometry.Euler(-35, 0, 0);

        Vector3[] barrels = [muzzle - new Vector3(0.32f, 0, 0), muzzle + new Vector3(0.32f, 0, 0)];
        var gun = Armament.Launcher(aim, "Flak", muzzle, barrels, barrels.Length, static g =>
        {
            g.projectile = Projectiles.EnemyBullet;
            // Flak that fills the sky round the player rather than finding it: the gun leads nothing, but at a
            // tight grouping it cannot miss a plane flying straight at or away from it.
            g.fireInterval = 0.12f;
            g.spread = 6f;
            g.ammo = g.ammoMax = 16;
            g.reloadTime = 3f;
            g.muzzleFlash = CombatEffects.MuzzleFlash;
            g.muzzleFlashLifetime = 0.06f;
            g.showLockMarkers = false;
        });
        // The gun, not the level it stands in, fires the flak: its rounds pass its own pit and hits are its own.
        gun.owner = root;
        var sounds = SoundBank.For(scene.Runtime);
        gun.fireSounds.Add(sounds.Gunfire);
        aim.AddComponent<WeaponController>(static c => c.targetTags = Armament.EnemyTargets);
        aim.AddComponent<AILook>(static l => l.targetTags = Armament.EnemyTargets);
        root.AddComponent<GunMount>(m => { m.aim = aim; m.turret = turret; m.barrel = barrel; });

        root.AddComponent<BoxCollider>(static c => { c.Size = new Vector3(7f, 2.6f, 7f); c.Center = new Vector3(0, 1.3f, 0); });
        var hitPoints = root.AddComponent<DamageManager>(static d => { d.hitPoints = HitPoints; d.effect = CombatEffects.Explosion; });
        hitPoints.hitSounds.Add(sounds.Hit);
    });

    /// <summary>
    /// Digs <paramref name="count"/> guns into the islands nearest <paramref name="battleCentre"/>, one per island,
    /// on the ground at each island's centre, as children of <paramref name="levelRoot"/> (so they exist only while
    /// that level is flown).
    /// </summary>
    public static void Place(Scene scene, ArchipelagoWorld world, SceneObject levelRoot, Vector3 battleCentre, int count)
    {
        if (count <= 0) return;
        var islands = new List<Vector3>(world.IslandCentres);
        islands.Sort((a, b) => Flat(a - battleCentre).CompareTo(Flat(b - battleCentre)));
        int placed = 0;
        for (int i = 0; i < islands.Count && placed < count; i++)
        {
            var c = islands[i];
            float ground = world.HeightAt(c.X, c.Z);
            if (ground <= 1f) continue;
            var gun = scene.Instantiate(Gun, new Vector3(c.X, ground, c.Z), Quaternion.Identity, levelRoot);
            gun.Name = "AA Gun " + placed;
            placed++;
        }
    }

    private static float Flat(Vector3 v) => v.X * v.X + v.Z * v.Z;
}
