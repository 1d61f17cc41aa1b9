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

    /// <summary>Each voice's stretch of the coming render, captured by <see cref="Prepare"/>.</summary>
    private readonly Stretch[] stretches = new Stretch[VoiceLimit];
    private int stretchCount;
    private int preparedFrames;
    private bool rendered;

    /// <summary>
    /// Writes the next <c>interleavedStereo.Length / 2</c> frames (left, right) at <paramref name="sampleRate"/>,
    /// advancing every voice by them; the sum is soft-clipped into [-1, 1]. Allocates nothing. The same as
    /// <see cref="Prepare"/>, <see cref="Render"/> and taking the result back at once. From the first call on,
    /// mixes alone drive playback.
    /// </summary>
    public void Mix(Span<float> interleavedStereo, int sampleRate)
    {
        Prepare(interleavedStereo.Length / 2, sampleRate);
        Render(interleavedStereo);
        TakeBack();
    }

    /// <summary>
    /// Main thread, between frames: takes back the last <see cref="Render"/> (voices move on, finished ones end),
    /// then captures what the next <paramref name="frames"/> frames at <paramref name="sampleRate"/> will play:
    /// each voice's clip, position, step and gains, volumes and pitches as the sources hold them now. Cheap; the
    /// rendering itself may then run on another thread while the game goes on, since it reads only this capture.
    /// From the first call on, mixes alone drive playback.
    /// </summary>
    public void Prepare(int frames, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        TakeBack();
        hostMixes = true;
        stretchCount = 0;
        preparedFrames = frames;
        if (frames == 0) return;
        Ears ears = CurrentEars();
        for (int i = playingCount - 1; i >= 0; i--)
        {
            var v = playing[i];
            float targetLeft = 0f, targetRight = 0f;
            if (!v.Releasing)
            {
                if (!FollowSource(v, sampleRate)) continue;
                Gains(v, ears, out targetLeft, out targetRight);
                if (v.Fresh) { v.GainLeft = targetLeft; v.GainRight = targetRight; }
            }
            v.Fresh = false;
            if (v.Rate <= 0)
            {
                if (v.Releasing) Free(i);
                continue;
            }
            stretches[stretchCount++] = new Stretch
            {
                Voice = v,
                Order = v.Order,
                Samples = v.Clip.Samples,
                Position = v.Position,
                Step = v.Rate,
                Loop = v.Looping,
                Releasing = v.Releasing,
                FromLeft = v.GainLeft,
                FromRight = v.GainRight,
                ToLeft = targetLeft,
                ToRight = targetRight,
            };
            v.GainLeft = targetLeft;
            v.GainRight = targetRight;
        }
        rendered = true;
    }

    /// <summary>
    /// Any thread: renders what <see cref="Prepare"/> captured into <paramref name="interleavedStereo"/> (at least
    /// that many frames, left and right); touches nothing the game changes, so it may overlap the next frame. The
    /// next <see cref="Prepare"/> (or <see cref="Mix"/>) must wait until it has returned. Allocates nothing.
    /// </summary>
    public void Render(Span<float> interleavedStereo)
    {
        int frames = preparedFrames;
        if (interleavedStereo.Length < frames * 2) throw new ArgumentException("shorter than the prepared stretch", nameof(interleavedStereo));
        var output = interleavedStereo[..(frames * 2)];
        output.Clear();
        for (int i = 0; i < stretchCount; i++) RenderStretch(ref stretches[i], output, frames);
        for (int i = 0; i < output.Length; i++) output[i] = SoftClip(output[i]);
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

    /// <summary>Adds one voice's stretch into the buffer, ramping its gains; notes where it stopped and whether it ended.</summary>
    private static void RenderStretch(ref Stretch st, Span<float> output, int frames)
    {
        short[] s = st.Samples;
        int n = s.Length;
        double pos = st.Position, step = st.Step;
        float gl = st.FromLeft, gr = st.FromRight;
        float dl = (st.ToLeft - gl) / frames, dr = (st.ToRight - gr) / frames;
        bool loop = st.Loop;
        for (int i = 0; i < frames; i++)
        {
            int at = (int)pos;
            float a = s[at];
            float b = at + 1 < n ? s[at + 1] : loop ? s[0] : 0f;
            float x = (a + (b - a) * (float)(pos - at)) * (1f / AudioClip.FullScale);
            gl += dl;
            gr += dr;
            output[2 * i] += x * gl;
            output[2 * i + 1] += x * gr;
            pos += step;
            if (pos >= n)
            {
                if (!loop) { st.Ended = true; break; }
                pos %= n;
            }
        }
        st.Position = pos;
    }

    /// <summary>Moves every voice of the last render on to where it stopped; frees those that ended or faded out.
    /// A voice stopped or replaced meanwhile is left as the game left it.</summary>
    private void TakeBack()
    {
        if (!rendered) return;
        rendered = false;
        for (int i = 0; i < stretchCount; i++)
        {
            ref var st = ref stretches[i];
            var v = st.Voice;
            st.Voice = null!;
            st.Samples = null!;
            if (v.Clip is null || v.Order != st.Order) continue;
            v.Position = st.Position;
            if ((st.Ended || st.Releasing) && IndexOf(v) is >= 0 and var at) Free(at);
        }
        stretchCount = 0;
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

    private struct Stretch
    {
        public Voice Voice;
        public long Order;
        public short[] Samples;
        public double Position, Step;
        public bool Loop, Releasing, Ended;
        public float FromLeft, FromRight, ToLeft, ToRight;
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
