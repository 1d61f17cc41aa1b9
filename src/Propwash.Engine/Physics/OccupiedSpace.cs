using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Propwash.Engine.Physics;

/// <summary>
/// Where the physics library's tree holds anything, coarsely: the cells of a grid that the tree's leaf boxes reach,
/// and under a grid of columns the highest ground. Remade from the tree before the projectiles' sweeps (the columns
/// only when the ground changed), it lets a sweep through empty sky skip the tree walk: a box that reaches no such
/// cell and stays above the ground's triangles can meet nothing the tree would have found, because the walk only
/// reaches leaves whose boxes it touches and a ground patch is met only on its triangles. Read by any number of
/// threads while nothing remakes it.
/// </summary>
internal sealed class OccupiedSpace
{
    private const float Cell = 16f;
    private const float Column = 50f;
    // A leaf reaching more cells than this is kept as a box of its own (a large floor, a wall of scenery).
    private const int MostCellsMarked = 256;
    // Cell numbers beyond this (about 33 million units out) are not packed into a key: such boxes are walked.
    private const int FarthestCell = 1 << 20;

    private long[] keys = new long[4096];
    private int[] marks = new int[4096];
    private int mark;
    private readonly List<JBoundingBox> large = new();
    private float[] tops = [];
    private float columnsX, columnsZ;
    private int columnsAcross, columnsDeep;
    private int groundMadeFrom = -1;

    /// <summary>From the tree as it stands; <paramref name="ground"/> changes whenever ground patches come or go.</summary>
    public void Remake(DynamicTree tree, int ground)
    {
        var nodes = tree.Nodes;
        var proxies = tree.Proxies;
        large.Clear();
        if (++mark == int.MaxValue) { Array.Clear(marks); mark = 1; }

        // The ground's columns span the patches' boxes, the cells everything else.
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        long cells = 0;
        for (int i = 0; i < proxies.Count; i++)
        {
            var box = nodes[proxies[i].NodePtr].ExpandedBox.AsJBoundingBox();
            if (proxies[i] is TerrainPatch)
            {
                minX = MathF.Min(minX, box.Min.X); minZ = MathF.Min(minZ, box.Min.Z);
                maxX = MathF.Max(maxX, box.Max.X); maxZ = MathF.Max(maxZ, box.Max.Z);
            }
            else cells += Math.Min(CellsOf(box), MostCellsMarked + 1);
        }
        if (ground != groundMadeFrom)
        {
            groundMadeFrom = ground;
            ShapeColumns(minX, minZ, maxX, maxZ);
            for (int i = 0; i < proxies.Count; i++)
                if (proxies[i] is TerrainPatch patch) RaiseColumns(patch);
        }
        if (cells * 2 > keys.Length)
        {
            // Room for four times as many, so that a fight growing does not make it grow again and again.
            int size = keys.Length;
            while (cells * 8 > size) size *= 2;
            keys = new long[size];
            marks = new int[size];
            mark = 1;
        }

        for (int i = 0; i < proxies.Count; i++)
        {
            var box = nodes[proxies[i].NodePtr].ExpandedBox.AsJBoundingBox();
            if (proxies[i] is TerrainPatch) continue;
            if (CellsOf(box) > MostCellsMarked) large.Add(box);
            else MarkCells(box);
        }
    }

    /// <summary>Whether anything in the tree may lie within <paramref name="box"/>.</summary>
    public bool MayHold(in JBoundingBox box)
    {
        if (CellsOf(box) > MostCellsMarked || !AboveGround(box)) return true;
        for (int i = 0; i < large.Count; i++)
            if (!JBoundingBox.Disjoint(large[i], box)) return true;
        int x0 = CellAt(box.Min.X), x1 = CellAt(box.Max.X);
        int y0 = CellAt(box.Min.Y), y1 = CellAt(box.Max.Y);
        int z0 = CellAt(box.Min.Z), z1 = CellAt(box.Max.Z);
        for (int x = x0; x <= x1; x++)
        for (int y = y0; y <= y1; y++)
        for (int z = z0; z <= z1; z++)
            if (Holds(Key(x, y, z))) return true;
        return false;
    }

