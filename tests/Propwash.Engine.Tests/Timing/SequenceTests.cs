/*
 * Checks sequences: iterator routines that a component starts and that yield Wait values to say
 * when they resume. The nested Runner component exposes starting and stopping, while world.Runner
 * is the separate object that advances frames. The After routine journals its start, its end and
 * its disposal, which lets a test tell a routine that finished from one cut off during its wait.
 * Frames last 0.1 s, so waits translate directly into step counts.
 */
using Propwash.Engine.Core;
using Propwash.Engine.Timing;

namespace Propwash.Engine.Tests.Timing;

public class SequenceTests
{
    private sealed class Runner : Component
    {
        public readonly List<string> Journal = new();
        public new Sequence StartSequence(IEnumerator<Wait> routine) => base.StartSequence(routine);
        public new void StopSequence(Sequence s) => base.StopSequence(s);
    }

    /// <summary>
    /// A full run journals start, end, disposed. A routine stopped during the wait skips "end" but
    /// still reaches the finally block when its enumerator is disposed. One that is never advanced
    /// journals nothing, because an iterator body does not run before the first MoveNext.
    /// </summary>
    private static IEnumerator<Wait> After(List<string> journal, string name, Wait wait)
    {
        try
        {
            journal.Add(name + " start");
            yield return wait;
            journal.Add(name + " end");
        }
        finally { journal.Add(name + " disposed"); }
    }

    private static (TestWorld, Runner) World()
    {
        var world = new TestWorld(frameSeconds: 0.1f);
        Runner runner = null!;
        world.Load(scene => runner = scene.CreateObject("R").AddComponent<Runner>());
        return (world, runner);
    }

    /// <summary>
    /// Wait kind, time scale, and whether a one-second wait has ended after 1.2 s of frames. The
    /// rows at scale 1 are the control: there both kinds must end.
    /// </summary>
    public static TheoryData<string, float, bool> WaitsUnderScaleZero => new()
    {
        { "game", 0f, false },
        { "real", 0f, true },
        { "game", 1f, true },
        { "real", 1f, true },
    };

    [Theory]
    [MemberData(nameof(WaitsUnderScaleZero))]
    public void GameWaitsStandStillAtScaleZeroAndRealWaitsDoNot(string kind, float scale, bool ended)
    {
        var (world, runner) = World();
        using var _ = world;
        world.Runtime.Time.Scale = scale;
        runner.StartSequence(After(runner.Journal, "w", kind == "game" ? Wait.ForSeconds(1) : Wait.ForRealSeconds(1)));

        // Eight frames make 0.8 s, too early for either kind; four more make 1.2 s, past the end
        // of a wait that is running.
        world.Runner.Step(8);
        Assert.DoesNotContain("w end", runner.Journal);
        world.Runner.Step(4);
        Assert.Equal(ended, runner.Journal.Contains("w end"));
    }

    [Fact]
    public void SeveralSequencesRunAtOnceResumedOncePerFrameInStartOrder()
    {
        var (world, runner) = World();
        using var _ = world;
        IEnumerator<Wait> Ticks(string name)
        {
            for (int i = 0; i < 3; i++) { runner.Journal.Add($"{name}{i}"); yield return Wait.NextFrame; }
        }
        runner.StartSequence(Ticks("a"));
        runner.StartSequence(Ticks("b"));
        // No frame has run yet: StartSequence itself runs a routine up to its first yield.
        Assert.Equal(new[] { "a0", "b0" }, runner.Journal);

        world.Runner.Step();
        Assert.Equal(new[] { "a0", "b0", "a1", "b1" }, runner.Journal);
        // The first of these frames adds a2 and b2, and the next lets both loops run out, which
        // removes the sequences from the runtime's count.
        world.Runner.Step(3);
        Assert.Equal(6, runner.Journal.Count);
        Assert.Equal(0, world.Runtime.Sequences.Count);
    }

    public static TheoryData<string> Endings => new() { "switched off and on", "parent switched off", "destroyed", "stopped" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void ASequenceEndsWhenItsObjectIsSwitchedOffOrDestroyed(string how)
    {
        using var world = new TestWorld(frameSeconds: 0.1f);
        Runner runner = null!;
        SceneObject parent = null!;
        world.Load(scene =>
        {
            parent = scene.CreateObject("Parent");
            runner = scene.CreateObject("R", parent).AddComponent<Runner>();
        });
        var s = runner.StartSequence(After(runner.Journal, "w", Wait.ForSeconds(0.5f)));
        world.Runner.Step();
        // The labels must match those in Endings. An unmatched one would leave the sequence
        // running, and its "w end" would fail the journal check.
        switch (how)
        {
            // Switching the object back on must not revive the sequence.
            case "switched off and on": runner.SceneObject.SetActive(false); runner.SceneObject.SetActive(true); break;
            case "parent switched off": parent.SetActive(false); break;
            case "destroyed": runner.SceneObject.Destroy(); break;
            case "stopped": runner.StopSequence(s); break;
        }
        // One more second, well past the 0.5 s wait, so a sequence still alive would have
        // journalled its end.
        world.Runner.Step(10);

        Assert.False(s.IsRunning);
        Assert.Equal(new[] { "w start", "w disposed" }, runner.Journal);
    }

    [Fact]
    public void ASequenceIsNotStartedOnASwitchedOffObject()
    {
        var (world, runner) = World();
        using var _ = world;
        runner.SceneObject.SetActive(false);
        // The call still returns a Sequence, but one that is not running. The empty journal shows
        // that the routine was not advanced even to its first line.
        var s = runner.StartSequence(After(runner.Journal, "w", Wait.NextFrame));

        Assert.False(s.IsRunning);
        Assert.Empty(runner.Journal);
        // The log is not cleared beforehand, so this also requires that loading the scene logs
        // nothing.
        Assert.Single(world.LogLines);
    }
}
