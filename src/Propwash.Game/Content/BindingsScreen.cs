using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using static Propwash.Game.Content.MissionInterfaceLayout;

namespace Propwash.Game.Content;

/// <summary>
/// The KEYS &amp; BUTTONS page of the controls: every flight action with its key and its pad button; a press on a
/// cell waits for the new one (<see cref="RebindCapture"/>), a message line under the list says what happened, and
/// RESET puts every action back on its first keys and buttons.
/// </summary>
public static class BindingsScreen
{
    public const string Title = "KEYS & BUTTONS";
    public const float RowHeight = 44;
    private const float Width = 1500;
    private const float FirstRowY = 166;

    /// <summary>The page, inactive, on <paramref name="canvas"/>; DONE calls <paramref name="close"/>.</summary>
    public static SceneObject Build(Scene scene, SceneObject canvas, Action close)
    {
        var screen = Screen(scene, canvas, "BindingsPanel", Title, Width, 400);
        var body = Body(screen);
        var capture = screen.AddComponent<RebindCapture>();
        float y = FirstRowY;
        UiParts.Text(scene, body, "KeyHead", "KEY", 720, y - 44, 330, 40, 24, TextAnchor.MiddleCenter, UiParts.Gold, bold: true);
        UiParts.Text(scene, body, "PadHead", "GAMEPAD", 1080, y - 44, 330, 40, 24, TextAnchor.MiddleCenter, UiParts.Gold, bold: true);
        foreach (var binding in FlightBindings.All)
        {
            if (!BindingMap.CanRebind(binding.Action)) continue;
            var action = binding.Action;
            var row = UiParts.Box(scene, body, action.ToString(), 0, y, Width, RowHeight);
            UiParts.Text(scene, row, "Meaning", binding.Meaning, 60, 0, 640, RowHeight, 24, color: UiParts.Ink);
            var (keyButton, keyLabel) = UiParts.NewButton(scene, row, "Key", "", 720, 4, 330, RowHeight - 8, 22);
            keyButton.Click += () => capture.WaitForKey(action);
            var (padButton, padLabel) = UiParts.NewButton(scene, row, "Pad", "", 1080, 4, 330, RowHeight - 8, 22);
            padButton.Click += () => capture.WaitForButton(action);
            capture.rows.Add((action, keyLabel, padLabel));
            y += RowHeight;
        }
        capture.message = UiParts.Text(scene, body, "Message", RebindCapture.Prompt, 60, y + 6, Width - 120, 50, 26, TextAnchor.MiddleCenter, UiParts.Gold, bold: true);
        y += 70;
        ScreenButton(scene, body, "Reset", "RESET TO DEFAULTS", 300, y, 420, capture.ResetAll);
        ScreenButton(scene, body, "Done", "DONE   [Esc]", 780, y, 420, close);
        body.GetComponent<Engine.Ui.RectLayout>()!.SizeDelta = new System.Numerics.Vector2(Width, y + 88 + 40);
        return screen;
    }
}