    /// <summary>False when some column under the box has ground patches reaching up into it.</summary>
    private bool AboveGround(in JBoundingBox box)
    {
        if (tops.Length == 0) return true;
        int x0 = Math.Max(ColumnX(box.Min.X), 0), x1 = Math.Min(ColumnX(box.Max.X), columnsAcross - 1);
        int z0 = Math.Max(ColumnZ(box.Min.Z), 0), z1 = Math.Min(ColumnZ(box.Max.Z), columnsDeep - 1);
        for (int x = x0; x <= x1; x++)
        for (int z = z0; z <= z1; z++)
            if (box.Min.Y <= tops[x * columnsDeep + z]) return false;
        return true;
    }

    private void ShapeColumns(float minX, float minZ, float maxX, float maxZ)
    {
        if (minX > maxX) { columnsAcross = columnsDeep = 0; tops = []; return; }
        columnsX = minX;
        columnsZ = minZ;
        columnsAcross = (int)((maxX - minX) / Column) + 1;
        columnsDeep = (int)((maxZ - minZ) / Column) + 1;
        int n = columnsAcross * columnsDeep;
        if (tops.Length != n) tops = new float[n];
        Array.Fill(tops, float.MinValue);
    }

    private void RaiseColumns(TerrainPatch patch)
    {
        var (x0, z0, x1, z1) = patch.Cells;
        for (int z = z0; z < z1; z++)
        for (int x = x0; x < x1; x++)
            RaiseColumns(patch.CellBox(x, z));
    }

    private void RaiseColumns(in JBoundingBox box)
    {
        int x0 = Math.Max(ColumnX(box.Min.X), 0), x1 = Math.Min(ColumnX(box.Max.X), columnsAcross - 1);
        int z0 = Math.Max(ColumnZ(box.Min.Z), 0), z1 = Math.Min(ColumnZ(box.Max.Z), columnsDeep - 1);
        for (int x = x0; x <= x1; x++)
        for (int z = z0; z <= z1; z++)
        {
            ref float top = ref tops[x * columnsDeep + z];
            top = MathF.Max(top, box.Max.Y);
        }
    }

    private int ColumnX(float x) => (int)MathF.Floor((x - columnsX) / Column);
    private int ColumnZ(float z) => (int)MathF.Floor((z - columnsZ) / Column);

    private void MarkCells(in JBoundingBox box)
    {
        int x0 = CellAt(box.Min.X), x1 = CellAt(box.Max.X);
        int y0 = CellAt(box.Min.Y), y1 = CellAt(box.Max.Y);
        int z0 = CellAt(box.Min.Z), z1 = CellAt(box.Max.Z);
        for (int x = x0; x <= x1; x++)
        for (int y = y0; y <= y1; y++)
        for (int z = z0; z <= z1; z++)
        {
            long key = Key(x, y, z);
            int mask = keys.Length - 1;
            for (int slot = Spread(key) & mask; ; slot = (slot + 1) & mask)
            {
                if (marks[slot] != mark) { marks[slot] = mark; keys[slot] = key; break; }
                if (keys[slot] == key) break;
            }
        }
    }

    private bool Holds(long key)
    {
        int mask = keys.Length - 1;
        for (int slot = Spread(key) & mask; ; slot = (slot + 1) & mask)
        {
            if (marks[slot] != mark) return false;
            if (keys[slot] == key) return true;
        }
    }

    /// <summary>How many cells a box reaches; more than <see cref="MostCellsMarked"/> for one too far out or not finite.</summary>
    private static long CellsOf(in JBoundingBox box)
    {
        if (!(Near(box.Min.X) && Near(box.Min.Y) && Near(box.Min.Z) && Near(box.Max.X) && Near(box.Max.Y) && Near(box.Max.Z)))
            return long.MaxValue;
        return (long)(CellAt(box.Max.X) - CellAt(box.Min.X) + 1)
            * (CellAt(box.Max.Y) - CellAt(box.Min.Y) + 1)
            * (CellAt(box.Max.Z) - CellAt(box.Min.Z) + 1);
    }

    private static bool Near(float v) => MathF.Abs(v) < FarthestCell * Cell * 0.5f;

    private static int CellAt(float v) => (int)MathF.Floor(v / Cell);

    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);

    private static int Spread(long key)
    {
        ulong h = (ulong)key * 0x9E3779B97F4A7C15UL;
        return (int)(h >> 35);
    }
}
