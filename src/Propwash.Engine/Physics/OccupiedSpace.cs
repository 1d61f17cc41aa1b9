using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Propwash.Engine.Physics;

/// <summary>
/// Where the physics library's tree holds anything, coarsely: the cells of a grid that the tree's leaf boxes reach,
/// and under a grid of columns the highest ground (the world's, remade only when the ground changed). Remade from the
/// tree before the projectiles' sweeps, it lets a sweep through empty sky skip the tree walk: a box that reaches no such
/// cell and stays above the ground's triangles can meet nothing the tree would have found, because the walk only
/// reaches leaves whose boxes it touches and a ground patch is met only on its triangles. Read by any number of
/// threads while nothing remakes it.
/// </summary>
/// <remarks>
/// The cells are kept as stacks: two words per square of the grid seen from above, a bit for each of the 128 cells
/// above one another from the lowest leaf up, so a sweep's box is a few words read side by side. A leaf reaching
/// more than <see cref="MostCellsMarked"/> cells is kept as a box of its own; when the leaves spread so wide that the
/// squares would be too many, the squares grow (twice as wide each time), and when they stand higher than a stack,
/// a stack's bit stands for two cells, four, and so on: either marks more than is held and never less.
/// </remarks>
internal sealed class OccupiedSpace
{
    private const float Cell = 16f;
    // A leaf reaching more cells than this is kept as a box of its own (a large floor, a wall of scenery).
    private const int MostCellsMarked = 256;
    // Cell numbers beyond this (about 33 million units out) are not worked out: such boxes are walked.
    private const int FarthestCell = 1 << 20;
    // Cells one above another in a stack: the bits of its two words, the lower cells in the first.
    private const int StackHeight = 128;
    // At most this many stacks (four megabytes of words); wider spreads make the squares wider instead.
    private const int MostStacks = 1 << 18;

    private ulong[] stacks = new ulong[4096];
    // Words set in the last making, cleared before the next.
    private int[] used = new int[1024];
    private int usedCount;
    // The grid of stacks: its first square in cells, its size in squares, a square's side in cells as a shift.
    private int firstX, firstZ, across, deep, squareShift;
    // The cell at the foot of every stack, and how many cells a bit of it stands for, as a shift.
    private int bottom, heightShift;
    private readonly List<JBoundingBox> large = new();
    private ColumnTops ground = new();

    /// <summary>From the tree as it stands, the ground's patches as <paramref name="groundTops"/> holds them.</summary>
    public void Remake(DynamicTree tree, ColumnTops groundTops)
    {
        ground = groundTops;
        var nodes = tree.Nodes;
        var proxies = tree.Proxies;
        large.Clear();
        for (int i = 0; i < usedCount; i++) stacks[used[i]] = stacks[used[i] + 1] = 0;
        usedCount = 0;

        // The stacks span the leaves marked as cells.
        int x0 = int.MaxValue, y0 = int.MaxValue, z0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue, z1 = int.MinValue;
        for (int i = 0; i < proxies.Count; i++)
        {
            if (proxies[i] is TerrainPatch) continue;
            var box = nodes[proxies[i].NodePtr].ExpandedBox.AsJBoundingBox();
            if (CellsOf(box) <= MostCellsMarked)
            {
                x0 = Math.Min(x0, CellAt(box.Min.X)); x1 = Math.Max(x1, CellAt(box.Max.X));
                z0 = Math.Min(z0, CellAt(box.Min.Z)); z1 = Math.Max(z1, CellAt(box.Max.Z));
                y0 = Math.Min(y0, CellAt(box.Min.Y)); y1 = Math.Max(y1, CellAt(box.Max.Y));
            }
        }
        ShapeStacks(x0, z0, x1, z1, y0, y1);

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
        if (CellsOf(box) > MostCellsMarked || ground.Reaches(box)) return true;
        for (int i = 0; i < large.Count; i++)
            if (!JBoundingBox.Disjoint(large[i], box)) return true;
        if (across == 0) return false;
        int y0 = Math.Max(HeightOf(box.Min.Y), 0), y1 = Math.Min(HeightOf(box.Max.Y), StackHeight - 1);
        if (y0 > y1) return false;
        var (low, high) = Heights(y0, y1);
        int x0 = Math.Max(SquareX(box.Min.X), 0), x1 = Math.Min(SquareX(box.Max.X), across - 1);
        int z0 = Math.Max(SquareZ(box.Min.Z), 0), z1 = Math.Min(SquareZ(box.Max.Z), deep - 1);
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        {
            int at = (z * across + x) * 2;
            if ((stacks[at] & low) != 0 || (stacks[at + 1] & high) != 0) return true;
        }
        return false;
    }

    /// <summary>The grid of stacks over the leaves' cells <paramref name="x0"/> … <paramref name="x1"/>, <paramref name="z0"/> … <paramref name="z1"/>, their feet at <paramref name="y0"/>.</summary>
    private void ShapeStacks(int x0, int z0, int x1, int z1, int y0, int y1)
    {
        if (x0 > x1) { across = deep = 0; return; }
        squareShift = 0;
        while (((long)((x1 - x0) >> squareShift) + 1) * (((z1 - z0) >> squareShift) + 1) > MostStacks) squareShift++;
        firstX = x0;
        firstZ = z0;
        bottom = y0;
        heightShift = 0;
        while ((y1 - y0) >> heightShift >= StackHeight) heightShift++;
        across = ((x1 - x0) >> squareShift) + 1;
        deep = ((z1 - z0) >> squareShift) + 1;
        if (stacks.Length < across * deep * 2) stacks = new ulong[Math.Max(across * deep * 2, stacks.Length * 2)];
    }

    private void MarkCells(in JBoundingBox box)
    {
        var (low, high) = Heights(HeightOf(box.Min.Y), HeightOf(box.Max.Y));
        int x0 = SquareX(box.Min.X), x1 = SquareX(box.Max.X);
        int z0 = SquareZ(box.Min.Z), z1 = SquareZ(box.Max.Z);
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        {
            int at = (z * across + x) * 2;
            if ((stacks[at] | stacks[at + 1]) == 0)
            {
                if (usedCount == used.Length) Array.Resize(ref used, used.Length * 2);
                used[usedCount++] = at;
            }
            stacks[at] |= low;
            stacks[at + 1] |= high;
        }
    }

    /// <summary>The bits of cells <paramref name="from"/> … <paramref name="to"/> of a stack (both within it), in its two words.</summary>
    private static (ulong Low, ulong High) Heights(int from, int to) => (Span(from, Math.Min(to, 63)), Span(from - 64, to - 64));

    /// <summary>Bits <paramref name="from"/> … <paramref name="to"/> of one word, those outside 0 … 63 left out.</summary>
    private static ulong Span(int from, int to)
    {
        from = Math.Max(from, 0);
        if (to < from) return 0;
        ulong upTo = to >= 63 ? ulong.MaxValue : (1UL << (to + 1)) - 1;
        return upTo & ~((1UL << from) - 1);
    }

    private int SquareX(float x) => (CellAt(x) - firstX) >> squareShift;
    private int HeightOf(float y) => (CellAt(y) - bottom) >> heightShift;
    private int SquareZ(float z) => (CellAt(z) - firstZ) >> squareShift;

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
}
