using Raylib_cs;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// The game's typeface (regular and bold) rasterised at a ladder of pixel sizes. Text is drawn from the smallest
/// size at or above the wanted one and scaled down with filtering, so it stays crisp at every canvas scale.
/// </summary>
internal sealed class FontSet
{
    private static readonly int[] Sizes = [14, 18, 24, 32, 44, 60, 84, 120];

    private readonly Font[] regular;
    private readonly Font[] bold;

    private FontSet(Font[] regular, Font[] bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    /// <summary>The faces from the output's assets folder; raylib's built-in face when a file is missing.</summary>
    public static FontSet Load()
    {
        var codepoints = Codepoints();
        return new FontSet(LoadFace("DejaVuSans.ttf", codepoints), LoadFace("DejaVuSans-Bold.ttf", codepoints));
    }

    /// <summary>The face to draw <paramref name="pixelSize"/>-pixel text with.</summary>
    public Font For(float pixelSize, bool isBold)
    {
        var faces = isBold ? bold : regular;
        for (int i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixelSize) return faces[i];
        return faces[^1];
    }

    public void Unload()
    {
        foreach (var f in regular) if (f.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(f);
        foreach (var f in bold) if (f.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(f);
    }

    private static Font[] LoadFace(string file, int[] codepoints)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", file);
        var faces = new Font[Sizes.Length];
        bool present = File.Exists(path);
        if (!present) Console.Error.WriteLine($"Font {path} is missing; using the built-in face");
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (!present) { faces[i] = Raylib.GetFontDefault(); continue; }
            var font = Raylib.LoadFontEx(path, Sizes[i], codepoints, codepoints.Length);
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            faces[i] = font;
        }
        return faces;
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
}
