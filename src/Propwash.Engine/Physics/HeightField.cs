using System.Numerics;

namespace Propwash.Engine.Physics;

/// <summary>
/// A regular grid of heights: <see cref="Heights"/>[z * <see cref="SizeX"/> + x] is the height of the grid point
/// at world (Origin.X + x·CellSize, Origin.Y + height, Origin.Z + z·CellSize). Shared by the terrain's mesh and its collider.
/// </summary>
public sealed class HeightField
{
    public HeightField(int sizeX, int sizeZ, float cellSize, Vector3 origin, float[] heights)
    {
        if (sizeX < 2 || sizeZ < 2 || heights.Length != sizeX * sizeZ || cellSize <= 0)
            throw new ArgumentException("A height field needs at least 2×2 points, one height each, and a positive cell size");
        SizeX = sizeX;
        SizeZ = sizeZ;
        CellSize = cellSize;
        Origin = origin;
        Heights = heights;
    }

    public int SizeX { get; }
    public int SizeZ { get; }
    public float CellSize { get; }
    public Vector3 Origin { get; }
    public float[] Heights { get; }

    public float this[int x, int z] => Heights[z * SizeX + x];

    /// <summary>The interpolated world height at a world (x, z); edge heights beyond the grid.</summary>
    public float HeightAt(float worldX, float worldZ)
    {
        float gx = Math.Clamp((worldX - Origin.X) / CellSize, 0, SizeX - 1.001f);
        float gz = Math.Clamp((worldZ - Origin.Z) / CellSize, 0, SizeZ - 1.001f);
        int x0 = (int)gx, z0 = (int)gz;
        float fx = gx - x0, fz = gz - z0;
        float h00 = this[x0, z0], h10 = this[x0 + 1, z0], h01 = this[x0, z0 + 1], h11 = this[x0 + 1, z0 + 1];
        float h = fx + fz <= 1
            ? h00 + (h10 - h00) * fx + (h01 - h00) * fz
            : h11 + (h01 - h11) * (1 - fx) + (h10 - h11) * (1 - fz);
        return Origin.Y + h;
    }
}
