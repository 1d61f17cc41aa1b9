using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Propwash.Engine.Physics;

/// <summary>
/// Static ground from a height field, two triangles per cell, split as <see cref="HeightField.HeightAt"/> splits
/// them. World-placed by the field's origin: the object's transform is ignored and no body above it moves it.
/// The surface is one-sided for ray casts: rays from below pass through.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private HeightField? heightField;

    public HeightField? Field
    {
        get => heightField;
        set { heightField = value; GeometryChanged(); }
    }

    internal override RigidBodyShape? BuildVolume(Vector3 scale, out float thickness)
    {
        thickness = 0;
        return null;
    }

    internal override void AddStaticShapes(Jitter2.Dynamics.RigidBody body)
    {
        var field = heightField;
        if (field is null) return;
        int nx = field.SizeX, nz = field.SizeZ;
        var vertices = new JVector[nx * nz];
        for (int z = 0; z < nz; z++)
        for (int x = 0; x < nx; x++)
            vertices[z * nx + x] = new JVector(
                field.Origin.X + x * field.CellSize, field.Origin.Y + field[x, z], field.Origin.Z + z * field.CellSize);
        var indices = new int[(nx - 1) * (nz - 1) * 6];
        int k = 0;
        for (int z = 0; z < nz - 1; z++)
        for (int x = 0; x < nx - 1; x++)
        {
            int i00 = z * nx + x, i10 = i00 + 1, i01 = i00 + nx, i11 = i01 + 1;
            // Wound so each face points up (ray casts see the upper side only).
            indices[k++] = i00; indices[k++] = i01; indices[k++] = i10;
            indices[k++] = i11; indices[k++] = i10; indices[k++] = i01;
        }
        var mesh = new TriangleMesh(vertices, indices, true);
        var shapes = new List<RigidBodyShape>(mesh.Indices.Length);
        for (int i = 0; i < mesh.Indices.Length; i++) shapes.Add(new TerrainTriangleShape(this, mesh, i));
        body.AddShapes(shapes, Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
    }
}
