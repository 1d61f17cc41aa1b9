using System.Numerics;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Models;

namespace Propwash.Game.Content.World;

/// <summary>
/// One chunk's ground with fewer facets, within a height tolerance of the full mesh: the chunk in blocks of 4 × 4
/// cells, each made of cells as wide as its own ground allows (4, 2 or 1 grid steps). A wide facet takes the mean
/// colour of the full cells whose centres it covers, brightened or darkened a little as each full facet is; a
/// single cell is drawn exactly as the full mesh draws it. No grid point changes between land and sea.
/// Where two blocks meet, the coarser takes the finer one's grid points (a fan round its cell's middle point). Along
/// the chunk's edges every grid point stays that the sea does not cover, so the chunk meets a neighbour at any detail
/// without a crack; or, skirted, the edge's corners are raised until it passes over every grid point above the sea,
/// and a wall hangs from it to below the full edge, which meets any neighbour whose edge is the full one or above it.
/// Heights are compared as seen: ground the sea covers counts as sea level.
/// </summary>
internal sealed class CoarseGround
{
    private const int Block = 4;

    private readonly HeightField field;
    private readonly GradientNoise noise;
    private readonly int x0, z0, cells, blocks;
    private readonly int[] steps;
    private readonly float[] lift;
    private readonly Color[] cellColours;
    private bool skirted;
    private readonly List<Facet> facets = new(256);

    public CoarseGround(HeightField field, GradientNoise noise, int x0, int z0, int cells)
    {
        if (cells % Block != 0) throw new ArgumentException($"A chunk of {cells} cells does not divide into blocks of {Block}");
        this.field = field;
        this.noise = noise;
        this.x0 = x0;
        this.z0 = z0;
        this.cells = cells;
        blocks = cells / Block;
        steps = new int[blocks * blocks];
        lift = new float[(cells + 1) * (cells + 1)];
        cellColours = new Color[cells * cells];
        for (int z = 0; z < cells; z++)
        for (int x = 0; x < cells; x++)
            cellColours[z * cells + x] = TerrainMesh.CellColour(field, noise, x0 + x, z0 + z);
    }

    /// <summary>
    /// Adds the ground with every block as coarse as <paramref name="tolerance"/> (units of height) allows, its edges
    /// <paramref name="skirted"/> or kept, to <paramref name="b"/>; returns the largest difference from the full mesh it left.
    /// </summary>
    public float Add(MeshBuilder b, float tolerance, bool skirted)
    {
        this.skirted = skirted;
        Array.Fill(steps, Block);
        Array.Clear(lift);
        float worst;
        bool refined;
        do
        {
            if (skirted) Lift();
            worst = 0f;
            refined = false;
            for (int i = 0; i < steps.Length; i++)
            {
                facets.Clear();
                Triangulate(i % blocks, i / blocks);
                float error = 0f;
                foreach (var f in facets) error = MathF.Max(error, Error(f));
                if (error > tolerance && steps[i] > 1)
                {
                    steps[i] /= 2;
                    refined = true;
                }
                else worst = MathF.Max(worst, error);
            }
        } while (refined);

        facets.Clear();
        for (int i = 0; i < steps.Length; i++) Triangulate(i % blocks, i / blocks);
        foreach (var f in facets) Emit(b, f);
        if (skirted) Skirts(b);
        return worst;
    }

    /// <summary>The grid points along one side of the chunk (0 south, 1 east, 2 north, 3 west) that its coarse edge runs through, in order.</summary>
    private int EdgePoints(int side, Span<(int X, int Z)> into)
    {
        int n = 0;
        for (int k = 0; k < cells;)
        {
            int block = k / Block;
            var (bx, bz) = side switch { 0 => (block, 0), 1 => (blocks - 1, block), 2 => (block, blocks - 1), _ => (0, block) };
            into[n++] = EdgePoint(side, k);
            k += StepAt(bx, bz);
        }
        into[n++] = EdgePoint(side, cells);
        return n;
    }

