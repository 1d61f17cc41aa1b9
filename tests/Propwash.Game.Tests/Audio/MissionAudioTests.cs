/*
 * Flies one mission from its opening to its win and checks, at each screen, which clip the music
 * source holds and whether it plays. The managers are reached through static instances, so they
 * are read only after the mission has been built. Clips change within the call that opens a
 * screen, while slider values reach the sources on the next step.
 */
using Propwash.Engine.Audio;
using Propwash.Game.Audio;
using Propwash.Game.Content.Sounds;
using Propwash.Game.Missions;
using Propwash.Game.Tests.Interface;

namespace Propwash.Game.Tests.Audio;

/// <summary>The players as a mission reaches them: its screens choose the music, its settings sliders the volumes.</summary>
public class MissionAudioTests
{
    [Fact]
    public async Task TheMissionsScreensChooseTheMusicAndItsSettingsSlidersAreHeardOnTheNextFrame()
    {
        // Everything after the awaits runs on one thread, as a frame loop does.
        var (menu, briefing, flight) = (await MusicLibrary.Tracks.Menu, await MusicLibrary.Tracks.Briefing, await MusicLibrary.Tracks.Flight);
        using var m = MissionScreensTests.Fly(3);
        var music = MusicManager.instance!.GetComponent<AudioSource>()!;
        var sounds = SoundManager.instance!.GetComponent<AudioSource>()!;
        Assert.False(music.Enabled, "the mission starts with the music paused");

        m.World.StepSeconds(4.1f);
        Assert.Equal((briefing, MusicManager.BriefingPitch, true), (music.Clip, music.Pitch, music.IsPlaying));

        m.Ui.BeginMission();
        Assert.Equal((flight, 1f, true), (music.Clip, music.Pitch, music.IsPlaying));
        Assert.Equal(sounds.Clip, SoundManager.instance.clickClip);

        m.Ui.OpenSettingPanel();
        Assert.Equal(menu, music.Clip);
        m.World.Step();
        m.Ui.musicSlider!.Value = 0.3f;
        m.Ui.soundSlider!.Value = 0.6f;
        // Moving a slider writes the saved value at once, before any step; the sources take the
        // volumes from the following frame.
        Assert.Equal((0.3f, 0.6f), (SavedKeys.MusicVolume.Read(m.Store), SavedKeys.SoundVolume.Read(m.Store)));
        m.World.Step();
        Assert.Equal((0.3f, 0.6f), (music.Volume, sounds.Volume));

        m.Ui.CloseSettingPanel();
        Assert.Equal(flight, music.Clip);
        // Clearing the count stands for the last kill. The win pauses the music, and the menu
        // track is playing once 4.1 seconds more have passed.
        m.State.enemiesLeft = 0;
        m.World.Step(2);
        Assert.False(music.Enabled, "the won mission pauses the music");
        Assert.Equal(SoundManager.instance.levelCompleteClip, sounds.Clip);
        m.World.StepSeconds(4.1f);
        Assert.Equal((menu, true), (music.Clip, music.IsPlaying));
    }
}
