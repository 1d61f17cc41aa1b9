using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Engine.Gui;

public enum GuiCommandKind
{
    /// <summary>A texture (or a solid colour when it has none) in <see cref="GuiCommand.Rect"/>.</summary>
    Image,

    /// <summary>A text laid out in <see cref="GuiCommand.Rect"/>; the painter measures it with the real font.</summary>
    Text,

    /// <summary>The outline of <see cref="GuiCommand.Rect"/>, <see cref="GuiCommand.FontSize"/> pixels thick (focus rings).</summary>
    Outline,
}

/// <summary>
/// One drawing request. <see cref="Rect"/> is in local GUI units; <see cref="Matrix"/> takes those units to screen
/// pixels from the top left (row vectors: screen = local × matrix), so rotation and scale travel with the request.
/// Strings and textures are referenced, not copied.
/// </summary>
public struct GuiCommand
{
    public GuiCommandKind Kind;
    public Rect Rect;
    public Matrix3x2 Matrix;
    public Color Color;
    public Texture? Texture;

    /// <summary>The part of the texture shown, in texture sizes with the origin at the image's bottom left; beyond 0..1 it repeats.</summary>
    public Rect TexCoords;

    public FillMethod Fill;

    /// <summary>Shown fraction for <see cref="Fill"/>, already in 0..1.</summary>
    public float FillAmount;

    public string? Text;

    /// <summary>Text height in local units (for outlines: the line thickness).</summary>
    public float FontSize;
    public TextAnchor Alignment;
    public bool WordWrap;
    public bool Bold;

    /// <summary>For text: the colour of a rim drawn round every letter, underneath it (clear: none).</summary>
    public Color Outline;

    /// <summary>For text: how far the rim reaches beyond the letters, in local units.</summary>
    public float OutlineWidth;
}
