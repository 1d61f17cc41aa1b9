using Propwash.Engine.Audio;

namespace Propwash.Game.Content.Sounds;

/// <summary>
/// The three music loops, played by a small synthesized military band (trumpets, horns, tuba, snare, bass drum,
/// timpani). Each loop is a whole number of bars; notes ringing past the end sound on at the start, so it repeats
/// without a seam.
/// </summary>
internal static class MusicSynth
{
    /// <summary>A brisk march in B-flat: trumpet tune, oom-pah tuba and horns, a marching snare.</summary>
    public static AudioClip Menu()
    {
        const double beat = 60.0 / 116;
        var b = Loop(beat, bars: 8);
        Score.Line(b, beat, 0,
            "F4:.75 F4:.25 Bb4:1 D5:1 F5:1 Eb5:.75 D5:.25 C5:1 Bb4:1 C5:1 D5:.75 D5:.25 Eb5:1 F5:1 G5:1 F5:3 r:1 " +
            "F4:.75 F4:.25 Bb4:1 D5:1 F5:1 G5:.75 F5:.25 Eb5:1 D5:1 C5:1 Bb4:1 D5:1 C5:1 A4:1 Bb4:3 r:1",
            EffectSynth.Trumpet);
        string[] roots = ["Bb1", "F1", "Eb2", "Bb1", "Bb1", "C2", "F1", "Bb1"];
        string[] fifths = ["F2", "C2", "Bb1", "F2", "F2", "G1", "C2", "F2"];
        string[] chords = ["D4+F4+Bb4", "C4+F4+A4", "Eb4+G4+Bb4", "D4+F4+Bb4", "D4+F4+Bb4", "C4+Eb4+G4", "C4+Eb4+A4", "D4+F4+Bb4"];
        for (int bar = 0; bar < 8; bar++)
        {
            Score.Line(b, beat, bar * 4, $"{roots[bar]}:1 r:1 {fifths[bar]}:1 r:1", EffectSynth.Tuba, legato: 0.6);
            Score.Line(b, beat, bar * 4, $"r:1 {chords[bar]}:1 r:1 {chords[bar]}:1", EffectSynth.Horn, legato: 0.45);
            Score.Drums(b, beat, bar * 4, bar % 4 == 3 ? "X.x.X.x.xxxxXxxx" : "X..xx.x.X..xx.xx", 0.25, Snare(0.3f));
            Score.Drums(b, beat, bar * 4, "X...x...", 0.5, Bass(0.6f));
        }
        return Finish(b, "menu music", 0.18f);
    }

    /// <summary>A driving battle theme in D minor: pounding low brass, a heroic trumpet line, running snare.</summary>
    public static AudioClip Flight()
    {
        const double beat = 60.0 / 138;
        var b = Loop(beat, bars: 8);
        Score.Line(b, beat, 0,
            "D5:1.5 A4:.5 D5:1 E5:1 F5:1.5 E5:.5 D5:1 C5:1 Bb4:1.5 C5:.5 D5:1 F5:1 E5:3 r:1 " +
            "D5:1.5 A4:.5 D5:1 E5:1 F5:1.5 G5:.5 A5:1 G5:1 F5:1 E5:1 D5:1 E5:1 C#5:2 A4:2",
            EffectSynth.Trumpet);
        string[] roots = ["D2", "D2", "Bb1", "C2", "D2", "D2", "Bb1", "A1"];
        string[] chords = ["D4+F4+A4", "D4+F4+A4", "D4+F4+Bb4", "C4+E4+G4", "D4+F4+A4", "D4+F4+A4", "D4+F4+Bb4", "C#4+E4+A4"];
        for (int bar = 0; bar < 8; bar++)
        {
            string r = roots[bar];
            Score.Line(b, beat, bar * 4, $"{r}:.5 {r}:.5 {r}:.5 {r}:.5 {r}:.5 {r}:.5 {r}:.5 {r}:.5", EffectSynth.Tuba, legato: 0.55);
            Score.Line(b, beat, bar * 4, $"{chords[bar]}:1.5 {chords[bar]}:.5 r:2", EffectSynth.Horn, legato: 0.8);
            Score.Drums(b, beat, bar * 4, bar % 4 == 3 ? "X.xxX.xxXxxxXxXX" : "X.x.xoxoX.x.xoxx", 0.25, Snare(0.28f));
            Score.Drums(b, beat, bar * 4, "X...X...X...X...", 0.25, Bass(0.55f));
        }
        Instruments.Timpani(b, SampleBuffer.Frames(12 * beat), Score.Frequency("C3"), 0.5f);
        Instruments.Timpani(b, SampleBuffer.Frames(28 * beat), Score.Frequency("A2"), 0.5f);
        return Finish(b, "flight music", 0.15f);
    }

    /// <summary>A slow, tense briefing: low sustained horn chords, a lone horn call, a quiet snare and timpani pulse.</summary>
    public static AudioClip Briefing()
    {
        const double beat = 60.0 / 76;
        var b = Loop(beat, bars: 4);
        Score.Line(b, beat, 0, "A4:2 G4:1 F4:1 F4:2 E4:1 D4:1 D4:2 E4:1 F4:1 E4:4", (buf, at, f, s) => Instruments.Brass(buf, at, f, s, 0.4f, 0.55f));
        Score.Line(b, beat, 0, "D3+F3+A3:4 Bb2+D3+F3:4 G2+Bb2+D3:4 A2+C#3+E3:4", EffectSynth.Horn, legato: 0.97);
        Score.Line(b, beat, 0, "D2:4 Bb1:4 G1:4 A1:4", EffectSynth.Tuba, legato: 0.97);
        for (int bar = 0; bar < 4; bar++)
        {
            Score.Drums(b, beat, bar * 4, "x..o..o.x..o.ooo", 0.25, Snare(0.16f));
            Instruments.Timpani(b, SampleBuffer.Frames(bar * 4 * beat), Score.Frequency(bar == 3 ? "A2" : "D3"), 0.45f);
        }
        return Finish(b, "briefing music", 0.25f);
    }

    private static SampleBuffer Loop(double beatSeconds, int bars) => new(beatSeconds * 4 * bars, loops: true);

    private static Score.Hit Snare(float gain) => (b, at, v) => Instruments.Snare(b, at, gain * v);

    private static Score.Hit Bass(float gain) => (b, at, v) => Instruments.BassDrum(b, at, gain * v);

    private static AudioClip Finish(SampleBuffer b, string name, float room)
    {
        b.Room(room);
        var dc = new OnePole(15f);
        b.Process(dc.High);
        b.Normalize(0.8f);
        return b.ToClip(name);
    }
}
