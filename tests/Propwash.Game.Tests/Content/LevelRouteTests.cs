using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Diagnostics;
using Propwash.Engine.Mathematics;
using Propwash.Game.Content;
using Propwash.Game.Content.Levels;
using Propwash.Game.Content.World;

namespace Propwash.Game.Tests.Content;

/// <summary>The shipped missions can be flown: the ring chain clears the ground, and a plane left unsteered at the
/// start has time to find the controls before it meets a hill.</summary>
public class LevelRouteTests
{
    private const float RouteClearance = 40f;
    private const float UnsteeredDistance = 1200f;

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

    [Theory]
    [MemberData(nameof(Levels))]
    public void AnUnsteeredStartDoesNotMeetAHill(int index)
    {
        var level = LevelLibrary.LoadAll(LevelLibrary.DefaultFolder, new Log(echo: false))[index].Level;
        var start = ToVector(level.PlayerStart.Position);
        var ahead = Vector3.Transform(Geometry.Forward, Geometry.Euler(0, level.PlayerStart.Heading, 0));
        float lowest = LowestClearance(start, start + ahead * UnsteeredDistance);
        Assert.True(lowest >= RouteClearance,
            $"{LevelLibrary.FileName(index)}: flying straight from the start passes {lowest:0} units above the ground");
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
