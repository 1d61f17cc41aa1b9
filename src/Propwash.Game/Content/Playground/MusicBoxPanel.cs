/*
 * Holds the labels that MusicBox hands over and rewrites them after each change; the volumes
 * themselves live in the store, so they are read back from it rather than kept in a field.
 */
using Propwash.Engine.Core;
using Propwash.Engine.Ui;
using Propwash.Game.Audio;
using Propwash.Game.Missions;

namespace Propwash.Game.Content.Playground;

/// <summary>The music box's state: starts the menu theme, names the track asked for, and steps the stored volumes.</summary>
public sealed class MusicBoxPanel : Component
{
    /// <summary>
    /// Must stay in descending order, because Step takes the first entry below the current volume
    /// as the next one down.
    /// </summary>
    private static readonly float[] Steps = [1f, 0.75f, 0.5f, 0.25f, 0f];

    public TextLabel? nowPlaying;
    public TextLabel? musicVolumeCaption;
    public TextLabel? soundVolumeCaption;

    protected override void OnFirstRun()
    {
        if (MusicManager.instance.Exists()) MusicManager.instance.MenuMusic();
        Playing("Menu theme");
        ShowVolumes();
    }

    public void Playing(string track)
    {
        if (nowPlaying is not null) nowPlaying.Text = "Playing: " + track;
    }

    public void StepMusicVolume() => Step(SavedKeys.MusicVolume);

    public void StepSoundVolume() => Step(SavedKeys.SoundVolume);

    private void Step(SavedFloat key)
    {
        float now = key.Read(Store);
        // The 0.01 margin keeps a stored 0.75 with a small rounding error from matching itself:
        // the search is for v < 0.74 and finds 0.5. At 0 nothing is lower, the index is -1 and the
        // volume wraps to 1.
        int at = Array.FindIndex(Steps, v => v < now - 0.01f);
        key.Write(Store, at < 0 ? Steps[0] : Steps[at]);
        ShowVolumes();
    }

    private void ShowVolumes()
    {
        if (musicVolumeCaption is not null) musicVolumeCaption.Text = $"Music {SavedKeys.MusicVolume.Read(Store) * 100:F0}%";
        if (soundVolumeCaption is not null) soundVolumeCaption.Text = $"Sound {SavedKeys.SoundVolume.Read(Store) * 100:F0}%";
    }
}
