using Raylib_cs;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// A face's atlas on the GPU (its letters, or their rims) and, for every letter, the part of the atlas a letter
/// drawn from it can show: its padded box trimmed to where any level the drawing samples holds coverage. A quad cut
/// to that part paints the same pixels as the whole padded box, while the rasteriser fills far fewer: at the small
/// sizes most of a padded box is empty.
/// </summary>
internal sealed class FontPage(Texture2D texture, GlyphTable glyphs, Rectangle[] shown)
{
    /// <summary>
    /// The atlas levels a trimmed letter is exact for. Text is drawn from the smallest face at or above its size, so
    /// it is scaled down by at most 1.4 and samples the two largest levels; smaller than <see cref="TrimmedDownTo"/>
    /// of its face, the whole padded box is drawn.
    /// </summary>
    public const int SampledLevels = 2;

    public const float TrimmedDownTo = 0.5f;

    public Texture2D Texture { get; } = texture;

    public GlyphTable Glyphs { get; } = glyphs;

    /// <summary>Per letter, in atlas pixels: what a quad for it must cover (empty: nothing to draw).</summary>
    public Rectangle[] Shown { get; } = shown;

    /// <summary>Per letter, its whole padded box: what is drawn when the text is too small for <see cref="Shown"/> to hold.</summary>
    public Rectangle[] Whole { get; } = Padded(glyphs);

    /// <summary>Per letter, its box grown by the padding: all a quad for it could ever show.</summary>
    public static Rectangle[] Padded(GlyphTable glyphs)
    {
        var padded = new Rectangle[glyphs.Recs.Length];
        float p = glyphs.Padding;
        for (int i = 0; i < padded.Length; i++)
        {
            var r = glyphs.Recs[i];
            padded[i] = new Rectangle(r.X - p, r.Y - p, r.Width + 2 * p, r.Height + 2 * p);
        }
        return padded;
    }

    /// <summary>
    /// Every letter's padded box trimmed to where a bilinear sample of one of the first <see cref="SampledLevels"/>
    /// levels can meet coverage. <paramref name="alpha"/> is the coverage of the atlas's first level, one value
    /// every <paramref name="stride"/> bytes, its smaller levels following each other.
    /// </summary>
    public static unsafe Rectangle[] Trim(byte* alpha, int stride, int width, int height, int levels, GlyphTable glyphs)
    {
        var padded = Padded(glyphs);
        var shown = new Rectangle[padded.Length];
        for (int i = 0; i < padded.Length; i++)
        {
            var p = padded[i];
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            byte* level = alpha;
            for (int l = 0, w = width, h = height, k = 1; l < Math.Min(levels, SampledLevels); l++, k *= 2)
            {
                // A texel of this level reaches a sample less than one of its widths from its centre.
                int ix0 = Math.Max(0, (int)MathF.Floor(p.X / k) - 1), ix1 = Math.Min(w - 1, (int)MathF.Ceiling((p.X + p.Width) / k));
                int iy0 = Math.Max(0, (int)MathF.Floor(p.Y / k) - 1), iy1 = Math.Min(h - 1, (int)MathF.Ceiling((p.Y + p.Height) / k));
                for (int y = iy0; y <= iy1; y++)
                    for (int x = ix0; x <= ix1; x++)
                    {
                        if (level[(y * w + x) * stride] == 0) continue;
                        x0 = Math.Min(x0, (x - 0.5f) * k);
                        x1 = Math.Max(x1, (x + 1.5f) * k);
                        y0 = Math.Min(y0, (y - 0.5f) * k);
                        y1 = Math.Max(y1, (y + 1.5f) * k);
                    }
                level += w * h * stride;
                w = Math.Max(1, w / 2);
                h = Math.Max(1, h / 2);
            }
            x0 = Math.Max(x0, p.X);
            y0 = Math.Max(y0, p.Y);
            x1 = Math.Min(x1, p.X + p.Width);
            y1 = Math.Min(y1, p.Y + p.Height);
            shown[i] = x1 > x0 && y1 > y0 ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : default;
        }
        return shown;
    }
}
