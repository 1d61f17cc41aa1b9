using Propwash.Engine.Audio;

namespace Propwash.Game.Content.Sounds;

/// <summary>The interface's and the mission's signals: clicks, chimes, buzzes and the end-of-mission phrases.</summary>
internal static partial class EffectSynth
{
    /// <summary>A button press: a short, dry tick with a little pitch.</summary>
    public static AudioClip Click()
    {
        var b = new SampleBuffer(0.045, loops: false);
        var osc = new Oscillator();
        var noise = new Noise(8008);
        var tick = new StateVariableFilter(4000f, 3f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            osc.Advance(1900 - 500 * t / 0.045f);
            tick.Process(noise.Next());
            b.Data[i] = (osc.Sine() * MathF.Exp(-t * 90f) + tick.Band * 0.6f * MathF.Exp(-t * 400f)) * Ramp(i, 15);
        }
        b.FadeOut(0.008);
        b.Normalize(0.6f);
        return b.ToClip("click");
    }

    /// <summary>A purchase or reward: a bright rising bell arpeggio ending on a high octave.</summary>
    public static AudioClip PurchaseSuccess()
    {
        var b = new SampleBuffer(1.1, loops: false);
        string[] notes = ["C6", "E6", "G6", "C7"];
        for (int i = 0; i < notes.Length; i++)
            Instruments.Bell(b, SampleBuffer.Frames(i * 0.07), Score.Frequency(notes[i]), i == notes.Length - 1 ? 0.9f : 0.5f, 0.5f);
        b.FadeOut(0.1);
        b.Normalize(0.7f);
        return b.ToClip("purchase success");
    }

    /// <summary>Refused: two low, rough buzzes, the second one lower.</summary>
    public static AudioClip Failure()
    {
        var b = new SampleBuffer(0.55, loops: false);
        Buzz(b, 0.0, 0.2, 110f);
        Buzz(b, 0.26, 0.26, 98f);
        b.Normalize(0.6f);
        return b.ToClip("failure");
    }

    /// <summary>A checkpoint passed: two clear bell tones, a rising fourth.</summary>
    public static AudioClip CheckpointChime()
    {
        var b = new SampleBuffer(1.4, loops: false);
        Instruments.Bell(b, 0, Score.Frequency("E6"), 0.9f, 0.6f);
        Instruments.Bell(b, SampleBuffer.Frames(0.16), Score.Frequency("A6"), 1.2f, 0.6f);
        b.FadeOut(0.15);
        b.Normalize(0.7f);
        return b.ToClip("checkpoint chime");
    }

    /// <summary>Mission won: a bugle call rising to a held major chord over a snare roll and a timpani stroke.</summary>
    public static AudioClip LevelComplete()
    {
        const double beat = 0.5;
        var b = new SampleBuffer(3.2, loops: false);
        Score.Line(b, beat, 0, "G4:.333 C5:.333 E5:.333 G5:1 E5:.5 G5:2.5", Trumpet);
        Score.Line(b, beat, 2, "C4+E4+G4:2.5", Horn);
        Score.Line(b, beat, 2, "C3:2.5", Tuba);
        Score.Drums(b, beat, 0, "ooxxoxxxooxxxxxX", 0.125, (buf, at, v) => Instruments.Snare(buf, at, 0.35f * v));
        Instruments.Timpani(b, SampleBuffer.Frames(2 * beat), Score.Frequency("C3"), 0.8f);
        Instruments.BassDrum(b, SampleBuffer.Frames(2 * beat), 0.7f);
        b.Room(0.25f);
        b.FadeOut(0.4);
        b.Normalize(0.85f);
        return b.ToClip("level complete");
    }

