using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.Models;

/// <summary>
/// Gathers flat-shaded triangles (three vertices of their own, one face normal, one colour each) and makes a
/// <see cref="Mesh"/>. Solids are oriented from an inside point, so every face's normal points out and its winding
/// is clockwise seen from the front. Points pass through <see cref="Transform"/> as they are added.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>Cambered wing section, (chord fraction, thickness fraction) round from the leading edge over the top.</summary>
    public static readonly Vector2[] WingProfile =
    [
        new(0f, 0f), new(0.06f, 0.32f), new(0.3f, 0.5f), new(0.7f, 0.3f), new(1f, 0f),
        new(0.7f, -0.14f), new(0.3f, -0.3f), new(0.06f, -0.2f),
    ];

    /// <summary>Symmetric section for fins and propeller blades.</summary>
    public static readonly Vector2[] SymmetricProfile =
    [
        new(0f, 0f), new(0.3f, 0.5f), new(1f, 0f), new(0.3f, -0.5f),
    ];

    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();

    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public int VertexCount => positions.Count;
    public int TriangleCount => positions.Count / 3;

    public BoundingBox Bounds => BoundingBox.Of(positions.ToArray());

    /// <summary>A triangle wound as given: clockwise seen from the side it faces. Degenerate triangles are dropped.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Paint paint)
    {
        a = Vector3.Transform(a, Transform);
        b = Vector3.Transform(b, Transform);
        c = Vector3.Transform(c, Transform);
        AddWorld(a, b, c, paint);
    }

    /// <summary>A triangle turned to face away from <paramref name="inside"/>.</summary>
    public void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Paint paint)
    {
        a = Vector3.Transform(a, Transform);
        b = Vector3.Transform(b, Transform);
        c = Vector3.Transform(c, Transform);
        inside = Vector3.Transform(inside, Transform);
        var n = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(n, (a + b + c) / 3f - inside) < 0) (b, c) = (c, b);
        AddWorld(a, b, c, paint);
    }

    /// <summary>A planar quad a-b-c-d (in order round its edge) facing away from <paramref name="inside"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside, Paint paint)
    {
        Face(a, b, c, inside, paint);
        Face(a, c, d, inside, paint);
    }

    /// <summary>A convex polygon, fanned from its centroid, facing away from <paramref name="inside"/>.</summary>
    public void Polygon(ReadOnlySpan<Vector3> ring, Vector3 inside, Paint paint)
    {
        if (ring.Length < 3) return;
        var centre = Vector3.Zero;
        foreach (var p in ring) centre += p;
        centre /= ring.Length;
        for (int k = 0; k < ring.Length; k++) Face(centre, ring[k], ring[(k + 1) % ring.Length], inside, paint);
    }

    /// <summary>The band of quads joining two closed rings of equal count, facing away from the line between their inside points.</summary>
    public void Strip(ReadOnlySpan<Vector3> ringA, ReadOnlySpan<Vector3> ringB, Vector3 insideA, Vector3 insideB, Paint paint)
    {
        if (ringA.Length != ringB.Length) throw new ArgumentException("Strip rings differ in point count");
        var inside = (insideA + insideB) * 0.5f;
        int n = ringA.Length;
        for (int k = 0; k < n; k++)
        {
            int k1 = (k + 1) % n;
            Face(ringA[k], ringB[k], ringB[k1], inside, paint);
            Face(ringA[k], ringB[k1], ringA[k1], inside, paint);
        }
    }

    /// <summary>A closed body through elliptical rings (ordered along z either way), capped at both ends; ring point 0 is at the top.</summary>
    public void Loft(IReadOnlyList<LoftRing> rings, int sides, Paint paint)
    {
        if (rings.Count < 2) throw new ArgumentException("A loft needs at least two rings");
        Span<Vector3> a = stackalloc Vector3[sides];
        Span<Vector3> b = stackalloc Vector3[sides];
        RingPoints(rings[0], a);
        Polygon(a, Centre(rings[1]), paint);
        for (int i = 1; i < rings.Count; i++)
        {
            RingPoints(rings[i], b);
            Strip(a, b, Centre(rings[i - 1]), Centre(rings[i]), paint);
            b.CopyTo(a);
        }
        Polygon(a, Centre(rings[^2]), paint);
    }

    /// <summary>An axis-aligned box.</summary>
    public void Box(Vector3 centre, Vector3 half, Paint paint)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
            c[i] = centre + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
        Quad(c[0], c[1], c[3], c[2], centre, paint); // −z
        Quad(c[4], c[5], c[7], c[6], centre, paint); // +z
        Quad(c[0], c[2], c[6], c[4], centre, paint); // −x
        Quad(c[1], c[3], c[7], c[5], centre, paint); // +x
        Quad(c[0], c[1], c[5], c[4], centre, paint); // −y
        Quad(c[2], c[3], c[7], c[6], centre, paint); // +y
    }

    /// <summary>A cylinder or cone frustum from <paramref name="from"/> to <paramref name="to"/>, capped where its radius is not zero.</summary>
    public void Cylinder(Vector3 from, Vector3 to, float radiusFrom, float radiusTo, int sides, Paint paint)
    {
        var axis = to - from;
        var (u, v) = Perpendiculars(axis);
        Span<Vector3> a = stackalloc Vector3[sides];
        Span<Vector3> b = stackalloc Vector3[sides];
        for (int k = 0; k < sides; k++)
        {
            float t = MathF.Tau * k / sides;
            var dir = u * MathF.Cos(t) + v * MathF.Sin(t);
            a[k] = from + dir * radiusFrom;
            b[k] = to + dir * radiusTo;
        }
        Strip(a, b, from, to, paint);
        if (radiusFrom > 0) Polygon(a, to, paint);
        if (radiusTo > 0) Polygon(b, from, paint);
    }

    /// <summary>A one-sided disc facing along <paramref name="normal"/>.</summary>
    public void Disc(Vector3 centre, Vector3 normal, float radius, int sides, Paint paint)
    {
        var (u, v) = Perpendiculars(normal);
        Span<Vector3> ring = stackalloc Vector3[sides];
        for (int k = 0; k < sides; k++)
        {
            float t = MathF.Tau * k / sides;
            ring[k] = centre + (u * MathF.Cos(t) + v * MathF.Sin(t)) * radius;
        }
        Polygon(ring, centre - Vector3.Normalize(normal), paint);
    }

    /// <summary>A one-sided flat ring (an annulus) facing along <paramref name="normal"/>.</summary>
    public void Annulus(Vector3 centre, Vector3 normal, float inner, float outer, int sides, Paint paint)
    {
        var (u, v) = Perpendiculars(normal);
        var behind = centre - Vector3.Normalize(normal);
        for (int k = 0; k < sides; k++)
        {
            float t0 = MathF.Tau * k / sides, t1 = MathF.Tau * (k + 1) / sides;
            var d0 = u * MathF.Cos(t0) + v * MathF.Sin(t0);
            var d1 = u * MathF.Cos(t1) + v * MathF.Sin(t1);
            Quad(centre + d0 * inner, centre + d0 * outer, centre + d1 * outer, centre + d1 * inner, behind, paint);
        }
    }

    /// <summary>
    /// A flying surface between two sections, its profile running round from the leading edge with chord along −z
    /// and thickness along <paramref name="thicknessAxis"/>; the ends are capped.
    /// </summary>
    public void Airfoil(AirfoilSection root, AirfoilSection tip, Vector2[] profile, Vector3 thicknessAxis, Paint paint)
    {
        Span<Vector3> a = stackalloc Vector3[profile.Length];
        Span<Vector3> b = stackalloc Vector3[profile.Length];
        SectionPoints(root, profile, thicknessAxis, a);
        SectionPoints(tip, profile, thicknessAxis, b);
        var ia = SectionCentre(root);
        var ib = SectionCentre(tip);
        Strip(a, b, ia, ib, paint);
        Polygon(a, ib, paint);
        Polygon(b, ia, paint);
    }

    /// <summary>A ring of tube round the z axis in the x-y plane (a torus facing ±z).</summary>
    public void Torus(Vector3 centre, float radius, float tube, int segments, int sides, Paint paint)
    {
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var c0 = centre + new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0) * radius;
            var c1 = centre + new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0) * radius;
            var r0 = Vector3.Normalize(c0 - centre);
            var r1 = Vector3.Normalize(c1 - centre);
            for (int k = 0; k < sides; k++)
            {
                float b0 = MathF.Tau * k / sides, b1 = MathF.Tau * (k + 1) / sides;
                var p00 = c0 + (r0 * MathF.Cos(b0) + Vector3.UnitZ * MathF.Sin(b0)) * tube;
                var p01 = c0 + (r0 * MathF.Cos(b1) + Vector3.UnitZ * MathF.Sin(b1)) * tube;
                var p10 = c1 + (r1 * MathF.Cos(b0) + Vector3.UnitZ * MathF.Sin(b0)) * tube;
                var p11 = c1 + (r1 * MathF.Cos(b1) + Vector3.UnitZ * MathF.Sin(b1)) * tube;
                var inside = (c0 + c1) * 0.5f;
                Face(p00, p10, p11, inside, paint);
                Face(p00, p11, p01, inside, paint);
            }
        }
    }

    /// <summary>A faceted ellipsoid with <paramref name="bands"/> bands from pole to pole and <paramref name="sides"/> round.</summary>
    public void Ellipsoid(Vector3 centre, Vector3 radii, int bands, int sides, Paint paint)
    {
        var rings = new LoftRing[bands + 1];
        for (int i = 0; i <= bands; i++)
        {
            float phi = MathF.PI * i / bands;
            // Both ends close to a point exactly, so their caps and the end bands' slivers are dropped, not drawn.
            float s = i == bands ? 0f : MathF.Sin(phi);
            rings[i] = new LoftRing(centre.Z + radii.Z * MathF.Cos(phi), centre.Y, radii.X * s, radii.Y * s, centre.X);
        }
        Loft(rings, sides, paint);
    }

    /// <summary>Adds the mirror image across x = 0 of every triangle added since vertex <paramref name="fromVertex"/>.</summary>
    public void MirrorX(int fromVertex)
    {
        int end = positions.Count;
        for (int i = fromVertex; i < end; i += 3)
        {
            // Mirroring flips handedness, so two corners swap to keep the winding clockwise from the front.
            AddVertex(Flip(positions[i]), Flip(normals[i]), colors[i]);
            AddVertex(Flip(positions[i + 2]), Flip(normals[i + 2]), colors[i + 2]);
            AddVertex(Flip(positions[i + 1]), Flip(normals[i + 1]), colors[i + 1]);
        }

        static Vector3 Flip(Vector3 p) => new(-p.X, p.Y, p.Z);
    }

    /// <summary>Moves every vertex added so far.</summary>
    public void Translate(Vector3 offset)
    {
        for (int i = 0; i < positions.Count; i++) positions[i] += offset;
    }

    public Mesh Build(string name) => new(name, positions.ToArray(), normals.ToArray(), colors.ToArray(), Sequence(positions.Count));

    private void AddWorld(Vector3 a, Vector3 b, Vector3 c, Paint paint)
    {
        var n = Vector3.Cross(b - a, c - a);
        float len = n.Length();
        if (len < 1e-7f || !float.IsFinite(len)) return;
        n /= len;
        var color = paint.For((a + b + c) / 3f, n);
        AddVertex(a, n, color);
        AddVertex(b, n, color);
        AddVertex(c, n, color);
    }

    private void AddVertex(Vector3 p, Vector3 n, Color c)
    {
        positions.Add(p);
        normals.Add(n);
        colors.Add(c);
    }

    private static void RingPoints(LoftRing r, Span<Vector3> into)
    {
        for (int k = 0; k < into.Length; k++)
        {
            float t = MathF.Tau * k / into.Length;
            into[k] = new Vector3(r.X + r.HalfWidth * MathF.Sin(t), r.Y + r.HalfHeight * MathF.Cos(t), r.Z);
        }
    }

    private static Vector3 Centre(LoftRing r) => new(r.X, r.Y, r.Z);

    private static void SectionPoints(AirfoilSection s, Vector2[] profile, Vector3 thicknessAxis, Span<Vector3> into)
    {
        for (int k = 0; k < profile.Length; k++)
            into[k] = s.LeadingEdge + new Vector3(0, 0, -profile[k].X * s.Chord) + thicknessAxis * (profile[k].Y * s.Thickness);
    }

    private static Vector3 SectionCentre(AirfoilSection s) => s.LeadingEdge + new Vector3(0, 0, -0.45f * s.Chord);

    private static (Vector3 U, Vector3 V) Perpendiculars(Vector3 axis)
    {
        var n = Vector3.Normalize(axis);
        var helper = MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, n));
        return (u, Vector3.Cross(n, u));
    }

    private static int[] Sequence(int count)
    {
        var indices = new int[count];
        for (int i = 0; i < count; i++) indices[i] = i;
        return indices;
    }
}