    private (int X, int Z) EdgePoint(int side, int k) => side switch
    {
        0 => (x0 + k, z0),
        1 => (x0 + cells, z0 + k),
        2 => (x0 + k, z0 + cells),
        _ => (x0, z0 + k),
    };

    /// <summary>Raises the edge's points so that each stretch of the coarse edge passes over every grid point above the sea it skips.</summary>
    private void Lift()
    {
        Array.Clear(lift);
        Span<(int X, int Z)> points = stackalloc (int, int)[cells + 1];
        for (int side = 0; side < 4; side++)
        {
            int n = EdgePoints(side, points);
            for (int k = 0; k + 1 < n; k++)
            {
                var (a, c) = (points[k], points[k + 1]);
                int span = Math.Abs(c.X - a.X) + Math.Abs(c.Z - a.Z);
                float ha = field[a.X, a.Z], hc = field[c.X, c.Z], need = 0f;
                for (int j = 1; j < span; j++)
                {
                    float h = field[a.X + (c.X - a.X) / span * j, a.Z + (c.Z - a.Z) / span * j];
                    if (h > 0f) need = MathF.Max(need, h - (ha + (hc - ha) * j / span));
                }
                ref float la = ref lift[LiftIndex(a)];
                la = MathF.Max(la, need);
                ref float lc = ref lift[LiftIndex(c)];
                lc = MathF.Max(lc, need);
            }
        }
    }

    private int LiftIndex((int X, int Z) p) => (p.Z - z0) * (cells + 1) + p.X - x0;

    private float HeightOf((int X, int Z) p) => field[p.X, p.Z] + lift[LiftIndex(p)];

    private Vector3 Point((int X, int Z) p) => field.Origin + new Vector3(p.X * field.CellSize, HeightOf(p), p.Z * field.CellSize);

    /// <summary>Under each stretch of the edge above the sea, a wall facing out down to a unit below the lowest grid point it spans.</summary>
    private void Skirts(MeshBuilder b)
    {
        Span<(int X, int Z)> points = stackalloc (int, int)[cells + 1];
        var middle = field.Origin + new Vector3((x0 + cells * 0.5f) * field.CellSize, 0, (z0 + cells * 0.5f) * field.CellSize);
        for (int side = 0; side < 4; side++)
        {
            int n = EdgePoints(side, points);
            for (int k = 0; k + 1 < n; k++)
            {
                var (a, c) = (points[k], points[k + 1]);
                if (MathF.Max(HeightOf(a), HeightOf(c)) <= 0f) continue;
                int span = Math.Abs(c.X - a.X) + Math.Abs(c.Z - a.Z);
                float lowest = float.MaxValue;
                for (int j = 0; j <= span; j++) lowest = MathF.Min(lowest, field[a.X + (c.X - a.X) / span * j, a.Z + (c.Z - a.Z) / span * j]);
                var pa = Point(a);
                var pc = Point(c);
                var inside = (((pa + pc) * 0.5f) with { Y = lowest }) + Vector3.Normalize(new Vector3(middle.X - pa.X, 0, middle.Z - pa.Z)) * field.CellSize;
                int cx = Math.Min(Math.Min(a.X, c.X), x0 + cells - 1) - x0, cz = Math.Min(Math.Min(a.Z, c.Z), z0 + cells - 1) - z0;
                b.Quad(pa, pc, pc with { Y = lowest - 1f }, pa with { Y = lowest - 1f }, inside, cellColours[cz * cells + cx]);
            }
        }
    }

    /// <summary>A facet over grid points; <see cref="Half"/> ≥ 0 marks one of a single cell's two, as the full mesh has it.</summary>
    private readonly record struct Facet((int X, int Z) A, (int X, int Z) C, (int X, int Z) D, int Half = -1);

    private int StepAt(int bx, int bz) => steps[bz * blocks + bx];

