using System.Runtime.CompilerServices;

namespace Propwash.Game.Content.Sounds;

/// <summary>
/// The band: brass, drums and bells, each writing one note into a buffer at a sample position. A note's own
/// envelope brings it in and out, so notes can be laid anywhere, loop points included.
/// The per-sample loops are compiled optimized at once: they run only at start-up, where a first unoptimized pass
/// would cost more than the whole synthesis.
/// </summary>
internal static class Instruments
{
    /// <summary>
    /// A brass note: a band-limited saw through a low-pass that opens with the attack (the bite of a horn), a
    /// touch of breath, and a vibrato that grows in on long notes. <paramref name="brightness"/> ~0.5 mellow horn,
    /// ~1 trumpet, ~0.3 tuba.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Brass(SampleBuffer b, int at, float frequency, float seconds, float gain, float brightness = 1f)
    {
        int hold = SampleBuffer.Frames(seconds);
        int release = SampleBuffer.Frames(0.07);
        int attack = SampleBuffer.Frames(0.03);
        int settle = SampleBuffer.Frames(0.15);
        var osc = new Oscillator(0.25);
        var sub = new Oscillator(0.6);
        var filter = new StateVariableFilter(frequency * 2, 0.9f);
        var breath = new Noise((uint)(at * 31 + (int)frequency));
        var breathFilter = new StateVariableFilter(frequency * 3, 2f);
        var bite = new Decay(18f);
        float level = 0f, vibrato = 1f, subLevel = 0.25f * (1f - brightness * 0.5f);
        for (int i = 0; i < hold + release; i++)
        {
            float amp = i < attack ? i / (float)attack
                : i < hold ? 1f - 0.15f * MathF.Min(1f, (i - attack) / (float)settle)
                : level * (1f - (i - hold) / (float)release);
            if (i < hold) level = amp;
            float edge = bite.Next();
            if ((i & 15) == 0)
            {
                // Vibrato and the opening filter move slowly: updating them every 16 samples is inaudible and cheap.
                float t = i / (float)SampleBuffer.Rate;
                vibrato = 1f + 0.004f * Math.Clamp((t - 0.25f) * 3f, 0f, 1f) * MathF.Sin(MathF.Tau * 5.5f * t);
                filter.Tune(frequency * (1.2f + brightness * (2.5f + 5f * edge)) + 150f, 0.9f);
            }
            double f = frequency * vibrato;
            osc.Advance(f);
            sub.Advance(f * 0.5);
            filter.Process(osc.Saw(f) + subLevel * sub.Square(f * 0.5));
            float v = filter.Low;
            if (edge > 0.003f)
            {
                breathFilter.Process(breath.Next());
                v += breathFilter.Band * 0.35f * edge;
            }
            b.Add(at + i, v * amp * gain);
        }
    }

    /// <summary>
    /// A reed (the band's clarinets): a hollow, odd-harmonic tone from a square under a gentle low-pass, a soft
    /// attack and a slow vibrato; it sings the lyrical lines the brass would shout.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Reed(SampleBuffer b, int at, float frequency, float seconds, float gain)
    {
        int hold = SampleBuffer.Frames(seconds);
        int release = SampleBuffer.Frames(0.09);
        int attack = SampleBuffer.Frames(0.05);
        var osc = new Oscillator(0.1);
        var body = new StateVariableFilter(frequency * 3.2f + 300f, 0.75f);
        var breath = new Noise((uint)(at * 17 + (int)frequency) | 1u);
        var breathFilter = new StateVariableFilter(frequency * 2f, 1.5f);
        float level = 0f, vibrato = 1f;
        for (int i = 0; i < hold + release; i++)
        {
            float amp = i < attack ? i / (float)attack : i < hold ? 1f : level * (1f - (i - hold) / (float)release);
            if (i < hold) level = amp;
            if ((i & 15) == 0)
            {
                float t = i / (float)SampleBuffer.Rate;
                vibrato = 1f + 0.003f * Math.Clamp((t - 0.3f) * 2f, 0f, 1f) * MathF.Sin(MathF.Tau * 5f * t);
            }
            double f = frequency * vibrato;
            osc.Advance(f);
            body.Process(osc.Square(f) * 0.7f + osc.Triangle() * 0.3f);
            breathFilter.Process(breath.Next());
            b.Add(at + i, (body.Low + breathFilter.Band * 0.05f) * amp * gain);
        }
    }

    private static readonly float[] SnareHit = Render(0.18, RenderSnare);
    private static readonly float[] BassDrumHit = Render(0.45, RenderBassDrum);
    private static readonly float[] CymbalHit = Render(1.8, RenderCymbal);

    /// <summary>A military snare: a tight drum body under a burst of bright noise (the wires).</summary>
    public static void Snare(SampleBuffer b, int at, float gain) => Lay(b, at, SnareHit, gain);

    /// <summary>A bass drum: a falling sine thump with a soft beater click.</summary>
    public static void BassDrum(SampleBuffer b, int at, float gain) => Lay(b, at, BassDrumHit, gain);

