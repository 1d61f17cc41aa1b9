using System.Numerics;
using Propwash.Engine.Physics;

namespace Propwash.Game.Content.StandIns;

/// <summary>Stand-in: what the mission needs to know of the world it flies over.</summary>
public sealed record ArchipelagoWorld(
    HeightField Field,
    Vector3 RunwayStart,
    Quaternion RunwayHeading,
    IReadOnlyList<Vector3> IslandCentres,
    float Extent)
{
    /// <summary>World height of the ground at (x, z); the sea (0) where the land lies below it.</summary>
    public float HeightAt(float x, float z) => MathF.Max(0f, Field.HeightAt(x, z));
}
