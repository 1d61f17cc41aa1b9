using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Input;

namespace Propwash.Engine.Ui;

/// <summary>
/// An on-screen stick: a finger or the mouse pressed inside the base circle (the element's rectangle, radius half
/// its shorter side) drags <see cref="Knob"/> within it. While dragged it writes <see cref="Value"/> to the
/// named axes each frame (x right, y up, each in [-1, 1]); on release the knob springs back to the centre and the
/// axes are written 0 once. Otherwise it leaves the axes to the host's keys and gamepad. Its object needs a
/// graphic that catches the pointer (the base image).
/// </summary>
public sealed class VirtualJoystick : UiElement, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private int dragPointer;

    /// <summary>The knob, anchored at the base's centre; its anchored position follows the drag.</summary>
    public RectLayout? Knob { get; set; }

    /// <summary>How far the knob may travel, as a fraction of the base radius.</summary>
    public float HandleRange { get; set; } = 1;

    /// <summary>Inputs shorter than this (fraction of full travel) read as 0.</summary>
    public float DeadZone { get; set; }

    public string HorizontalAxis { get; set; } = InputState.Horizontal;
    public string VerticalAxis { get; set; } = InputState.Vertical;

    public bool IsDragging { get; private set; }

    /// <summary>The stick's deflection: x right, y up, length at most 1.</summary>
    public Vector2 Value { get; private set; }

    public void OnPointerDown(PointerEventData data)
    {
        if (IsDragging) return;
        var rect = Area.Local;
        float radius = Math.Min(rect.Width, rect.Height) / 2;
        if (radius <= 0 || Vector2.Distance(Area.ToLocal(data.Position), rect.Center) > radius) return;
        IsDragging = true;
        dragPointer = data.PointerId;
        Follow(data);
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsDragging && data.PointerId == dragPointer) Follow(data);
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (IsDragging && data.PointerId == dragPointer) Release();
    }

    protected internal override void OnDeactivate()
    {
        if (IsDragging) Release();
    }

    private void Follow(PointerEventData data)
    {
        var rect = Area.Local;
        float travel = Math.Min(rect.Width, rect.Height) / 2 * Math.Max(HandleRange, 0.01f);
        var offset = Area.ToLocal(data.Position) - rect.Center;
        if (offset.Length() > travel) offset = Vector2.Normalize(offset) * travel;
        if (Knob.Exists()) Knob!.AnchoredPosition = offset;
        var v = new Vector2(offset.X, -offset.Y) / travel;
        Value = v.Length() < DeadZone ? Vector2.Zero : v;
        Input.SetAxis(HorizontalAxis, Value.X);
        Input.SetAxis(VerticalAxis, Value.Y);
    }

    private void Release()
    {
        IsDragging = false;
        Value = Vector2.Zero;
        if (Knob.Exists()) Knob!.AnchoredPosition = Vector2.Zero;
        Input.SetAxis(HorizontalAxis, 0);
        Input.SetAxis(VerticalAxis, 0);
    }
}
