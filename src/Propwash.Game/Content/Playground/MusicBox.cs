/*
 * Lays out one panel of buttons and wires them to the game's audio. Build creates the audio
 * players first, then a camera, a canvas and a MusicBoxPanel component that holds the changing
 * labels and steps the volumes. A click on a track or sound goes to whichever MusicManager or
 * SoundManager instance exists at that moment, while a click on a volume goes to the panel
 * component.
 */
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Audio;

namespace Propwash.Game.Content.Playground;

/// <summary>
/// Every track and interface sound on buttons (<c>--scene music-box</c>), played through the game's own two
/// players, with the music and sound volumes stepped as the settings screen would store them. Starts the menu
/// theme, so <c>--scene music-box --headless --audio-out menu.wav</c> records it.
/// </summary>
public static class MusicBox
{
    public static void Build(Scene s)
    {
        AudioPlayers.Build(s);
        s.CreateObject("Camera").AddComponent<Camera>();
        var canvas = UiParts.NewCanvas(s, "Canvas", 0);
        var panel = UiParts.Box(s, canvas, "Panel", 360, 110, 1200, 840);
        UiParts.Fill(panel, UiParts.PanelColor);
        UiParts.Text(s, panel, "Title", "Music box", 40, 20, 700, 70, 48, bold: true);
        var box = panel.AddComponent<MusicBoxPanel>();
        box.nowPlaying = UiParts.Text(s, panel, "Now", "", 40, 90, 1120, 50, 28, color: UiParts.Gold);

        UiParts.Text(s, panel, "MusicHeading", "Music", 40, 160, 400, 50, 30, color: UiParts.Muted);
        Music(s, panel, box, "Menu theme", 0, m => m.MenuMusic());
        Music(s, panel, box, "Briefing", 1, m => m.ObjectiveMusic());
        Music(s, panel, box, "Flying", 2, m => m.GameMusic());
        Music(s, panel, box, "Pause", 3, m => m.PauseMusic());

        UiParts.Text(s, panel, "SoundHeading", "Sounds", 40, 340, 400, 50, 30, color: UiParts.Muted);
        (string Caption, Action<SoundManager> Play)[] effects =
        [
            ("Click", m => m.BtnSound()), ("Bought", m => m.BuySuccessSound()), ("Refused", m => m.BuyFailSound()),
            ("Tuu-tuu", m => m.TuuTuuEnableSound()), ("Kill", m => m.AttackCompleteSound()), ("Checkpoint", m => m.CheckPointSound()),
            ("Won", m => m.LevelCompleteSound()), ("Lost", m => m.LevelFailSound()),
        ];
        for (int i = 0; i < effects.Length; i++)
        {
            // Copied to a local so that each handler keeps its own sound; a handler that read
            // effects[i] would find i at 8 after the loop and index past the end.
            var play = effects[i].Play;
            // Four buttons to a row: index 5, Checkpoint, lands in column 1 of row 1, at x = 40 +
            // 285 = 325 and y = 400 + 110 = 510.
            var (button, _) = UiParts.NewButton(s, panel, effects[i].Caption, effects[i].Caption, 40 + (i % 4) * 285, 400 + (i / 4) * 110, 260, 90);
            button.Click += () => { if (SoundManager.instance.Exists()) play(SoundManager.instance); };
        }

        UiParts.Text(s, panel, "VolumeHeading", "Volumes (as the settings screen stores them)", 40, 640, 1100, 50, 30, color: UiParts.Muted);
        var (musicVolume, musicCaption) = UiParts.NewButton(s, panel, "MusicVolume", "", 40, 700, 545, 90);
        var (soundVolume, soundCaption) = UiParts.NewButton(s, panel, "SoundVolume", "", 615, 700, 545, 90);
        // Both volume buttons are made with empty captions; the panel component writes the
        // percentages through these two references.
        box.musicVolumeCaption = musicCaption;
        box.soundVolumeCaption = soundCaption;
        musicVolume.Click += box.StepMusicVolume;
        soundVolume.Click += box.StepSoundVolume;
    }

    private static void Music(Scene s, SceneObject panel, MusicBoxPanel box, string caption, int column, Action<MusicManager> play)
    {
        var (button, _) = UiParts.NewButton(s, panel, caption, caption, 40 + column * 285, 220, 260, 90);
        button.Click += () =>
        {
            // Without a music player the click ends here, so the label does not name a track that
            // was never asked to play.
            if (!MusicManager.instance.Exists()) return;
            play(MusicManager.instance);
            box.Playing(caption);
        };
    }
}
