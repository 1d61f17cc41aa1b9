using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content;

/// <summary>
/// The program's icon: the player's roundel with a fighter seen from above, nose up, across it. Drawn from shapes at
/// each size asked for (never scaled from another size), so the small sizes stay clean; the corners are clear.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes the icon is made at for the window and the icon files, smallest first.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    private static readonly Color Blue = Color.FromBytes(34, 58, 130);
    private static readonly Color White = Color.FromBytes(238, 236, 228);
    private static readonly Color Red = Color.FromBytes(170, 34, 34);
    private static readonly Color Rim = Color.FromBytes(20, 26, 40);
    private static readonly Color Plane = Color.FromBytes(46, 52, 44);
    private static readonly Color Halo = Color.FromBytes(255, 214, 90);

    private const int Samples = 4;

    // The plane's outline in the icon's unit square (x right, y up, the roundel's radius 0.94).
    private static readonly Vector2[] Wing =
    [
        new(-0.9f, 0.05f), new(-0.84f, 0.13f), new(-0.1f, 0.25f), new(0.1f, 0.25f), new(0.84f, 0.13f), new(0.9f, 0.05f),
        new(0.84f, -0.01f), new(0.1f, -0.08f), new(-0.1f, -0.08f), new(-0.84f, -0.01f),
    ];

    private static readonly Vector2[] Tailplane =
    [
        new(-0.34f, -0.6f), new(-0.3f, -0.54f), new(-0.05f, -0.5f), new(0.05f, -0.5f), new(0.3f, -0.54f), new(0.34f, -0.6f),
        new(0.3f, -0.66f), new(0.05f, -0.7f), new(-0.05f, -0.7f), new(-0.3f, -0.66f),
    ];

    /// <summary>The icon as a <paramref name="size"/>-pixel square.</summary>
    public static Texture Draw(int size)
    {
        if (size < 8) throw new ArgumentOutOfRangeException(nameof(size), size, "an icon is at least 8 pixels");
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                pixels[y * size + x] = Pixel(x, y, size);
        return new Texture($"Icon{size}", size, size, pixels);
    }

    /// <summary>The mean of a grid of samples over the pixel, colours weighted by their opacity.</summary>
    private static Color Pixel(int x, int y, int size)
    {
        // A pixel's width in unit coordinates: the outline and halo keep at least a pixel at the small sizes.
        float pixel = 2f / size;
        Vector3 sum = Vector3.Zero;
        float alpha = 0;
        for (int sy = 0; sy < Samples; sy++)
            for (int sx = 0; sx < Samples; sx++)
            {
                var p = new Vector2(
                    (x + (sx + 0.5f) / Samples) * pixel - 1f,
                    1f - (y + (sy + 0.5f) / Samples) * pixel);
                var c = Sample(p, pixel);
                sum += new Vector3(c.R, c.G, c.B) * c.A;
                alpha += c.A;
            }
        if (alpha <= 0) return Color.Clear;
        var rgb = sum / alpha;
        return new Color(rgb.X, rgb.Y, rgb.Z, alpha / (Samples * Samples));
    }

    private static Color Sample(Vector2 p, float pixel)
    {
        float plane = PlaneDistance(p);
        if (plane < 0) return Plane;
        if (plane < MathF.Max(0.035f, pixel * 0.6f)) return Halo;
        float r = p.Length();
        if (r > 0.94f) return Color.Clear;
        if (r > 0.94f - MathF.Max(0.03f, pixel)) return Rim;
        if (r > 0.6f) return Blue;
        if (r > 0.3f) return White;
        return Red;
    }

    /// <summary>Signed distance to the plane's silhouette: negative inside.</summary>
    private static float PlaneDistance(Vector2 p)
    {
        float fuselage = Capsule(p, new Vector2(0, -0.66f), new Vector2(0, 0.56f), 0.075f + 0.035f * Math.Clamp((p.Y + 0.2f) / 0.7f, 0f, 1f));
        float spinner = (p - new Vector2(0, 0.62f)).Length() - 0.06f;
        float propeller = Capsule(p, new Vector2(-0.28f, 0.68f), new Vector2(0.28f, 0.68f), 0.022f);
        float d = MathF.Min(fuselage, MathF.Min(spinner, propeller));
        d = MathF.Min(d, Polygon(p, Wing));
        return MathF.Min(d, Polygon(p, Tailplane));
    }

    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return (p - (a + ab * t)).Length() - radius;
    }

    /// <summary>Signed distance to a closed polygon (any winding): the nearest edge, negative inside (even-odd rule).</summary>
    private static float Polygon(Vector2 p, Vector2[] v)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var closest = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, closest.LengthSquared());
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        float d = MathF.Sqrt(nearest);
        return inside ? -d : d;
    }
}