    /// <summary>Mission lost: a slow falling phrase in the horns over muffled drums, ending low.</summary>
    public static AudioClip LevelFailed()
    {
        const double beat = 0.62;
        var b = new SampleBuffer(4.0, loops: false);
        Score.Line(b, beat, 0, "G4:1 F#4:1 F4:1 E4:2.5", (buf, at, f, s) => Instruments.Brass(buf, at, f, s, 0.5f, 0.6f));
        Score.Line(b, beat, 0, "C4+Eb4:1 B3+D4:1 Bb3+Db4:1 A3+C4:2.5", Horn);
        Score.Line(b, beat, 0, "C3:3 A2:2.5", Tuba);
        Instruments.Timpani(b, 0, Score.Frequency("C3"), 0.5f);
        Instruments.Timpani(b, SampleBuffer.Frames(3 * beat), Score.Frequency("A2"), 0.8f);
        b.Room(0.3f);
        b.FadeOut(0.6);
        b.Normalize(0.8f);
        return b.ToClip("level failed");
    }

    /// <summary>The alert: two clear, reedy toots, the second a fourth lower ("tuu-tuu").</summary>
    public static AudioClip TuuTuu()
    {
        var b = new SampleBuffer(0.62, loops: false);
        Toot(b, 0.0, 0.22, Score.Frequency("A5"));
        Toot(b, 0.3, 0.26, Score.Frequency("E5"));
        b.FadeOut(0.02);
        b.Normalize(0.45f);
        return b.ToClip("tuu-tuu");
    }

    /// <summary>A kill: a quick bugle flourish up to a held fifth, a snare flam and a cymbal-like splash.</summary>
    public static AudioClip AttackComplete()
    {
        const double beat = 0.16;
        var b = new SampleBuffer(1.5, loops: false);
        Score.Line(b, beat, 0, "C5:.5 E5:.5 G5:3.5", Trumpet);
        Score.Line(b, beat, 1, "C4+G4:3", Horn);
        Instruments.Snare(b, 0, 0.3f);
        Instruments.Snare(b, SampleBuffer.Frames(0.03), 0.5f);
        Instruments.Snare(b, SampleBuffer.Frames(beat), 0.55f);
        Instruments.Cymbal(b, SampleBuffer.Frames(beat), 0.15f);
        b.Room(0.2f);
        b.FadeOut(0.25);
        b.Normalize(0.75f);
        return b.ToClip("attack complete");
    }

    private static void Toot(SampleBuffer b, double when, double seconds, float frequency)
    {
        int at = SampleBuffer.Frames(when);
        int n = SampleBuffer.Frames(seconds);
        var osc = new Oscillator();
        var body = new StateVariableFilter(frequency * 2.5f, 1.2f);
        for (int i = 0; i < n; i++)
        {
            osc.Advance(frequency);
            body.Process(osc.Square(frequency) * 0.6f + osc.Triangle() * 0.4f);
            float env = Ramp(i, 260) * Ramp(n - 1 - i, 900);
            b.Add(at + i, body.Low * env);
        }
    }

    private static void Buzz(SampleBuffer b, double when, double seconds, float frequency)
    {
        int at = SampleBuffer.Frames(when);
        int n = SampleBuffer.Frames(seconds);
        var a = new Oscillator();
        var c = new Oscillator(0.3);
        var low = new StateVariableFilter(900f, 1f);
        for (int i = 0; i < n; i++)
        {
            a.Advance(frequency);
            c.Advance(frequency * 1.06);
            low.Process(a.Square(frequency) + c.Saw(frequency * 1.06));
            float env = Ramp(i, 200) * Ramp(n - 1 - i, 600);
            b.Add(at + i, low.Low * env);
        }
    }

    internal static void Trumpet(SampleBuffer b, int at, float f, float s) => Instruments.Brass(b, at, f, s, 0.45f, 1f);

    internal static void Horn(SampleBuffer b, int at, float f, float s) => Instruments.Brass(b, at, f, s, 0.22f, 0.5f);

    internal static void Tuba(SampleBuffer b, int at, float f, float s) => Instruments.Brass(b, at, f, s, 0.4f, 0.3f);
}
