using Propwash.Engine.Audio;

namespace Propwash.Game.Content.Sounds;

/// <summary>The sounds of flying and fighting: engine, guns, missiles, hits, explosions, reloading.</summary>
internal static partial class EffectSynth
{
    /// <summary>
    /// A radial piston engine at cruise: exhaust pops at the firing rate over a low fundamental, the throb of
    /// uneven cylinders, and propeller wash. Every periodic part fits a whole number of cycles in the loop and the
    /// noise is filtered round the loop, so it repeats without a seam; the flight code bends it with pitch.
    /// </summary>
    public static AudioClip EngineDrone()
    {
        const double seconds = 2.0;
        const float fundamental = 45f, firing = 135f, throb = 1.5f, blades = 90f;
        var b = new SampleBuffer(seconds, loops: true);
        var noise = new Noise(1001);
        var f1 = new Oscillator();
        var f2 = new Oscillator(0.2);
        var f3 = new Oscillator(0.45);
        var fire = new Oscillator();
        var wash = new Oscillator();
        var swell = new Oscillator();
        for (int i = 0; i < b.Length; i++)
        {
            f1.Advance(fundamental);
            f2.Advance(fundamental * 2);
            f3.Advance(fundamental * 3);
            fire.Advance(firing);
            wash.Advance(blades);
            swell.Advance(throb);
            float pop = MathF.Exp(-(float)fire.Phase * 9f);
            float hum = f1.Sine() * 0.5f + f2.Saw(fundamental * 2) * 0.25f + f3.Sine() * 0.15f;
            float exhaust = noise.Next() * pop * 0.8f;
            float prop = noise.Next() * 0.18f * (0.6f + 0.4f * wash.Sine());
            b.Data[i] = (hum + exhaust + prop) * (0.85f + 0.15f * swell.Sine());
        }
        var low = new StateVariableFilter(900f, 0.8f);
        b.Process(x => { low.Process(x); return low.Low; });
        var dc = new OnePole(20f);
        b.Process(dc.High);
        b.Normalize(0.75f);
        return b.ToClip("engine drone");
    }

