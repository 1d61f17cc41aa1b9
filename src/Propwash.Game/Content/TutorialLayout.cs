using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using Propwash.Game.Missions;
using static Propwash.Game.Content.MissionInterfaceLayout;

namespace Propwash.Game.Content;

/// <summary>
/// The first level's tutorial: a "get ready" hint, three panels (steering, shooting, the way ahead) whose words
/// follow the steering scheme in use, and a skip button that stays up while the tutorial runs.
/// </summary>
public static class TutorialLayout
{
    public static readonly string[] Titles = ["STEERING", "GUNS AND MISSILES", "THE WAY AHEAD"];

    /// <summary>Canvas units at the bottom the tutorial keeps clear of: the speed readout over the throttle strip.</summary>
    private const float ReadoutRoom = 160;

    public static void Build(Scene scene, SceneObject canvas, UIController ui)
    {
        var root = UiParts.Stretched(scene, canvas, "TutorialPanel");
        // The hint, the page and the skip button as one centred block, held within the window at every interface
        // scale and above the speed readout and the throttle strip.
        var block = UiParts.Box(scene, root, "Block", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1240, 640));
        canvas.GetComponent<InterfaceScale>()?.Hold(block.GetComponent<Engine.Ui.RectLayout>()!, ReadoutRoom);
        var hint = Rimmed(UiParts.Text(UiParts.Box(scene, block, "Hint", new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1200, 70)),
            "FIRST FLIGHT: A FEW WORDS ON THE CONTROLS", 40, TextAnchor.MiddleCenter, UiParts.Gold, bold: true), 3);
        var (skip, _) = UiParts.NewButton(scene, block, "Skip", "SKIP TUTORIAL   [Esc]", 0, 0, 460, 80, 30);
        // In the lower right of the block: it stays up between the panels, when the radar is back on the left.
        skip.SceneObject.GetComponent<Engine.Ui.RectLayout>()!.Place(Vector2.One, Vector2.One, Vector2.Zero, new Vector2(460, 80));
        skip.Navigable = false;

        var pages = new List<SceneObject>();
        var labels = new List<Engine.Ui.TextLabel>();
        for (int i = 0; i < Titles.Length; i++)
        {
            var page = UiParts.Box(scene, block, "Page" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(1240, 460));
            UiParts.Fill(page, UiParts.PanelColor);
            UiParts.Fill(UiParts.Box(scene, page, "Edge", 0, 0, 1240, 6), UiParts.Gold);
            UiParts.Text(scene, page, "Step", $"{i + 1} / {Titles.Length}", 40, 24, 200, 60, 30, color: UiParts.Muted);
            UiParts.Text(scene, page, "Title", Titles[i], 0, 24, 1240, 70, 52, TextAnchor.MiddleCenter, UiParts.Gold, bold: true);
            labels.Add(UiParts.Text(scene, page, "Words", "", 60, 120, 1120, 320, 34, TextAnchor.UpperLeft));
            page.SetActive(false);
            pages.Add(page);
        }

        var tutorial = root.AddComponent<TutorialManager>(t =>
        {
            t.Uc = ui;
            t.firstPanel = pages[0];
            t.secondPanel = pages[1];
            t.thirdPanel = pages[2];
            t.hint = hint.SceneObject;
            t.panelLabels = labels;
            var keys = ControlSettings.For(scene.Runtime).Bindings;
            t.panelText = (page, scheme) => Words(page, scheme, keys);
        });
        skip.Click += tutorial.SkipTutorial;
        root.SetActive(false);
        ui.tutorialPanel = root;
    }

    /// <summary>What panel <paramref name="page"/> says for <paramref name="scheme"/>, in desktop words, naming the
    /// keys and pad buttons as <paramref name="keys"/> binds them.</summary>
    public static string Words(int page, ControlScheme scheme, BindingMap keys) => page switch
    {
        0 => scheme switch
        {
            ControlScheme.Joystick => "Steer with W A S D or the arrow keys: A / D roll and turn, W pushes the nose down, S pulls it up. "
                + "A gamepad's left stick, or the on-screen stick in the lower left (drag it with the mouse), does the same.\n"
                + $"{keys.KeysText(FlightAction.SpeedUp)} speeds up, {keys.KeysText(FlightAction.SlowDown)} slows down "
                + $"({keys.PadText(FlightAction.SpeedUp)} and {keys.PadText(FlightAction.SlowDown)} on a gamepad).",
            ControlScheme.Tilt => "Steer by tilting: J / L tip the stick left and right to roll and turn, I / K forward and back for nose down "
                + "and up. Or hold the right mouse button and move the pointer away from the middle of the window.\n"
                + $"{keys.KeysText(FlightAction.SpeedUp)} (or {keys.PadText(FlightAction.SpeedUp)}) speeds up.",
            ControlScheme.MouseAim => "Steer with the mouse: move it to put the white circle where you want to fly, and the plane "
                + "banks and turns until its nose (the green sight) sits on it. The wheel sets the throttle; it stays where you leave it.\n"
                + "Switch steering any time with 1, 2, 3, 4 or the buttons top right.",
            _ => "Steer with the mouse: hold the left button anywhere in the left half of the window and drag. Drag right or left "
                + "to bank and turn, down to climb, up to dive. The strip along the bottom left is the throttle: click near its "
                + "right end for full power.\nSwitch steering any time with 1, 2, 3, 4 or the buttons top right.",
        },
        1 => $"Hold {keys.KeysText(FlightAction.Fire)} to fire (the FIRE button, or {keys.PadText(FlightAction.Fire)} on a gamepad). "
            + $"{keys.KeysText(FlightAction.ChangeWeapon)} switches between guns and homing missiles ({keys.PadText(FlightAction.ChangeWeapon)} "
            + "on a gamepad): keep an enemy in the sights until the frame locks on, then fire.\n"
            + $"{keys.KeysText(FlightAction.AutoShoot)} switches auto-shoot: your guns fire by themselves whenever an enemy is dead ahead.",
        _ => "A gold marker shows the next ring, with its distance; when it is out of view an arrow at the edge of the window "
            + "points the way. Fly through the rings in turn: they bring out the enemy.\n"
            + $"{keys.KeysText(FlightAction.ChangeCamera)} changes the view. P or Escape pauses. {keys.KeysText(FlightAction.Help)} lists every key.",
    };
}
