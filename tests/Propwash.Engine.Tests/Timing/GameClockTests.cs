/*
 * Checks how the runtime clock turns frame lengths into game time, real time and fixed physics
 * steps, and how it refuses bad settings. The tests set the scale or step on Runtime.Time, advance
 * frames by hand and read the clock or a component that counts its physics callbacks.
 */
using Propwash.Engine.Core;

namespace Propwash.Engine.Tests.Timing;

public class GameClockTests
{
    private sealed class StepCounter : Component
    {
        public int Steps;
        protected internal override void OnPhysicsStep() => Steps++;
    }

    /// <summary>
    /// With the default step of 0.02 s, the expected count is frames × min(frame, 0.1) × scale /
    /// 0.02. The stall row gives 3 × 0.1 / 0.02 = 15.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 10, 10)]   // one step per frame
    [InlineData(0.05f, 1f, 10, 25)]   // the accumulator carries the half step over
    [InlineData(1f / 60f, 1f, 60, 50)] // 60 frames a second still make 50 steps a second
    [InlineData(0.02f, 0.5f, 10, 5)]  // half speed: a step every other frame
    [InlineData(0.02f, 0f, 10, 0)]    // paused: no steps
    [InlineData(2f, 1f, 3, 15)]       // a stall counts as the longest frame (0.1 s), no spiral
    public void PhysicsStepsFollowScaledTimeThroughTheAccumulator(float frame, float scale, int frames, int expectedSteps)
    {
        using var world = new TestWorld(frameSeconds: frame);
        StepCounter counter = null!;
        world.Load(scene => counter = scene.CreateObject("C").AddComponent<StepCounter>());
        world.Runtime.Time.Scale = scale;
        world.Runner.Step(frames);
        Assert.Equal(expectedSteps, counter.Steps);
    }

    [Fact]
    public void GameTimeStopsAtScaleZeroWhileRealTimeAndFramesGoOn()
    {
        using var world = new TestWorld(frameSeconds: 0.1f);
        var clock = world.Runtime.Time;
        world.Runner.Step(5);
        clock.Scale = 0;
        world.Runner.Step(5);

        // Five running frames give 0.5 s of game time; all ten count towards real time and the
        // frame count.
        Assert.Equal(0.5, clock.GameTime, 5);
        Assert.Equal(1.0, clock.RealTime, 5);
        Assert.Equal(10, clock.FrameCount);
        Assert.Equal((0f, 0.1f), (clock.DeltaTime, clock.UnscaledDeltaTime));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void InvalidScalesAndStepsAreRefusedWithOneLineEach(float bad)
    {
        using var world = new TestWorld();
        var clock = world.Runtime.Time;
        clock.Scale = 0.5f;
        // Cleared so that the final comparison sees only the refusals, in the order of the
        // assignments below.
        world.LogLines.Clear();
        clock.Scale = bad;
        clock.FixedStep = bad;
        // Zero is refused as a physics step, although it is a valid time scale that pauses the
        // game.
        clock.FixedStep = 0;
        Assert.Equal((0.5f, 0.02f), (clock.Scale, clock.FixedStep));
        // Formatted with the invariant culture so the expected text does not change with the
        // machine's regional settings.
        string shown = bad.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal([$"Refused time scale {shown}; it stays 0.5", $"Refused physics step {shown}; it stays 0.02",
            "Refused physics step 0; it stays 0.02"], world.LogLines);
    }
}
