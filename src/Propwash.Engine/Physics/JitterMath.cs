using System.Numerics;
using Jitter2.LinearMath;

namespace Propwash.Engine.Physics;

/// <summary>
/// The one place where engine vectors and rotations cross into the physics library and back. Both sides store
/// quaternions as (x, y, z, w), multiply them the same way and rotate a vector as q·v·q⁻¹, so the copy is exact
/// in the engine's left-handed y-up world: no axis flips are needed.
/// </summary>
internal static class JitterMath
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToEngine(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToEngine(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static JMatrix ToJitterMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJitter());

    public static bool IsFinite(in JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(in JQuaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
