using Propwash.Desktop.Drawing;
using Raylib_cs;

namespace Propwash.Game.Tests.Desktop;

public unsafe class LetterQuadTests
{
    /// <summary>Lines are placed by their width, so it must be what the window library measures for the same face.</summary>
    [Theory]
    [InlineData("DejaVuSans.ttf", 14, "ENEMIES DESTROYED: 0")]
    [InlineData("DejaVuSans-Bold.ttf", 32, "Fly again → ★ ½…")]
    [InlineData("DejaVuSans.ttf", 24, "no such letter: \u4e00")]
    public void AGlyphTableMeasuresALineAsTheWindowLibraryDoes(string file, int size, string text)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", file));
        int[] codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), 0x2026, 0x2192, 0x2605];
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, size, points, codepoints.Length, FontType.Default);
            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, 4, 0);
            try
            {
                var table = new GlyphTable(glyphs, recs, codepoints.Length, size, 4);
                var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = 4, Glyphs = glyphs, Recs = recs };
                foreach (float px in new[] { size * 0.75f, size })
                    Assert.Equal(Raylib.MeasureTextEx(font, text, px, 0).X, table.Width(text, px), 3);
                Assert.Equal(table.IndexOf('?'), table.IndexOf(0x4e00));
                Assert.Equal(0x2605, glyphs[table.IndexOf(0x2605)].Value);
            }
            finally
            {
                Raylib.UnloadImage(atlas);
                Raylib.UnloadFontData(glyphs, codepoints.Length);
                Raylib.MemFree(recs);
            }
        }
    }

    /// <summary>
    /// A letter's quad is cut to where a bilinear sample of the first or second level can meet coverage (a texel
    /// reaches one of its own widths from its centre), and never beyond the padded box the whole quad would cover.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 9, 9.5f, 8.5f, 2, 2)]      // one lit texel in the first level
    [InlineData(1, 5, 4, 9, 7, 4, 4)]             // one lit texel in the second level reaches two of the first's
    [InlineData(0, 6, 6, 6, 6, 1.5f, 1.5f)]       // at the padded box's corner: cut off by it
    [InlineData(-1, 0, 0, 0, 0, 0, 0)]            // nothing lit: nothing to draw
    public void ALettersQuadIsCutToWhatItsSampledLevelsCanShow(int level, int litX, int litY, float x, float y, float w, float h)
    {
        const int size = 32;
        var chain = new byte[size * size + (size / 2) * (size / 2) + (size / 4) * (size / 4)];
        if (level == 0) chain[litY * size + litX] = 1;
        if (level == 1) chain[size * size + litY * (size / 2) + litX] = 200;
        // Coverage in the third level is not sampled at the sizes text is drawn at.
        chain[size * size + (size / 2) * (size / 2) + 2 * (size / 4) + 2] = 255;
        var glyph = new GlyphInfo { Value = 'A', AdvanceX = 12 };
        var box = new Rectangle(10, 10, 8, 6);
        var table = new GlyphTable(&glyph, &box, 1, size, 4);
        fixed (byte* data = chain)
        {
            var shown = FontPage.Trim(data, 1, size, size, 3, table)[0];
            Assert.Equal((x, y, w, h), (shown.X, shown.Y, shown.Width, shown.Height));
        }
        Assert.Equal(new Rectangle(6, 6, 16, 14), FontPage.Padded(table)[0]);
    }
}