    private void Triangulate(int bx, int bz)
    {
        int s = StepAt(bx, bz);
        for (int z = bz * Block; z < (bz + 1) * Block; z += s)
        for (int x = bx * Block; x < (bx + 1) * Block; x += s)
        {
            // A side on the block's edge takes the finer of the two blocks' steps; on the chunk's edge, every grid
            // point unless skirted, and then the block's own.
            int edge = skirted ? s : 0;
            int south = z > bz * Block ? s : bz == 0 ? edge : Math.Min(s, StepAt(bx, bz - 1));
            int north = z + s < (bz + 1) * Block ? s : bz == blocks - 1 ? edge : Math.Min(s, StepAt(bx, bz + 1));
            int west = x > bx * Block ? s : bx == 0 ? edge : Math.Min(s, StepAt(bx - 1, bz));
            int east = x + s < (bx + 1) * Block ? s : bx == blocks - 1 ? edge : Math.Min(s, StepAt(bx + 1, bz));
            Cell(x0 + x, z0 + z, s, south, east, north, west);
        }
    }

    /// <summary>A cell <paramref name="s"/> grid steps wide, each side with the grid points of its step (0: on the chunk's edge, see <see cref="KeptOnEdge"/>).</summary>
    private void Cell(int x, int z, int s, int south, int east, int north, int west)
    {
        float highest = float.MinValue;
        for (int k = z; k <= z + s; k++)
        for (int j = x; j <= x + s; j++)
            highest = MathF.Max(highest, field[j, k]);
        if (highest < TerrainMesh.HiddenBelow) return;
        if (s == 1)
        {
            facets.Add(new Facet((x, z), (x + 1, z), (x, z + 1), 0));
            facets.Add(new Facet((x + 1, z + 1), (x, z + 1), (x + 1, z), 1));
            return;
        }
        Span<(int X, int Z)> ring = stackalloc (int, int)[4 * Block];
        int n = 0;
        Side(ring, ref n, (x, z), (1, 0), s, south);
        Side(ring, ref n, (x + s, z), (0, 1), s, east);
        Side(ring, ref n, (x + s, z + s), (-1, 0), s, north);
        Side(ring, ref n, (x, z + s), (0, -1), s, west);
        if (n == 4)
        {
            facets.Add(new Facet((x, z), (x + s, z), (x, z + s)));
            facets.Add(new Facet((x + s, z + s), (x, z + s), (x + s, z)));
            return;
        }
        var middle = (x + s / 2, z + s / 2);
        for (int k = 0; k < n; k++) facets.Add(new Facet(middle, ring[k], ring[(k + 1) % n]));
    }

    /// <summary>The points of one side from its first corner on (the last corner is the next side's first).</summary>
    private void Side(Span<(int X, int Z)> ring, ref int n, (int X, int Z) from, (int X, int Z) along, int s, int step)
    {
        ring[n++] = from;
        for (int k = 1; k < s; k++)
        {
            var p = (from.X + along.X * k, from.Z + along.Z * k);
            if (step == 0 ? KeptOnEdge(p, along) : k % step == 0) ring[n++] = p;
        }
    }

    /// <summary>
    /// Whether a grid point on the chunk's edge stays: all do but those under the sea between two neighbours that are
    /// not above it, and those level with both neighbours: the straight edge without them is the full mesh's edge as seen.
    /// </summary>
    private bool KeptOnEdge((int X, int Z) p, (int X, int Z) along)
    {
        float before = field[p.X - along.X, p.Z - along.Z], here = field[p.X, p.Z], after = field[p.X + along.X, p.Z + along.Z];
        bool underSea = here < 0f && before <= 0f && after <= 0f;
        bool level = before == here && here == after;
        return !(underSea || level);
    }

