using Propwash.Engine.Input;
using Propwash.Game.Flight;

namespace Propwash.Desktop.Host;

/// <summary>
/// The joystick axes "Horizontal" and "Vertical" from keys and the gamepad's left stick, written each frame before
/// the engine frame (the on-screen joystick overwrites them in its own step while it is dragged). W/Up and a stick
/// pushed forward give +1 Vertical; D/Right and the stick to the right +1 Horizontal.
/// </summary>
internal static class NamedAxes
{
    /// <summary>Reads the keys and stick already fed into <paramref name="input"/> and sets both axes; the stick's
    /// centre <paramref name="deadZone"/> (a share of its travel) reads as zero.</summary>
    public static void Feed(InputState input, float deadZone)
    {
        float h = Pair(input, Key.D, Key.Right) - Pair(input, Key.A, Key.Left);
        float v = Pair(input, Key.W, Key.Up) - Pair(input, Key.S, Key.Down);
        if (input.GamepadConnected)
        {
            h += ControlSettings.ApplyDeadZone(input.GetGamepadAxis(GamepadAxis.LeftX), deadZone);
            // The pad reports a stick pushed forward as negative y.
            v -= ControlSettings.ApplyDeadZone(input.GetGamepadAxis(GamepadAxis.LeftY), deadZone);
        }
        input.SetAxis(InputState.Horizontal, h);
        input.SetAxis(InputState.Vertical, v);
    }

    private static float Pair(InputState input, Key a, Key b) => input.IsKeyDown(a) || input.IsKeyDown(b) ? 1f : 0f;
}
