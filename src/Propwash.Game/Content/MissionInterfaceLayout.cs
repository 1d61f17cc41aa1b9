using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Interface;

namespace Propwash.Game.Content;

/// <summary>
/// The mission interface's scene content, laid out on a 1920×1080 canvas that scales with the window and the
/// player's interface scale (<see cref="InterfaceScale"/>): the control
/// panel (<see cref="ControlPanelLayout"/>) on one canvas, the full screens (<see cref="MissionScreensLayout"/>,
/// <see cref="SettingsScreen"/>) on a canvas above it whose back (Escape, the gamepad's B) goes to
/// <see cref="UIController.Back"/>. Every text over the 3D view carries a dark rim.
/// </summary>
public static class MissionInterfaceLayout
{
    public static readonly Color Rim = new(0.02f, 0.03f, 0.05f, 0.92f);

    public static void Build(Scene scene, UIController ui, IEnumerable<SceneObject> checkPoints)
    {
        var panelCanvas = UiParts.NewCanvas(scene, "ControlPanelCanvas", 5);
        panelCanvas.AddComponent<InterfaceScale>(s => s.LeastRoom = InterfaceScale.PanelRoom);
        ControlPanelLayout.Build(scene, panelCanvas, ui, checkPoints);

        var screens = UiParts.NewCanvas(scene, "MissionScreensCanvas", 10);
        screens.AddComponent<InterfaceScale>();
        screens.GetComponent<Canvas>()!.Back += ui.Back;
        TutorialLayout.Build(scene, screens, ui);
        MissionScreensLayout.Build(scene, screens, ui);
        SettingsScreen.Build(scene, screens, ui);
        ui.controlsPanel = ControlsScreen.Build(scene, screens, ui.CloseControls, ui.OpenBindings);
        ui.bindingsPanel = BindingsScreen.Build(scene, screens, ui.CloseBindings);
    }

    /// <summary>A label over the 3D view: rimmed so it reads over white cloud and explosion flashes alike.</summary>
    internal static TextLabel Rimmed(TextLabel label, float width = 2.5f)
    {
        label.Outline = Rim;
        label.OutlineWidth = width;
        return label;
    }

    /// <summary>A centred full-screen panel with its title; inactive until its screen opens. On a scaled canvas the
    /// panel is held within the window (<see cref="InterfaceScale.Hold"/>).</summary>
    internal static SceneObject Screen(Scene scene, SceneObject canvas, string name, string title, float width, float height)
    {
        var dim = UiParts.Stretched(scene, canvas, name);
        UiParts.Fill(dim, new Color(0f, 0f, 0f, 0.45f));
        var panel = UiParts.Box(scene, dim, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height));
        UiParts.Fill(panel, UiParts.PanelColor);
        canvas.GetComponent<InterfaceScale>()?.Hold(panel.GetComponent<RectLayout>()!);
        UiParts.Fill(UiParts.Box(scene, panel, "Edge", 0, 0, width, 6), UiParts.Gold);
        UiParts.Text(scene, panel, "Title", title, 0, 30, width, 90, 64, TextAnchor.MiddleCenter, UiParts.Gold, bold: true);
        dim.SetActive(false);
        return dim;
    }

    /// <summary>The panel inside a screen made by <see cref="Screen"/>, where its content goes.</summary>
    internal static SceneObject Body(SceneObject screen) => screen.Children[0];

    /// <summary>A wide screen button with its key named in the caption.</summary>
    internal static Button ScreenButton(Scene scene, SceneObject panel, string name, string caption, float x, float y, float w, Action onClick)
    {
        var (button, _) = UiParts.NewButton(scene, panel, name, caption, x, y, w, 88, 32);
        button.Click += onClick;
        return button;
    }
}
