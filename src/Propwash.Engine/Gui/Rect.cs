using System.Numerics;

namespace Propwash.Engine.Gui;

/// <summary>A screen rectangle in pixels; for the immediate-mode GUI measured from the top left.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;
}
