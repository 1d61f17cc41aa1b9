using System.Numerics;

namespace Propwash.Engine.Mathematics;

/// <summary>
/// The world's conventions in one place: left-handed, y up, z forward, angles in degrees.
/// An Euler triple (x, y, z) is z about z, then x about x, then y about y; a · b applies b in a's frame.
/// A positive Euler x lowers the nose (forward gains negative y); a positive Euler y turns toward +x.
/// </summary>
public static class Geometry
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static readonly Vector3 Forward = new(0, 0, 1);
    public static readonly Vector3 Up = new(0, 1, 0);
    public static readonly Vector3 Right = new(1, 0, 0);

    /// <summary>The rotation of Euler angles (degrees), applied z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Right, x * DegToRad);
        var qy = Quaternion.CreateFromAxisAngle(Up, y * DegToRad);
        var qz = Quaternion.CreateFromAxisAngle(Forward, z * DegToRad);
        return qy * qx * qz;
    }

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>The Euler angles of a rotation, each read back in [0, 360).</summary>
    public static Vector3 EulerAngles(Quaternion q)
    {
        var forward = Vector3.Transform(Forward, q);
        var up = Vector3.Transform(Up, q);
        var right = Vector3.Transform(Right, q);
        float sinX = Math.Clamp(-forward.Y, -1f, 1f);
        float x = MathF.Asin(sinX);
        float y, z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(forward.X, forward.Z);
            z = MathF.Atan2(right.Y, up.Y);
        }
        else
        {
            // Looking straight up or down: roll and yaw share an axis, so all of it goes to yaw.
            z = 0;
            y = MathF.Atan2(-right.Z, right.X);
        }
        return new Vector3(Wrap360(x * RadToDeg), Wrap360(y * RadToDeg), Wrap360(z * RadToDeg));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Wrap360(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0) r += 360f;
        return r >= 360f ? 0f : r;
    }

    /// <summary>The rotation whose forward axis points along <paramref name="forward"/> with <paramref name="up"/> kept up.
    /// A zero forward gives identity; a forward parallel to up picks a stable right axis.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        float len = forward.Length();
        if (len < 1e-6f || !float.IsFinite(len)) return Quaternion.Identity;
        var f = forward / len;
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-10f)
            r = Vector3.Cross(MathF.Abs(f.Z) < 0.9f ? Forward : Right, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Up);

    /// <summary>blend(a, b, t) = a + (b − a)·t with t clamped to [0, 1].</summary>
    public static float Blend(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public static Vector3 Blend(Vector3 a, Vector3 b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>The normalised linear quaternion blend with t clamped to [0, 1], taking the short way round.</summary>
    public static Quaternion Blend(Quaternion a, Quaternion b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (Quaternion.Dot(a, b) < 0) b = -b;
        var q = new Quaternion(
            a.X + (b.X - a.X) * t,
            a.Y + (b.Y - a.Y) * t,
            a.Z + (b.Z - a.Z) * t,
            a.W + (b.W - a.W) * t);
        return Quaternion.Normalize(q);
    }

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float d = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(d) * RadToDeg;
    }

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    public static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        float l = v.Length();
        return l > max && l > 0 ? v * (max / l) : v;
    }
}
