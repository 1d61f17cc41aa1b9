using Raylib_cs;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// One face's letters by code point, found without searching: where each lies in its atlas, where it sits from the
/// pen and how far it moves it. A code point the face lacks is drawn as its question mark, as the window library does.
/// </summary>
internal sealed unsafe class GlyphTable
{
    private const int DirectRange = 256;

    private readonly int[] direct = new int[DirectRange];
    private readonly Dictionary<int, int> others = new();
    private readonly int fallback;

    public GlyphTable(GlyphInfo* glyphs, Rectangle* recs, int count, int baseSize, int padding)
    {
        BaseSize = baseSize;
        Padding = padding;
        Recs = new Rectangle[count];
        Offsets = new (float X, float Y)[count];
        Advances = new float[count];
        Array.Fill(direct, -1);
        for (int i = count - 1; i >= 0; i--)
        {
            var g = glyphs[i];
            Recs[i] = recs[i];
            Offsets[i] = (g.OffsetX, g.OffsetY);
            Advances[i] = g.AdvanceX != 0 ? g.AdvanceX : recs[i].Width;
            if (g.Value == '?') fallback = i;
            if ((uint)g.Value < DirectRange) direct[g.Value] = i;
            else others[g.Value] = i;
        }
    }

    /// <summary>The size, in pixels, the face was rasterised at.</summary>
    public int BaseSize { get; }

    /// <summary>Empty atlas pixels round each letter's box.</summary>
    public int Padding { get; }

    /// <summary>Each letter's box in the atlas, without its padding.</summary>
    public Rectangle[] Recs { get; }

    /// <summary>Where each letter's box sits from the pen, in atlas pixels.</summary>
    public (float X, float Y)[] Offsets { get; }

    /// <summary>How far each letter moves the pen, in atlas pixels.</summary>
    public float[] Advances { get; }

    public int IndexOf(int codepoint)
    {
        if ((uint)codepoint < DirectRange) return direct[codepoint] is >= 0 and var i ? i : fallback;
        return others.TryGetValue(codepoint, out int j) ? j : fallback;
    }

    /// <summary>The width of one line drawn <paramref name="pixelSize"/> pixels high: the pen's travel over its letters.</summary>
    public float Width(string text, float pixelSize)
    {
        float travel = 0;
        foreach (var rune in text.EnumerateRunes()) travel += Advances[IndexOf(rune.Value)];
        return travel * (pixelSize / BaseSize);
    }
}
