using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Engine.Gui;

public sealed partial class GuiContext
{
    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    /// <summary>Draws <paramref name="texture"/> stretched over <paramref name="rect"/>.</summary>
    public void DrawTexture(Rect rect, Texture texture) => DrawTextureWithTexCoords(rect, texture, WholeTexture);

    /// <summary>Draws <paramref name="texture"/> at its own pixel size with its top-left corner at <paramref name="topLeft"/>.</summary>
    public void DrawTexture(Vector2 topLeft, Texture texture) =>
        DrawTextureWithTexCoords(new Rect(topLeft.X, topLeft.Y, texture.Width, texture.Height), texture, WholeTexture);

    /// <summary>
    /// Draws the part <paramref name="texCoords"/> of <paramref name="texture"/> (in texture sizes, origin at the
    /// image's bottom left; a width or height above 1 repeats the image) stretched over <paramref name="rect"/>.
    /// </summary>
    public void DrawTextureWithTexCoords(Rect rect, Texture texture, Rect texCoords)
    {
        if (!IsRepaint) return;
        ref var c = ref DrawList.Add();
        c.Kind = GuiCommandKind.Image;
        c.Rect = rect;
        c.Matrix = Matrix;
        c.Color = Color;
        c.Texture = texture;
        c.TexCoords = texCoords;
    }

    /// <summary>Fills <paramref name="rect"/> with <paramref name="color"/> (tinted by <see cref="Color"/>).</summary>
    public void DrawRect(Rect rect, Color color)
    {
        if (!IsRepaint) return;
        ref var c = ref DrawList.Add();
        c.Kind = GuiCommandKind.Image;
        c.Rect = rect;
        c.Matrix = Matrix;
        c.Color = color * Color;
        c.TexCoords = WholeTexture;
    }

    /// <summary>Draws <paramref name="text"/> in <paramref name="rect"/> with <paramref name="style"/> (the skin's label style when null).</summary>
    public void Label(Rect rect, string text, GuiStyle? style = null)
    {
        if (!IsRepaint) return;
        AddText(rect, text, style ?? Skin.Label);
    }

    /// <summary>A rectangle with the box style's background and an optional title.</summary>
    public void Box(Rect rect, string? text = null, GuiStyle? style = null)
    {
        if (!IsRepaint) return;
        style ??= Skin.Box;
        AddBackground(rect, style, style.BackgroundColor);
        if (!string.IsNullOrEmpty(text)) AddText(rect, text, style);
    }

    private void AddBackground(Rect rect, GuiStyle style, Color fill)
    {
        if (style.Background is { } tex)
        {
            ref var t = ref DrawList.Add();
            t.Kind = GuiCommandKind.Image;
            t.Rect = rect;
            t.Matrix = Matrix;
            t.Color = Color;
            t.Texture = tex;
            t.TexCoords = WholeTexture;
        }
        else if (fill.A > 0) DrawRect(rect, fill);
    }

    private void AddText(Rect rect, string text, GuiStyle style)
    {
        float p = style.Padding;
        var inner = new Rect(rect.X + p, rect.Y + p, Math.Max(0, rect.Width - 2 * p), Math.Max(0, rect.Height - 2 * p));
        var ink = style.TextColor * Color;
        ref var c = ref AddTextCommand(inner, text, style, ink);
        if (style.Outline.A > 0)
        {
            c.Outline = style.Outline.WithAlpha(style.Outline.A * ink.A);
            c.OutlineWidth = style.OutlineWidth;
        }
    }

    private ref GuiCommand AddTextCommand(Rect rect, string text, GuiStyle style, Color color)
    {
        ref var c = ref DrawList.Add();
        c.Kind = GuiCommandKind.Text;
        c.Rect = rect;
        c.Matrix = Matrix;
        c.Color = color;
        c.Text = text;
        c.FontSize = style.FontSize;
        c.Alignment = style.Alignment;
        c.WordWrap = style.WordWrap;
        c.Bold = style.Bold;
        return ref c;
    }
}
