using Propwash.Engine.Audio;

namespace Propwash.Game.Content.Sounds;

internal static partial class MusicSynth
{
    /// <summary>
    /// The flying track in D minor, 20 bars (35 s): a driving strain for the trumpets over pounding tuba quavers,
    /// a soaring answer in F major that turns back through the dominant, then a four-bar build of low brass riffs,
    /// timpani and a snare roll that throws the tune back to its start.
    /// </summary>
    /// <param name="store">Lends the working samples (see <see cref="SampleStore"/>); null makes them anew.</param>
    public static AudioClip Flight(SampleStore? store = null)
    {
        const double beat = 60.0 / 138;
        var b = Loop(beat, bars: 20, store);

        // First strain, bars 0-7.
        Bars(b, beat, 0,
        [
            "D5:1.5 A4:.5 D5:1 E5:1", "F5:1.5 E5:.5 D5:1 C5:1", "Bb4:1.5 C5:.5 D5:1 F5:1", "E5:3 r:1",
            "D5:1.5 A4:.5 D5:1 E5:1", "F5:1.5 G5:.5 A5:1 G5:1", "F5:1 E5:1 D5:1 E5:1", "C#5:2 A4:2",
        ], Trumpet);
        string[] roots = ["D2", "D2", "Bb1", "C2", "D2", "D2", "Bb1", "A1"];
        string[] chords = ["D4+F4+A4", "D4+F4+A4", "D4+F4+Bb4", "C4+E4+G4", "D4+F4+A4", "D4+F4+A4", "D4+F4+Bb4", "C#4+E4+A4"];
        for (int bar = 0; bar < 8; bar++) Drive(b, beat, bar, roots[bar], chords[bar], bar % 4 == 3);
        Instruments.Cymbal(b, 0, 0.22f);
        Instruments.Timpani(b, At(beat, 12), Score.Frequency("C3"), 0.5f);
        Instruments.Timpani(b, At(beat, 28), Score.Frequency("A2"), 0.5f);

        // The answer in F, bars 8-15, back through A major.
        Bars(b, beat, 8,
        [
            "A5:1.5 G5:.5 F5:1 C5:1", "E5:1.5 F5:.5 G5:2", "F5:1.5 E5:.5 D5:1 A4:1", "Bb4:1 D5:1 F5:2",
            "A5:1.5 G5:.5 F5:1 A5:1", "C6:2 Bb5:1 A5:1", "G5:1 F5:1 E5:1 D5:1", "E5:2 C#5:1 A4:1",
        ], Trumpet);
        Bars(b, beat, 8, ["r:2 F4:1 A4:1", "G4:4", "A4:2 F4:2", "F4:4", "r:2 C5:1 A4:1", "G4:2 E4:2", "D4:2 G4:2", "A4:4"],
            Brass(0.2f, 0.55f), legato: 0.95);
        string[] answerRoots = ["F1", "C2", "D2", "Bb1", "F1", "C2", "Bb1", "A1"];
        string[] answerChords = ["C4+F4+A4", "C4+E4+G4", "D4+F4+A4", "D4+F4+Bb4", "C4+F4+A4", "C4+E4+G4", "D4+G4+Bb4", "C#4+E4+A4"];
        for (int i = 0; i < 8; i++) Drive(b, beat, 8 + i, answerRoots[i], answerChords[i], i % 4 == 3);
        Instruments.Cymbal(b, At(beat, 32), 0.2f);
        Instruments.Timpani(b, At(beat, 32), Score.Frequency("F2"), 0.5f);
        Instruments.Timpani(b, At(beat, 60), Score.Frequency("A2"), 0.55f);

        // The build, bars 16-19: low brass riffs climbing to the dominant, trumpet stabs, a roll into the top.
        string[] riff = ["D3", "D3", "Bb2", "A2"];
        string[] climb = ["F3", "F3", "D3", "C#3"];
        string[] top = ["A3", "Bb3", "F3", "E3"];
        string[] low = ["D2", "D2", "Bb1", "A1"];
        for (int i = 0; i < 4; i++)
        {
            int bar = 16 + i;
            string r = riff[i], c = climb[i], t = top[i], l = low[i];
            Score.Line(b, beat, bar * 4, $"{r}:.5 {r}:.5 {c}:.5 {r}:.5 {t}:.5 {r}:.5 {c}:.5 {t}:.5",
                Brass(0.3f, 0.6f), legato: 0.7);
            Score.Line(b, beat, bar * 4, $"{l}:.5 {l}:.5 r:3", Tuba, legato: 0.6);
            Score.Drums(b, beat, bar * 4, "X...X...X...X...", 0.25, Bass(0.6f));
            Instruments.Timpani(b, At(beat, bar * 4), Score.Frequency(i < 2 ? "D3" : i == 2 ? "Bb2" : "A2"), 0.55f);
        }
        Bars(b, beat, 16, ["r:.5 D5:.5 r:.5 D5:.5 r:.5 F5:.5 E5:1", "r:.5 D5:.5 r:.5 D5:.5 r:.5 G5:.5 F5:1",
            "r:.5 F5:.5 r:.5 F5:.5 r:.5 G5:.5 F5:1", "E5:1 F5:1 G5:1 A5:1"], Trumpet, legato: 0.6);
        Score.Drums(b, beat, 64, "x.x.x.x.x.x.xoxo", 0.25, Snare(0.26f));
        Score.Drums(b, beat, 68, "x.x.x.x.x.x.xxxx", 0.25, Snare(0.27f));
        Score.Drums(b, beat, 72, "x.xxx.xxx.xxxxxx", 0.25, Snare(0.29f));
        Score.Drums(b, beat, 76, "xxxxxxxxXxXxXXXX", 0.25, Snare(0.32f));
        return Finish(b, "flight music", 0.15f);
    }

    /// <summary>The flying track's engine room for one bar: tuba quavers, a horn stab, running snare, bass drum on every beat.</summary>
    private static void Drive(SampleBuffer b, double beat, int bar, string root, string chord, bool turn)
    {
        string r = root;
        Score.Line(b, beat, bar * 4, $"{r}:.5 {r}:.5 {r}:.5 {r}:.5 {r}:.5 {r}:.5 {r}:.5 {r}:.5", Tuba, legato: 0.55);
        Score.Line(b, beat, bar * 4, $"{chord}:1.5 {chord}:.5 r:2", Horn, legato: 0.8);
        Score.Drums(b, beat, bar * 4, turn ? "X.xxX.xxXxxxXxXX" : "X.x.xoxoX.x.xoxx", 0.25, Snare(0.28f));
        Score.Drums(b, beat, bar * 4, "X...X...X...X...", 0.25, Bass(0.55f));
    }
}
