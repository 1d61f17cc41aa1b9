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

    /// <summary>Cells across the largest square that may be collided as two triangles.</summary>
    private const int CoarseBlock = 16;

    public HeightField? Field
    {
        get => heightField;
        set { heightField = value; GeometryChanged(); }
    }

    /// <summary>
    /// Ground lying wholly below this height (field heights, before the origin) is collided in squares of up to
    /// <see cref="CoarseBlock"/> cells instead of cell by cell: ground that nothing sees or reaches except by
    /// crashing (the sea floor) needs no fine shape, and every triangle costs memory and set-up time. The square's
    /// corners are grid points, so it stays below the same height. Negative infinity (the default): every cell.
    /// </summary>
    public float CoarseBelow { get; set; } = float.NegativeInfinity;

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
        var indices = new List<int>((nx - 1) * (nz - 1) * 6);
        for (int z = 0; z < nz - 1; z += CoarseBlock)
        for (int x = 0; x < nx - 1; x += CoarseBlock)
            AddBlock(field, indices, x, z, CoarseBlock);
        var mesh = new TriangleMesh(vertices, [.. indices], true);
        var shapes = new List<RigidBodyShape>(mesh.Indices.Length);
        for (int i = 0; i < mesh.Indices.Length; i++) shapes.Add(new TerrainTriangleShape(this, mesh, i));
        body.AddShapes(shapes, Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
    }

    /// <summary>Adds the square of <paramref name="size"/> cells at (x, z), whole if it lies below <see cref="CoarseBelow"/>, else in quarters down to single cells.</summary>
    private void AddBlock(HeightField field, List<int> indices, int x, int z, int size)
    {
        int nx = field.SizeX;
        int ex = Math.Min(x + size, nx - 1), ez = Math.Min(z + size, field.SizeZ - 1);
        if (x >= ex || z >= ez) return;
        if (size == 1 || Below(field, x, z, ex, ez))
        {
            int i00 = z * nx + x, i10 = z * nx + ex, i01 = ez * nx + x, i11 = ez * nx + ex;
            // Wound so each face points up (ray casts see the upper side only).
            indices.AddRange([i00, i01, i10, i11, i10, i01]);
            return;
        }
        int half = size / 2;
        AddBlock(field, indices, x, z, half);
        AddBlock(field, indices, x + half, z, half);
        AddBlock(field, indices, x, z + half, half);
        AddBlock(field, indices, x + half, z + half, half);
    }

    private bool Below(HeightField field, int x0, int z0, int x1, int z1)
    {
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
            if (field[x, z] >= CoarseBelow) return false;
        return true;
    }
}
