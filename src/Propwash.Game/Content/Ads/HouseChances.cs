namespace Propwash.Game.Content.Ads;

/// <summary>
/// A house network's dice, drawn on the main thread when a request is made, from the run's seed (its own source,
/// so advertising never shifts the game's random draws).
/// </summary>
internal sealed class HouseChances
{
    private readonly Random random;
    private readonly HouseAdSettings settings;

    public HouseChances(HouseAdSettings settings, int seed)
    {
        this.settings = settings;
        random = new Random(seed);
    }

    public HouseAdSettings Settings => settings;

    public bool Fills() => random.NextDouble() < settings.FillRate;

    public bool ShowFails() => random.NextDouble() < settings.ShowFailureRate;

    public float Latency() => settings.LatencySeconds + (float)random.NextDouble() * settings.LatencySpread;
}
