namespace Propwash.Game.Content.Sounds;

/// <summary>
/// A resonant two-pole filter giving low-, band- and high-pass at once; stable while its cutoff moves, which the
/// brass and the whooshes rely on.
/// </summary>
internal struct StateVariableFilter
{
    private float ic1, ic2, a1, a2, a3, k;

    public StateVariableFilter(float cutoff, float resonance = 0.707f) : this() => Tune(cutoff, resonance);

    public float Low, Band, High;

    /// <param name="cutoff">Hz, kept below the Nyquist limit.</param>
    /// <param name="resonance">Q: 0.5 soft, 0.707 flat, higher rings.</param>
    public void Tune(float cutoff, float resonance = 0.707f)
    {
        float fc = Math.Clamp(cutoff, 10f, SampleBuffer.Rate * 0.45f);
        float g = MathF.Tan(MathF.PI * fc / SampleBuffer.Rate);
        k = 1f / resonance;
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public void Process(float x)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        Low = v2;
        Band = v1;
        High = x - k * v1 - v2;
    }
}
