using Propwash.Engine.Audio;

namespace Propwash.Game.Content.Sounds;

internal static partial class MusicSynth
{
    /// <summary>
    /// The menu march in B-flat, 20 bars (41 s): the trumpets' strain over oom-pah tuba and horns, a singing trio in
    /// E-flat for clarinets and horns with trumpet fills, then a fanfare and a drum break on the dominant that
    /// lead back to the strain.
    /// </summary>
    /// <param name="store">Lends the working samples (see <see cref="SampleStore"/>); null makes them anew.</param>
    public static AudioClip Menu(SampleStore? store = null)
    {
        const double beat = 60.0 / 116;
        var b = Loop(beat, bars: 20, store);

        // First strain, bars 0-7.
        Bars(b, beat, 0,
        [
            "F4:.75 F4:.25 Bb4:1 D5:1 F5:1", "Eb5:.75 D5:.25 C5:1 Bb4:1 C5:1", "D5:.75 D5:.25 Eb5:1 F5:1 G5:1", "F5:3 r:1",
            "F4:.75 F4:.25 Bb4:1 D5:1 F5:1", "G5:.75 F5:.25 Eb5:1 D5:1 C5:1", "Bb4:1 D5:1 C5:1 A4:1", "Bb4:3 r:1",
        ], Trumpet);
        Bars(b, beat, 3, ["r:2 D4:.5 Eb4:.5 E4:.5 F4:.5"], Horn);
        (string Root, string Fifth, string Chord)[] strain =
        [
            ("Bb1", "F2", "D4+F4+Bb4"), ("F1", "C2", "C4+F4+A4"), ("Eb2", "Bb1", "Eb4+G4+Bb4"), ("Bb1", "F2", "D4+F4+Bb4"),
            ("Bb1", "F2", "D4+F4+Bb4"), ("C2", "G1", "C4+Eb4+G4"), ("F1", "C2", "C4+Eb4+A4"), ("Bb1", "F2", "D4+F4+Bb4"),
        ];
        for (int bar = 0; bar < 8; bar++)
        {
            OomPah(b, beat, bar, strain[bar].Root, strain[bar].Fifth, strain[bar].Chord);
            Score.Drums(b, beat, bar * 4, bar % 4 == 3 ? "X.x.X.x.xxxxXxxx" : "X..xx.x.X..xx.xx", 0.25, Snare(0.3f));
            Score.Drums(b, beat, bar * 4, "X...x...", 0.5, Bass(0.6f));
        }
        Instruments.Cymbal(b, 0, 0.25f);

        // Trio in E-flat, bars 8-15: softer, the tune in clarinets and horns.
        string[] trio =
        [
            "Bb4:2 G4:1 Bb4:1", "C5:2 Ab4:1 C5:1", "Bb4:1.5 Ab4:.5 G4:1 F4:1", "G4:3 r:1",
            "Bb4:2 Eb5:1 G5:1", "F5:1.5 Eb5:.5 C5:1 Ab4:1", "G4:1 Bb4:1 Ab4:1 F4:1", "Eb4:3 r:1",
        ];
        Bars(b, beat, 8, trio, Reed(0.32f), legato: 0.95);
        Bars(b, beat, 8, trio, (buf, at, f, s) => Instruments.Brass(buf, at, f / 2, s, 0.26f, 0.45f), legato: 0.95);
        Bars(b, beat, 11, ["r:2 Eb5:.5 F5:.5 G5:.5 Ab5:.5"], Brass(0.25f, 0.8f));
        Bars(b, beat, 15, ["r:2 Bb4:.5 C5:.5 D5:.5 Eb5:.5"], Brass(0.28f, 0.8f));
        (string Root, string Fifth, string Chord)[] trioChords =
        [
            ("Eb2", "Bb1", "G3+Bb3+Eb4"), ("Ab1", "Eb2", "Ab3+C4+Eb4"), ("Bb1", "F2", "Ab3+D4+F4"), ("Eb2", "Bb1", "G3+Bb3+Eb4"),
            ("Eb2", "Bb1", "G3+Bb3+Eb4"), ("Ab1", "Eb2", "Ab3+C4+Eb4"), ("Bb1", "F2", "Ab3+D4+F4"), ("Eb2", "Bb1", "G3+Bb3+Eb4"),
        ];
        for (int i = 0; i < 8; i++)
        {
            int bar = 8 + i;
            OomPah(b, beat, bar, trioChords[i].Root, trioChords[i].Fifth, trioChords[i].Chord, horns: 0.7f);
            Score.Drums(b, beat, bar * 4, "o..oo.o.o..oo.o.", 0.25, Snare(0.22f));
            Score.Drums(b, beat, bar * 4, "x...o...", 0.5, Bass(0.5f));
        }
        Instruments.Cymbal(b, At(beat, 32), 0.16f);

        // Fanfare and drum break on F, bars 16-19, back to the strain.
        Bars(b, beat, 16, ["F4:.5 F4:.25 F4:.25 C5:1 F5:1 C5:1", "F5:.5 E5:.5 F5:.5 G5:.5 A5:2", "r:4", "C5:1 Eb5:1 D5:1 C5:1"], Trumpet);
        Bars(b, beat, 16, ["F3+A3+C4:2 F3+A3+C4:2", "F3+C4+F4:2 F3+C4+F4:2", "r:4", "A3+C4+Eb4:1 r:1 A3+C4+Eb4:1 r:1"], Horn, legato: 0.8);
        Bars(b, beat, 16, ["F1:2 C2:2", "F1:2 F2:2", "F1:1 G1:1 A1:1 C2:1", "F1:1 r:1 F2:1 r:1"], Tuba, legato: 0.7);
        Score.Drums(b, beat, 64, "X.xxX.xxX.xxXxxx", 0.25, Snare(0.3f));
        Score.Drums(b, beat, 68, "X.x.X.x.X.x.XxXx", 0.25, Snare(0.3f));
        Score.Drums(b, beat, 72, "XoxoXoxoXxxxXXXX", 0.25, Snare(0.34f));
        Score.Drums(b, beat, 76, "X.x.X.x.xxxxXxxx", 0.25, Snare(0.32f));
        Score.Drums(b, beat, 64, "X...X...X...X...X...X...X...X...", 0.5, Bass(0.6f));
        Instruments.Cymbal(b, At(beat, 64), 0.22f);
        for (int i = 0; i < 4; i++) Instruments.Timpani(b, At(beat, 72 + i), Score.Frequency(i % 2 == 0 ? "F2" : "C3"), 0.35f + 0.1f * i);
        return Finish(b, "menu music", 0.18f);
    }
}
