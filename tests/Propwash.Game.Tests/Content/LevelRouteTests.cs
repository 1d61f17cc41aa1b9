using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Diagnostics;
using Propwash.Engine.Hosting;
using Propwash.Engine.Physics;
using Propwash.Game.Combat;
using Propwash.Game.Content.Combat;
using Propwash.Engine.Mathematics;
using Propwash.Game.Content;
using Propwash.Game.Content.Levels;
using Propwash.Game.Content.World;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Content;

/// <summary>The shipped missions can be flown: the ring chain clears the ground, and a plane left unsteered at the
/// start flies through the first ring and on for half a minute, time enough to find the controls.</summary>
public class LevelRouteTests
{
    private const float RouteClearance = 40f;
    private const int UnsteeredSeconds = 30;
    private const float RingNeighbourhood = 100f;

    private static readonly Lazy<ArchipelagoWorld> World = new(() =>
        Archipelago.Build(new Runtime(new RuntimeOptions { Seed = 1, EchoLog = false }).Scene, MissionScene.WorldSeed));

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < LevelLibrary.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheRingChainClearsTheGround(int index)
    {
        var level = LevelLibrary.LoadAll(LevelLibrary.DefaultFolder, new Log(echo: false))[index].Level;
        var points = new List<Vector3> { ToVector(level.PlayerStart.Position) };
        points.AddRange(level.CheckPoints.Select(c => ToVector(c.Position)));
        for (int leg = 0; leg + 1 < points.Count; leg++)
        {
            float lowest = LowestClearance(points[leg], points[leg + 1]);
            Assert.True(lowest >= RouteClearance,
                $"{LevelLibrary.FileName(index)}: leg {leg} → {leg + 1} passes {lowest:0} units above the ground");
        }
    }

    /// <summary>Flies every level's real mission scene from its start with nothing touched, in the physics the
    /// game uses. The plane is given hit points enough to outlast gunfire: raiders shooting a sitting duck is
    /// combat, not the start.</summary>
    [Fact]
    public void APlaneLeftAloneAtTheStartFliesThirtySecondsAndMeetsTheFirstRing()
    {
        var faults = new string?[LevelLibrary.Count];
        Parallel.For(0, LevelLibrary.Count, level => faults[level] = FlyUnsteered(level));
        string found = string.Join("\n", faults.Where(f => f is not null));
        Assert.True(found.Length == 0, found);
    }

    private static string? FlyUnsteered(int level)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 5, EchoLog = false });
        SavedKeys.CurrentLevel.Write(runtime.Store, level);
        GameScenes.RegisterAll(runtime);
        runtime.Scenes.LoadNow(GameScenes.Mission);
        var runner = new HeadlessRunner(runtime, 1f / 60f);
        runner.Step();
        var ui = runtime.Scene.FindFirst<UIController>()!;
        var plane = ui.playerPlane!;
        plane.GetComponent<DamageManager>()!.hitPoints = 1_000_000;
        var contacts = plane.AddComponent<ContactLog>();
        var ring = runtime.Scene.FindFirst<LevelManager>()!.checkPoints[0].Transform.Position;
        float nearest = float.MaxValue;
        for (int frame = 0; frame < UnsteeredSeconds * 60 && !plane.IsDestroyed; frame++)
        {
            // The briefing stops the clock; a player leaves it at once.
            if (ui.Screen == MissionScreen.Briefing) ui.BeginMission();
            runner.Step();
            nearest = MathF.Min(nearest, Vector3.Distance(plane.Transform.Position, ring));
        }
        string file = LevelLibrary.FileName(level);
        if (plane.IsDestroyed) return $"{file}: the plane was lost";
        if (contacts.Touched.Count > 0) return $"{file}: touched {string.Join("; ", contacts.Touched)}";
        if (nearest > RingNeighbourhood) return $"{file}: passed the first ring {nearest:0} units off";
        return null;
    }

    /// <summary>Every collision the plane starts with anything but a projectile.</summary>
    private sealed class ContactLog : Component
    {
        public readonly List<string> Touched = new();

        protected override void OnCollisionStart(Collision collision)
        {
            var other = collision.OtherObject;
            if (other.Tag != GameTags.Projectile) Touched.Add($"{other.Name} at {Time.GameTime:0.0} s, {Transform.Position:0}");
        }
    }

    private static float LowestClearance(Vector3 from, Vector3 to)
    {
        float lowest = float.MaxValue;
        int samples = Math.Max(2, (int)(Vector3.Distance(from, to) / 10f));
        for (int i = 0; i <= samples; i++)
        {
            var p = Vector3.Lerp(from, to, i / (float)samples);
            lowest = MathF.Min(lowest, p.Y - World.Value.HeightAt(p.X, p.Z));
        }
        return lowest;
    }

    private static Vector3 ToVector(float[] p) => new(p[0], p[1], p[2]);
}
