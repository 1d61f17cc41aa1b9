using Propwash.Engine.Rendering;

namespace Propwash.Engine.Gui;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>How a label or button draws its text.</summary>
public sealed record GuiStyle
{
    public float FontSize { get; init; } = 18;
    public TextAnchor Alignment { get; init; } = TextAnchor.UpperLeft;
    public Color TextColor { get; init; } = Color.White;
    public bool WordWrap { get; init; }
    public Texture? Background { get; init; }
}
