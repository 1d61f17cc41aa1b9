namespace Propwash.Desktop.Drawing;

/// <summary>
/// How far, in texels along both edges from each corner, an image is see-through: the triangle cut off there holds
/// nothing a bilinear sample can reach (the texture repeats, so texels at the far edge count as neighbours too).
/// Drawing the image without those triangles changes no pixel and fills fewer.
/// </summary>
internal readonly record struct CornerCuts(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    public bool Any => TopLeft > 0 || TopRight > 0 || BottomRight > 0 || BottomLeft > 0;

    /// <summary>The cuts of an RGBA image (four bytes a texel, row 0 at the top), each at most half its smaller side.</summary>
    public static CornerCuts Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int most = Math.Min(width, height) / 2;
        int tl = most, tr = most, br = most, bl = most;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (rgba[(y * width + x) * 4 + 3] == 0) continue;
                tl = Math.Min(tl, Reach(x, y, width, height));
                tr = Math.Min(tr, Reach(width - 1 - x, y, width, height));
                br = Math.Min(br, Reach(width - 1 - x, height - 1 - y, width, height));
                bl = Math.Min(bl, Reach(x, height - 1 - y, width, height));
            }
        return new CornerCuts(Math.Max(0, tl), Math.Max(0, tr), Math.Max(0, br), Math.Max(0, bl));
    }

    /// <summary>
    /// The cut a lit texel <paramref name="a"/> across and <paramref name="b"/> down from a corner allows: a sample
    /// reaches texels whose centres lie within one texel, so nothing with u + v at most a + b − 1 touches it. A texel
    /// in the last column or row also neighbours the corner's own edge through the repeat.
    /// </summary>
    private static int Reach(int a, int b, int width, int height)
    {
        int wa = a == width - 1 ? -1 : a, wb = b == height - 1 ? -1 : b;
        return Math.Min(a, wa) + Math.Min(b, wb) - 1;
    }
}
