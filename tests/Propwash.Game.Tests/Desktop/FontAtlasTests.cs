using Propwash.Desktop.Drawing;
using Raylib_cs;

namespace Propwash.Game.Tests.Desktop;

public class FontAtlasTests
{
    /// <summary>
    /// A face kept in memory as its coverage alone goes to the GPU byte for byte as the window library's own
    /// grey-and-alpha atlas with its smaller copies would: text looks as it did when the whole atlas was kept.
    /// </summary>
    [Theory]
    [InlineData("DejaVuSans.ttf", 14)]
    [InlineData("DejaVuSans-Bold.ttf", 60)]
    public unsafe void TheUploadedAtlasIsTheWindowLibrarysOwnWithItsSmallerCopies(string file, int size)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", file));
        int[] codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), 0x2013, 0x2192, 0x2605];
        var face = FontSet.Rasterised.Make(bytes, size, codepoints)!;
        var ours = face.GreyAlphaAtlas();

        Image reference;
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, size, points, codepoints.Length, FontType.Default);
            Rectangle* recs;
            reference = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, 4, 0);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
        }
        Raylib.ImageMipmaps(ref reference);

        try
        {
            Assert.Equal((reference.Width, reference.Height, reference.Mipmaps, reference.Format), (ours.Width, ours.Height, ours.Mipmaps, ours.Format));
            Assert.True(reference.Mipmaps > 1);
            int length = 0;
            for (int level = 0, w = ours.Width, h = ours.Height; level < ours.Mipmaps; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
                length += Raylib.GetPixelDataSize(w, h, ours.Format);
            Assert.True(new ReadOnlySpan<byte>(reference.Data, length).SequenceEqual(new ReadOnlySpan<byte>(ours.Data, length)));
        }
        finally
        {
            Raylib.UnloadImage(reference);
            Raylib.UnloadImage(ours);
        }
    }
}
