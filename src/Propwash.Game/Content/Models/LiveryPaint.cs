using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.Models;

/// <summary>The face rules that put a <see cref="Livery"/> on an airframe, and its roundels.</summary>
internal static class LiveryPaint
{
    public static readonly Color Glass = Color.FromBytes(70, 96, 120);
    public static readonly Color GlassGlint = Color.FromBytes(150, 180, 200);
    public static readonly Color Frame = Color.FromBytes(50, 54, 56);
    public static readonly Color Metal = Color.FromBytes(44, 44, 46);
    public static readonly Color EngineFace = Color.FromBytes(34, 34, 36);
    private static readonly Color RoundelWhite = Color.FromBytes(236, 234, 226);

    /// <summary>Undersides below, the pattern tone in patches above, the body colour elsewhere.</summary>
    public static Color Surface(Livery livery, Vector3 centre, Vector3 normal)
    {
        if (normal.Y < -0.3f) return livery.Underside;
        if (livery.Pattern is { } pattern && InPatch(centre)) return pattern;
        return livery.Body;
    }

    public static Paint Surfaces(Livery livery) => Paint.ByFace((c, n) => Surface(livery, c, n));

    /// <summary>Glazing with lighter panes facing the sky and a dark frame at every <paramref name="frameEvery"/> units of depth.</summary>
    public static Paint Canopy(float frameEvery) => Paint.ByFace((c, n) =>
    {
        if (frameEvery > 0 && MathF.Abs(c.Z / frameEvery - MathF.Round(c.Z / frameEvery)) < 0.12f) return Frame;
        return n.Y > 0.75f ? GlassGlint : Glass;
    });

    /// <summary>Irregular camouflage patches, the same for both sides of the airframe.</summary>
    private static bool InPatch(Vector3 c)
    {
        float x = MathF.Abs(c.X);
        return MathF.Sin(x * 0.85f + c.Z * 0.55f) + MathF.Sin(c.Z * 0.9f - x * 0.6f + 1.7f) + 0.5f * MathF.Sin(c.Z * 2.1f + 0.4f) > 0.35f;
    }

    /// <summary>A roundel lying on a surface at <paramref name="centre"/> facing along <paramref name="normal"/>.</summary>
    public static void Roundel(MeshBuilder b, Vector3 centre, Vector3 normal, float radius, Livery livery)
    {
        const int sides = 14;
        b.Annulus(centre, normal, radius * 0.64f, radius, sides, livery.Marking);
        b.Annulus(centre, normal, radius * 0.32f, radius * 0.64f, sides, RoundelWhite);
        b.Disc(centre, normal, radius * 0.32f, sides, livery.Marking);
    }
}
