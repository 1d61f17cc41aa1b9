/*
 * Checks that ServicesInitializer starts the services core in the "production" environment and
 * reports only a failed start, on the thread that steps the world. HeldCore returns a task that
 * stays open until the test completes it from a second thread, with an exception when a failure
 * text is given.
 */
using Propwash.Engine.Services;
using Propwash.Game.Ads;

namespace Propwash.Game.Tests.Ads;

public class ServicesInitializerTests
{
    /// <summary>A services core that finishes its start-up when the test says, on the test's own call.</summary>
    private sealed class HeldCore : IServicesCore
    {
        public readonly TaskCompletionSource Started = new();
        public string? Environment;

        public Task InitializeAsync(InitializationOptions options)
        {
            Environment = options.EnvironmentName;
            return Started.Task;
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("the services are down for maintenance")]
    public void A_failed_start_logs_one_line_on_the_main_thread_and_a_good_one_nothing(string? failure)
    {
        using var world = new TestWorld();
        var core = new HeldCore();
        world.Runtime.Platform.Core = core;
        // No managed thread has id -1, so the last check also fails if the handler never ran.
        int loggedOn = -1;
        world.Runtime.Log.Written += line => { if (line.StartsWith("Initialization")) loggedOn = System.Environment.CurrentManagedThreadId; };
        world.Load(scene => scene.CreateObject("Services").AddComponent<ServicesInitializer>());
        world.Step();
        Assert.Equal("production", core.Environment);

        var finisher = new Thread(() =>
        {
            if (failure is null) core.Started.SetResult();
            else core.Started.SetException(new InvalidOperationException(failure));
        });
        finisher.Start();
        finisher.Join();
        // The start has already ended here, so silence shows that the finishing thread did not
        // write the line itself; it may appear only once the world steps.
        Assert.DoesNotContain(world.Lines, l => l.StartsWith("Initialization"));
        world.Step(3);
        Assert.Equal(failure is null ? [] : ["Initialization Failed: " + failure], world.Lines.Where(l => l.StartsWith("Initialization")));
        if (failure is not null) Assert.Equal(System.Environment.CurrentManagedThreadId, loggedOn);
    }
}
