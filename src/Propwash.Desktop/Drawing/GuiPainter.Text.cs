using System.Numerics;
using Propwash.Engine.Gui;
using Raylib_cs;

namespace Propwash.Desktop.Drawing;

internal static partial class GuiPainter
{
    private const float LineSpacing = 1.2f;
    private const int MaxCachedLayouts = 1024;

    private readonly record struct LayoutKey(string Text, int PixelSize, int WidthPx, bool Wrap, bool Bold);

    private sealed record TextLayout(string[] Lines, float[] Widths);

    private static readonly Dictionary<LayoutKey, TextLayout> Layouts = new();

    /// <summary>
    /// Text in its rectangle: the request's size through the matrix's scale picks the face, lines are broken at
    /// spaces to the rectangle's width when wrapping, and the block is aligned in the rectangle.
    /// </summary>
    private static void PaintText(in GuiCommand c)
    {
        if (string.IsNullOrEmpty(c.Text)) return;
        var m = c.Matrix;
        float scale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float px = c.FontSize * scale;
        if (px < 1) return;
        float degrees = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        bool upright = MathF.Abs(degrees) < 0.01f;
        var font = fonts!.For(px, c.Bold);
        // One unwrapped line is drawn as it stands; only wrapped or several-line text is laid out (and cached), so
        // the readouts' changing numbers never churn the cache.
        var layout = c.WordWrap || c.Text.Contains('\n') ? LayOut(c.Text, font, px, c.Rect.Width * scale, c.WordWrap, c.Bold) : null;
        int lineCount = layout?.Lines.Length ?? 1;

        var r = c.Rect;
        float lineLocal = px * LineSpacing / scale;
        float blockLocal = (lineCount - 1) * lineLocal + px / scale;
        float top = c.Alignment switch
        {
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => r.Y + (r.Height - blockLocal) / 2,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => r.YMax - blockLocal,
            _ => r.Y,
        };
        // A single line's width is measured with the letters' own font, so the rim lines up under them.
        float singleWidth = layout is null ? font.Glyphs.Width(c.Text, px) : 0;
        if (c.Outline.A > 0)
        {
            // The rim: the same letters from an atlas whose glyphs are grown by the rim's width, underneath.
            int radius = Math.Clamp((int)MathF.Round(c.OutlineWidth * scale * font.Glyphs.BaseSize / px), 1, Math.Max(1, font.Glyphs.Padding));
            DrawLines(in c, fonts!.Rim(font, radius), layout, singleWidth, top, lineLocal, scale, px, degrees, upright, ToRaylib(c.Outline));
        }
        DrawLines(in c, font, layout, singleWidth, top, lineLocal, scale, px, degrees, upright, ToRaylib(c.Color));
    }

    private static void DrawLines(in GuiCommand c, FontPage font, TextLayout? layout, float singleWidth, float top, float lineLocal,
        float scale, float px, float degrees, bool upright, Color color)
    {
        var r = c.Rect;
        var m = c.Matrix;
        int lineCount = layout?.Lines.Length ?? 1;
        for (int i = 0; i < lineCount; i++)
        {
            string text = layout?.Lines[i] ?? c.Text!;
            float w = (layout?.Widths[i] ?? singleWidth) / scale;
            float left = c.Alignment switch
            {
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => r.X + (r.Width - w) / 2,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => r.XMax - w,
                _ => r.X,
            };
            var at = Vector2.Transform(new Vector2(left, top + i * lineLocal), m);
            if (upright) at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            Letters(font, text, at, degrees, px, color);
        }
    }

    /// <summary>
    /// One line of letters with the pen starting at <paramref name="at"/> (their tops' line), turned by
    /// <paramref name="degrees"/> about it: one quad a letter, cut to what the letter can show, in one run.
    /// </summary>
    private static void Letters(FontPage page, string text, Vector2 at, float degrees, float px, Color color)
    {
        var glyphs = page.Glyphs;
        float scale = px / glyphs.BaseSize;
        var shown = scale >= FontPage.TrimmedDownTo ? page.Shown : page.Whole;
        float atlasWidth = page.Texture.Width, atlasHeight = page.Texture.Height;
        var turn = degrees == 0 ? Matrix3x2.Identity : Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f));
        Runs.Begin(page.Texture.Id, color);
        float pen = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            int i = glyphs.IndexOf(rune.Value);
            var part = shown[i];
            if (rune.Value != ' ' && rune.Value != '\t' && part.Width > 0)
            {
                var box = glyphs.Recs[i];
                var offset = glyphs.Offsets[i];
                float x0 = pen + (offset.X + part.X - box.X) * scale, y0 = (offset.Y + part.Y - box.Y) * scale;
                float x1 = x0 + part.Width * scale, y1 = y0 + part.Height * scale;
                float u0 = part.X / atlasWidth, v0 = part.Y / atlasHeight;
                float u1 = (part.X + part.Width) / atlasWidth, v1 = (part.Y + part.Height) / atlasHeight;
                Runs.Add(at + Vector2.Transform(new Vector2(x0, y0), turn), new Vector2(u0, v0));
                Runs.Add(at + Vector2.Transform(new Vector2(x0, y1), turn), new Vector2(u0, v1));
                Runs.Add(at + Vector2.Transform(new Vector2(x1, y1), turn), new Vector2(u1, v1));
                Runs.Add(at + Vector2.Transform(new Vector2(x1, y0), turn), new Vector2(u1, v0));
            }
            pen += glyphs.Advances[i] * scale;
        }
        Runs.End();
    }

    private static TextLayout LayOut(string text, FontPage font, float px, float widthPx, bool wrap, bool bold)
    {
        var key = new LayoutKey(text, (int)MathF.Round(px * 4), wrap ? (int)widthPx : 0, wrap, bold);
        if (Layouts.TryGetValue(key, out var cached)) return cached;
        if (Layouts.Count >= MaxCachedLayouts) Layouts.Clear();

        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (!wrap || font.Glyphs.Width(paragraph, px) <= widthPx)
            {
                lines.Add(paragraph);
                continue;
            }
            string line = "";
            foreach (var word in paragraph.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && font.Glyphs.Width(candidate, px) > widthPx)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
        var widths = new float[lines.Count];
        for (int i = 0; i < widths.Length; i++) widths[i] = font.Glyphs.Width(lines[i], px);
        var layout = new TextLayout(lines.ToArray(), widths);
        Layouts[key] = layout;
        return layout;
    }
}
