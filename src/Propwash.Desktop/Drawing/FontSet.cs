using Raylib_cs;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// The game's typeface (regular and bold) rasterised at a ladder of pixel sizes. Text is drawn from the smallest
/// size at or above the wanted one and scaled down with filtering, so it stays crisp at every canvas scale.
/// Rasterising takes longer than opening the window, so it runs on a worker from start-up (<see cref="Rasterise"/>);
/// each face and size goes to the GPU when text first asks for it (<see cref="For"/>).
/// </summary>
internal sealed class FontSet
{
    private static readonly int[] Sizes = [14, 18, 24, 32, 44, 60, 84, 120];
    private static readonly string[] Files = ["DejaVuSans.ttf", "DejaVuSans-Bold.ttf"];

    /// <summary>Every size of the regular face, then every size of the bold one; null where the file is missing.</summary>
    private readonly Rasterised?[] faces;
    private readonly FontPage?[] uploaded;
    private readonly Dictionary<(uint Atlas, int Radius), FontPage> rims = new();
    private FontPage? builtIn;

    private FontSet(Rasterised?[] faces)
    {
        this.faces = faces;
        uploaded = new FontPage?[faces.Length];
    }

    /// <summary>
    /// Rasterises every face at every size on a worker, from the output's assets folder (null for a face whose
    /// file is missing: raylib's built-in face stands in). Needs no window. One worker, not several: the C library keeps
    /// a native heap for each thread the rasteriser allocates on, and gives little of it back.
    /// </summary>
    public static Task<Rasterised?[]> Rasterise() => Task.Run(() =>
    {
        var codepoints = Codepoints();
        var faces = new Rasterised?[Files.Length * Sizes.Length];
        for (int f = 0; f < Files.Length; f++)
        {
            string path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", Files[f]);
            if (!File.Exists(path))
            {
                Console.Error.WriteLine($"Font {path} is missing; using the built-in face");
                continue;
            }
            var data = File.ReadAllBytes(path);
            int face = f;
            for (int s = 0; s < Sizes.Length; s++) faces[face * Sizes.Length + s] = Rasterised.Make(data, Sizes[s], codepoints);
        }
        return faces;
    });

    /// <summary>The fonts from the rasterised faces (<see cref="Rasterise"/>); used only where the window is (a GL context).</summary>
    public static FontSet From(Rasterised?[] faces) => new(faces);

    /// <summary>The face to draw <paramref name="pixelSize"/>-pixel text with, uploaded on its first use.</summary>
    public FontPage For(float pixelSize, bool isBold)
    {
        int k = FaceIndex(pixelSize, isBold);
        return uploaded[k] ??= faces[k]?.Upload() ?? BuiltIn();
    }

    /// <summary>The window library's own face, its letters drawn whole (its atlas is not ours to read).</summary>
    private unsafe FontPage BuiltIn()
    {
        if (builtIn is not null) return builtIn;
        var font = Raylib.GetFontDefault();
        var glyphs = new GlyphTable(font.Glyphs, font.Recs, font.GlyphCount, font.BaseSize, font.GlyphPadding);
        return builtIn = new FontPage(font.Texture, glyphs, FontPage.Padded(glyphs));
    }

    /// <summary>
    /// The width in pixels of one line of text drawn <paramref name="pixelSize"/> pixels high, measured with the face
    /// the painter would draw it with; needs no window (for checking that labels fit their boxes).
    /// </summary>
    public float Measure(string text, float pixelSize, bool isBold)
    {
        var face = faces[FaceIndex(pixelSize, isBold)];
        return face is null ? 0 : face.Glyphs.Width(text, pixelSize);
    }

    /// <summary>Where in <see cref="faces"/> the face for <paramref name="pixelSize"/>-pixel text is: the smallest size at or above it, else the largest.</summary>
    private static int FaceIndex(float pixelSize, bool isBold)
    {
        int size = Sizes.Length - 1;
        for (int i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixelSize) { size = i; break; }
        return (isBold ? Sizes.Length : 0) + size;
    }

    /// <summary>
    /// <paramref name="face"/> with every letter grown by <paramref name="radius"/> of its atlas's pixels (at most
    /// its glyph padding), for drawing a text's rim in one pass underneath it. Made on first use, then kept.
    /// </summary>
    public FontPage Rim(FontPage face, int radius)
    {
        if (rims.TryGetValue((face.Texture.Id, radius), out var rim)) return rim;
        rim = GrownAtlas(face, radius);
        rims[(face.Texture.Id, radius)] = rim;
        return rim;
    }

