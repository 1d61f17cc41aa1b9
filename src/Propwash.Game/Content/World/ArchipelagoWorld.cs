using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Physics;

namespace Propwash.Game.Content.World;

/// <summary>
/// The built archipelago as missions see it: the ground's height field, the runway's start and heading, each
/// island's centre with its highest ground in y, and the half size of the playable square round the origin.
/// </summary>
public sealed class ArchipelagoWorld
{
    internal ArchipelagoWorld(HeightField field, Vector3 runwayStart, Quaternion runwayHeading,
        IReadOnlyList<Vector3> islandCentres, float extent, SceneObject terrain, SceneObject runway, CloudField clouds)
    {
        Clouds = clouds;
        Field = field;
        RunwayStart = runwayStart;
        RunwayHeading = runwayHeading;
        IslandCentres = islandCentres;
        Extent = extent;
        Terrain = terrain;
        Runway = runway;
    }

    public HeightField Field { get; }

    /// <summary>The threshold end of the runway, on its surface; take-off runs along <see cref="RunwayHeading"/>.</summary>
    public Vector3 RunwayStart { get; }
    public Quaternion RunwayHeading { get; }
    public IReadOnlyList<Vector3> IslandCentres { get; }
    public float Extent { get; }

    /// <summary>The terrain's root object (its collider, unless built without one); the drawn chunks are its children.</summary>
    public SceneObject Terrain { get; }
    public SceneObject Runway { get; }

    /// <summary>The cloud banks, which a level's weather thins out, fills in and tints.</summary>
    public CloudField Clouds { get; }

    /// <summary>The height of the ground or the sea, whichever is higher, at world (x, z).</summary>
    public float HeightAt(float x, float z) => MathF.Max(0f, Field.HeightAt(x, z));
}
