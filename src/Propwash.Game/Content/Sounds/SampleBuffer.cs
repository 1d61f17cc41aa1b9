using System.Runtime.CompilerServices;
using Propwash.Engine.Audio;

namespace Propwash.Game.Content.Sounds;

/// <summary>
/// Mono samples being synthesized. A looping buffer wraps whatever is written past its end back to its start, so a
/// note ringing over the loop point sounds on at the beginning and the loop joins without a seam.
/// </summary>
internal sealed class SampleBuffer
{
    public const int Rate = AudioClip.DefaultSampleRate;

    private readonly float[] samples;

    /// <param name="store">Lends the samples' array, cleared, instead of a new one: for buffers made one after another.</param>
    public SampleBuffer(double seconds, bool loops, SampleStore? store = null)
    {
        Length = Math.Max(1, Frames(seconds));
        samples = store?.Lend(Length) ?? new float[Length];
        Loops = loops;
    }

    public Span<float> Data => samples.AsSpan(0, Length);
    public bool Loops { get; }
    public int Length { get; }

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public void Add(int index, float value)
    {
        if (index < 0) return;
        if (index >= Length)
        {
            if (!Loops) return;
            index %= Length;
        }
        samples[index] += value;
    }

    /// <summary>
    /// Runs every sample through <paramref name="process"/> (a filter with state). A loop is run twice and the
    /// second pass kept, so the state at the start is the state the end left: the join stays seamless.
    /// </summary>
    public void Process(Func<float, float> process)
    {
        var data = Data;
        if (Loops)
        {
            for (int i = 0; i < data.Length; i++) process(data[i]);
        }
        for (int i = 0; i < data.Length; i++) data[i] = process(data[i]);
    }

    /// <summary>Adds a small room (combs into an all-pass, damped), <paramref name="wet"/> of it; a loop's tail wraps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Room(float wet, float size = 1f)
    {
        // In place: each sample is read once per pass, just before it is written (the music's buffers are megabytes).
        var data = Data;
        Comb c1 = new(Delay(1116), 0.76f), c2 = new(Delay(1277), 0.74f), c3 = new(Delay(1422), 0.72f), c4 = new(Delay(1617), 0.7f);
        var allPass = new float[Delay(347)];
        int ap = 0;
        int passes = Loops ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
        {
            bool keep = pass == passes - 1;
            for (int i = 0; i < data.Length; i++)
            {
                float dry = data[i];
                float x = dry * 0.25f;
                float sum = c1.Process(x) + c2.Process(x) + c3.Process(x) + c4.Process(x);
                float delayed = allPass[ap];
                float y = delayed - 0.5f * sum;
                allPass[ap] = sum + 0.5f * delayed;
                if (++ap == allPass.Length) ap = 0;
                if (keep) data[i] = dry + wet * y;
            }
        }
        int Delay(int samples) => Math.Max(1, (int)(samples * size));
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>.</summary>
    public void Normalize(float peak)
    {
        var data = Data;
        float max = 0f;
        for (int i = 0; i < data.Length; i++) max = MathF.Max(max, MathF.Abs(data[i]));
        if (max <= 0f) return;
        float scale = peak / max;
        for (int i = 0; i < data.Length; i++) data[i] *= scale;
    }

    /// <summary>A one-shot ends at silence: the last <paramref name="seconds"/> fade to zero.</summary>
    public void FadeOut(double seconds)
    {
        int n = Math.Min(Length, Frames(seconds));
        for (int i = 0; i < n; i++) samples[Length - 1 - i] *= i / (float)n;
    }

    public AudioClip ToClip(string name) => new(name, Data, Rate);

    private struct Comb(int length, float feedback)
    {
        private readonly float[] line = new float[length];
        private int at;
        private float damped;

        public float Process(float x)
        {
            float y = line[at];
            damped = y * 0.6f + damped * 0.4f;
            line[at] = x + damped * feedback;
            if (++at == line.Length) at = 0;
            return y;
        }
    }
}
