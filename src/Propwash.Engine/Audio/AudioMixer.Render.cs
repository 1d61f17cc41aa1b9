using System.Numerics;

namespace Propwash.Engine.Audio;

public sealed partial class AudioMixer
{
    /// <summary>How far a positional sound moves between the ears: 0 centred, 1 fully to one side.</summary>
    private const float PanWidth = 0.8f;

    /// <summary>The sum passes unchanged below this level and bends smoothly towards ±1 above it.</summary>
    private const float SoftClipKnee = 0.6f;

    private static readonly float Sqrt2 = MathF.Sqrt(2f);

    private bool hostMixes;
    private double silentCarry;

    /// <summary>
    /// Writes the next <c>interleavedStereo.Length / 2</c> frames (left, right) at <paramref name="sampleRate"/>,
    /// advancing every voice by them; the sum is soft-clipped into [-1, 1]. Allocates nothing.
    /// From the first call on, these pulls alone drive playback.
    /// </summary>
    public void Mix(Span<float> interleavedStereo, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        hostMixes = true;
        interleavedStereo.Clear();
        int frames = interleavedStereo.Length / 2;
        if (frames == 0) return;
        Ears ears = CurrentEars();
        for (int i = playingCount - 1; i >= 0; i--)
            if (!MixVoice(playing[i], interleavedStereo, frames, sampleRate, ears)) Free(i);
        for (int i = 0; i < frames * 2; i++) interleavedStereo[i] = SoftClip(interleavedStereo[i]);
    }

    /// <summary>With no host mixing, moves playback on by <paramref name="realSeconds"/>, so sounds end as they would when heard.</summary>
    internal void AdvanceSilently(float realSeconds)
    {
        if (hostMixes || !(realSeconds > 0f) || !float.IsFinite(realSeconds)) return;
        silentCarry += realSeconds * (double)SilentRate;
        long frames = (long)silentCarry;
        silentCarry -= frames;
        for (int i = playingCount - 1; i >= 0; i--)
        {
            var v = playing[i];
            if (v.Releasing) { Free(i); continue; }
            v.Fresh = false;
            if (!FollowSource(v, SilentRate)) continue;
            v.Position += v.Rate * frames;
            if (v.Position >= v.Clip.Samples.Length && !Wrap(v)) Free(i);
        }
    }

    /// <summary>Adds one voice into the buffer; false when it has ended (or finished its release fade).</summary>
    private bool MixVoice(Voice v, Span<float> output, int frames, int sampleRate, in Ears ears)
    {
        float targetLeft = 0f, targetRight = 0f;
        if (!v.Releasing)
        {
            if (!FollowSource(v, sampleRate)) return true;
            Gains(v, ears, out targetLeft, out targetRight);
            if (v.Fresh) { v.GainLeft = targetLeft; v.GainRight = targetRight; }
        }
        v.Fresh = false;
        if (v.Rate <= 0) return !v.Releasing;

        float[] s = v.Clip.Samples;
        int n = s.Length;
        double pos = v.Position, step = v.Rate;
        float gl = v.GainLeft, gr = v.GainRight;
        float dl = (targetLeft - gl) / frames, dr = (targetRight - gr) / frames;
        bool loop = v.Looping, ended = false;
        for (int i = 0; i < frames; i++)
        {
            int at = (int)pos;
            float a = s[at];
            float b = at + 1 < n ? s[at + 1] : loop ? s[0] : 0f;
            float x = a + (b - a) * (float)(pos - at);
            gl += dl;
            gr += dr;
            output[2 * i] += x * gl;
            output[2 * i + 1] += x * gr;
            pos += step;
            if (pos >= n)
            {
                v.Position = pos;
                if (!Wrap(v)) { ended = true; break; }
                pos = v.Position;
            }
        }
        v.Position = pos;
        v.GainLeft = targetLeft;
        v.GainRight = targetRight;
        return !ended && !v.Releasing;
    }

    /// <summary>Takes the source's loop flag and pitch for the coming stretch; false while the source's clip is paused.</summary>
    private static bool FollowSource(Voice v, int sampleRate)
    {
        if (v.Main && v.Source!.IsPaused) return false;
        v.Looping = v.Main && v.Source!.Loop;
        v.Rate = Step(v, sampleRate);
        return true;
    }

    /// <summary>Brings a voice past its end back into the clip when it loops; false when it has ended.</summary>
    private static bool Wrap(Voice v)
    {
        if (!v.Looping) return false;
        v.Position %= v.Clip.Samples.Length;
        return true;
    }

    /// <summary>Clip samples per output frame: the clip's own rate against the output's, times the source's pitch.</summary>
    private static double Step(Voice v, int sampleRate)
    {
        double rate = v.Clip.SampleRate / (double)sampleRate;
        return v.Source is { } s ? rate * s.Pitch : rate;
    }

    private void Gains(Voice v, in Ears ears, out float left, out float right)
    {
        float volume = masterVolume * v.Scale;
        var s = v.Source;
        if (s is not null)
        {
            volume *= s.Volume;
            if (s.Flat) { left = right = volume; return; }
        }
        Vector3 at = s is not null ? s.Transform.Position : v.Point;
        float min = s is not null ? s.MinDistance : pointMinDistance;
        float max = s is not null ? s.MaxDistance : pointMaxDistance;
        if (!ears.Present) { left = right = volume; return; }
        var offset = at - ears.Position;
        float distance = offset.Length();
        volume *= DistanceGain(distance, min, max);
        float pan = distance > 1e-4f ? Vector3.Dot(offset, ears.Right) / distance : 0f;
        float angle = (pan * PanWidth + 1f) * (MathF.PI / 4f);
        left = volume * MathF.Cos(angle) * Sqrt2;
        right = volume * MathF.Sin(angle) * Sqrt2;
    }

    /// <summary>How loud a voice would be now, for choosing which one gives way.</summary>
    private float Loudness(AudioSource? s, float scale, Vector3 point, in Ears ears)
    {
        float volume = scale;
        if (s is not null)
        {
            volume *= s.Volume;
            if (s.Flat) return volume;
        }
        if (!ears.Present) return volume;
        Vector3 at = s is not null ? s.Transform.Position : point;
        float distance = Vector3.Distance(at, ears.Position);
        return volume * DistanceGain(distance, s?.MinDistance ?? pointMinDistance, s?.MaxDistance ?? pointMaxDistance);
    }

    /// <summary>
    /// 1 within <paramref name="min"/>, then min / distance (halving with each doubling), faded linearly to 0 over
    /// the last quarter before <paramref name="max"/> so a sound leaving earshot does not cut off.
    /// </summary>
    public static float DistanceGain(float distance, float min, float max)
    {
        if (!(distance < max)) return 0f;
        float gain = distance <= min ? 1f : min / distance;
        float fadeFrom = max * 0.75f;
        return distance <= fadeFrom ? gain : gain * (max - distance) / (max - fadeFrom);
    }

    /// <summary>Identity below the knee, then a tanh bend with matching slope, bounded by ±1.</summary>
    internal static float SoftClip(float x)
    {
        float a = MathF.Abs(x);
        if (a <= SoftClipKnee) return x;
        float bent = SoftClipKnee + (1f - SoftClipKnee) * MathF.Tanh((a - SoftClipKnee) / (1f - SoftClipKnee));
        return x < 0 ? -bent : bent;
    }

    private Ears CurrentEars()
    {
        var l = Listener;
        if (l is null) return default;
        var t = l.Transform;
        return new Ears(true, t.Position, t.Right);
    }

    private readonly record struct Ears(bool Present, Vector3 Position, Vector3 Right);
}
