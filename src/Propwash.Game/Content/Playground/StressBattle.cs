using System.Numerics;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;
using Propwash.Game.AI;
using Propwash.Game.Combat;
using Propwash.Game.Content.Combat;
using Propwash.Game.Content.World;

namespace Propwash.Game.Content.Playground;

/// <summary>
/// "stress": the game at scale over the mission's archipelago. Two sides of <see cref="PerSide"/> aircraft of the
/// last level (mostly fighters, a flight of bombers among them), flown by the real pilots and gunners with their
/// real guns, meet head on over the main island and fight it out round one battle centre above a field of flak; every aircraft lost is replaced
/// at its side's end (<see cref="StressReinforcements"/>), so the sky holds <see cref="Aircraft"/> aircraft and
/// round <see cref="Projectiles"/> rounds in flight throughout. The view circles the fight from outside it.
/// </summary>
public static class StressBattle
{
    public const int PerSide = 100;
    public const int BombersPerSide = 20;
    public const int Aircraft = 2 * PerSide;

    /// <summary>Flak guns dug in round the battle centre, every other one firing at each side.</summary>
    public const int FlakGuns = 320;

    /// <summary>Rounds in flight the fight keeps up from a couple of seconds in: between about 1,200 and 2,800,
    /// swelling as the flak's gunners settle on their targets and ebbing as they pick new ones.</summary>
    public const int Projectiles = 2000;

    /// <summary>The enemy catalogue's side keeps its tag; the other side flies the same aircraft as "Player".</summary>
    public const string NorthTag = GameTags.Enemy;
    public const string SouthTag = GameTags.Player;

    private const float Height = 420f;
    private const float Spacing = 45f;
    private const float StartDistance = 700f;
    private const int Level = 10;

    /// <summary>The pilots open fire looser than any level's and no gun runs dry, so the sky fills with rounds.</summary>
    private const float FireCone = 0.4f;

    public static void Build(Scene scene)
    {
        var world = Archipelago.Build(scene, MissionScene.WorldSeed);
        var centre = new Vector3(world.RunwayStart.X, Height, world.RunwayStart.Z + 1200);
        var battle = scene.CreateObject("BattleCenter");
        battle.Transform.Position = centre;
        battle.AddComponent<BattleCenter>(b => b.holdAltitude = true);

        var view = scene.CreateObject("Main Camera");
        view.AddComponent<Camera>(c => { c.FieldOfView = 65f; c.NearClip = 0.5f; c.FarClip = 6000f; });
        view.AddComponent<AudioListener>();
        view.AddComponent<StressView>(v => v.centre = centre);

        DigInFlak(scene, world, centre);
        scene.CreateObject("Reinforcements").AddComponent<StressReinforcements>(r => r.centre = centre);
        for (int i = 0; i < PerSide; i++)
        {
            Launch(scene, NorthTag, centre, i);
            Launch(scene, SouthTag, centre, i);
        }
    }

    /// <summary>The flak guns on dry ground nearest the battle centre, on a 60-unit grid walked outwards ring by ring.</summary>
    private static void DigInFlak(Scene scene, ArchipelagoWorld world, Vector3 centre)
    {
        const float Step = 60f;
        int placed = 0;
        for (int ring = 0; placed < FlakGuns && ring < 200; ring++)
        {
            for (int i = -ring; i <= ring && placed < FlakGuns; i++)
            for (int j = -ring; j <= ring && placed < FlakGuns; j++)
            {
                if (Math.Max(Math.Abs(i), Math.Abs(j)) != ring) continue;
                float x = centre.X + i * Step, z = centre.Z + j * Step;
                float ground = world.HeightAt(x, z);
                if (ground <= 2f) continue;
                var gun = scene.Instantiate(AntiAircraft.Gun, new Vector3(x, ground, z), Quaternion.Identity);
                var targets = placed % 2 == 0 ? Armament.EnemyTargets : Armament.PlayerTargets;
                TurnOn(gun, targets);
                placed++;
            }
        }
    }

    /// <summary>
    /// The aircraft at place <paramref name="index"/> of the side <paramref name="tag"/>: a ten-wide block at its
    /// end of the battle area, stepped up and back, facing the other side; the last rows are bombers. The catalogue's
    /// aircraft with its pilot, gunners and guns turned on the other side.
    /// </summary>
    internal static SceneObject Launch(Scene scene, string tag, Vector3 centre, int index)
    {
        bool north = tag == NorthTag;
        float across = (index % 10 - 4.5f) * Spacing;
        float back = index / 10 * Spacing;
        float up = (index % 3 - 1) * 20f;
        var at = centre + new Vector3(across, up, north ? StartDistance + back : -StartDistance - back);
        var kind = index >= PerSide - BombersPerSide ? EnemyCatalog.BomberName : EnemyCatalog.FighterName;
        var plane = scene.Instantiate(EnemyCatalog.ByName(kind, Level)!, at, Geometry.Euler(0, north ? 180 : 0, 0));
        plane.Tag = tag;
        var targets = north ? Armament.EnemyTargets : Armament.PlayerTargets;
        var pilot = plane.GetComponent<AIController>()!;
        pilot.fireCone = FireCone;
        pilot.fireChance = 100;
        pilot.targetTags = new List<string>(targets);
        TurnOn(plane, targets);
        return plane;
    }

    /// <summary>Every gun and gunner below <paramref name="root"/> aims at <paramref name="targets"/> and never runs dry.</summary>
    private static void TurnOn(SceneObject root, IReadOnlyList<string> targets)
    {
        var controllers = new List<WeaponController>();
        root.GetComponentsInChildren(controllers, includeInactive: true);
        foreach (var guns in controllers)
        {
            guns.targetTags = targets;
            foreach (var gun in guns.weapons) gun.infiniteAmmo = true;
        }
        var gunners = new List<AILook>();
        root.GetComponentsInChildren(gunners, includeInactive: true);
        foreach (var gunner in gunners) gunner.targetTags = new List<string>(targets);
    }
}
