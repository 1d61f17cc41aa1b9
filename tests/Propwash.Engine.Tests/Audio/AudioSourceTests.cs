/*
 * Checks how an AudioSource starts, pauses, restarts and stops its voices, and how it limits its
 * settings. Tests change a source on a MixerBench, then compare its own state, which changes at
 * once, with the samples and voice count of the next mixes, where a stopped sound may still be
 * fading.
 */
using Propwash.Engine.Audio;
using Propwash.Engine.Core;

namespace Propwash.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The destroying cases also run a frame of zero seconds, since destruction takes effect only
    /// at a frame's end. The parent case needs a source that has been given a parent.
    /// </summary>
    public static TheoryData<string, Action<AudioSource>> SwitchOffs => new()
    {
        { "object switched off", s => s.SceneObject.SetActive(false) },
        { "parent switched off", s => s.SceneObject.Parent!.SetActive(false) },
        { "source disabled", s => s.Enabled = false },
        { "object destroyed", s => { s.SceneObject.Destroy(); s.SceneObject.Scene.Runtime.Frame(0f); } },
        { "source destroyed", s => { s.Destroy(); s.SceneObject.Scene.Runtime.Frame(0f); } },
    };

    [Theory]
    [MemberData(nameof(SwitchOffs))]
    public void SwitchingASourceOffStopsItsClipAndOneShots(string how, Action<AudioSource> switchOff)
    {
        using var b = new MixerBench();
        var parent = b.Runtime.Scene.CreateObject("plane");
        var engine = b.Source(MixerBench.Level(0.3f, 100_000), s => s.Loop = true);
        engine.SceneObject.SetParent(parent);
        engine.Play();
        engine.PlayOneShot(MixerBench.Level(0.2f, 100_000));
        b.Mix(16);

        switchOff(engine);

        Assert.False(engine.IsPlaying, how);
        // IsPlaying is already false, but the voices live on for a short fade. It must be over
        // within these 100 frames, leaving silence and no voices.
        var fade = MixerBench.Left(b.Mix(100));
        Assert.True(fade[0] > fade[50] && fade[50] > fade[99], $"{how}: fades out instead of cutting");
        Assert.All(b.Mix(16), x => Assert.Equal(0f, x));
        Assert.Equal(0, b.Mixer.VoiceCount);
    }

    [Fact]
    public void ASilentSourceIgnoresPlayAndPlayOnActivateStartsItWhenSwitchedOn()
    {
        using var b = new MixerBench();
        var music = b.Source(MixerBench.Level(0.3f), s => { s.PlayOnActivate = true; s.Enabled = false; });
        music.Play();
        music.PlayOneShot(MixerBench.Level(0.3f));
        Assert.False(music.IsPlaying);
        Assert.Equal(0, b.Mixer.VoiceCount);

        music.Enabled = true;

        Assert.True(music.IsPlaying);
        // A level of 0.3 rather than 0.6 shows that the one-shot refused earlier was not kept for
        // later.
        Assert.Equal(0.3f, b.Mix(4)[0], 4);
    }

    [Fact]
    public void PauseHoldsThePlaceAndUnPauseGoesOnFromIt()
    {
        using var b = new MixerBench();
        var s = b.Source(MixerBench.Ramp(1000));
        s.Play();
        b.Mix(100);

        s.Pause();
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        Assert.All(b.Mix(50), x => Assert.Equal(0f, x));

        s.UnPause();
        Assert.True(s.IsPlaying);
        // The 100 frames before the pause leave the ramp at sample 100, which is 0.1; had the 50
        // paused frames counted, it would read 0.15.
        Assert.Equal(0.1f, b.Mix(1)[0], 4);
    }

    [Fact]
    public void PlayRestartsFromTheStartAndAnotherClipStopsTheOnePlaying()
    {
        using var b = new MixerBench();
        var s = b.Source(MixerBench.Ramp(1000), s => s.Volume = 0.5f);
        s.Play();
        b.Mix(500);

        s.Play();
        var again = MixerBench.Left(b.Mix(1001));
        // Sample 999 at half volume is 0.4995. Without the restart at sample 0 the clip would have
        // ended at frame 500.
        Assert.Equal(0.4995f, again[999], 4);
        Assert.Equal(0f, again[1000]);

        s.Play();
        b.Mix(10);
        s.Clip = MixerBench.Level(0.2f);
        Assert.False(s.IsPlaying);
        s.Play();
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void PlayingTheSameClipTwiceInAFrameLeavesOneVoice()
    {
        using var b = new MixerBench();
        var s = b.Source(MixerBench.Level(0.2f));
        s.Play();
        // Clearing the clip stops the first voice before it was mixed, so it must go at once,
        // without a fade that would add to the count.
        s.Clip = null;
        s.Clip = MixerBench.Level(0.2f);
        s.Play();
        s.Play();

        Assert.Equal(1, b.Mixer.VoiceCount);
        Assert.Equal(0.2f, b.Mix(4)[0], 4);
    }

    [Fact]
    public void OutOfRangeSettingsAreClampedAndNonFiniteOnesRefused()
    {
        using var b = new MixerBench();
        var s = b.Source(MixerBench.Level(0.2f), s => { s.Volume = 3f; s.Pitch = 100f; });
        Assert.Equal((1f, AudioSource.MaxPitch), (s.Volume, s.Pitch));
        // A NaN or infinite value leaves the previous setting standing. Clamping alone would not
        // do, as NaN passes through Math.Clamp.
        s.Volume = float.NaN;
        s.Pitch = float.PositiveInfinity;
        b.Mixer.MasterVolume = float.NaN;
        Assert.Equal((1f, AudioSource.MaxPitch, 1f), (s.Volume, s.Pitch, b.Mixer.MasterVolume));
    }
}
