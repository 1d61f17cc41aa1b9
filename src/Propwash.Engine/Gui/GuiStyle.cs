using Propwash.Engine.Rendering;

namespace Propwash.Engine.Gui;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// How a label, box or button draws. Styles are shared by reference: a change to a skin's style (for example its
/// label alignment) holds for every later draw with that style, as a skin is meant to.
/// </summary>
public sealed class GuiStyle
{
    /// <summary>Text height in pixels (before the GUI matrix scales it).</summary>
    public float FontSize { get; set; } = 18;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public Color TextColor { get; set; } = Color.White;
    public bool WordWrap { get; set; }
    public bool Bold { get; set; }

    /// <summary>Colour of a rim drawn round the letters so the text reads over any picture; clear (the default) draws none.</summary>
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>Rim width in pixels (before the GUI matrix scales it).</summary>
    public float OutlineWidth { get; set; } = 1.5f;

    /// <summary>Inner margin in pixels between the rectangle's edge and its text.</summary>
    public float Padding { get; set; }

    /// <summary>Image stretched behind the content; when null, <see cref="BackgroundColor"/> fills the rectangle.</summary>
    public Texture? Background { get; set; }

    /// <summary>Fill behind the content at rest; fully transparent draws no background.</summary>
    public Color BackgroundColor { get; set; } = Color.Clear;

    /// <summary>Fill while the pointer is over the control (buttons).</summary>
    public Color HoverColor { get; set; } = Color.Clear;

    /// <summary>Fill while the control is held down (buttons).</summary>
    public Color ActiveColor { get; set; } = Color.Clear;

    public GuiStyle Clone() => (GuiStyle)MemberwiseClone();
}
