/*
 * Runs MusicManager and SoundManager in a test world and checks their volumes, track changes,
 * interruptions and survival across a scene load. Each test creates its own Players, which builds
 * the scene through AudioPlayers.Build, takes both managers from their static instances and swaps
 * in constant tones. Tests then call a manager, step frames, and look at its AudioSource or at a
 * mixed sample from Heard. Step counts are frames of 1/60 s.
 */
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Storage;
using Propwash.Game.Audio;
using Propwash.Game.Content;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Audio;

/// <summary>The two players as the scenes place them, driven through the real frame loop with steady test tones.</summary>
public class AudioPlayersTests
{
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>
    /// The three tracks differ in level, so a sample at full volume tells which one is heard.
    /// </summary>
    private static readonly AudioClip Menu = Tone("menu", 0.5f, 2f);
    private static readonly AudioClip Flying = Tone("flying", 0.4f, 2f);
    private static readonly AudioClip Briefing = Tone("briefing", 0.3f, 2f);
    /// <summary>
    /// At 45 ms the click outlasts two frames (33 ms) but not three (50 ms), which the click test
    /// relies on.
    /// </summary>
    private static readonly AudioClip Click = Tone("click", 0.5f, 0.045f);
    private static readonly AudioClip Complete = Tone("complete", 0.5f, 1f);

    private sealed class Players : IDisposable
    {
        public readonly TestWorld World = new();
        public readonly MusicManager Music;
        public readonly SoundManager Sounds;
        public readonly AudioSource MusicSource, SoundSource;

        public Players()
        {
            World.Load(AudioPlayers.Build);
            Music = MusicManager.instance!;
            Sounds = SoundManager.instance!;
            // Tracks are held as tasks because they may still be composing; finished tasks make
            // them ready at once.
            Music.menuMusic = Task.FromResult(Menu);
            Music.gameMusic = Task.FromResult(Flying);
            Music.objectiveMusic = Task.FromResult(Briefing);
            Sounds.clickClip = Click;
            Sounds.levelCompleteClip = Complete;
            MusicSource = Music.GetComponent<AudioSource>()!;
            SoundSource = Sounds.GetComponent<AudioSource>()!;
            World.Step();
        }

        public Preferences Store => World.Runtime.Store;

