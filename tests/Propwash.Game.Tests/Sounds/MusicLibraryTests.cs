/*
 * Measures the three music tracks as finished clips, using the helpers in Loudness. The tracks are
 * exposed as tasks, so each test awaits the ones it needs before looking at samples. One test
 * checks each track's length, level and loop join; the other checks that the set is shared and its
 * tracks differ.
 */
using Propwash.Engine.Audio;
using Propwash.Game.Content.Sounds;
using static Propwash.Game.Tests.Sounds.Loudness;

namespace Propwash.Game.Tests.Sounds;

public class MusicLibraryTests
{
    public static TheoryData<string> Tracks => new() { "menu", "briefing", "flight" };

    /// <summary>
    /// Any name without its own arm gets the flight track, so a name added to Tracks needs an arm
    /// here as well.
    /// </summary>
    private static Task<AudioClip> Track(string name) => name switch
    {
        "menu" => MusicLibrary.Tracks.Menu,
        "briefing" => MusicLibrary.Tracks.Briefing,
        _ => MusicLibrary.Tracks.Flight,
    };

    [Theory]
    [MemberData(nameof(Tracks))]
    public async Task EachTrackLastsOverThirtySecondsIsAudibleInRangeAndLoopsWithoutASeam(string name)
    {
        var clip = await Track(name);
        var s = Floats(clip);

        Assert.True(clip.Length >= 30f, $"{name} lasts {clip.Length} s");
        Assert.True(Unclipped(clip), $"{name} is clipped");
        // Every second of the loop sounds: no section falls silent.
        for (int second = 0; second + 1 <= clip.Length; second++)
            Assert.True(Rms(s, second * clip.SampleRate, (second + 1) * clip.SampleRate) > 0.03f, $"{name} is near silent in second {second}");
        // When the clip loops, its first sample follows its last, so this is the step heard at the
        // join. With a typical step of 0.01, a join of up to 0.04 passes.
        float join = MathF.Abs(s[0] - s[^1]);
        Assert.True(join <= 4 * RmsStep(s), $"{name}: join step {join} against typical {RmsStep(s)}");
    }

    [Fact]
    public async Task TheTracksAreComposedOncePerProcessAndDiffer()
    {
        Assert.Same(MusicLibrary.Tracks, MusicLibrary.Tracks);
        var menu = await MusicLibrary.Tracks.Menu;
        var flight = await MusicLibrary.Tracks.Flight;
        var briefing = await MusicLibrary.Tracks.Briefing;
        // Three different lengths are enough to prove three different tracks.
        Assert.Equal(3, new[] { menu.Samples.Length, flight.Samples.Length, briefing.Samples.Length }.Distinct().Count());
    }
}
