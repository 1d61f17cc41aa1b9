using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.Combat;

/// <summary>The launcher's crosshair, target and locked frames and the weapon icons, painted by code once and shared.</summary>
public static class HudTextures
{
    private static readonly Color Sight = new(0.55f, 1f, 0.55f, 0.9f);
    private static readonly Color Frame = new(1f, 1f, 1f, 0.75f);
    private static readonly Color Lock = new(1f, 0.2f, 0.15f, 0.95f);

    /// <summary>A ring with four ticks and a centre dot.</summary>
    public static readonly Texture Crosshair = Paint("Crosshair", 64, 64, p =>
    {
        float r = p.Length();
        float ring = Line(MathF.Abs(r - 13f), 1.1f);
        float tick = (MathF.Abs(p.X) < 1.1f || MathF.Abs(p.Y) < 1.1f) && r > 18 && r < 29 ? 1 : 0;
        float dot = Line(r, 1.6f);
        return Sight.WithAlpha(Sight.A * MathF.Max(ring, MathF.Max(tick, dot)));
    });

    /// <summary>The mouse-aim circle: a white ring with a dark rim, so it reads on sky and sea alike.</summary>
    public static readonly Texture AimCircle = Paint("AimCircle", 48, 48, p =>
    {
        float r = p.Length();
        float ring = Line(MathF.Abs(r - 15f), 1.3f);
        float rim = Line(MathF.Abs(r - 15f), 2.8f);
        return ring > 0.5f ? new Color(1f, 1f, 1f, 0.95f * ring) : new Color(0f, 0f, 0f, 0.55f * rim);
    });

    /// <summary>Four corner brackets round a lockable target.</summary>
    public static readonly Texture TargetFrame = Paint("TargetFrame", 56, 56, p => Frame.WithAlpha(Frame.A * Brackets(p, 26, 10, 1.5f)));

    /// <summary>Heavier red brackets with a diamond round the locked target.</summary>
    public static readonly Texture LockedFrame = Paint("LockedFrame", 72, 72, p =>
    {
        float diamond = Line(MathF.Abs(MathF.Abs(p.X) + MathF.Abs(p.Y) - 22f), 1.4f);
        return Lock.WithAlpha(Lock.A * MathF.Max(Brackets(p, 34, 14, 2.2f), diamond));
    });

    /// <summary>Three rounds side by side.</summary>
    public static readonly Texture GunIcon = Paint("GunIcon", 64, 32, p =>
    {
        float a = 0;
        for (int i = -1; i <= 1; i++)
        {
            var q = p - new Vector2(i * 14, 0);
            bool casing = MathF.Abs(q.X) < 4 && q.Y > -4 && q.Y < 11;
            bool tip = MathF.Abs(q.X) < 4 - (-4 - q.Y) * 0.45f && q.Y <= -4 && q.Y > -12;
            if (casing || tip) a = 1;
        }
        return Color.White.WithAlpha(a);
    });

    /// <summary>A missile in profile, nose to the right.</summary>
    public static readonly Texture MissileIcon = Paint("MissileIcon", 64, 32, p =>
    {
        bool body = MathF.Abs(p.Y) < 3.5f && p.X > -22 && p.X < 18;
        bool nose = p.X >= 18 && p.X < 27 && MathF.Abs(p.Y) < 3.5f * (27 - p.X) / 9f;
        bool fins = p.X > -24 && p.X < -14 && MathF.Abs(p.Y) < 3.5f + (-14 - p.X) * 0.8f;
        return Color.White.WithAlpha(body || nose || fins ? 1 : 0);
    });

    internal static float Line(float distance, float halfWidth) => Math.Clamp(halfWidth + 0.5f - distance, 0f, 1f);

    private static float Brackets(Vector2 p, float half, float arm, float width)
    {
        var a = Vector2.Abs(p);
        bool inCorner = a.X > half - arm && a.Y > half - arm;
        if (!inCorner) return 0;
        return MathF.Max(Line(MathF.Abs(a.X - half), width), Line(MathF.Abs(a.Y - half), width)) * (a.X <= half + width && a.Y <= half + width ? 1 : 0);
    }

    /// <summary>Paints each pixel from its offset to the texture's centre (y up).</summary>
    internal static Texture Paint(string name, int width, int height, Func<Vector2, Color> pixel)
    {
        var pixels = new Color[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                pixels[y * width + x] = pixel(new Vector2(x + 0.5f - width / 2f, height / 2f - (y + 0.5f)));
        return new Texture(name, width, height, pixels);
    }
}
