/*
 * Lays out the mission's settings panel and wires its controls to the UIController. Build creates
 * a Rows, adds the rows in display order and calls Finish last, because the DONE button and the
 * panel's height depend on how many rows were placed. Rows also hands the finished panel to the
 * controller, and Build hands it the two sliders. Toggle rows take their caption as a function, so
 * the text is read afresh from the current state.
 */
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Hud;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using static Propwash.Game.Content.MissionInterfaceLayout;

namespace Propwash.Game.Content;

/// <summary>
/// The mission's settings screen: one row per setting, top to bottom, then DONE. A new setting is one more line in
/// <see cref="Build"/>: <see cref="SliderRow"/> for a value 0..1, <see cref="ToggleRow"/> for an on/off whose
/// caption says its state.
/// </summary>
public static class SettingsScreen
{
    public const string Title = "SETTINGS";
    public const float RowHeight = 96;
    private const float Width = 1100;
    private const float FirstRowY = 140;
    /// <summary>
    /// One disc texture, made once and shared by the handles of all sliders.
    /// </summary>
    private static readonly Texture Handle = InterfaceTextures.Disc(64);

    public static void Build(Scene scene, SceneObject canvas, UIController ui)
    {
        var rows = new Rows(scene, canvas, ui);
        ui.soundSlider = rows.SliderRow("SOUND EFFECTS", ui.UpdateSoundVolume);
        ui.musicSlider = rows.SliderRow("MUSIC", ui.UpdateMusicVolume);
        // ToggleRow returns the button so that a caption component can be attached to the same
        // object.
        rows.ToggleRow("RadarTurning", () => RadarTurning.Caption(scene.Runtime.Store), () => RadarTurning.Toggle(scene))
            .SceneObject.AddComponent<RadarTurningCaption>();
        // This caption is constant, as the press opens another screen instead of switching a
        // state.
        rows.ToggleRow("Controls", () => "CONTROLS: SENSITIVITY, KEYS, SCALE, COLOURS, RUMBLE", ui.OpenControls);
        rows.ToggleRow("AutoLevel", () => LevellingAssist.Caption(scene), () => LevellingAssist.Toggle(scene))
            .SceneObject.AddComponent<LevellingAssistCaption>();
        rows.Finish();
    }

    /// <summary>The rows being laid out; the screen grows to fit them.</summary>
    public sealed class Rows
    {
        private readonly Scene scene;
        private readonly UIController ui;
        private readonly SceneObject screen;
        private readonly SceneObject body;
        /// <summary>
        /// Only the count matters to the layout: it decides where the next row goes.
        /// </summary>
        private readonly List<SceneObject> placed = new();

        public Rows(Scene scene, SceneObject canvas, UIController ui)
        {
            this.scene = scene;
            this.ui = ui;
            screen = Screen(scene, canvas, "SettingsPanel", Title, Width, 400);
            body = Body(screen);
            ui.settingsPanel = screen;
        }

        /// <summary>
        /// Rows start at 140 and step by 96, so the third is at 332. Read it before adding the row
        /// to placed, or the row lands one step too low.
        /// </summary>
        private float NextY => FirstRowY + placed.Count * RowHeight;

        public Slider SliderRow(string caption, Action<float> changed)
        {
            float y = NextY;
            var row = UiParts.Box(scene, body, caption, 0, y, Width, RowHeight);
            placed.Add(row);
            UiParts.Text(scene, row, "Caption", caption, 80, 0, 380, RowHeight, 32, color: UiParts.Ink, bold: true);
            // Centred in the row: 96/2 - 14 = 34 from the top for a height of 28. Across, the
            // caption ends at 460, the track runs from 480 to 900 and the percentage starts at
            // 920.
            var track = UiParts.Box(scene, row, "Slider", 480, RowHeight / 2 - 14, 420, 28);
            UiParts.Fill(track, new Color(0.16f, 0.19f, 0.24f));
            var fill = scene.CreateObject("Fill", track).AddComponent<RectLayout>(r => r.Stretch());
            // Fill and handle ignore raycasts so that the pointer reaches the track, which carries
            // the Slider.
            UiParts.Fill(fill.SceneObject, UiParts.ButtonColor).RaycastTarget = false;
            var handle = scene.CreateObject("Handle", track).AddComponent<RectLayout>(r =>
            {
                // Both anchors meet at one point, so SizeDelta is the handle's full size, 44
                // square, and it overhangs the track by 8 above and below.
                r.AnchorMin = r.AnchorMax = new System.Numerics.Vector2(0, 0.5f);
                r.SizeDelta = new System.Numerics.Vector2(44, 44);
            });
            handle.SceneObject.AddComponent<Image>(i => { i.Texture = Handle; i.RaycastTarget = false; });
            var slider = track.AddComponent<Slider>(s => { s.FillRect = fill; s.HandleRect = handle; });
            var percent = UiParts.Text(scene, row, "Percent", "", 920, 0, 120, RowHeight, 30, TextAnchor.MiddleRight, UiParts.Gold, bold: true);
            var pass = percent.SceneObject.AddComponent<SliderValuePass>();
            // Handlers run in the order added, so the percentage is updated before the setting's
            // own callback.
            slider.ValueChanged += pass.UpdateProgress;
            slider.ValueChanged += changed;
            return slider;
        }

        /// <summary>A button row whose caption reads <paramref name="caption"/>() after each press.</summary>
        public Button ToggleRow(string name, Func<string> caption, Action toggle)
        {
            float y = NextY;
            var row = UiParts.Box(scene, body, name, 0, y, Width, RowHeight);
            placed.Add(row);
            var (button, label) = UiParts.NewButton(scene, row, "Toggle", caption(), 80, 8, Width - 160, RowHeight - 16, 30);
            // The toggle must come first, or the caption would show the state before the press.
            button.Click += () => { toggle(); label.Text = caption(); };
            return button;
        }

        /// <summary>DONE under the last row, and the screen's height to fit.</summary>
        public void Finish()
        {
            // With five rows NextY is 620, so DONE sits at 650 and the body becomes 650 + 88 + 50
            // = 788 high. A row added after this call would overlap the button.
            float y = NextY + 30;
            ScreenButton(scene, body, "Done", "DONE   [Esc]", Width / 2 - 200, y, 400, ui.CloseSettingPanel);
            body.GetComponent<RectLayout>()!.SizeDelta = new System.Numerics.Vector2(Width, y + 88 + 50);
        }
    }
}
