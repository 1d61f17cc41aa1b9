using Propwash.Engine.Core;
using Propwash.Engine.Input;

namespace Propwash.Game.Menu;

/// <summary>
/// The hangar's own keys, beside the menu's focus keys (arrows, Tab, Enter, Escape; D-pad, A, B): Q or Page Up
/// or the left bumper shows the previous plane, E or Page Down or the right bumper the next, while the hangar is
/// the screen on top.
/// </summary>
public sealed class MenuBindings : Component
{
    public MenuManager? menu;

    protected override void OnFrame()
    {
        if (!menu.Exists() || !menu!.hangarPanel!.ActiveInHierarchy || menu.notEnoughCashPanel!.ActiveSelf) return;
        if (Input.WasKeyPressed(Key.Q) || Input.WasKeyPressed(Key.PageUp) || Input.WasButtonPressed(GamepadButton.LeftBumper))
            menu.OnLeft();
        else if (Input.WasKeyPressed(Key.E) || Input.WasKeyPressed(Key.PageDown) || Input.WasButtonPressed(GamepadButton.RightBumper))
            menu.OnRight();
    }
}
