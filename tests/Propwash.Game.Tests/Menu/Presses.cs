using System.Numerics;
using Propwash.Engine.Input;
using Propwash.Engine.Ui;

namespace Propwash.Game.Tests.Menu;

/// <summary>Scripted key presses, gamepad presses and mouse clicks through the real input feed: down for one frame, up the next.</summary>
internal static class Presses
{
    public static void Key(TestWorld world, Key key)
    {
        world.Runner.BeforeFrame = input => input.FeedKey(key, true);
        world.Step();
        world.Runner.BeforeFrame = input => input.FeedKey(key, false);
        world.Step();
        world.Runner.BeforeFrame = null;
    }

    public static void Pad(TestWorld world, GamepadButton button)
    {
        world.Runner.BeforeFrame = input => input.FeedGamepadButton(button, true);
        world.Step();
        world.Runner.BeforeFrame = input => input.FeedGamepadButton(button, false);
        world.Step();
        world.Runner.BeforeFrame = null;
    }

    /// <summary>Clicks the middle of <paramref name="button"/> as laid out last frame.</summary>
    public static void Click(TestWorld world, Button button)
    {
        Vector2 at = button.Area.ScreenCenter;
        world.Runner.BeforeFrame = input => input.FeedMouse(at, true, 0);
        world.Step();
        world.Runner.BeforeFrame = input => input.FeedMouse(at, false, 0);
        world.Step();
        world.Runner.BeforeFrame = null;
    }
}
