using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Game.AI;
using Propwash.Game.Content;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.PlayThrough;

public class MissionPlayThroughTests
{
    /// <summary>Frames of 50 ms: two and a half physics steps each, so triggers and hits are still seen step by step.</summary>
    private const float FrameSeconds = 0.05f;

    /// <summary>Sorties flown per level, until one is won, before it counts as unwinnable. The pilot aims
    /// perfectly but never dodges: it wins the early levels at the first try and the last ones about every
    /// second sortie, so a level that beats it sixteen times running is too hard for a player in the first plane.
    /// Sixteen, not fewer: the hardest level wins about two sorties in five, and a test that fails by bad luck
    /// one run in fifty is worse than none.</summary>
    private static readonly int[] Seeds = Enumerable.Range(11, 16).ToArray();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void EveryLevelIsWonInTheFirstPlaneByAScriptedPilotAndEverySortieLeavesNothingBehind(int level)
    {
        var results = new List<string>();
        foreach (int seed in Seeds)
        {
            var (won, summary) = ScriptedSortie(level, seed);
            results.Add(summary);
            if (won) return;
        }
        Assert.Fail($"level {level} was lost on every sortie: {string.Join("; ", results)}");
    }

    /// <summary>Flies one sortie to its result, checks the result and that everything it made is gone once its
    /// effects expire, and tells whether it was won.</summary>
    private static (bool Won, string Summary) ScriptedSortie(int level, int seed)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = seed, EchoLog = false });
        var lines = new List<string>();
        runtime.Log.Written += lines.Add;
        SavedKeys.CurrentLevel.Write(runtime.Store, level);
        SavedKeys.CurrentPlane.Write(runtime.Store, 0);
        GameScenes.RegisterAll(runtime);
        runtime.Scenes.LoadNow(GameScenes.Mission);
        var runner = new HeadlessRunner(runtime, FrameSeconds);

        runner.Step(1);
        // Only the script below flies the player's plane: no pilot of its own, and its flight model not on autopilot.
        var player = runtime.Scene.FindWithTag(GameTags.Player)!;
        Assert.Null(player.GetComponent<AIController>());
        Assert.False(player.GetComponent<FlightSystem>()!.isAutoPilot);
        var baseline = new List<SceneObject>();
        foreach (var root in runtime.Scene.Roots) Collect(root, baseline);
        Assert.Equal(runtime.Scene.ObjectCount, baseline.Count);

        var pilot = new ScriptedPilot(runtime.Scene);
        var ui = runtime.Scene.FindFirst<UIController>()!;
        runner.BeforeFrame = _ =>
        {
            // The pilot takes off as soon as the briefing is up.
            if (ui.Screen == MissionScreen.Briefing) ui.BeginMission();
            pilot.Fly();
        };
        var state = runtime.Scene.FindFirst<GameManager>()!;
        var levelManager = runtime.Scene.FindFirst<LevelManager>()!;
        Assert.True(runner.StepUntil(() => ui.IsLevelCompleted || ui.IsLevelFailed, (int)(320 / FrameSeconds)),
            $"the sortie never ended: {runtime.Time.GameTime:0} s, checkpoint {levelManager.checkPointIndex}/{levelManager.checkPoints.Count}, "
            + $"{state.enemiesLeft} enemies left, player {(runtime.Scene.FindWithTag("Player")?.Transform.Position.ToString() ?? "gone")}, "
            + $"{pilot.ShotsAsked} shots; log: {string.Join(" | ", lines.TakeLast(8))}");

        double endedAt = runtime.Time.GameTime;
        bool won = ui.IsLevelCompleted;
        Assert.True(pilot.CheckPointsAimedAt >= 1);
        // A win may leave rings unflown: the last wave can be out before the chain ends.
        if (won) Assert.True(state.enemiesLeft <= 0);
        else Assert.Equal(0, runtime.Scene.CountWithTag("Player"));

        // Wrecks burn out, explosions and shells expire, bullets run out of time. A winner is taken off the map
        // first: the guns on the islands would go on shooting at it for as long as it flies.
        runner.BeforeFrame = null;
        runtime.Scene.FindWithTag("Player")?.Destroy();
        // A result screen holds time still; this sortie watches the effects run out after the result instead.
        ui.SceneObject.Destroy();
        runtime.Time.Scale = 1f;
        runner.StepSeconds(25);
        int expected = 0;
        foreach (var o in baseline) if (!o.IsDestroyed) expected++;
        var enemies = new List<SceneObject>();
        runtime.Scene.FindAllWithTag("Enemy", enemies);
        foreach (var e in enemies) if (!baseline.Contains(e)) expected += Count(e);
        var left = new List<SceneObject>();
        foreach (var root in runtime.Scene.Roots) Collect(root, left);
        var strays = left.Where(o => !baseline.Contains(o) && !InEnemy(o)).Select(o => o.Name + "@" + o.Transform.Position.ToString("0"));
        Assert.True(expected == runtime.Scene.ObjectCount, $"{runtime.Scene.ObjectCount - expected} objects left behind: {string.Join(", ", strays)}");
        return (won, $"seed {seed}: {(won ? "won" : "lost")} at {endedAt:0} s, {state.enemiesDestroyed} kills, {state.enemiesLeft} left");
    }

    private static void Collect(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        foreach (var c in o.Children) Collect(c, into);
    }

    private static bool InEnemy(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent) if (p.Tag == "Enemy") return true;
        return false;
    }

    private static int Count(SceneObject o)
    {
        int n = 1;
        foreach (var c in o.Children) n += Count(c);
        return n;
    }
}
