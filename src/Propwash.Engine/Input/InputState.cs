using System.Numerics;

namespace Propwash.Engine.Input;

/// <summary>
/// What the devices say this frame. The host (or a test) writes it before each frame through the Feed members;
/// game code only reads. Pointer and touch positions are pixels from the bottom left; <see cref="MousePosition"/>
/// is from the top left, as GUI rectangles are. Named axes ("Horizontal", "Vertical") are in [-1, 1].
/// </summary>
public sealed class InputState
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    private readonly bool[] keysDown = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keysPressed = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] padDown = new bool[Enum.GetValues<GamepadButton>().Length];
    private readonly bool[] padPressed = new bool[Enum.GetValues<GamepadButton>().Length];
    private readonly float[] padAxes = new float[Enum.GetValues<GamepadAxis>().Length];
    private readonly List<Touch> touches = new(4);
    private readonly Dictionary<string, float> axes = new();
    private readonly Dictionary<int, Vector2> heldPointers = new();
    private readonly List<int> releasedPointers = new(4);

    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;

    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    /// <summary>Mouse position in pixels from the top left.</summary>
    public Vector2 MousePosition { get; private set; }
    public bool MouseDown { get; private set; }
    public bool MousePressed { get; private set; }
    public bool MouseReleased { get; private set; }
    public float MouseWheel { get; private set; }

    /// <summary>The right mouse button is held (the left one is <see cref="MouseDown"/> and a pointer).</summary>
    public bool MouseRightDown { get; private set; }

    /// <summary>The accelerometer in units of g, device frame: x right, y up the screen, z out of it.</summary>
    public Vector3 Acceleration { get; private set; } = new(0, 0, -1);

    public bool GamepadConnected { get; private set; }

    /// <summary>Whether the window has the keyboard focus; true until the host reports otherwise.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>True on the frame the focus went away. The host's first report sets the state without an edge, so a
    /// window that never had the focus (no window manager) does not count as having lost it.</summary>
    public bool FocusLost { get; private set; }

    private bool focusReported;

    public bool IsKeyDown(Key k) => keysDown[(int)k];
    public bool WasKeyPressed(Key k) => keysPressed[(int)k];
    public bool IsButtonDown(GamepadButton b) => padDown[(int)b];
    public bool WasButtonPressed(GamepadButton b) => padPressed[(int)b];
    public float GetGamepadAxis(GamepadAxis a) => padAxes[(int)a];

    /// <summary>A named axis in [-1, 1]; 0 when nothing feeds it.</summary>
    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Sets a named axis, clamped to [-1, 1] (the on-screen joystick and the host's key mapping feed these).</summary>
    public void SetAxis(string name, float value) => axes[name] = Math.Clamp(float.IsFinite(value) ? value : 0f, -1f, 1f);

    /// <summary>Host: start a new frame; edge flags clear, held state stays.</summary>
    public void FeedBeginFrame(int screenWidth, int screenHeight)
    {
        ScreenWidth = Math.Max(1, screenWidth);
        ScreenHeight = Math.Max(1, screenHeight);
        Array.Clear(keysPressed);
        Array.Clear(padPressed);
        MousePressed = MouseReleased = false;
        FocusLost = false;
        MouseWheel = 0;
        touches.Clear();
        releasedPointers.Clear();
        foreach (var id in heldPointers.Keys) releasedPointers.Add(id);
    }

    /// <summary>A modal canvas took this frame's input: the presses are not seen again by anything after it.</summary>
    internal void ClearPresses()
    {
        Array.Clear(keysPressed);
        Array.Clear(padPressed);
        MousePressed = false;
        MouseWheel = 0;
    }

    public void FeedKey(Key k, bool down)
    {
        int i = (int)k;
        if (down && !keysDown[i]) keysPressed[i] = true;
        keysDown[i] = down;
    }

    public void FeedMouse(Vector2 topLeftPosition, bool leftDown, float wheel)
    {
        MousePosition = topLeftPosition;
        MousePressed = leftDown && !MouseDown;
        MouseReleased = !leftDown && MouseDown;
        MouseDown = leftDown;
        MouseWheel = wheel;
    }

    public void FeedMouseRight(bool down) => MouseRightDown = down;

    /// <summary>
    /// Host: a pointer (mouse button or finger) held down this frame at a bottom-left position. Phases are derived:
    /// Began on its first frame, Moved or Stationary while held, Ended on the first frame it is not fed again.
    /// Call once per held pointer after <see cref="FeedBeginFrame"/>, then <see cref="FeedEndTouches"/>.
    /// </summary>
    public void FeedPointer(int id, Vector2 bottomLeftPosition)
    {
        if (heldPointers.TryGetValue(id, out var last))
        {
            var delta = bottomLeftPosition - last;
            touches.Add(new Touch(id, bottomLeftPosition, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            releasedPointers.Remove(id);
        }
        else
        {
            touches.Add(new Touch(id, bottomLeftPosition, Vector2.Zero, TouchPhase.Began));
        }
        heldPointers[id] = bottomLeftPosition;
    }

    /// <summary>Host: pointers held last frame and not fed this frame end now.</summary>
    public void FeedEndTouches()
    {
        foreach (var id in releasedPointers)
        {
            touches.Add(new Touch(id, heldPointers[id], Vector2.Zero, TouchPhase.Ended));
            heldPointers.Remove(id);
        }
        releasedPointers.Clear();
    }

    public void FeedFocus(bool focused)
    {
        if (focusReported && HasFocus && !focused) FocusLost = true;
        focusReported = true;
        HasFocus = focused;
    }

    public void FeedGamepad(bool connected) => GamepadConnected = connected;

    public void FeedGamepadButton(GamepadButton b, bool down)
    {
        int i = (int)b;
        if (down && !padDown[i]) padPressed[i] = true;
        padDown[i] = down;
    }

    public void FeedGamepadAxis(GamepadAxis a, float value) => padAxes[(int)a] = float.IsFinite(value) ? value : 0f;

    public void FeedAcceleration(Vector3 g) => Acceleration = g;
}
