using System.Numerics;
using System.Runtime.CompilerServices;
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

    /// <summary>
    /// Builds the triangles of a collider over <paramref name="field"/> with <paramref name="coarseBelow"/> ahead of
    /// the scene, on any thread (about 100 ms for a large field): such a collider attached later takes them instead of
    /// building its own. The field's heights must not change afterwards.
    /// </summary>
    public static void Prepare(HeightField field, float coarseBelow) =>
        Prepared.AddOrUpdate(field, new PreparedMesh(coarseBelow, BuildMesh(field, coarseBelow)));

    private static readonly ConditionalWeakTable<HeightField, PreparedMesh> Prepared = new();

    private sealed record PreparedMesh(float CoarseBelow, TriangleMesh Mesh);

    internal override void AddStaticShapes(Jitter2.Dynamics.RigidBody body)
    {
        var field = heightField;
        if (field is null) return;
        var mesh = Prepared.TryGetValue(field, out var prepared) && prepared.CoarseBelow.Equals(CoarseBelow)
            ? prepared.Mesh
            : BuildMesh(field, CoarseBelow);
        var shapes = new List<RigidBodyShape>(mesh.Indices.Length);
        for (int i = 0; i < mesh.Indices.Length; i++) shapes.Add(new TerrainTriangleShape(this, mesh, i));
        body.AddShapes(shapes, Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
    }

    private static TriangleMesh BuildMesh(HeightField field, float coarseBelow)
    {
        int nx = field.SizeX, nz = field.SizeZ;
        var vertices = new JVector[nx * nz];
        for (int z = 0; z < nz; z++)
        for (int x = 0; x < nx; x++)
            vertices[z * nx + x] = new JVector(
                field.Origin.X + x * field.CellSize, field.Origin.Y + field[x, z], field.Origin.Z + z * field.CellSize);
        var indices = new List<int>((nx - 1) * (nz - 1) * 6);
        for (int z = 0; z < nz - 1; z += CoarseBlock)
        for (int x = 0; x < nx - 1; x += CoarseBlock)
            AddBlock(field, coarseBelow, indices, x, z, CoarseBlock);
        return new TriangleMesh(vertices, [.. indices], true);
    }

    /// <summary>Adds the square of <paramref name="size"/> cells at (x, z), whole if it lies below <paramref name="coarseBelow"/>, else in quarters down to single cells.</summary>
    private static void AddBlock(HeightField field, float coarseBelow, List<int> indices, int x, int z, int size)
    {
        int nx = field.SizeX;
        int ex = Math.Min(x + size, nx - 1), ez = Math.Min(z + size, field.SizeZ - 1);
        if (x >= ex || z >= ez) return;
        if (size == 1 || Below(field, coarseBelow, x, z, ex, ez))
        {
            int i00 = z * nx + x, i10 = z * nx + ex, i01 = ez * nx + x, i11 = ez * nx + ex;
            // Wound so each face points up (ray casts see the upper side only).
            indices.AddRange([i00, i01, i10, i11, i10, i01]);
            return;
        }
        int half = size / 2;
        AddBlock(field, coarseBelow, indices, x, z, half);
        AddBlock(field, coarseBelow, indices, x + half, z, half);
        AddBlock(field, coarseBelow, indices, x, z + half, half);
        AddBlock(field, coarseBelow, indices, x + half, z + half, half);
    }

    private static bool Below(HeightField field, float coarseBelow, int x0, int z0, int x1, int z1)
    {
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
            if (field[x, z] >= coarseBelow) return false;
        return true;
    }
}