    /// <summary>One round from a wing gun: a hard crack, a chesty thump and a short rattle of the airframe.</summary>
    public static AudioClip Gunfire()
    {
        var b = new SampleBuffer(0.22, loops: false);
        var noise = new Noise(2002);
        var crack = new StateVariableFilter(6000f, 0.7f);
        var thump = new Oscillator();
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            if ((i & 7) == 0) crack.Tune(700f + 6000f * MathF.Exp(-t * 45f), 0.9f);
            crack.Process(noise.Next());
            thump.Advance(55 + 90 * MathF.Exp(-t * 60f));
            float v = crack.Low * 1.6f * MathF.Exp(-t * 38f) + thump.Sine() * MathF.Exp(-t * 28f)
                + noise.Next() * 0.12f * MathF.Exp(-t * 14f);
            b.Data[i] = MathF.Tanh(v * 1.8f) * Ramp(i, 20);
        }
        b.FadeOut(0.02);
        b.Normalize(0.9f);
        return b.ToClip("gunfire");
    }

    /// <summary>A rocket leaving its rail: an ignition pop, then a roaring whoosh that rises and thins as it goes.</summary>
    public static AudioClip MissileLaunch()
    {
        var b = new SampleBuffer(1.6, loops: false);
        var noise = new Noise(3003);
        var roar = new StateVariableFilter(300f, 1.4f);
        var rumble = new OnePole(180f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            float n = noise.Next();
            if ((i & 7) == 0) roar.Tune(350f + 2200f * (1f - MathF.Exp(-t * 2.5f)) * MathF.Exp(-MathF.Max(0f, t - 0.9f) * 2f), 1.4f);
            roar.Process(n);
            float body = MathF.Min(1f, t / 0.06f) * MathF.Exp(-MathF.Max(0f, t - 0.25f) * 2.2f);
            float pop = MathF.Exp(-t * 40f);
            b.Data[i] = (roar.Band * 1.3f * body + rumble.Low(n) * 2.5f * body + n * 0.5f * pop) * Ramp(i, 40);
        }
        b.FadeOut(0.25);
        b.Normalize(0.85f);
        return b.ToClip("missile launch");
    }

    /// <summary>An aircraft blowing up: a sharp blast, a deep falling boom, and a long rumbling tail with debris crackle.</summary>
    public static AudioClip Explosion()
    {
        var b = new SampleBuffer(2.6, loops: false);
        var noise = new Noise(4004);
        var crackle = new Noise(4005);
        var body = new StateVariableFilter(1500f, 0.7f);
        var rumble = new OnePole(90f);
        var boom = new Oscillator();
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            float n = noise.Next();
            if ((i & 7) == 0) body.Tune(140f + 2600f * MathF.Exp(-t * 6f), 0.7f);
            body.Process(n);
            boom.Advance(28 + 70 * MathF.Exp(-t * 9f));
            float blast = n * MathF.Exp(-t * 60f);
            float deep = boom.Sine() * 1.2f * MathF.Exp(-t * 3.2f);
            float tail = body.Low * 1.8f * MathF.Exp(-t * 1.4f) + rumble.Low(n) * 6f * MathF.Exp(-t * 1.1f);
            float debris = crackle.Next() > 0.9985f ? 0.5f * MathF.Exp(-t * 1.8f) : 0f;
            b.Data[i] = MathF.Tanh((blast + deep + tail) * 1.5f) + debris;
        }
        var smooth = new OnePole(5000f);
        b.Process(smooth.Low);
        for (int i = 0; i < 40; i++) b.Data[i] *= i / 40f;
        b.FadeOut(0.3);
        b.Normalize(0.95f);
        return b.ToClip("explosion");
    }

    /// <summary>A round striking metal: inharmonic ringing partials over a short impact click.</summary>
    public static AudioClip Hit()
    {
        var b = new SampleBuffer(0.45, loops: false);
        ReadOnlySpan<float> partials = [523f, 1131f, 1787f, 2664f, 3310f, 4270f];
        ReadOnlySpan<float> decays = [9f, 12f, 16f, 20f, 26f, 34f];
        for (int p = 0; p < partials.Length; p++)
        {
            var osc = new Oscillator(p * 0.17);
            float gain = 1f / (1 + p * 0.6f);
            for (int i = 0; i < b.Length; i++)
            {
                osc.Advance(partials[p]);
                b.Data[i] += osc.Sine() * gain * MathF.Exp(-i / (float)SampleBuffer.Rate * decays[p]);
            }
        }
        var noise = new Noise(5005);
        int clickLength = SampleBuffer.Frames(0.01);
        for (int i = 0; i < clickLength; i++) b.Data[i] += noise.Next() * 1.5f * (1f - i / (float)clickLength);
        for (int i = 0; i < b.Length; i++) b.Data[i] *= Ramp(i, 20);
        b.FadeOut(0.05);
        b.Normalize(0.8f);
        return b.ToClip("hit");
    }

    /// <summary>A magazine coming out: a latch click, then the heavier clack of the bolt drawn back.</summary>
    public static AudioClip ReloadStart()
    {
        var b = new SampleBuffer(0.4, loops: false);
        Clack(b, 0.0, 3400f, 0.7f, 6006);
        Clack(b, 0.14, 1500f, 1f, 6007);
        Clack(b, 0.2, 2600f, 0.5f, 6008);
        b.FadeOut(0.03);
        b.Normalize(0.75f);
        return b.ToClip("reload start");
    }

    /// <summary>A fresh magazine seated and the bolt sent home: a solid clunk and a bright latch.</summary>
    public static AudioClip ReloadEnd()
    {
        var b = new SampleBuffer(0.35, loops: false);
        Clack(b, 0.0, 1100f, 1f, 7007);
        Clack(b, 0.09, 3800f, 0.8f, 7008);
        b.FadeOut(0.03);
        b.Normalize(0.75f);
        return b.ToClip("reload end");
    }

    /// <summary>One mechanical click: a noise tick through a ringing resonance of the part struck.</summary>
    private static void Clack(SampleBuffer b, double when, float resonance, float gain, uint seed)
    {
        int at = SampleBuffer.Frames(when);
        int n = SampleBuffer.Frames(0.09);
        var noise = new Noise(seed);
        var ring = new StateVariableFilter(resonance, 8f);
        var knock = new StateVariableFilter(resonance * 0.4f, 2f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            float x = noise.Next() * MathF.Exp(-t * 400f);
            ring.Process(x);
            knock.Process(x);
            b.Add(at + i, (ring.Band * 1.5f + knock.Band) * gain * MathF.Exp(-t * 45f) * Ramp(i, 10));
        }
    }

    private static float Ramp(int i, int length) => i >= length ? 1f : i / (float)length;
}
