/*
 * Builds the controls page by stacking rows downwards with a running y, so each row starts where
 * the one before it ended. Every slider and switch gets its starting state from one shared
 * settings object, and its handler writes straight back to that object, so nothing is gathered up
 * or applied when the page closes. Build owns the order and the settings handlers, while the
 * private helpers only lay out widgets and keep their texts current. The page's height is set
 * last, once y has passed every row.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using static Propwash.Game.Content.MissionInterfaceLayout;

namespace Propwash.Game.Content;

/// <summary>
/// The CONTROLS screen, opened from the mission's settings and from the main menu: per device a sensitivity slider (50 %..200 %) and an
/// invert-pitch switch, the stick's dead zone, the fire, rumble and screen-shake switches, and the way to the KEYS &amp;
/// BUTTONS page (<see cref="BindingsScreen"/>). Every change is
/// stored at once in <see cref="ControlSettings"/> and flies from the next frame.
/// </summary>
public static class ControlsScreen
{
    public const string Title = "CONTROLS";
    public const float RowHeight = 84;
    private const float Width = 1400;
    private const float FirstRowY = 140;

    /// <summary>
    /// The order here is the order of the rows on the page. Each entry adds one row and pushes
    /// everything below it down by RowHeight.
    /// </summary>
    private static readonly (InputDevice Device, string Caption)[] Devices =
    [
        (InputDevice.Mouse, "MOUSE / TOUCH"),
        (InputDevice.Keys, "KEYS"),
        (InputDevice.Stick, "GAMEPAD STICK"),
        (InputDevice.Tilt, "TILT"),
    ];

    /// <summary>The page, inactive, on <paramref name="canvas"/>; DONE calls <paramref name="close"/> and KEYS &amp;
    /// BUTTONS <paramref name="openBindings"/>.</summary>
    public static SceneObject Build(Scene scene, SceneObject canvas, Action close, Action openBindings)
    {
        var settings = ControlSettings.For(scene.Runtime);
        var screen = Screen(scene, canvas, "ControlsPanel", Title, Width, 400);
        var body = Body(screen);
        float y = FirstRowY;
        // Four devices take y = 140, 224, 308 and 392, leaving 476 for the dead zone. The loop
        // variables are new on each pass, so each handler keeps its own device.
        foreach (var (device, caption) in Devices)
        {
            var row = Row(scene, body, caption, y);
            var slider = SliderIn(scene, row, ControlSettings.MinSensitivity, ControlSettings.MaxSensitivity, settings.Sensitivity(device));
            // Subscribed only after SliderIn has set the starting value, so building the page does
            // not write that value back to the settings.
            slider.ValueChanged += v => settings.SetSensitivity(device, v);
            Switch(scene, row, 1090, 280, () => settings.InvertPitch(device) ? "INVERT: ON" : "INVERT: OFF",
                () => settings.SetInvertPitch(device, !settings.InvertPitch(device)));
            y += RowHeight;
        }
        var zone = Row(scene, body, "STICK DEAD ZONE", y);
        SliderIn(scene, zone, 0f, ControlSettings.MaxDeadZone, settings.StickDeadZone).ValueChanged += v => settings.StickDeadZone = v;
        y += RowHeight;

        var hud = Row(scene, body, "INTERFACE SCALE", y);
        SliderIn(scene, hud, ControlSettings.MinInterfaceScale, ControlSettings.MaxInterfaceScale, settings.InterfaceScale).ValueChanged += v => settings.InterfaceScale = v;
        Switch(scene, hud, 1090, 280, () => settings.ColourSafe ? "COLOUR-SAFE: ON" : "COLOUR-SAFE: OFF", () => settings.ColourSafe = !settings.ColourSafe);
        y += RowHeight;

        // This row has no caption, so its three switches can use the full width: 60 to 480, 500 to
        // 900 and 920 to 1340.
        var switches = UiParts.Box(scene, body, "Switches", 0, y, Width, RowHeight);
        Switch(scene, switches, 60, 420, () => settings.ToggleFire ? "FIRE: PRESS TO TOGGLE" : "FIRE: HOLD", () => settings.ToggleFire = !settings.ToggleFire);
        Switch(scene, switches, 500, 400, () => settings.Rumble ? "RUMBLE: ON" : "RUMBLE: OFF", () => settings.Rumble = !settings.Rumble);
        Switch(scene, switches, 920, 420, () => settings.ScreenShake ? "SCREEN SHAKE: ON" : "SCREEN SHAKE: OFF", () => settings.ScreenShake = !settings.ScreenShake);
        y += RowHeight + 30;

        // The two buttons span 250 to 670 and 730 to 1150, which leaves 250 free on either side of
        // the 1400 width.
        ScreenButton(scene, body, "Bindings", "KEYS & BUTTONS", Width / 2 - 450, y, 420, openBindings);
        ScreenButton(scene, body, "Done", "DONE   [Esc]", Width / 2 + 30, y, 420, close);
        // Needs the final y, so it must stay after the last row: with four devices y is 758 here
        // and the height comes to 896. A row added above is counted without further change,
        // provided it advances y.
        body.GetComponent<RectLayout>()!.SizeDelta = new Vector2(Width, y + 88 + 50);
        return screen;
    }

    private static SceneObject Row(Scene scene, SceneObject body, string caption, float y)
    {
        var row = UiParts.Box(scene, body, caption, 0, y, Width, RowHeight);
        UiParts.Text(scene, row, "Caption", caption, 60, 0, 400, RowHeight, 30, color: UiParts.Ink, bold: true);
        return row;
    }

    /// <summary>A slider between <paramref name="min"/> and <paramref name="max"/> with its value shown in per cent.</summary>
    private static Slider SliderIn(Scene scene, SceneObject row, float min, float max, float value)
    {
        // Centred in the row: 84 / 2 - 14 = 28 above a track 28 high. It ends at 910, just before
        // the percentage at 920 to 1060 and the switch at 1090.
        var track = UiParts.Box(scene, row, "Slider", 470, RowHeight / 2 - 14, 440, 28);
        UiParts.Fill(track, new Color(0.16f, 0.19f, 0.24f));
        var fill = scene.CreateObject("Fill", track).AddComponent<RectLayout>(r => r.Stretch());
        // Neither the fill nor the handle takes the pointer, leaving it to the track, which
        // carries the slider.
        UiParts.Fill(fill.SceneObject, UiParts.ButtonColor).RaycastTarget = false;
        var handle = scene.CreateObject("Handle", track).AddComponent<RectLayout>(r =>
        {
            r.AnchorMin = r.AnchorMax = new Vector2(0, 0.5f);
            r.SizeDelta = new Vector2(44, 44);
        });
        handle.SceneObject.AddComponent<Image>(i => { i.Texture = InterfaceTextures.Disc(64); i.RaycastTarget = false; });
        var slider = track.AddComponent<Slider>(s =>
        {
            s.FillRect = fill;
            s.HandleRect = handle;
            s.MinValue = min;
            s.MaxValue = max;
        });
        var percent = UiParts.Text(scene, row, "Percent", "", 920, 0, 140, RowHeight, 30, TextAnchor.MiddleRight, UiParts.Gold, bold: true);
        var pass = percent.SceneObject.AddComponent<SliderValuePass>();
        slider.ValueChanged += pass.UpdateProgress;
        slider.Value = value;
        // Called directly so that the label is filled even if the assignment above raised no
        // change. It reads the slider's value back, so the text matches what the slider holds.
        pass.UpdateProgress(slider.Value);
        return slider;
    }

    /// <summary>A button whose caption says the switch's state after each press.</summary>
    private static void Switch(Scene scene, SceneObject row, float x, float width, Func<string> caption, Action toggle)
    {
        var (button, label) = UiParts.NewButton(scene, row, "Switch", caption(), x, 8, width, RowHeight - 16, 26);
        // The toggle must run before the caption is read, or the label would show the old state.
        // The caption is read only at building and after this button's own press.
        button.Click += () => { toggle(); label.Text = caption(); };
    }
}
