using Propwash.Engine.Rendering;

namespace Propwash.Game.Content;

/// <summary>Interface images drawn by code (the mission interface and the gallery): soft discs and rings, an arrow, a diamond, a checker, a hatch and a tape.</summary>
internal static class InterfaceTextures
{
    public static Texture Disc(int size = 128) => Shape("disc", size, (x, y) => Edge(1 - Radius(x, y), size));

    public static Texture Ring(int size = 128, float inner = 0.68f) =>
        Shape("ring", size, (x, y) => Math.Min(Edge(1 - Radius(x, y), size), Edge(Radius(x, y) - inner, size)));

    /// <summary>A triangle pointing up.</summary>
    public static Texture Arrow(int size = 64) => Shape("arrow", size, (x, y) =>
    {
        float half = (y + 1) / 2 * 0.9f;
        return Edge(Math.Min(half - MathF.Abs(x), Math.Min(y + 0.8f, 0.9f - y) / 2), size);
    });

    public static Texture Diamond(int size = 48) => Shape("diamond", size, (x, y) =>
    {
        float d = MathF.Abs(x) + MathF.Abs(y);
        return Math.Min(Edge(1 - d, size), 0.35f + 0.65f * Edge(d - 0.45f, size));
    });

    public static Texture Checker(int size = 64, int cells = 8)
    {
        var px = new Color[size * size];
        int cell = size / cells;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                px[y * size + x] = ((x / cell + y / cell) & 1) == 0 ? new Color(0.95f, 0.8f, 0.3f) : new Color(0.2f, 0.35f, 0.6f);
        return new Texture("checker", size, size, px);
    }

    /// <summary>Diagonal stripes of <paramref name="stripe"/> on <paramref name="ground"/>, for a bar 16 times as long as
    /// it is tall: the health bar's lost part, told from the health left by its pattern and not its colour alone.</summary>
    public static Texture Hatch(Color ground, Color stripe, int width = 256, int height = 16, int period = 12)
    {
        var px = new Color[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                px[y * width + x] = (x + y) % period < period / 2 ? stripe : ground;
        return new Texture("hatch", width, height, px);
    }

    /// <summary>A ladder tape: a long tick at the top of each repeat and short ticks between, on a clear ground.</summary>
    public static Texture Tape(int width = 32, int height = 80)
    {
        var px = new Color[width * height];
        for (int y = 0; y < height; y++)
        {
            bool major = y < 3, minor = y % 20 < 2;
            for (int x = 0; x < width; x++)
            {
                bool ink = major || (minor && x >= width / 3 && x < width * 2 / 3);
                px[y * width + x] = ink ? Color.White : new Color(0.1f, 0.3f, 0.15f, 0.35f);
            }
        }
        return new Texture("tape", width, height, px);
    }

    private static float Radius(float x, float y) => MathF.Sqrt(x * x + y * y);

    /// <summary>Coverage from a signed distance in half-sizes: a pixel-wide soft edge.</summary>
    private static float Edge(float inside, int size) => Math.Clamp(inside * size / 2 + 0.5f, 0f, 1f);

    private static Texture Shape(string name, int size, Func<float, float, float> coverage)
    {
        var px = new Color[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2 - 1, v = 1 - (y + 0.5f) / size * 2;
                px[y * size + x] = new Color(1, 1, 1, coverage(u, v));
            }
        return new Texture(name, size, size, px);
    }
}
