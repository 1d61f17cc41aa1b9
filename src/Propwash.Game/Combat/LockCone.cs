using System.Numerics;

namespace Propwash.Game.Combat;

/// <summary>
/// The sight test of launchers, missiles and pilots: how far a point lies and how squarely it lies ahead. A point
/// exactly at the origin reads as cosine 0, so it is never ahead of a positive cone.
/// </summary>
internal static class LockCone
{
    /// <summary>The cosine between <paramref name="forward"/> and the unit direction to <paramref name="point"/>.</summary>
    public static float Cosine(Vector3 origin, Vector3 forward, Vector3 point, out float distance)
    {
        var offset = point - origin;
        distance = offset.Length();
        var direction = distance > 0 ? offset / distance : Vector3.Zero;
        return Vector3.Dot(direction, forward);
    }

    /// <summary>Inside the cone (a cosine of at least <paramref name="cone"/>, the boundary included) and strictly
    /// nearer than <paramref name="range"/>.</summary>
    public static bool Contains(Vector3 origin, Vector3 forward, Vector3 point, float cone, float range, out float distance) =>
        Cosine(origin, forward, point, out distance) >= cone && distance < range;
}