        /// <summary>The last sample of the next 1/60 s heard (the mix ramps to the frame's volume over its buffer).</summary>
        public float Heard()
        {
            // 735 × 60 = 44100, so this is 1/60 s at that rate, with two values per frame. Reading
            // the last value skips the volume ramp.
            var buffer = new float[735 * 2];
            World.Runtime.Audio.Mix(buffer, Rate);
            return buffer[^1];
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void VolumesComeFromTheStoreEveryFrameEvenWhilePaused()
    {
        using var p = new Players();
        p.Music.MenuMusic();
        p.World.Step();
        Assert.Equal((1f, 1f), (p.Music.Volume, p.Sounds.Volume));
        Assert.Equal(0.5f, p.Heard(), 3);

        // Stops game time, yet the next step must still carry the stored volumes to the sources.
        p.World.Runtime.Time.Scale = 0f;
        SavedKeys.MusicVolume.Write(p.Store, 0.3f);
        SavedKeys.SoundVolume.Write(p.Store, 0.6f);
        p.World.Step();

        Assert.Equal((0.3f, 0.6f), (p.MusicSource.Volume, p.SoundSource.Volume));
        // The tone's level times the stored volume: 0.5 × 0.3 = 0.15.
        Assert.Equal(0.5f * 0.3f, p.Heard(), 3);
    }

    [Fact]
    public void PauseThenATrackStartsThatTrackFromItsBeginningAtPitchOneWithTheSourceOnAgain()
    {
        using var p = new Players();
        p.Music.ObjectiveMusic();
        p.World.Step(30);
        Assert.Equal((Briefing, MusicManager.BriefingPitch), (p.MusicSource.Clip, p.MusicSource.Pitch));

        p.Music.PauseMusic();
        p.World.Step();
        Assert.False(p.MusicSource.Enabled);
        Assert.False(p.MusicSource.IsPlaying);
        Assert.Equal(0f, p.Heard());

        // Checked before any step: the call itself must turn the source on, change the clip and
        // undo the briefing's pitch.
        p.Music.GameMusic();
        Assert.True(p.MusicSource.Enabled);
        Assert.True(p.MusicSource.IsPlaying);
        Assert.Equal((Flying, 1f), (p.MusicSource.Clip, p.MusicSource.Pitch));
        p.World.Step();
        Assert.Equal(0.4f, p.Heard(), 3);
    }

    [Fact]
    public void ThePitchReturnsToOneAfterTheBriefingAndAskingForThePlayingTrackRestartsIt()
    {
        using var p = new Players();
        p.Music.ObjectiveMusic();
        p.World.Step();
        p.Music.MenuMusic();
        Assert.Equal((Menu, 1f), (p.MusicSource.Clip, p.MusicSource.Pitch));

        // Asked for again at 1.5 s, the tone is 1.5 s into its 2 s at the final check, 3 s after
        // it first began.
        p.World.StepSeconds(1.5f);
        p.Music.MenuMusic();
        p.World.StepSeconds(1.5f);
        Assert.True(p.MusicSource.IsPlaying, "the 2 s menu tone restarted half-way, so it still plays 1.5 s later");
    }

    [Fact]
    public void ATrackStillBeingComposedStartsFromItsBeginningWhenItArrivesUnlessSomethingElseWasAskedFor()
    {
        using var p = new Players();
        var composing = new TaskCompletionSource<AudioClip>();
        p.Music.menuMusic = composing.Task;

        p.Music.MenuMusic();
        // The request has to outlive several frames without sound, since the clip does not exist
        // yet.
        p.World.Step(5);
        Assert.False(p.MusicSource.IsPlaying);
        composing.SetResult(Menu);
        // The finished clip is picked up by a frame, so one step lies between the result and the
        // check.
        p.World.Step();
        Assert.Equal(Menu, p.MusicSource.Clip);
        Assert.True(p.MusicSource.IsPlaying);

        var later = new TaskCompletionSource<AudioClip>();
        p.Music.gameMusic = later.Task;
        p.Music.GameMusic();
        p.Music.PauseMusic();
        // The track arrives after the pause, which must have cancelled the waiting request;
        // otherwise these frames would switch the source on again.
        later.SetResult(Flying);
        p.World.Step(3);
        Assert.False(p.MusicSource.IsPlaying);
        Assert.False(p.MusicSource.Enabled);
    }

    [Fact]
    public void AnEffectCutsAClickAndAClickNeverInterruptsAnEffectOrAnotherClick()
    {
        using var p = new Players();
        p.Sounds.BtnSound();
        Assert.Equal(Click, p.SoundSource.Clip);

        p.Sounds.LevelCompleteSound();
        Assert.Equal(Complete, p.SoundSource.Clip);
        Assert.True(p.SoundSource.IsPlaying);
        // Six frames are 0.1 s, well inside the 1 s effect, so the click must be refused. The 1.1
        // s that follow carry it past its end.
        p.World.Step(6);
        p.Sounds.BtnSound();
        Assert.Equal(Complete, p.SoundSource.Clip);
        p.World.StepSeconds(1.1f);
        Assert.False(p.SoundSource.IsPlaying);

        // Two presses 33 ms apart: one 45 ms click, over 50 ms after the first press.
        p.Sounds.BtnSound();
        p.World.Step(2);
        // Had this press restarted the click, it would last until about 33 + 45 = 78 ms and still
        // be playing at the 50 ms check.
        p.Sounds.BtnSound();
        Assert.True(p.SoundSource.IsPlaying);
        p.World.Step(1);
        Assert.False(p.SoundSource.IsPlaying);
    }

    [Fact]
    public void ALaterSceneKeepsTheFirstPlayersAndItsCopiesRemoveThemselves()
    {
        using var p = new Players();
        p.Music.MenuMusic();
        p.World.Step();
        // The later scene uses the same builder, so loading it creates a second pair of players
        // beside the surviving one.
        p.World.Runtime.Scenes.Register(901, "Later", AudioPlayers.Build);
        p.World.Runtime.Scenes.Load(901);
        p.World.Step(2);

        Assert.Same(p.Music, MusicManager.instance);
        Assert.Same(p.Sounds, SoundManager.instance);
        var music = new List<MusicManager>();
        var sounds = new List<SoundManager>();
        p.World.Scene.FindAll(music);
        p.World.Scene.FindAll(sounds);
        // Finding just the first players in the new scene shows both that they were carried over
        // and that the copies are gone.
        Assert.Equal([p.Music], music);
        Assert.Equal([p.Sounds], sounds);
        Assert.True(p.MusicSource.IsPlaying, "the music plays on across the load");
    }

    private static AudioClip Tone(string name, float level, float seconds)
    {
        var samples = new float[(int)(seconds * Rate)];
        // Every sample is equal, so what is heard does not depend on the position in the clip.
        Array.Fill(samples, level);
        return new AudioClip(name, samples);
    }
}
