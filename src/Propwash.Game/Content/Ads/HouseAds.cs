using Propwash.Engine.Core;

namespace Propwash.Game.Content.Ads;

/// <summary>
/// Plugs the house networks into a runtime: the primary and the secondary network, sharing one stage, each with its
/// own thread and dice from the run's seed, and the stand-in online-services core.
/// </summary>
public sealed class HouseAds
{
    private readonly HousePrimaryNetwork primary;
    private readonly HouseSecondaryNetwork secondary;

    private HouseAds(HousePrimaryNetwork primary, HouseSecondaryNetwork secondary)
    {
        this.primary = primary;
        this.secondary = secondary;
    }

    public static HouseAds Install(Runtime runtime, HouseAdSettings settings, string? servicesFailure = null)
    {
        var stage = new HouseStage(runtime);
        int seed = runtime.Random.Seed;
        var primary = new HousePrimaryNetwork(runtime, stage, new HouseChances(settings, seed * 31 + 1));
        var secondary = new HouseSecondaryNetwork(runtime, stage, new HouseChances(settings, seed * 31 + 2));
        runtime.Platform.PrimaryAds = primary;
        runtime.Platform.SecondaryAds = secondary;
        runtime.Platform.Core = new StandInServicesCore(servicesFailure);
        return new HouseAds(primary, secondary);
    }

    /// <summary>Blocks until both networks have raised every answer given so far (tests, with no latency).</summary>
    public void WaitIdle()
    {
        primary.WaitIdle();
        secondary.WaitIdle();
        primary.WaitIdle();
    }
}
