namespace Propwash.Engine.Audio;

/// <summary>A sound as mono float samples in [-1, 1] at <see cref="SampleRate"/>; made by code at start-up.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;
}
