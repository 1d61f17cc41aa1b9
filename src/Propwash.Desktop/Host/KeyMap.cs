/*
 * Pairs the window library's input codes with the engine's own, so that the rest of the input code
 * can work in engine terms. The three tables are filled once, when the class is initialised, and
 * InputFeed walks them each frame, asking the library about the device half of a pair and feeding
 * the answer under the engine half. A key or button with no pair here is not passed on by that
 * walk.
 */
using Raylib_cs;
using Key = Propwash.Engine.Input.Key;
using PadButton = Propwash.Engine.Input.GamepadButton;
using PadAxis = Propwash.Engine.Input.GamepadAxis;

namespace Propwash.Desktop.Host;

/// <summary>The window library's key, button and axis codes for each of the engine's.</summary>
internal static class KeyMap
{
    /// <summary>
    /// InputFeed indexes its 512-entry tap array with the device code, so a code added here must
    /// stay below 512.
    /// </summary>
    public static readonly (KeyboardKey Device, Key Engine)[] Keys = Build();

    /// <summary>
    /// Trigger1 is the shoulder button; the analogue triggers below it travel as axes instead.
    /// </summary>
    public static readonly (Raylib_cs.GamepadButton Device, PadButton Engine)[] Buttons =
    [
        (Raylib_cs.GamepadButton.RightFaceDown, PadButton.South),
        (Raylib_cs.GamepadButton.RightFaceRight, PadButton.East),
        (Raylib_cs.GamepadButton.RightFaceLeft, PadButton.West),
        (Raylib_cs.GamepadButton.RightFaceUp, PadButton.North),
        (Raylib_cs.GamepadButton.LeftTrigger1, PadButton.LeftBumper),
        (Raylib_cs.GamepadButton.RightTrigger1, PadButton.RightBumper),
        (Raylib_cs.GamepadButton.MiddleLeft, PadButton.Back),
        (Raylib_cs.GamepadButton.MiddleRight, PadButton.Start),
        (Raylib_cs.GamepadButton.LeftFaceUp, PadButton.DPadUp),
        (Raylib_cs.GamepadButton.LeftFaceDown, PadButton.DPadDown),
        (Raylib_cs.GamepadButton.LeftFaceLeft, PadButton.DPadLeft),
        (Raylib_cs.GamepadButton.LeftFaceRight, PadButton.DPadRight),
        (Raylib_cs.GamepadButton.LeftThumb, PadButton.LeftStick),
        (Raylib_cs.GamepadButton.RightThumb, PadButton.RightStick),
    ];

    /// <summary>
    /// Values pass through with the device's sign and range; NamedAxes relies on this when it
    /// subtracts LeftY to make forward positive.
    /// </summary>
    public static readonly (Raylib_cs.GamepadAxis Device, PadAxis Engine)[] Axes =
    [
        (Raylib_cs.GamepadAxis.LeftX, PadAxis.LeftX),
        (Raylib_cs.GamepadAxis.LeftY, PadAxis.LeftY),
        (Raylib_cs.GamepadAxis.RightX, PadAxis.RightX),
        (Raylib_cs.GamepadAxis.RightY, PadAxis.RightY),
        (Raylib_cs.GamepadAxis.LeftTrigger, PadAxis.LeftTrigger),
        (Raylib_cs.GamepadAxis.RightTrigger, PadAxis.RightTrigger),
    ];

    private static (KeyboardKey, Key)[] Build()
    {
        var list = new List<(KeyboardKey, Key)>();
        // Adding an offset needs both enums to number these runs consecutively and in the same
        // order: i = 3 must give D on both sides.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, Key.F1 + i));
        // These keys are paired by name, so their numbering in either enum does not matter.
        list.AddRange(
        [
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        ]);
        return list.ToArray();
    }
}
