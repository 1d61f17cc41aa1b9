namespace Propwash.Game.Content.Sounds;

/// <summary>A gentle 6 dB per octave low-pass; its high-pass is what the low-pass removes.</summary>
internal struct OnePole
{
    private float coefficient, state;

    public OnePole(float cutoff) : this() => Tune(cutoff);

    public void Tune(float cutoff) => coefficient = 1f - MathF.Exp(-MathF.Tau * cutoff / SampleBuffer.Rate);

    public float Low(float x) => state += coefficient * (x - state);

    public float High(float x) => x - Low(x);
}
