namespace Propwash.Game.Content.Sounds;

/// <summary>An exponential fall from 1, one sample at a time, at <c>e^(-rate · seconds)</c>, without an exponential per sample.</summary>
internal struct Decay
{
    private readonly float factor;
    private float value;

    /// <param name="rate">Per second: 10 falls to about a third in 0.1 s.</param>
    public Decay(float rate)
    {
        factor = MathF.Exp(-rate / SampleBuffer.Rate);
        value = 1f;
    }

    /// <summary>The current level, then one sample on.</summary>
    public float Next()
    {
        float v = value;
        value *= factor;
        return v;
    }
}
