using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Propwash.Engine.Physics;

/// <summary>
/// Static ground from a height field, two triangles per cell, split as <see cref="HeightField.HeightAt"/> splits
/// them. World-placed by the field's origin: the object's transform is ignored and no body above it moves it.
/// The surface is one-sided for ray casts: rays from below pass through. The heights are read where they are
/// needed, in squares of cells (<see cref="TerrainPatch"/>), so joining the world costs next to nothing; they must
/// not change while the collider is live (set <see cref="Field"/> again after changing them).
/// </summary>
public sealed class TerrainCollider : Collider
{
    private HeightField? heightField;

    public HeightField? Field
    {
        get => heightField;
        set { heightField = value; GeometryChanged(); }
    }

    /// <summary>The field's squares while the collider is in a world.</summary>
    internal TerrainPatch[] Patches { get; set; } = [];

    internal override RigidBodyShape? BuildVolume(Vector3 scale, out float thickness)
    {
        thickness = 0;
        return null;
    }
}
