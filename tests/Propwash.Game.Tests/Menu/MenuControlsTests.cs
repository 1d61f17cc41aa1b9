/*
 * Follows the controls pages from the main menu down to the key bindings and back up with the
 * gamepad's B button. On the way it rebinds one action and cancels another rebind, because B has
 * two meanings there: it ends a waiting capture first, and steps back a page only when none is
 * waiting.
 */
using Propwash.Engine.Input;
using Propwash.Game.Flight;
using Propwash.Game.Interface;

namespace Propwash.Game.Tests.Menu;

public class MenuControlsTests
{
    [Fact]
    public void The_controls_pages_open_from_the_main_menu_and_B_steps_back_through_them()
    {
        using var world = MenuWorld.AtMainMenu();
        var menu = world.Menu();
        Presses.Click(world, world.ButtonIn(menu.mainMenuPanel!, "Controls"));
        Assert.True(menu.controlsPanel!.ActiveSelf);
        Assert.False(menu.mainMenuPanel!.ActiveSelf);

        menu.BindingsOpen();
        world.Step();
        Assert.True(menu.bindingsPanel!.ActiveSelf);
        var capture = menu.bindingsPanel!.GetComponent<RebindCapture>()!;
        capture.WaitForKey(FlightAction.ChangeCamera);
        world.Step();
        // The key pressed while the capture waits becomes the action's binding, and the settings
        // show it at once.
        Presses.Key(world, Key.H);
        Assert.Equal("H", ControlSettings.For(world.Runtime).Bindings.KeysText(FlightAction.ChangeCamera));

        capture.WaitForKey(FlightAction.ChangeWeapon);
        // This press is used up by the capture, so the bindings page must still be open; the next
        // two presses each close one page.
        Presses.Pad(world, GamepadButton.East);
        Assert.False(capture.IsWaiting);
        Assert.True(menu.bindingsPanel.ActiveSelf);
        Presses.Pad(world, GamepadButton.East);
        Assert.True(menu.controlsPanel.ActiveSelf);
        Presses.Pad(world, GamepadButton.East);
        Assert.True(menu.mainMenuPanel.ActiveSelf);
        Assert.False(menu.exitPanel!.ActiveSelf);
    }
}
