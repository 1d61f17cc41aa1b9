using Propwash.Engine.Audio;

namespace Propwash.Game.Content.Sounds;

/// <summary>
/// The three music tracks, played by a small synthesized military band (trumpets, horns, clarinets, tuba, snare,
/// bass drum, timpani, cymbal). Each is a whole number of bars, over 30 s, in sections that lead back to the
/// start; notes ringing past the end sound on at the beginning, so the loop joins without a seam.
/// </summary>
internal static partial class MusicSynth
{
    private static SampleBuffer Loop(double beatSeconds, int bars, SampleStore? store) => new(beatSeconds * 4 * bars, loops: true, store);

    /// <summary>Where a beat falls, in frames.</summary>
    private static int At(double beatSeconds, double beat) => SampleBuffer.Frames(beat * beatSeconds);

    /// <summary>One line per bar, laid bar after bar from <paramref name="fromBar"/>.</summary>
    private static void Bars(SampleBuffer b, double beat, int fromBar, string[] bars, Score.Note note, double legato = 0.9)
    {
        for (int i = 0; i < bars.Length; i++) Score.Line(b, beat, (fromBar + i) * 4, bars[i], note, legato);
    }

    /// <summary>The march's accompaniment for one bar: tuba on beats one and three, horn chords on the off-beats.</summary>
    private static void OomPah(SampleBuffer b, double beat, int bar, string root, string fifth, string chord, float horns = 1f)
    {
        Score.Line(b, beat, bar * 4, $"{root}:1 r:1 {fifth}:1 r:1", Tuba, legato: 0.6);
        Score.Line(b, beat, bar * 4, $"r:1 {chord}:1 r:1 {chord}:1", Brass(0.22f * horns, 0.5f), legato: 0.45);
    }

    private static Score.Note Brass(float gain, float brightness) => (b, at, f, s) => Instruments.Brass(b, at, f, s, gain, brightness);

    private static Score.Note Reed(float gain) => (b, at, f, s) => Instruments.Reed(b, at, f, s, gain);

    private static Score.Hit Snare(float gain) => (b, at, v) => Instruments.Snare(b, at, gain * v);

    private static Score.Hit Bass(float gain) => (b, at, v) => Instruments.BassDrum(b, at, gain * v);

    private static void Trumpet(SampleBuffer b, int at, float f, float s) => EffectSynth.Trumpet(b, at, f, s);

    private static void Horn(SampleBuffer b, int at, float f, float s) => EffectSynth.Horn(b, at, f, s);

    private static void Tuba(SampleBuffer b, int at, float f, float s) => EffectSynth.Tuba(b, at, f, s);

    private static AudioClip Finish(SampleBuffer b, string name, float room)
    {
        b.Room(room);
        var dc = new OnePole(15f);
        b.Process(dc.High);
        b.Normalize(0.8f);
        return b.ToClip(name);
    }
}