    /// <summary>A copy of a face's atlas with its coverage grown by <paramref name="radius"/> pixels (<see cref="Grow"/>).</summary>
    private static unsafe FontPage GrownAtlas(FontPage face, int radius)
    {
        var image = Raylib.LoadImageFromTexture(face.Texture);
        if (image.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        Grow(new Span<byte>(image.Data, image.Width * image.Height * 2), image.Width, image.Height, radius);
        // The smaller copies are made here, not by the GL: a software GL spends about 100 ms setting up its first mipmap generation.
        Raylib.ImageMipmaps(ref image);
        var shown = FontPage.Trim((byte*)image.Data + 1, 2, image.Width, image.Height, image.Mipmaps, face.Glyphs);
        var grown = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(grown, TextureFilter.Trilinear);
        return new FontPage(grown, face.Glyphs, shown);
    }

    /// <summary>
    /// Spreads the alpha of a grey-and-alpha image (two bytes a pixel, rows of <paramref name="width"/>) to the largest
    /// within <paramref name="radius"/> pixels across and down, and makes every pixel white. Worked in the atlas's own
    /// pixels: going through 32-bit colour and back took two thirds of the time, and a mission's first picture grows
    /// half a dozen atlases.
    /// </summary>
    internal static void Grow(Span<byte> greyAlpha, int width, int height, int radius)
    {
        var across = new byte[width * height];
        for (int y = 0; y < height; y++)
        {
            var row = greyAlpha.Slice(y * width * 2, width * 2);
            for (int x = 0; x < width; x++)
            {
                byte most = 0;
                for (int k = Math.Max(0, x - radius), end = Math.Min(width - 1, x + radius); k <= end; k++) most = Math.Max(most, row[k * 2 + 1]);
                across[y * width + x] = most;
            }
        }
        for (int y = 0; y < height; y++)
        {
            int from = Math.Max(0, y - radius), to = Math.Min(height - 1, y + radius);
            var row = greyAlpha.Slice(y * width * 2, width * 2);
            for (int x = 0; x < width; x++)
            {
                byte most = 0;
                for (int k = from; k <= to; k++) most = Math.Max(most, across[k * width + x]);
                row[x * 2] = 255;
                row[x * 2 + 1] = most;
            }
        }
    }

    public void Unload()
    {
        foreach (var rim in rims.Values) Raylib.UnloadTexture(rim.Texture);
        rims.Clear();
        for (int k = 0; k < uploaded.Length; k++)
            if (uploaded[k] is { } page && page != builtIn) faces[k]!.Unload(page);
    }

    /// <summary>Printable ASCII, Latin-1 and the few symbols the game's texts use (arrows, dashes, bullet, ellipsis).</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x25B2, 0x25BC, 0x2605]);
        return list.ToArray();
    }

    /// <summary>
    /// One face at one size, its glyphs packed into an atlas in memory (the window library's own rasteriser and packing).
    /// Until it goes to the GPU only the atlas's coverage is kept, one byte a pixel with its smaller copies: the
    /// window library's atlas is grey-and-alpha with the grey all white, and the glyphs' own images are not needed
    /// once packed, so a face nothing draws holds half the memory it would.
    /// </summary>
    internal sealed unsafe class Rasterised
    {
        /// <summary>Space round each glyph in the atlas, as the window library leaves it when it loads a face itself.</summary>
        private const int Padding = 4;

        private readonly int count;
        private readonly GlyphInfo* glyphs;
        private readonly Rectangle* recs;
        private readonly Rectangle[] shown;
        private Image coverage;

        private Rasterised(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image coverage)
        {
            this.count = count;
            this.glyphs = glyphs;
            this.recs = recs;
            this.coverage = coverage;
            Glyphs = new GlyphTable(glyphs, recs, count, size, Padding);
            shown = FontPage.Trim((byte*)coverage.Data, 1, coverage.Width, coverage.Height, coverage.Mipmaps, Glyphs);
        }

        public GlyphTable Glyphs { get; }

        public static Rasterised? Make(byte[] file, int size, int[] codepoints)
        {
            fixed (byte* data = file)
            fixed (int* points = codepoints)
            {
                var glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
                if (glyphs is null) return null;
                Rectangle* recs;
                var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
                for (int i = 0; i < codepoints.Length; i++)
                {
                    Raylib.UnloadImage(glyphs[i].Image);
                    glyphs[i].Image = default;
                }
                var coverage = Coverage(atlas);
                Raylib.UnloadImage(atlas);
                // Text is drawn scaled down with filtering: the smaller copies are made here rather than by the GL at upload.
                Raylib.ImageMipmaps(ref coverage);
                return new Rasterised(size, codepoints.Length, glyphs, recs, coverage);
            }
        }

        /// <summary>The alpha of a grey-and-alpha image as a one-byte-a-pixel image of the window library's own memory.</summary>
        private static Image Coverage(Image greyAlpha)
        {
            int pixels = greyAlpha.Width * greyAlpha.Height;
            var alpha = (byte*)Raylib.MemAlloc((uint)pixels);
            var from = (byte*)greyAlpha.Data;
            for (int i = 0; i < pixels; i++) alpha[i] = from[i * 2 + 1];
            return new Image { Data = alpha, Width = greyAlpha.Width, Height = greyAlpha.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        }

        /// <summary>
        /// The atlas as the GPU takes it: grey-and-alpha, white, the coverage as alpha, with every smaller copy. The
        /// caller unloads it.
        /// </summary>
        internal Image GreyAlphaAtlas()
        {
            int bytes = 0;
            for (int level = 0, w = coverage.Width, h = coverage.Height; level < coverage.Mipmaps; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
                bytes += w * h;
            var to = (byte*)Raylib.MemAlloc((uint)bytes * 2);
            var from = (byte*)coverage.Data;
            for (int i = 0; i < bytes; i++)
            {
                to[i * 2] = 255;
                to[i * 2 + 1] = from[i];
            }
            return coverage with { Data = to, Format = PixelFormat.UncompressedGrayAlpha };
        }

        /// <summary>The face with its atlas and the atlas's smaller copies on the GPU; the atlas in memory is freed. Once only.</summary>
        public FontPage Upload()
        {
            var atlas = GreyAlphaAtlas();
            var texture = Raylib.LoadTextureFromImage(atlas);
            Raylib.UnloadImage(atlas);
            Raylib.UnloadImage(coverage);
            coverage = default;
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return new FontPage(texture, Glyphs, shown);
        }

        /// <summary>Frees what <see cref="Upload"/> put on the GPU and the letters' records.</summary>
        public void Unload(FontPage page)
        {
            Raylib.UnloadFont(new Font { GlyphCount = count, Glyphs = glyphs, Recs = recs, Texture = page.Texture });
        }
    }
}
