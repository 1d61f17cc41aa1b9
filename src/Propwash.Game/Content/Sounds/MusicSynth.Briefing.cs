using Propwash.Engine.Audio;

namespace Propwash.Game.Content.Sounds;

internal static partial class MusicSynth
{
    /// <summary>
    /// The briefing in D minor, 12 bars (38 s; longer still at the briefing's lower pitch): a lone horn call over
    /// held low brass, an answer higher up for clarinet and horn, then a darker turn through E-flat with a distant
    /// trumpet, a timpani pulse and a quiet snare, ending on the dominant to begin again.
    /// </summary>
    /// <param name="store">Lends the working samples (see <see cref="SampleStore"/>); null makes them anew.</param>
    public static AudioClip Briefing(SampleStore? store = null)
    {
        const double beat = 60.0 / 76;
        var b = Loop(beat, bars: 12, store);
        Score.Note call = Brass(0.4f, 0.55f);

        Bars(b, beat, 0, ["A4:2 G4:1 F4:1", "F4:2 E4:1 D4:1", "D4:2 E4:1 F4:1", "E4:4"], call);
        Bars(b, beat, 4, ["D5:2 C5:1 Bb4:1", "A4:3 G4:1", "F4:2 G4:1 A4:1", "A4:4"], Reed(0.3f), legato: 0.97);
        Bars(b, beat, 4, ["r:2 F4:2", "F4:2 C4:2", "D4:4", "C#4:2 E4:2"], Brass(0.2f, 0.45f), legato: 0.95);
        Bars(b, beat, 8, ["A4:1.5 Bb4:.5 A4:2", "G4:1.5 A4:.5 Bb4:2", "G4:2 F4:1 E4:1", "E4:3 r:1"],
            Brass(0.26f, 0.7f));

        string[] chords =
        [
            "D3+F3+A3", "Bb2+D3+F3", "G2+Bb2+D3", "A2+C#3+E3",
            "D3+F3+A3", "F2+A2+C3", "G2+Bb2+D3", "A2+C#3+E3",
            "D3+F3+A3", "Eb3+G3+Bb3", "C3+E3+G3", "A2+C#3+E3",
        ];
        string[] roots = ["D2", "Bb1", "G1", "A1", "D2", "F1", "G1", "A1", "D2", "Eb2", "C2", "A1"];
        for (int bar = 0; bar < 12; bar++)
        {
            Score.Line(b, beat, bar * 4, $"{chords[bar]}:4", Horn, legato: 0.97);
            Score.Line(b, beat, bar * 4, $"{roots[bar]}:4", Tuba, legato: 0.97);
            Score.Drums(b, beat, bar * 4, bar >= 8 ? "x..o..o.x..o.ooo" : "x..o..o.x..o.o..", 0.25, Snare(bar >= 8 ? 0.18f : 0.14f));
            bool dark = bar >= 8;
            string kettle = bar % 4 == 3 ? "A2" : dark && bar == 9 ? "Eb3" : "D3";
            Instruments.Timpani(b, At(beat, bar * 4), Score.Frequency(kettle), 0.45f);
            if (dark) Instruments.Timpani(b, At(beat, bar * 4 + 2), Score.Frequency(kettle), 0.3f);
        }
        Instruments.Cymbal(b, At(beat, 32), 0.1f);
        Score.Drums(b, beat, 44, "o.o.o.o.ooooxxxx", 0.25, Snare(0.2f));
        return Finish(b, "briefing music", 0.25f);
    }
}
