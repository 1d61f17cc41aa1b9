using System.Numerics;
using Propwash.Engine.Gui;
using Propwash.Engine.Input;
using Raylib_cs;
using Key = Propwash.Engine.Input.Key;

namespace Propwash.Desktop.Host;

/// <summary>
/// Each frame, what the window's devices say goes into the engine's <see cref="InputState"/>: keys, the mouse,
/// the window's focus, touches (the left mouse button is finger 0; when the platform reports two or more real touch points they are
/// fed instead, as fingers 1 and up), the first gamepad, the emulated accelerometer and the named axes.
/// A key pressed and released between two frames counts as held for one frame, so a tap shorter than a frame
/// is never lost (the window library queues every press; its key state only shows what is down now); so does a
/// left click in the window, which the X server reports to <see cref="ShortClicks"/>.
/// </summary>
internal sealed class InputFeed : IDisposable
{
    private const int Pad = 0;
    private const int KeyCodes = 512;
    private readonly TiltEmulator tilt = new();
    private readonly bool[] tapped = new bool[KeyCodes];
    private readonly List<int> tappedCodes = new(16);
    private readonly ShortClicks? clicks = ShortClicks.Open();

    /// <summary>The key went down since the last frame (also when it is already up again).</summary>
    public bool WasPressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || ((int)key is >= 0 and < KeyCodes && tapped[(int)key]);

    public void Feed(InputState input, int width, int height, float dt, float stickDeadZone)
    {
        input.FeedBeginFrame(width, height);
        input.FeedFocus(Raylib.IsWindowFocused());
        TakeQueuedPresses();
        foreach (var (device, key) in KeyMap.Keys) input.FeedKey(key, Raylib.IsKeyDown(device) || tapped[(int)device]);

        var mouse = Raylib.GetMousePosition();
        // The raw presses are taken every frame, so one that landed outside the window never counts later.
        var clickedAt = mouse;
        bool clicked = clicks is not null && clicks.LeftPressedIn(Raylib.GetWindowPosition(), width, height, out clickedAt) && Raylib.IsWindowFocused();
        bool left = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (clicked && !left) mouse = clickedAt;
        left |= clicked;
        input.FeedMouse(mouse, left, Raylib.GetMouseWheelMove());
        bool right = Raylib.IsMouseButtonDown(MouseButton.Right);
        input.FeedMouseRight(right);
        int touches = Raylib.GetTouchPointCount();
        if (touches >= 2)
        {
            for (int i = 0; i < touches; i++)
            {
                var p = Raylib.GetTouchPosition(i);
                input.FeedPointer(1 + Raylib.GetTouchPointId(i), ScreenSpace.FromGui(p, height));
            }
        }
        else if (left)
        {
            input.FeedPointer(0, ScreenSpace.FromGui(mouse, height));
        }
        input.FeedEndTouches();

        bool pad = Raylib.IsGamepadAvailable(Pad);
        input.FeedGamepad(pad);
        if (pad)
        {
            foreach (var (device, button) in KeyMap.Buttons) input.FeedGamepadButton(button, Raylib.IsGamepadButtonDown(Pad, device));
            foreach (var (device, axis) in KeyMap.Axes) input.FeedGamepadAxis(axis, Raylib.GetGamepadAxisMovement(Pad, device));
        }

        Vector2? pointer = right
            ? new Vector2(mouse.X / Math.Max(1, width) * 2f - 1f, 1f - mouse.Y / Math.Max(1, height) * 2f)
            : null;
        float roll = (input.IsKeyDown(Key.L) ? 1f : 0f) - (input.IsKeyDown(Key.J) ? 1f : 0f);
        float away = (input.IsKeyDown(Key.I) ? 1f : 0f) - (input.IsKeyDown(Key.K) ? 1f : 0f);
        input.FeedAcceleration(tilt.Step(dt, roll, away, pointer));

        NamedAxes.Feed(input, stickDeadZone);
    }

    public void Dispose() => clicks?.Dispose();

    /// <summary>After a frame: the system pointer hidden or shown as the frame asked (<see cref="Engine.Rendering.RenderSettings.HidePointer"/>).</summary>
    public void ApplyPointer(Engine.Rendering.RenderSettings render)
    {
        if (render.HidePointer != pointerHidden)
        {
            pointerHidden = render.HidePointer;
            if (pointerHidden) Raylib.HideCursor();
            else Raylib.ShowCursor();
        }
        render.HidePointer = false;
    }

    private bool pointerHidden;

    private void TakeQueuedPresses()
    {
        foreach (int code in tappedCodes) tapped[code] = false;
        tappedCodes.Clear();
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (code is <= 0 or >= KeyCodes || tapped[code]) continue;
            tapped[code] = true;
            tappedCodes.Add(code);
        }
    }
}
