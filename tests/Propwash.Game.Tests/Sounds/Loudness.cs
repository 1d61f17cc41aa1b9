using Propwash.Engine.Audio;

namespace Propwash.Game.Tests.Sounds;

/// <summary>Measures of a stretch of samples that the sound tests judge loudness and seams by.</summary>
internal static class Loudness
{
    /// <summary>A clip's samples as floats, 1.0 at full scale.</summary>
    public static float[] Floats(AudioClip clip) => Array.ConvertAll(clip.Samples, x => x / AudioClip.FullScale);

    /// <summary>True when no sample of <paramref name="clip"/> reached full scale: the synthesis never went past ±1 and was clipped.</summary>
    public static bool Unclipped(AudioClip clip) => Array.TrueForAll(clip.Samples, x => x is > -short.MaxValue and < short.MaxValue);

    /// <summary>Root mean square of samples [<paramref name="from"/>, <paramref name="to"/>).</summary>
    public static float Rms(ReadOnlySpan<float> s, int from, int to)
    {
        double sum = 0;
        for (int i = from; i < to; i++) sum += s[i] * (double)s[i];
        return (float)Math.Sqrt(sum / (to - from));
    }

    /// <summary>Root mean square of the step from each sample to the next: the typical size of a join.</summary>
    public static float RmsStep(ReadOnlySpan<float> s)
    {
        double sum = 0;
        for (int i = 1; i < s.Length; i++) { double d = s[i] - s[i - 1]; sum += d * d; }
        return (float)Math.Sqrt(sum / (s.Length - 1));
    }
}
