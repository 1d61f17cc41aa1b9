/*
 * Checks rebinding from the binding map up to the settings page and the texts that quote the keys.
 * Rebind returns null when it accepts a key or button, and otherwise the reason as text, which the
 * tests match by fragment. Some tests use a bare BindingMap over a Preferences store; the others
 * run frames with keys fed from a list, in a rig or a loaded mission.
 */
using Propwash.Engine.Core;
using Propwash.Engine.Diagnostics;
using Propwash.Engine.Input;
using Propwash.Engine.Storage;
using Propwash.Engine.Ui;
using Propwash.Game.Content;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Flight;

public class RebindingTests
{
    [Fact]
    public void A_rebound_key_fires_in_flight_the_old_one_no_longer_does_and_reset_brings_it_back()
    {
        using var rig = new InputRig();
        var map = ControlSettings.For(rig.Runtime).Bindings;
        Assert.Null(map.Rebind(FlightAction.Fire, Key.F));
        Assert.Equal("F", map.KeysText(FlightAction.Fire));

        rig.Keys.Add(Key.Space);
        rig.Runner.Step(2);
        Assert.False(rig.Controller.isShooting);
        rig.Keys.Clear();
        rig.Keys.Add(Key.F);
        rig.Runner.Step(2);
        Assert.True(rig.Controller.isShooting);
        // A frame with no key down lets firing stop, so the last check cannot pass on a press left
        // over from F.
        rig.Keys.Clear();
        rig.Runner.Step(1);

        map.Reset();
        Assert.Equal("Space", map.KeysText(FlightAction.Fire));
        rig.Keys.Add(Key.Space);
        rig.Runner.Step(2);
        Assert.True(rig.Controller.isShooting);
    }

    /// <summary>
    /// The first two rows clash with another action and the next two ask for reserved keys. In the
    /// last the action itself is locked, so even O is refused for Pause.
    /// </summary>
    public static TheoryData<FlightAction, Key, string> RefusedKeys() => new()
    {
        { FlightAction.ChangeWeapon, Key.C, "C is already \"Chase / cockpit view\"" },
        { FlightAction.Fire, Key.LeftShift, "Left Shift is already \"Speed up (hold)\"" },
        { FlightAction.Fire, Key.W, "W is kept for steering and the screens" },
        { FlightAction.AutoShoot, Key.Escape, "Escape is kept" },
        { FlightAction.Pause, Key.O, "stays on P / Esc" },
    };

    [Theory]
    [MemberData(nameof(RefusedKeys))]
    public void A_clash_or_a_reserved_key_is_refused_with_the_reason_and_changes_nothing(FlightAction action, Key key, string reason)
    {
        var map = new BindingMap(new Preferences(null, new Log(echo: false)));
        string before = map.KeysText(action);
        var refused = map.Rebind(action, key);
        Assert.NotNull(refused);
        Assert.Contains(reason, refused);
        Assert.Equal(before, map.KeysText(action));
    }

    [Fact]
    public void Pad_buttons_rebind_and_clash_the_same_way_and_the_choices_are_stored()
    {
        var store = new Preferences(null, new Log(echo: false));
        var map = new BindingMap(store);
        Assert.Contains("already \"Next weapon\"", map.Rebind(FlightAction.ChangeCamera, GamepadButton.North));
        Assert.Contains("kept for the screens", map.Rebind(FlightAction.ChangeCamera, GamepadButton.Start));
        Assert.Null(map.Rebind(FlightAction.ChangeCamera, GamepadButton.DPadLeft));
        Assert.Null(map.Rebind(FlightAction.ChangeWeapon, Key.E));

        // A second map over the same store must show both choices, which proves that Rebind wrote
        // them there and not just into the first map.
        var again = new BindingMap(store);
        Assert.Equal("D-pad left", again.PadText(FlightAction.ChangeCamera));
        Assert.Equal("E", again.KeysText(FlightAction.ChangeWeapon));
        var input = new InputState();
        input.FeedGamepad(true);
        // West stays down through both checks, so the change from not held to held comes from the
        // D-pad alone.
        input.FeedGamepadButton(GamepadButton.West, true);
        Assert.False(again.IsHeld(FlightAction.ChangeCamera, input));
        input.FeedGamepadButton(GamepadButton.DPadLeft, true);
        Assert.True(again.IsHeld(FlightAction.ChangeCamera, input));
    }