    /// <summary>The largest height difference, as seen above the sea, between a facet and the grid points it covers.</summary>
    private float Error(in Facet f)
    {
        var (a, c, d) = (f.A, f.C, f.D);
        float ha = HeightOf(a), hc = HeightOf(c), hd = HeightOf(d);
        int area = Cross(a, c, d.X, d.Z);
        float worst = 0f;
        for (int z = Math.Min(a.Z, Math.Min(c.Z, d.Z)); z <= Math.Max(a.Z, Math.Max(c.Z, d.Z)); z++)
        for (int x = Math.Min(a.X, Math.Min(c.X, d.X)); x <= Math.Max(a.X, Math.Max(c.X, d.X)); x++)
        {
            int wa = Cross(c, d, x, z), wc = Cross(d, a, x, z), wd = Cross(a, c, x, z);
            if (area > 0 ? wa < 0 || wc < 0 || wd < 0 : wa > 0 || wc > 0 || wd > 0) continue;
            float h = (ha * wa + hc * wc + hd * wd) / area;
            float truth = field[x, z];
            // Land where the sea is, or sea where land is, moves the coast: never as small as a height.
            if (h > 0f != truth > 0f) return float.PositiveInfinity;
            worst = MathF.Max(worst, MathF.Abs(MathF.Max(h, 0f) - MathF.Max(truth, 0f)));
        }
        return worst;

        static int Cross((int X, int Z) p, (int X, int Z) q, int x, int z) => (q.X - p.X) * (z - p.Z) - (q.Z - p.Z) * (x - p.X);
    }

    private void Emit(MeshBuilder b, in Facet f)
    {
        var pa = Point(f.A);
        var pc = Point(f.C);
        var pd = Point(f.D);
        var colour = f.Half < 0
            ? TerrainPalette.Brighter(MeanColour(f), TerrainPalette.Jitter(TerrainMesh.Hash(f.A.X + f.C.X + f.D.X, f.A.Z + f.C.Z + f.D.Z)))
            : TerrainMesh.FacetColour(noise, pa, pc, pd, TerrainMesh.Hash(f.A.X - f.Half, f.A.Z - f.Half) >> (8 * f.Half));
        b.Face(pa, pc, pd, (pa + pc + pd) / 3f - Vector3.UnitY * 10f, colour);
    }

    /// <summary>The mean colour of the full cells whose centres the facet covers, its edges included.</summary>
    private Color MeanColour(in Facet f)
    {
        var (a, c, d) = (f.A, f.C, f.D);
        float r = 0, g = 0, bl = 0;
        int count = 0;
        for (int z = Math.Min(a.Z, Math.Min(c.Z, d.Z)); z < Math.Max(a.Z, Math.Max(c.Z, d.Z)); z++)
        for (int x = Math.Min(a.X, Math.Min(c.X, d.X)); x < Math.Max(a.X, Math.Max(c.X, d.X)); x++)
        {
            if (!Covers(a, c, d, 2 * x + 1, 2 * z + 1)) continue;
            var colour = cellColours[(z - z0) * cells + x - x0];
            r += colour.R; g += colour.G; bl += colour.B;
            count++;
        }
        return count > 0 ? new Color(r / count, g / count, bl / count) : cellColours[(Math.Min(a.Z, Math.Min(c.Z, d.Z)) - z0) * cells + Math.Min(a.X, Math.Min(c.X, d.X)) - x0];
    }

    /// <summary>Whether the triangle a-c-d (grid points) holds the point (px, pz) given in half cells, its edges included.</summary>
    private static bool Covers((int X, int Z) a, (int X, int Z) c, (int X, int Z) d, int px, int pz)
    {
        int e1 = Side(a, c, px, pz), e2 = Side(c, d, px, pz), e3 = Side(d, a, px, pz);
        return (e1 >= 0 && e2 >= 0 && e3 >= 0) || (e1 <= 0 && e2 <= 0 && e3 <= 0);

        static int Side((int X, int Z) p, (int X, int Z) q, int x, int z) =>
            (2 * q.X - 2 * p.X) * (z - 2 * p.Z) - (2 * q.Z - 2 * p.Z) * (x - 2 * p.X);
    }
}
