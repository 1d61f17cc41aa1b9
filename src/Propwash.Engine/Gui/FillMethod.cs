namespace Propwash.Engine.Gui;

/// <summary>
/// How much of an image shows for its fill amount: all of it, a strip growing from the left edge, or a sector
/// sweeping clockwise from twelve o'clock.
/// </summary>
public enum FillMethod { None, Horizontal, Radial360 }
