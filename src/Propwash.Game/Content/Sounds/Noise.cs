namespace Propwash.Game.Content.Sounds;

/// <summary>White noise from a fixed seed, so every run synthesizes the same sounds.</summary>
internal struct Noise
{
    private uint state;

    public Noise(uint seed) { state = seed == 0 ? 0x9E3779B9u : seed; }

    /// <summary>A value in [-1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
