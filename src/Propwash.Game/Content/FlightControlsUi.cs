using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Content.Hud;
using Propwash.Game.Flight;
using Propwash.Game.Interface;

namespace Propwash.Game.Content;

/// <summary>
/// The flight controls of the mission scene that are not buttons: the desktop bindings with their help, the
/// throttle strip's outline, and the on-screen stick in the lower left, shown in the joystick scheme.
/// </summary>
public static class FlightControlsUi
{
    public const string StickName = "Joystick";
    private static readonly Vector2 StickHome = new(90, -120);

    /// <summary>Made once per process: a texture made per mission load would stay uploaded.</summary>
    private static readonly Texture StickDisc = Disc(128);

    public static void Build(Scene scene, UIController? ui = null)
    {
        var controls = scene.CreateObject("FlightControls");
        controls.AddComponent<FlightBindings>();
        controls.AddComponent<ThrottleStripView>();

        var canvas = scene.CreateObject("FlightControlsCanvas");
        canvas.AddComponent<Canvas>();
        var scale = canvas.AddComponent<InterfaceScale>(s => s.LeastRoom = InterfaceScale.PanelRoom);
        var disc = StickDisc;
        // Above the throttle strip, so dragging the stick does not also set the throttle.
        var stick = scene.CreateObject(StickName, canvas);
        stick.AddComponent<RectLayout>(r => r.Place(new Vector2(0, 1), new Vector2(0, 1), StickHome, new Vector2(260, 260)));
        // Where the interface scale leaves the window too short for the radar above the stick, the stick moves to its right.
        scale.Arrange(stick.AddComponent<MovesAside>(m =>
        {
            m.home = StickHome;
            m.aside = new Vector2(HudLayout.RadarInset.X + HudArt.RadarSide + 30, StickHome.Y);
            m.keepClearOf = new Rect(HudLayout.RadarInset.X, HudLayout.RadarInset.Y, HudArt.RadarSide, HudArt.RadarSide);
        }));
        stick.AddComponent<Image>(i => { i.Texture = disc; i.Color = new Color(1f, 1f, 1f, 0.18f); });
        var knob = scene.CreateObject("Knob", stick).AddComponent<RectLayout>(r => r.SizeDelta = new Vector2(110, 110));
        knob.SceneObject.AddComponent<Image>(i => { i.Texture = disc; i.Color = new Color(1f, 1f, 1f, 0.7f); i.RaycastTarget = false; });
        stick.AddComponent<VirtualJoystick>(j => j.Knob = knob);
        stick.SetActive(false);
        canvas.AddComponent<SchemeJoystick>(s => s.stick = stick);
        if (ui is not null) ui.joystick = stick;
    }

    /// <summary>A white disc with a soft edge on a clear ground.</summary>
    private static Texture Disc(int size)
    {
        var px = new Color[size * size];
        float half = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = MathF.Sqrt((x + 0.5f - half) * (x + 0.5f - half) + (y + 0.5f - half) * (y + 0.5f - half)) / half;
                px[y * size + x] = new Color(1f, 1f, 1f, Math.Clamp((1f - r) * half / 1.5f, 0f, 1f));
            }
        return new Texture("stick-disc", size, size, px);
    }
}
