using System.Numerics;
using Propwash.Engine.Gui;

namespace Propwash.Engine.Ui;

/// <summary>
/// Where a UI element lies after layout: its rectangle in local canvas units (y down) and the matrix taking
/// those units to screen pixels from the top left, with every rotation and scale above it included.
/// </summary>
public readonly struct UiArea
{
    public UiArea(Rect local, Matrix3x2 toScreen)
    {
        Local = local;
        ToScreen = toScreen;
        FromScreen = Matrix3x2.Invert(toScreen, out var inv) ? inv : new Matrix3x2(float.NaN, 0, 0, float.NaN, 0, 0);
    }

    public Rect Local { get; }
    public Matrix3x2 ToScreen { get; }
    public Matrix3x2 FromScreen { get; }

    public Vector2 ToLocal(Vector2 screenPoint) => Vector2.Transform(screenPoint, FromScreen);

    public bool Contains(Vector2 screenPoint) => Local.Contains(ToLocal(screenPoint));

    public Vector2 ScreenCenter => Vector2.Transform(Local.Center, ToScreen);

    /// <summary>The screen-aligned box around the element as drawn.</summary>
    public Rect ScreenBounds
    {
        get
        {
            var a = Vector2.Transform(new Vector2(Local.X, Local.Y), ToScreen);
            var b = Vector2.Transform(new Vector2(Local.XMax, Local.Y), ToScreen);
            var c = Vector2.Transform(new Vector2(Local.X, Local.YMax), ToScreen);
            var d = Vector2.Transform(new Vector2(Local.XMax, Local.YMax), ToScreen);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }
}
