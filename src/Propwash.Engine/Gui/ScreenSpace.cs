using System.Numerics;

namespace Propwash.Engine.Gui;

/// <summary>
/// The screen's two conventions and the one place that turns one into the other. Bottom-left space (pixels from
/// the bottom left, y up): touch positions (<see cref="Input.Touch"/>, <see cref="Input.InputState.FeedPointer"/>)
/// and points projected by a camera (<see cref="Rendering.Camera.WorldToScreenPoint"/>,
/// <see cref="Rendering.Camera.ScreenPointToRay"/>). GUI space (pixels from the top left, y down): immediate GUI
/// rectangles (<see cref="GuiContext"/>), retained UI pointers (<see cref="ScreenPointer"/>) and the mouse
/// (<see cref="Input.InputState.MousePosition"/>). Both share x; on a screen <c>height</c> pixels tall y becomes height − y.
/// </summary>
public static class ScreenSpace
{
    /// <summary>A bottom-left point as the GUI point on the same pixel.</summary>
    public static Vector2 ToGui(Vector2 bottomLeft, float height) => new(bottomLeft.X, height - bottomLeft.Y);

    /// <summary>A projected point (x, y from the bottom left; its depth is dropped) as the GUI point on the same pixel.</summary>
    public static Vector2 ToGui(Vector3 projected, float height) => new(projected.X, height - projected.Y);

    /// <summary>A bottom-left rectangle (X, Y its lower-left corner) as the GUI rectangle over the same pixels.</summary>
    public static Rect ToGui(Rect bottomLeft, float height) => new(bottomLeft.X, height - bottomLeft.YMax, bottomLeft.Width, bottomLeft.Height);

    /// <summary>A movement in bottom-left space as the same movement in GUI space.</summary>
    public static Vector2 MovementToGui(Vector2 bottomLeft) => new(bottomLeft.X, -bottomLeft.Y);

    /// <summary>A GUI point (a window's own mouse or touch position) in bottom-left space.</summary>
    public static Vector2 FromGui(Vector2 gui, float height) => new(gui.X, height - gui.Y);
}
