using Propwash.Engine.Input;

namespace Propwash.Desktop.Host;

/// <summary>
/// The joystick axes "Horizontal" and "Vertical" from keys and the gamepad's left stick, written each frame before
/// the engine frame (the on-screen joystick overwrites them in its own step while it is dragged). W/Up and a stick
/// pushed forward give +1 Vertical; D/Right and the stick to the right +1 Horizontal.
/// </summary>
internal static class NamedAxes
{
    public const float StickDeadZone = 0.15f;

    /// <summary>Reads the keys and stick already fed into <paramref name="input"/> and sets both axes.</summary>
    public static void Feed(InputState input)
    {
        float h = Pair(input, Key.D, Key.Right) - Pair(input, Key.A, Key.Left);
        float v = Pair(input, Key.W, Key.Up) - Pair(input, Key.S, Key.Down);
        if (input.GamepadConnected)
        {
            h += DeadZone(input.GetGamepadAxis(GamepadAxis.LeftX));
            // The pad reports a stick pushed forward as negative y.
            v -= DeadZone(input.GetGamepadAxis(GamepadAxis.LeftY));
        }
        input.SetAxis(InputState.Horizontal, h);
        input.SetAxis(InputState.Vertical, v);
    }

    private static float Pair(InputState input, Key a, Key b) => input.IsKeyDown(a) || input.IsKeyDown(b) ? 1f : 0f;

    private static float DeadZone(float value) =>
        MathF.Abs(value) < StickDeadZone ? 0f : MathF.Sign(value) * (MathF.Abs(value) - StickDeadZone) / (1f - StickDeadZone);
}
