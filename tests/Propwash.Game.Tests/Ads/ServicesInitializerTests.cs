using Propwash.Game.Ads;
using Propwash.Game.Content.Ads;

namespace Propwash.Game.Tests.Ads;

public class ServicesInitializerTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("the services are down for maintenance")]
    public void A_failed_start_logs_one_line_on_the_main_thread_and_a_good_one_nothing(string? failure)
    {
        using var world = new TestWorld();
        world.Runtime.Platform.Core = new StandInServicesCore(failure);
        int mainThread = Environment.CurrentManagedThreadId;
        int loggedOn = -1;
        world.Runtime.Log.Written += line => { if (line.StartsWith(ServicesInitializer.FailurePrefix)) loggedOn = Environment.CurrentManagedThreadId; };
        world.Load(scene => scene.CreateObject("Services").AddComponent<ServicesInitializer>());
        bool logged = world.Runner.StepUntil(() => world.Lines.Any(l => l.StartsWith(ServicesInitializer.FailurePrefix)), 600);
        if (failure is null)
        {
            Assert.False(logged);
            return;
        }
        Assert.Equal(["Initialization Failed: " + failure], world.Lines.Where(l => l.StartsWith("Initialization")));
        Assert.Equal(mainThread, loggedOn);
    }
}
