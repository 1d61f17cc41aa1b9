using Propwash.Engine.Rendering;

namespace Propwash.Game.Content;

/// <summary>The menu's images, painted by code once: padlock, coin, chevrons, and a spinner arc.</summary>
internal static class MenuTextures
{
    /// <summary>A closed padlock: a shackle over a body with a keyhole.</summary>
    public static readonly Texture Padlock = Shape("padlock", 96, (x, y) =>
    {
        float body = Box(x, y + 0.32f, 0.62f, 0.5f, 0.12f);
        float r = MathF.Sqrt(x * x + (y - 0.2f) * (y - 0.2f));
        float shackle = y > 0.2f ? Band(r, 0.4f, 0.13f) : Math.Min(Band(MathF.Abs(x), 0.4f, 0.13f), Step(y + 0.05f));
        float hole = Math.Max(Disc(x, y + 0.22f, 0.12f), Box(x, y + 0.42f, 0.05f, 0.16f, 0));
        return Math.Max(Math.Min(body, 1 - hole), shackle);
    });

    /// <summary>A gold coin with a raised rim.</summary>
    public static readonly Texture Coin = Paint("coin", 64, (x, y) =>
    {
        float r = MathF.Sqrt(x * x + y * y);
        float a = Edge(0.95f - r);
        float shade = r > 0.72f ? 0.78f : 1f - 0.18f * (x + y);
        return new Color(1f * shade, 0.78f * shade, 0.22f * shade, a);
    });

    /// <summary>A chevron pointing right; mirrored in its image for left.</summary>
    public static readonly Texture ChevronRight = Shape("chevron", 64, (x, y) =>
    {
        float d = MathF.Abs(x - 0.25f + MathF.Abs(y) * 0.9f) - 0.14f;
        return Math.Min(Edge(-d), Edge(0.75f - MathF.Abs(y)));
    });

    /// <summary>Three quarters of a ring: the loading spinner.</summary>
    public static readonly Texture SpinnerArc = Shape("spinner", 128, (x, y) =>
    {
        float r = MathF.Sqrt(x * x + y * y);
        float angle = MathF.Atan2(y, x) / (2 * MathF.PI) + 0.5f;
        return Band(r, 0.8f, 0.12f) * Math.Clamp(angle * 1.3f, 0f, 1f);
    });

    private static float Edge(float inside) => Math.Clamp(inside * 48f + 0.5f, 0f, 1f);

    private static float Step(float v) => v > 0 ? 1 : 0;

    private static float Band(float r, float radius, float half) => Edge(half - MathF.Abs(r - radius));

    private static float Disc(float x, float y, float radius) => Edge(radius - MathF.Sqrt(x * x + y * y));

    /// <summary>A box of half size (hx, hy) with corners rounded by <paramref name="round"/>.</summary>
    private static float Box(float x, float y, float hx, float hy, float round)
    {
        float qx = MathF.Abs(x) - hx + round, qy = MathF.Abs(y) - hy + round;
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0))
            + MathF.Min(MathF.Max(qx, qy), 0) - round;
        return Edge(-outside);
    }

    private static Texture Shape(string name, int size, Func<float, float, float> coverage) =>
        Paint(name, size, (x, y) => Color.White.WithAlpha(coverage(x, y)));

    /// <summary>Each pixel from its position in -1..1 across the image, y up.</summary>
    private static Texture Paint(string name, int size, Func<float, float, Color> pixel)
    {
        var px = new Color[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                px[y * size + x] = pixel((x + 0.5f) / size * 2 - 1, 1 - (y + 0.5f) / size * 2);
        return new Texture(name, size, size, px);
    }
}
