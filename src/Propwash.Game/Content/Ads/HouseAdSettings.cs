namespace Propwash.Game.Content.Ads;

/// <summary>
/// How the house networks behave: settings of the stand-in networks (as a real network's fill and delays are the
/// network's), never of the game. Chances are drawn from the run's seed when a request is made.
/// </summary>
public sealed record HouseAdSettings
{
    /// <summary>Chance that a load fills, 0..1.</summary>
    public float FillRate { get; init; } = 1f;

    /// <summary>Chance that a show fails although the advertisement was loaded, 0..1.</summary>
    public float ShowFailureRate { get; init; }

    /// <summary>Wall seconds from a request to its answer; a random share of <see cref="LatencySpread"/> is added.</summary>
    public float LatencySeconds { get; init; } = 0.8f;

    public float LatencySpread { get; init; } = 0.6f;

    /// <summary>Whether the secondary network refuses to start.</summary>
    public bool SecondaryStartFails { get; init; }

    /// <summary>Seconds before an interstitial or app-open card may be closed.</summary>
    public float CloseAfterSeconds { get; init; } = 5f;

    /// <summary>Seconds a rewarded card must be watched before the reward is earned.</summary>
    public float RewardAfterSeconds { get; init; } = 10f;

    /// <summary><c>--ads house</c>: every load fills within a second or so.</summary>
    public static HouseAdSettings House { get; } = new();

    /// <summary><c>--ads none</c>: nothing ever fills, so no advertisement is ever shown.</summary>
    public static HouseAdSettings None { get; } = new() { FillRate = 0f };

    /// <summary><c>--ads flaky</c>: half the loads fail, one show in five fails, answers are slow and uneven.</summary>
    public static HouseAdSettings Flaky { get; } = new() { FillRate = 0.5f, ShowFailureRate = 0.2f, LatencySeconds = 0.5f, LatencySpread = 4f };

    /// <summary>The preset a command-line word names, or null.</summary>
    public static HouseAdSettings? Named(string word) => word switch
    {
        "house" => House,
        "none" => None,
        "flaky" => Flaky,
        _ => null,
    };
}