    [Fact]
    public void The_page_rebinds_by_pressing_refuses_a_clash_and_the_help_follows()
    {
        using var world = new TestWorld();
        var pressed = new List<Key>();
        // All keys are fed on each frame, up as well as down, so clearing the list releases them
        // on the next step.
        world.Runner.BeforeFrame = input => { foreach (var k in Enum.GetValues<Key>()) input.FeedKey(k, pressed.Contains(k)); };
        world.LoadMission(1);
        world.Step();
        var ui = world.Scene.FindFirst<UIController>()!;
        ui.OpenObjectivePanel();
        ui.BeginMission();
        ui.OpenSettingPanel();
        ui.OpenControls();
        ui.OpenBindings();
        Assert.True(ui.IsBindingsOpen);
        var capture = ui.bindingsPanel!.GetComponent<RebindCapture>()!;

        // Pressing the cell starts the capture; the key then goes down for one frame and up for
        // the next, after which the page must have stopped waiting.
        Press(Cell(ui.bindingsPanel!, FlightAction.Fire, "Key"));
        world.Step();
        Assert.True(capture.IsWaiting);
        pressed.Add(Key.F);
        world.Step();
        pressed.Clear();
        world.Step();
        Assert.False(capture.IsWaiting);
        Assert.Equal("F", ControlSettings.For(world.Runtime).Bindings.KeysText(FlightAction.Fire));
        Assert.Contains("now on F", capture.message!.Text);

        Press(Cell(ui.bindingsPanel!, FlightAction.ChangeWeapon, "Key"));
        world.Step();
        pressed.Add(Key.F);
        world.Step();
        pressed.Clear();
        world.Step();
        // A refused key leaves the capture waiting for another. The first Back only cancels that
        // wait, and the three after it close the bindings, controls and settings pages in turn.
        Assert.True(capture.IsWaiting);
        Assert.Contains("F is already \"Fire (hold)\"", capture.message!.Text);
        ui.Back();
        Assert.False(capture.IsWaiting);
        Assert.Equal("Q", ControlSettings.For(world.Runtime).Bindings.KeysText(FlightAction.ChangeWeapon));

        ui.Back();
        ui.Back();
        ui.Back();
        Assert.Equal(MissionScreen.None, ui.Screen);
        ui.ToggleHelp();
        // Fire is the first line of the help keys, so the text must open with its new key.
        Assert.StartsWith("F\n", ui.helpKeysLabel!.Text);
    }

    [Fact]
    public void The_tutorial_names_the_keys_as_bound()
    {
        var map = new BindingMap(new Preferences(null, new Log(echo: false)));
        Assert.StartsWith("Hold Space to fire", TutorialLayout.Words(1, ControlScheme.TouchPad, map));
        // The same map is passed before and after, so the words must be built from its current
        // bindings at the call.
        map.Rebind(FlightAction.Fire, Key.F);
        map.Rebind(FlightAction.ChangeCamera, Key.H);
        Assert.StartsWith("Hold F to fire", TutorialLayout.Words(1, ControlScheme.TouchPad, map));
        Assert.Contains("H changes the view", TutorialLayout.Words(2, ControlScheme.TouchPad, map));
    }

    /// <summary>
    /// Finds a button by its own name and its parent's, which is the action's name. Hidden rows are
    /// searched too, and First throws if nothing matches, so renaming page objects breaks the tests
    /// here.
    /// </summary>
    private static Button Cell(SceneObject page, FlightAction action, string which)
    {
        var buttons = new List<Button>();
        page.GetComponentsInChildren(buttons, includeInactive: true);
        return buttons.First(b => b.SceneObject.Name == which && b.SceneObject.Parent!.Name == action.ToString());
    }

    /// <summary>
    /// Calls the pointer handlers directly in the order of a real click, so no screen position is
    /// needed.
    /// </summary>
    private static void Press(Button button)
    {
        var data = new PointerEventData();
        button.OnPointerDown(data);
        button.OnPointerUp(data);
        button.OnPointerClick(data);
    }
}
