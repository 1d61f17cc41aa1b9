using Jitter2.LinearMath;

namespace Propwash.Engine.Physics;

/// <summary>One triangle of a height field in world coordinates, as the physics library's convex tests take it.</summary>
internal readonly struct GroundTriangle : Jitter2.Collision.ISupportMappable
{
    public readonly JVector A, B, C;

    public GroundTriangle(in JVector a, in JVector b, in JVector c)
    {
        A = a;
        B = b;
        C = c;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        float a = JVector.Dot(A, direction), b = JVector.Dot(B, direction), c = JVector.Dot(C, direction);
        result = a >= b ? (a >= c ? A : C) : (b >= c ? B : C);
    }

    public void GetCenter(out JVector point) => point = (A + B + C) * (1f / 3f);

    public JBoundingBox Box => new(JVector.Min(A, JVector.Min(B, C)), JVector.Max(A, JVector.Max(B, C)));

    public bool Overlaps(in JBoundingBox box)
    {
        var own = Box;
        return own.Min.X <= box.Max.X && own.Max.X >= box.Min.X && own.Min.Y <= box.Max.Y && own.Max.Y >= box.Min.Y
               && own.Min.Z <= box.Max.Z && own.Max.Z >= box.Min.Z;
    }

    /// <summary>
    /// Where a ray meets the upper side of the triangle: <paramref name="lambda"/> in units of
    /// <paramref name="direction"/>, positive. Rays from below, rays along the surface and rays starting on it pass
    /// (the world's rays skip what they start in).
    /// </summary>
    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = default;
        lambda = 0;
        var ab = B - A;
        var ac = C - A;
        var n = JVector.Cross(ab, ac);
        float facing = JVector.Dot(direction, n);
        if (!(facing < 0)) return false;
        // Möller–Trumbore; the determinant is -facing, so positive.
        float inverse = 1f / -facing;
        var p = JVector.Cross(direction, ac);
        var s = origin - A;
        float u = JVector.Dot(s, p) * inverse;
        const float edge = 1e-6f;
        if (u < -edge || u > 1 + edge) return false;
        var q = JVector.Cross(s, ab);
        float v = JVector.Dot(direction, q) * inverse;
        if (v < -edge || u + v > 1 + edge) return false;
        float t = JVector.Dot(ac, q) * inverse;
        if (!(t > 0)) return false;
        lambda = t;
        normal = JVector.Normalize(n);
        return true;
    }
}
