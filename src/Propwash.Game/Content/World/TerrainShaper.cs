using System.Numerics;
using Propwash.Engine.Physics;

namespace Propwash.Game.Content.World;

/// <summary>
/// Heights of the archipelago: each island a noisy-edged dome whose rim is a gentle beach, rolling hills inland,
/// ridged mountains over its massif, the sea floor falling away between islands, and the airfield pad levelled.
/// Sea level is height 0.
/// </summary>
internal static class TerrainShaper
{
    public const int Points = 321;
    public const float CellSize = 2 * IslandLayout.HalfSize / (Points - 1);
    private const float PadBlend = 200f;

    public static HeightField Shape(IslandLayout layout, GradientNoise noise)
    {
        var heights = new float[Points * Points];
        var origin = new Vector3(-IslandLayout.HalfSize, 0, -IslandLayout.HalfSize);
        Parallel.For(0, Points, z =>
        {
            for (int x = 0; x < Points; x++)
            {
                var p = new Vector2(origin.X + x * CellSize, origin.Z + z * CellSize);
                heights[z * Points + x] = Level(layout.Airfield, p, HeightAt(layout, noise, p));
            }
        });
        return new HeightField(Points, Points, CellSize, origin, heights);
    }

    private static float HeightAt(IslandLayout layout, GradientNoise noise, Vector2 p)
    {
        float land = -1f, mountain = 0f;
        var islands = layout.Islands;
        float coastWarp = noise.Fractal(p.X / 900f, p.Y / 900f, 4);
        for (int i = 0; i < islands.Length; i++)
        {
            var island = islands[i];
            float d = Distance(p, island) / island.Radius;
            if (d > 2.2f) continue;
            float warp = 1f + 0.38f * noise.Fractal(p.X / 650f + i * 13.7f, p.Y / 650f - i * 7.3f, 4) + 0.14f * coastWarp;
            land = MathF.Max(land, 1f - d * warp);
            float m = 1f - Vector2.Distance(p, island.MountainCentre) / island.MountainRadius * (1f + 0.3f * noise.Sample(p.X / 500f + i, p.Y / 500f));
            if (m > 0) mountain = MathF.Max(mountain, island.Peak * MathF.Pow(Smooth(m), 1.4f));
        }

        if (land < 0) return MathF.Max(-70f, land * 300f) + 4f * noise.Sample(p.X / 200f, p.Y / 200f);
        float beach = 7f * Smooth(land / 0.06f);
        float hills = Smooth((land - 0.03f) / 0.5f) * (60f + 80f * (0.5f + 0.5f * noise.Fractal(p.X / 650f + 40f, p.Y / 650f, 4)));
        float ridges = 0.3f + 0.7f * noise.Ridged(p.X / 900f + 90f, p.Y / 900f - 20f, 5);
        float massif = mountain * ridges * Smooth((land - 0.04f) / 0.25f);
        return beach + hills + massif;
    }

    /// <summary>Distance from an island's centre across its stretched outline (islands are ellipses before the coast is roughened).</summary>
    private static float Distance(Vector2 p, Island island)
    {
        var d = p - island.Centre;
        float u = d.X * island.Axis.X + d.Y * island.Axis.Y;
        float v = -d.X * island.Axis.Y + d.Y * island.Axis.X;
        return MathF.Sqrt(u * u + v * v / (island.Aspect * island.Aspect));
    }

    /// <summary>The airfield pad is flat at its height and blends back into the land over <see cref="PadBlend"/> units.</summary>
    private static float Level(Airfield field, Vector2 p, float h)
    {
        var local = field.ToLocal(p);
        float outX = MathF.Max(0, MathF.Abs(local.X) - Airfield.PadHalf.X);
        float outZ = MathF.Max(0, MathF.Abs(local.Y) - Airfield.PadHalf.Y);
        float outside = MathF.Sqrt(outX * outX + outZ * outZ);
        if (outside >= PadBlend) return h;
        float w = 1f - Smooth(outside / PadBlend);
        return h + (field.Height - h) * w;
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
