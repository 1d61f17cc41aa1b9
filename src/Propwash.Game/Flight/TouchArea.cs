using System.Numerics;
using Propwash.Engine.Gui;
using Propwash.Engine.Input;

namespace Propwash.Game.Flight;

/// <summary>
/// A screen zone that follows the touches inside it and yields how far the finger has moved from an anchor.
/// <see cref="area"/> is measured from the bottom left, as touches are; <see cref="anchor"/> and
/// <see cref="lastTouch"/> are top-left points. Both edges of the zone count as inside.
/// </summary>
public sealed class TouchArea
{
    private readonly InputState input;

    /// <summary>The zone in pixels from the bottom left of the screen.</summary>
    public Rect area;

    /// <summary>Where the drag is measured from (top-left origin); set where a finger lands.</summary>
    public Vector2 anchor;

    /// <summary>The last touch seen inside the zone (top-left origin).</summary>
    public Vector2 lastTouch;

    /// <summary>
    /// The last touch inside the zone as ((x − xMin) / xMax, (y − yMin) / yMax): divided by the far edges, not by
    /// the size, so it spans 0..1 only for a zone at the origin. Starts at (xMin, yMin).
    /// </summary>
    public Vector2 value;

    public TouchArea(Rect area, InputState input)
    {
        this.area = area;
        this.input = input;
        value = new Vector2(area.X, area.Y);
    }

    /// <summary>
    /// The drag of this frame in pixels (x right, y down): the last touch inside the zone minus the anchor, zero
    /// on the frame a finger lands. With <paramref name="smooth"/> the anchor then closes half the distance, so a
    /// still finger's drag halves every frame.
    /// </summary>
    public Vector2 GetDrag(bool smooth)
    {
        var result = Vector2.Zero;
        float xMax = area.XMax, yMax = area.YMax;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            var p = touch.Position;
            if (p.X < area.X || p.X > xMax || p.Y < area.Y || p.Y > yMax) continue;
            // A zone whose far edge is 0 is a single pixel column or row at the origin: it reads 0 there.
            value = new Vector2(xMax != 0 ? (p.X - area.X) / xMax : 0f, yMax != 0 ? (p.Y - area.Y) / yMax : 0f);
            var c = ScreenSpace.ToGui(p, input.ScreenHeight);
            lastTouch = c;
            if (touch.Phase == TouchPhase.Began)
            {
                anchor = c;
                continue;
            }
            result = c - anchor;
            if (smooth) anchor += (c - anchor) * 0.5f;
        }
        return result;
    }
}
