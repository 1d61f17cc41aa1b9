namespace Propwash.Engine.Audio;

/// <summary>
/// A sound as mono 16-bit samples at <see cref="SampleRate"/>; made by code at start-up from float samples in
/// [-1, 1] and never changed afterwards (voices read the samples while they play). Sixteen bits are what the
/// output device plays anyway, and hold two minutes of music in half the memory of floats.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    /// <summary>The sample value of 1.0.</summary>
    public const float FullScale = short.MaxValue;

    /// <param name="samples">Float samples; what lies outside [-1, 1] is clipped to it.</param>
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) Samples[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * FullScale);
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The samples, <see cref="FullScale"/> being 1.0.</summary>
    public short[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
