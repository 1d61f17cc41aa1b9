using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.World;

/// <summary>
/// The ground's colour by height, slope and patchy noise: sea bed, sand at the waterline, meadow and darker woods
/// on the lowland, bare rock on steep or high ground and snow on the highest peaks.
/// </summary>
internal static class TerrainPalette
{
    public const float SnowLine = 440f;
    private static readonly Color SeaBed = Color.FromBytes(96, 110, 92);
    private static readonly Color Sand = Color.FromBytes(214, 196, 146);
    private static readonly Color Meadow = Color.FromBytes(112, 150, 70);
    private static readonly Color DryGrass = Color.FromBytes(140, 146, 78);
    private static readonly Color Upland = Color.FromBytes(88, 112, 60);
    public static readonly Color Forest = Color.FromBytes(46, 78, 36);
    public static readonly Color Pine = Color.FromBytes(38, 64, 32);
    private static readonly Color Rock = Color.FromBytes(116, 108, 96);
    private static readonly Color PaleRock = Color.FromBytes(146, 140, 130);
    private static readonly Color Snow = Color.FromBytes(238, 242, 246);

    /// <summary>Whether a point lies in one of the woods (which also get trees).</summary>
    public static bool IsWood(GradientNoise noise, Vector2 p, float height, float upness) =>
        height > 12f && height < 300f && upness > 0.86f && noise.Fractal(p.X / 420f + 300f, p.Y / 420f, 3) > 0.12f;

    public static Color Ground(GradientNoise noise, Vector3 centre, Vector3 normal, uint facet)
    {
        var p = new Vector2(centre.X, centre.Z);
        float h = centre.Y, up = normal.Y;
        float n = noise.Sample(p.X / 160f, p.Y / 160f);
        Color c;
        if (h < -1f) c = Color.Lerp(Sand, SeaBed, -h / 25f);
        else if (h < 5.5f + 2.5f * n && up > 0.8f) c = Sand;
        else if (h > SnowLine + 50f * n && up > 0.55f) c = Snow;
        else if (up < 0.74f || h > 360f + 40f * n) c = Color.Lerp(Rock, PaleRock, 0.5f + 0.5f * noise.Sample(p.X / 90f, p.Y / 90f));
        else if (IsWood(noise, p, h, up)) c = Forest;
        else
        {
            var grass = Color.Lerp(Meadow, DryGrass, 0.5f + 0.6f * noise.Fractal(p.X / 520f - 70f, p.Y / 520f, 3));
            c = Color.Lerp(grass, Upland, (h - 60f) / 220f);
            if (up < 0.84f) c = Color.Lerp(c, Rock, (0.84f - up) / 0.1f * 0.6f);
        }
        return Brighter(c, Jitter(facet));
    }

    /// <summary>How much brighter or darker than its ground a facet is drawn, from its hash, so that no two alike facets look quite the same.</summary>
    public static float Jitter(uint facet) => 0.94f + 0.12f * ((facet & 0xFF) / 255f);

    /// <summary>A colour scaled by <paramref name="k"/>, kept within [0, 1].</summary>
    public static Color Brighter(Color c, float k) =>
        new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);
}
