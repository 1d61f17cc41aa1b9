/*
 * Checks calls scheduled by method name on a component: their due time, repetition, cancellation
 * and the handling of unknown names. World builds a scene with one Caller, whose Ping records the
 * game time at which it ran. The tests schedule Ping, step frames of 0.1 s and compare the
 * recorded times with the due times.
 */
using Propwash.Engine.Core;

namespace Propwash.Engine.Tests.Timing;

public class DelayedCallTests
{
    private class Caller : Component
    {
        public readonly List<double> Calls = new();
        /// <summary>
        /// The three hiding methods forward to the inherited ones and are public, so a test can
        /// schedule from outside the component.
        /// </summary>
        public new void Invoke(string op, float delay) => base.Invoke(op, delay);
        public new void InvokeRepeating(string op, float delay, float interval) => base.InvokeRepeating(op, delay, interval);
        public new void CancelInvoke(string op) => base.CancelInvoke(op);
        private void Ping() => Calls.Add(Time.GameTime);
    }

    private sealed class DerivedCaller : Caller { }

    private static (TestWorld, Caller) World(bool derived = false)
    {
        var world = new TestWorld(frameSeconds: 0.1f);
        Caller caller = null!;
        world.Load(scene => caller = derived
            ? scene.CreateObject("C").AddComponent<DerivedCaller>()
            : scene.CreateObject("C").AddComponent<Caller>());
        // Load has already run the build callback here, so caller is no longer null.
        return (world, caller);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADelayedCallRunsOnceAfterItsDelay(bool declaredOnABaseType)
    {
        var (world, caller) = World(declaredOnABaseType);
        using var _ = world;
        // Ping is private to Caller, so the derived case passes only if the name lookup also
        // searches base types. Four frames reach 0.4 s, short of the delay; the upper bound of
        // 0.61 allows one late frame plus rounding.
        caller.Invoke("Ping", 0.5f);
        world.Runner.Step(4);
        Assert.Empty(caller.Calls);
        world.Runner.Step(10);
        Assert.Single(caller.Calls);
        Assert.InRange(caller.Calls[0], 0.5, 0.61);
    }

    [Fact]
    public void ARepeatingCallKeepsItsIntervalAndFreezesWhilePaused()
    {
        var (world, caller) = World();
        using var _ = world;
        caller.InvokeRepeating("Ping", 8, 8);
        // Calls fall due at 8 and 16 s, the pause adds none, and the last stretch reaches 40.5 s
        // of game time, adding 24, 32 and 40. The same 0.11 s tolerance applies to the fifth call
        // as to the first, so lateness must not build up.
        world.Runner.StepSeconds(20);
        world.Runtime.Time.Scale = 0;
        world.Runner.StepSeconds(30);
        Assert.Equal(2, caller.Calls.Count);
        world.Runtime.Time.Scale = 1;
        world.Runner.StepSeconds(20.5f);

        Assert.Equal(5, caller.Calls.Count);
        for (int i = 0; i < 5; i++) Assert.InRange(caller.Calls[i], 8.0 * (i + 1), 8.0 * (i + 1) + 0.11);
    }

    [Fact]
    public void CancelledCallsAndCallsOfDestroyedComponentsDoNotRun()
    {
        var (world, caller) = World();
        using var _ = world;
        var other = world.Scene.CreateObject("Other").AddComponent<Caller>();
        caller.InvokeRepeating("Ping", 0.2f, 0.2f);
        other.Invoke("Ping", 0.2f);
        caller.CancelInvoke("Ping");
        other.SceneObject.Destroy();
        world.Runner.Step(10);

        Assert.Empty(caller.Calls);
        Assert.Empty(other.Calls);
    }

    [Fact]
    public void AnUnknownOperationIsLoggedOnceAndIgnored()
    {
        var (world, caller) = World();
        using var _ = world;
        // Both requests name the same missing method, yet exactly one line may quote it.
        caller.Invoke("Nothing", 0.1f);
        caller.Invoke("Nothing", 0.1f);
        world.Runner.Step(3);
        Assert.Single(world.LogLines, l => l.Contains("\"Nothing\""));
    }
}
