namespace Propwash.Game.Content.Sounds;

/// <summary>
/// A phase accumulator with band-limited sawtooth and square shapes (their jumps smoothed so high notes do not
/// alias into hiss), plus sine and triangle.
/// </summary>
internal struct Oscillator
{
    private double phase;

    public Oscillator(double startPhase = 0) { phase = startPhase; }

    public double Phase => phase;

    /// <summary>Moves on one sample at <paramref name="frequency"/> Hz (below the sample rate; negative runs backwards).</summary>
    public void Advance(double frequency)
    {
        phase += frequency / SampleBuffer.Rate;
        if (phase >= 1) phase -= 1;
        else if (phase < 0) phase += 1;
    }

    public readonly float Sine() => MathF.Sin((float)(phase * Math.Tau));

    public readonly float Triangle() => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase);

    public readonly float Saw(double frequency)
    {
        double dt = frequency / SampleBuffer.Rate;
        return (float)(2 * phase - 1 - PolyBlep(phase, dt));
    }

    public readonly float Square(double frequency)
    {
        double dt = frequency / SampleBuffer.Rate;
        double half = phase + 0.5;
        half -= Math.Floor(half);
        return (float)((phase < 0.5 ? 1 : -1) + PolyBlep(phase, dt) - PolyBlep(half, dt));
    }

    private static double PolyBlep(double t, double dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}
