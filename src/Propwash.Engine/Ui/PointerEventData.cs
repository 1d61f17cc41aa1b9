using System.Numerics;

namespace Propwash.Engine.Ui;

/// <summary>What the UI tells a handler about a pointer. One instance per pointer, reused: read it during the call.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    /// <summary>Pixels from the top left of the screen.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the pointer's last frame, in pixels (y down).</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }
}
