using System.Numerics;
using Propwash.Engine.Input;
using Raylib_cs;
using Key = Propwash.Engine.Input.Key;

namespace Propwash.Desktop.Host;

/// <summary>
/// Each frame, what the window's devices say goes into the engine's <see cref="InputState"/>: keys, the mouse,
/// the window's focus, touches (the left mouse button is finger 0; when the platform reports two or more real touch points they are
/// fed instead, as fingers 1 and up), the first gamepad, the emulated accelerometer and the named axes.
/// </summary>
internal sealed class InputFeed
{
    private const int Pad = 0;
    private readonly TiltEmulator tilt = new();

    public void Feed(InputState input, int width, int height, float dt)
    {
        input.FeedBeginFrame(width, height);
        input.FeedFocus(Raylib.IsWindowFocused());
        foreach (var (device, key) in KeyMap.Keys) input.FeedKey(key, Raylib.IsKeyDown(device));

        var mouse = Raylib.GetMousePosition();
        bool left = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.FeedMouse(mouse, left, Raylib.GetMouseWheelMove());
        int touches = Raylib.GetTouchPointCount();
        if (touches >= 2)
        {
            for (int i = 0; i < touches; i++)
            {
                var p = Raylib.GetTouchPosition(i);
                input.FeedPointer(1 + Raylib.GetTouchPointId(i), new Vector2(p.X, height - p.Y));
            }
        }
        else if (left)
        {
            input.FeedPointer(0, new Vector2(mouse.X, height - mouse.Y));
        }
        input.FeedEndTouches();

        bool pad = Raylib.IsGamepadAvailable(Pad);
        input.FeedGamepad(pad);
        if (pad)
        {
            foreach (var (device, button) in KeyMap.Buttons) input.FeedGamepadButton(button, Raylib.IsGamepadButtonDown(Pad, device));
            foreach (var (device, axis) in KeyMap.Axes) input.FeedGamepadAxis(axis, Raylib.GetGamepadAxisMovement(Pad, device));
        }

        Vector2? pointer = Raylib.IsMouseButtonDown(MouseButton.Right)
            ? new Vector2(mouse.X / Math.Max(1, width) * 2f - 1f, 1f - mouse.Y / Math.Max(1, height) * 2f)
            : null;
        float roll = (input.IsKeyDown(Key.L) ? 1f : 0f) - (input.IsKeyDown(Key.J) ? 1f : 0f);
        float away = (input.IsKeyDown(Key.I) ? 1f : 0f) - (input.IsKeyDown(Key.K) ? 1f : 0f);
        input.FeedAcceleration(tilt.Step(dt, roll, away, pointer));

        NamedAxes.Feed(input);
    }
}