    /// <summary>A clashed cymbal: a bright crash that settles into a metallic shimmer for under two seconds.</summary>
    public static void Cymbal(SampleBuffer b, int at, float gain) => Lay(b, at, CymbalHit, gain);

    /// <summary>Drum hits are rendered once and laid as copies: a march has hundreds of them.</summary>
    private static void Lay(SampleBuffer b, int at, float[] hit, float gain)
    {
        for (int i = 0; i < hit.Length; i++) b.Add(at + i, hit[i] * gain);
    }

    private static float[] Render(double seconds, Action<SampleBuffer> render)
    {
        var b = new SampleBuffer(seconds, loops: false);
        render(b);
        return b.Data.ToArray();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RenderSnare(SampleBuffer b)
    {
        int n = b.Length, at = 0;
        const float gain = 1f;
        var noise = new Noise(7);
        var wires = new StateVariableFilter(5200f, 0.8f);
        var body = new Oscillator();
        Decay sweep = new(60f), rattle = new(22f), skin = new(35f);
        for (int i = 0; i < n; i++)
        {
            wires.Process(noise.Next());
            body.Advance(185 + 40 * sweep.Next());
            float v = wires.Band * 1.4f * rattle.Next() + body.Sine() * 0.6f * skin.Next();
            b.Add(at + i, v * gain * Attack(i));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RenderBassDrum(SampleBuffer b)
    {
        int n = b.Length, at = 0;
        const float gain = 1f;
        var osc = new Oscillator();
        var noise = new Noise(3);
        Decay sweep = new(25f), body = new(7f), beater = new(200f);
        for (int i = 0; i < n; i++)
        {
            osc.Advance(48 + 70 * sweep.Next());
            float v = osc.Sine() * body.Next() + noise.Next() * 0.15f * beater.Next();
            b.Add(at + i, v * gain * Attack(i));
        }
    }

    /// <summary>Six inharmonic square partials ring-modulated into metal, with noise for the crash, high-passed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RenderCymbal(SampleBuffer b)
    {
        ReadOnlySpan<float> partials = [263f, 400f, 527f, 735f, 1083f, 1517f];
        Span<Oscillator> oscillators = stackalloc Oscillator[partials.Length];
        var noise = new Noise(19);
        var air = new StateVariableFilter(7000f, 0.6f);
        var metal = new StateVariableFilter(4500f, 0.8f);
        Decay crash = new(9f), ring = new(2.2f), wash = new(3.5f);
        for (int i = 0; i < b.Length; i++)
        {
            float m = 0f;
            for (int p = 0; p < partials.Length; p++)
            {
                oscillators[p].Advance(partials[p] * 1.7f);
                m += oscillators[p].Phase < 0.5 ? 1f : -1f;
            }
            metal.Process(m / partials.Length);
            air.Process(noise.Next());
            float v = metal.High * 0.5f * ring.Next() + air.High * (0.2f * wash.Next() + 0.8f * crash.Next()) * 0.5f;
            b.Add(i, v * Attack(i));
        }
        b.FadeOut(0.4);
    }

    /// <summary>A kettle drum: a tuned membrane (slightly inharmonic partials) that rings and swells the low end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Timpani(SampleBuffer b, int at, float frequency, float gain)
    {
        int n = SampleBuffer.Frames(1.6);
        var p1 = new Oscillator();
        var p2 = new Oscillator(0.3);
        var p3 = new Oscillator(0.7);
        var noise = new Noise((uint)at * 3266489917u + 11);
        var thud = new OnePole(600f);
        Decay pitch = new(12f), d1 = new(2.2f), d2 = new(3.5f), d3 = new(5f), stick = new(30f);
        for (int i = 0; i < n; i++)
        {
            float bend = 1f + 0.02f * pitch.Next();
            p1.Advance(frequency * bend);
            p2.Advance(frequency * 1.504f * bend);
            p3.Advance(frequency * 1.742f * bend);
            float v = p1.Sine() * d1.Next() + 0.5f * p2.Sine() * d2.Next()
                + 0.3f * p3.Sine() * d3.Next() + thud.Low(noise.Next()) * 2f * stick.Next();
            b.Add(at + i, v * gain * Attack(i));
        }
    }

    /// <summary>A struck bell: frequency modulation whose index dies away faster than the tone, bright then pure.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bell(SampleBuffer b, int at, float frequency, float seconds, float gain)
    {
        int n = SampleBuffer.Frames(seconds);
        var carrier = new Oscillator();
        var modulator = new Oscillator();
        float rate = 4.5f / seconds;
        Decay index = new(rate * 2f), ring = new(rate);
        for (int i = 0; i < n; i++)
        {
            modulator.Advance(frequency * 3.5f);
            carrier.Advance(frequency * (1f + 1.1f * index.Next() * modulator.Sine()));
            float v = carrier.Sine() * ring.Next();
            b.Add(at + i, v * gain * Attack(i));
        }
    }

    /// <summary>A 1.5 ms ramp in: a note starts from silence, never with a step.</summary>
    private static float Attack(int i) => i >= 66 ? 1f : i / 66f;
}
