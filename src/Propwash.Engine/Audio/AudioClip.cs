namespace Propwash.Engine.Audio;

/// <summary>
/// A sound as mono float samples in [-1, 1] at <see cref="SampleRate"/>; made by code at start-up and never
/// changed afterwards (voices read the samples while they play).
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
