/*
 * Turns one loaded level file into a tree of scene objects under an inactive root, which
 * MissionScene.Build collects for the GameManager. BuildLevel works from the start point through
 * checkpoints, spawn points and enemies to the LevelManager that ties them together. Positions
 * read from the file pass through Place to Lift, which keeps them clear of the terrain and notes
 * each change in one shared list. The order matters: the first ring is turned by the start, the
 * battle centre may be averaged from the checkpoints, and the log line needs the finished list.
 */
using System.Globalization;
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;
using Propwash.Game.AI;
using Propwash.Game.Content.Levels;
using Propwash.Game.Content.Models;
using Propwash.Game.Content.World;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Content;

public static partial class MissionScene
{
    /// <summary>No point of a level is allowed closer to the ground below it than this.</summary>
    public const float GroundClearance = 60f;

    public const string CheckPointsName = "CheckPoints";
    public const string BattleCenterName = "BattleCenter";
    public const string RevivePointName = "RevivePoint";

    /// <summary>How far above the level's start point a revived plane appears.</summary>
    public const float ReviveHeight = 80f;

    /// <summary>A level root, inactive: its LevelManager, start point, checkpoints (root → "CheckPoints" →
    /// checkpoint, each inactive with its ring and trigger), spawn points, battle centre, placed enemies and spawner.</summary>
    private static SceneObject BuildLevel(Scene scene, LoadedLevel loaded, ArchipelagoWorld world, UIController ui)
    {
        var file = loaded.Level;
        var root = scene.CreateObject("Level " + loaded.Index.ToString("00", CultureInfo.InvariantCulture));
        root.SetActive(false);
        var raised = new List<string>();
        // Takes the first three numbers as x, y and z, so a shorter array throws. The field name
        // is used only in the log line, to tell which entry of the file was raised.
        Vector3 Place(float[] p, string field) => Lift(world, raised, field, new Vector3(p[0], p[1], p[2]));

        var start = scene.CreateObject("PlayerStart", root);
        start.Transform.SetPositionAndRotation(Place(file.PlayerStart.Position, "playerStart"), Heading(file.PlayerStart.Heading));

        var container = scene.CreateObject(CheckPointsName, root);
        var checkPoints = new List<SceneObject>(file.CheckPoints.Length);
        // Each ring faces along the leg that leads to it, so the first one is turned by the line
        // from the player's start.
        var previous = start.Transform.Position;
        var centre = Vector3.Zero;
        for (int i = 0; i < file.CheckPoints.Length; i++)
        {
            var entry = file.CheckPoints[i];
            var point = scene.CreateObject("CheckPoint " + i.ToString(CultureInfo.InvariantCulture), container, GameTags.CheckPoint);
            var at = Place(entry.Position, $"checkPoints[{i}]");
            // Uses the raised positions, not those in the file: from (0, 200, 0) to (0, 260, 500)
            // the ring looks along (0, 60, 500) and tilts with the climb.
            point.Transform.SetPositionAndRotation(at, Geometry.LookRotation(at - previous));
            point.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = entry.Radius; });
            CheckpointRingModel.Add(point, entry.Radius);
            point.AddComponent<CheckPoint>(c =>
            {
                c.spawnsEnemies = entry.SpawnsEnemies;
                c.isLevelComplete = entry.IsLevelComplete;
                c.enemyCount = entry.EnemyCount;
            });
            point.SetActive(false);
            checkPoints.Add(point);
            previous = at;
            // Adds up to the mean of the raised checkpoints: heights of 100, 200 and 300 give 200.
            // With no checkpoints the loop never runs and the centre stays at the origin.
            centre += at / file.CheckPoints.Length;
        }

        var spawnContainer = scene.CreateObject("SpawnPoints", root);
        var spawnPoints = new List<Transform>(file.SpawnPoints.Length);
        for (int i = 0; i < file.SpawnPoints.Length; i++)
        {
            var point = scene.CreateObject("SpawnPoint " + i.ToString(CultureInfo.InvariantCulture), spawnContainer);
            point.Transform.SetPositionAndRotation(Place(file.SpawnPoints[i].Position, $"spawnPoints[{i}]"), Heading(file.SpawnPoints[i].Heading));
            spawnPoints.Add(point.Transform);
        }

        var battleCentre = scene.CreateObject(BattleCenterName, root);
        // The file's own centre wins and is lifted like other points; without one the checkpoints'
        // mean is used. The position must be set before the anti-aircraft guns are placed, as they
        // are given it below.
        battleCentre.Transform.Position = file.BattleCenter is { } b ? Place(b, "battleCenter") : centre;
        var skill = PilotSkill.ForLevel(loaded.Index);
        battleCentre.AddComponent<BattleCenter>(c => c.holdAltitude = skill.HoldAltitude);
        AntiAircraft.Place(scene, world, root, battleCentre.Transform.Position, AntiAircraft.CountForLevel(loaded.Index));

        // Where a revived plane appears: above the start, on the start's heading, clear of anything there.
        var revive = scene.CreateObject(RevivePointName, root);
        // The start has already been lifted to at least 60 above the ground under it, so this
        // point is at least 140 above that ground.
        revive.Transform.SetPositionAndRotation(start.Transform.Position + new Vector3(0, ReviveHeight, 0), start.Transform.Rotation);
        revive.AddComponent<RevivePlayerHere>();
        revive.SetActive(false);

        for (int i = 0; i < file.PlacedEnemies.Length; i++)
        {
            var e = file.PlacedEnemies[i];
            // Catalogue lookups take the level's index as well as the template's name. ByName can
            // return null, so a name in the file has to be one the catalogue knows.
            scene.Instantiate(EnemyCatalog.ByName(e.Template, loaded.Index)!, Place(e.Position, $"placedEnemies[{i}]"), Heading(e.Heading), root);
        }

        if (file.EnemySpawner is { } s)
        {
            var spawner = scene.CreateObject("EnemySpawner", root);
            spawner.Transform.Position = Place(s.Position, "enemySpawner");
            spawner.AddComponent<EnemySpawner>(c =>
            {
                c.templates = Templates(s.Templates, loaded.Index);
                c.interval = s.Interval;
                c.maxAlive = s.MaxAlive;
                c.radius = s.Radius;
            });
        }

        root.AddComponent<MissionWeather>(w => { w.weather = file.Weather; w.clouds = world.Clouds; });
        // Checkpoints and spawn points are handed over in file order. MissionScene.Build later
        // reads checkPoints back from this component to build the interface, so it has to be
        // filled in here.
        root.AddComponent<LevelManager>(m =>
        {
            m.objectiveText = file.ObjectiveText;
            m.Uc = ui;
            m.checkPoints = checkPoints;
            m.enemyTemplates = Templates(file.EnemyTemplates, loaded.Index);
            m.totalEnemies = file.TotalEnemies;
            m.playerStart = start;
            m.spawnRadius = file.SpawnRadius;
            m.spawnInterval = file.SpawnInterval;
            m.isUsingCustomSpawning = file.IsUsingCustomSpawning;
            m.spawnPoints = spawnPoints;
        });
        // Comes after the last Place call, so the count is complete. At most three points are
        // spelled out: five raised points log the number 5, the first three entries and "...".
        if (raised.Count > 0)
        {
            scene.Runtime.Log.Line($"Level file {loaded.FileName}: {raised.Count} point(s) raised to clear the ground, "
                + $"{string.Join(", ", raised.Count > 3 ? [.. raised[..3], "..."] : raised)}");
        }
        return root;
    }

    /// <summary>
    /// Turns about the vertical axis only, so whatever is placed with it starts level.
    /// </summary>
    private static Quaternion Heading(float degrees) => Geometry.Euler(0, degrees, 0);

    /// <summary>
    /// Keeps the order and any repeats of the names, so a template listed twice is in the list
    /// twice; an empty array gives an empty list.
    /// </summary>
    private static List<Template> Templates(string[] names, int level)
    {
        var list = new List<Template>(names.Length);
        foreach (var n in names) list.Add(EnemyCatalog.ByName(n, level)!);
        return list;
    }

    /// <summary>A level point at least <see cref="GroundClearance"/> above the ground under it; a point the
    /// world's hills would bury is raised and noted in <paramref name="raised"/> (one log line sums up a level),
    /// so no plane or ring starts inside a hill.</summary>
    private static Vector3 Lift(ArchipelagoWorld world, List<string> raised, string field, Vector3 p)
    {
        // With ground at 35 the floor is 95: a point at 80 is moved up to 95 and noted, while one
        // at 95 or 120 comes back unchanged. X and Z stay as they were, so the height looked up
        // still belongs to the point.
        float floor = world.HeightAt(p.X, p.Z) + GroundClearance;
        if (p.Y >= floor) return p;
        raised.Add(string.Create(CultureInfo.InvariantCulture, $"{field} from {p.Y:0.0} to {floor:0.0}"));
        return p with { Y = floor };
    }
}
