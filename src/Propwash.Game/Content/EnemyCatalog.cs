using Propwash.Engine.Core;
using Propwash.Game.AI;
using Propwash.Game.Content.Combat;
using Propwash.Game.Content.Models;
using Propwash.Game.Flight;

namespace Propwash.Game.Content;

/// <summary>
/// The enemy aircraft by the names level files use, one template per level: every one is tagged "Enemy", armed,
/// flown by an <see cref="AIController"/> whose skill is that level's row of <see cref="PilotSkill.Table"/>, and
/// flies with <see cref="FlightSystem.isEnemy"/> set. A bomber has no forward guns: its gunners
/// (<see cref="AILook"/> at each turret mount) do its shooting. The templates are pooled: a shot-down enemy's
/// objects come back as the next one of its kind, so a level's waves build nothing once its pools are stocked.
/// </summary>
public static class EnemyCatalog
{
    public const string FighterName = "fighter";
    public const string BomberName = "bomber";

    /// <summary>The enemy fighter's airframe: the one preset no player plane uses.</summary>
    public const int EnemyShape = 6;

    public const int FighterHitPoints = 100;
    public const int BomberHitPoints = 240;

    private static readonly Template[] Fighters = MakeAll(FighterName, BuildFighter);
    private static readonly Template[] Bombers = MakeAll(BomberName, BuildBomber);

    /// <summary>Enemy fighter of the first level: quick and light, the player's equal in a turn.</summary>
    public static Template Fighter => Fighters[0];

    /// <summary>Enemy bomber of the first level: slow, heavy and steady, with gunners.</summary>
    public static Template Bomber => Bombers[0];

    /// <summary>The template a level file names, flown at <paramref name="level"/>'s skill, or null for an unknown name.</summary>
    public static Template? ByName(string name, int level = 0)
    {
        int row = Math.Clamp(level, 0, PilotSkill.Table.Count - 1);
        return name switch
        {
            FighterName => Fighters[row],
            BomberName => Bombers[row],
            _ => null,
        };
    }

    public static readonly IReadOnlyList<string> Names = new[] { FighterName, BomberName };

    /// <summary>
    /// Starts making the enemies' airframes on a worker, for a start straight into a mission: the first airframe
    /// made also pays for running the model code the first time, some 15–35 ms the mission scene no longer waits for.
    /// </summary>
    public static void Prepare() => Task.Run(() =>
    {
        AircraftModels.Fighter(FighterShape.Presets[EnemyShape], Livery.Enemy);
        AircraftModels.Bomber(Livery.EnemyBomber);
    });

    private static Template[] MakeAll(string kind, Action<SceneObject, PilotSkill> build)
    {
        var all = new Template[PilotSkill.Table.Count];
        for (int level = 0; level < all.Length; level++)
        {
            var skill = PilotSkill.Table[level];
            all[level] = new Template(kind == FighterName ? "Enemy Fighter" : "Enemy Bomber", GameTags.Enemy, root => build(root, skill))
            {
                Pooled = true,
            };
        }
        return all;
    }

    private static void BuildFighter(SceneObject root, PilotSkill skill)
    {
        var parts = AircraftModels.AddFighter(root, FighterShape.Presets[EnemyShape], Livery.Enemy);
        AircraftBody.Add(root, parts);
        root.AddComponent<FlightSystem>(f =>
        {
            f.isEnemy = true;
            f.minThrottleSpeed = 35f;
            f.baseSpeed = 48f;
            f.maxThrottleSpeed = 58f;
        });
        Armament.ArmEnemyFighter(root, parts.GunPorts, FighterHitPoints, parts.HalfExtents);
        AddPilot(root, skill);
    }

    private static void BuildBomber(SceneObject root, PilotSkill skill)
    {
        var parts = AircraftModels.AddBomber(root, Livery.EnemyBomber);
        AircraftBody.Add(root, parts);
        root.AddComponent<FlightSystem>(f =>
        {
            f.isEnemy = true;
            f.minThrottleSpeed = 25f;
            f.baseSpeed = 36f;
            f.maxThrottleSpeed = 42f;
            f.rollGain = 1.5f;
            f.pitchGain = 1f;
            f.mass = 80f;
        });
        Armament.ArmBomber(root, parts.TurretMounts, BomberHitPoints, parts.HalfExtents);
        AddPilot(root, skill);
    }

    private static void AddPilot(SceneObject root, PilotSkill skill)
    {
        root.AddComponent<Plane_AI>();
        var pilot = root.AddComponent<AIController>();
        pilot.targetTags = Armament.EnemyTargets;
        skill.ApplyTo(pilot);
    }
}
