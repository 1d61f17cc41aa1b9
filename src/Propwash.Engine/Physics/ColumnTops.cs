using Jitter2.LinearMath;

namespace Propwash.Engine.Physics;

/// <summary>
/// The highest point of what was raised into it under each column of a grid seen from above (50 units square):
/// a box whose bottom lies above the tops of every column it stands over cannot reach any of it. Nothing lies
/// outside the grid's span.
/// </summary>
internal sealed class ColumnTops
{
    private const float Column = 50f;
    // Spans wider than this many columns are not kept: every box may then reach something.
    private const long MostColumns = 1 << 22;

    private float[] tops = [];
    private float firstX, firstZ;
    private int across, deep;
    private bool everywhere;

    /// <summary>Empties the grid and spans it over <paramref name="minX"/> … <paramref name="maxX"/>, <paramref name="minZ"/> … <paramref name="maxZ"/> (none when min is past max).</summary>
    public void Shape(float minX, float minZ, float maxX, float maxZ)
    {
        everywhere = false;
        across = deep = 0;
        if (minX > maxX || minZ > maxZ) return;
        // A span too wide, or not finite, is kept as reaching everywhere.
        double a = Math.Floor(((double)maxX - minX) / Column) + 1, d = Math.Floor(((double)maxZ - minZ) / Column) + 1;
        if (!(a * d <= MostColumns)) { everywhere = true; return; }
        firstX = minX;
        firstZ = minZ;
        across = (int)a;
        deep = (int)d;
        int n = across * deep;
        if (tops.Length < n) tops = new float[n];
        Array.Fill(tops, float.MinValue, 0, n);
    }

    /// <summary>Raises the columns under <paramref name="box"/> to its top.</summary>
    public void Raise(in JBoundingBox box)
    {
        if (everywhere) return;
        int x0 = Math.Max(ColumnX(box.Min.X), 0), x1 = Math.Min(ColumnX(box.Max.X), across - 1);
        int z0 = Math.Max(ColumnZ(box.Min.Z), 0), z1 = Math.Min(ColumnZ(box.Max.Z), deep - 1);
        for (int x = x0; x <= x1; x++)
        for (int z = z0; z <= z1; z++)
        {
            ref float top = ref tops[x * deep + z];
            top = MathF.Max(top, box.Max.Y);
        }
    }

    /// <summary>Raises the columns under a ground patch to the tops of its cells.</summary>
    public void Raise(TerrainPatch patch)
    {
        var (x0, z0, x1, z1) = patch.Cells;
        for (int z = z0; z < z1; z++)
        for (int x = x0; x < x1; x++)
            Raise(patch.CellBox(x, z));
    }

    /// <summary>True when some column under the box has been raised up to its bottom or higher.</summary>
    public bool Reaches(in JBoundingBox box)
    {
        if (everywhere) return true;
        int x0 = Math.Max(ColumnX(box.Min.X), 0), x1 = Math.Min(ColumnX(box.Max.X), across - 1);
        int z0 = Math.Max(ColumnZ(box.Min.Z), 0), z1 = Math.Min(ColumnZ(box.Max.Z), deep - 1);
        for (int x = x0; x <= x1; x++)
        for (int z = z0; z <= z1; z++)
            if (box.Min.Y <= tops[x * deep + z]) return true;
        return false;
    }

    private int ColumnX(float x) => (int)MathF.Floor((x - firstX) / Column);
    private int ColumnZ(float z) => (int)MathF.Floor((z - firstZ) / Column);
}
