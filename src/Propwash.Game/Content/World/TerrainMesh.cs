using System.Numerics;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Models;

namespace Propwash.Game.Content.World;

/// <summary>
/// The ground as <see cref="Chunks"/>×<see cref="Chunks"/> flat-shaded meshes over the height field, each placed at its
/// corner. Cells wholly under the sea are left out (the sea covers them); woods carry low-poly conifers.
/// Triangles split each cell along the same diagonal as <see cref="HeightField.HeightAt"/>, so the drawn ground is the collided ground.
/// Each chunk also comes coarse, for the distance: cells twice as wide over the same grid points, each facet in the
/// mean colour of the full cells under it (so rock, snow, woods and beaches stay where they were), no trees (a
/// speck or two in the haze there), and the full grid along the chunk's edges, so that it meets a full or a coarse
/// neighbour without a crack.
/// </summary>
internal static class TerrainMesh
{
    /// <summary>Chunks along each side: about 500 units each, the size the window culls wide meshes by.</summary>
    public const int Chunks = 16;

    /// <summary>From how far off a chunk's centre its coarse mesh is drawn: its nearest edge is then 1,100 units or more away.</summary>
    public const float CoarseFrom = 1500f;
    private const float HiddenBelow = -6f;

    public static TerrainChunk[] Build(HeightField field, GradientNoise noise, Airfield airfield)
    {
        int cells = (field.SizeX - 1) / Chunks;
        var result = new TerrainChunk[Chunks * Chunks];
        Parallel.For(0, Chunks * Chunks, i =>
        {
            int cx = i % Chunks, cz = i / Chunks;
            var corner = field.Origin + new Vector3(cx * cells * field.CellSize, 0, cz * cells * field.CellSize);
            var full = new MeshBuilder { Transform = Matrix4x4.CreateTranslation(-corner) };
            for (int z = cz * cells; z < (cz + 1) * cells; z++)
            for (int x = cx * cells; x < (cx + 1) * cells; x++)
                Cell(full, field, noise, airfield, x, z);
            var coarse = new MeshBuilder { Transform = Matrix4x4.CreateTranslation(-corner) };
            for (int z = cz * cells; z < (cz + 1) * cells; z += 2)
            for (int x = cx * cells; x < (cx + 1) * cells; x += 2)
                CoarseCell(coarse, field, noise, x, z, cx * cells, cz * cells, (cx + 1) * cells, (cz + 1) * cells);
            result[i] = new TerrainChunk(corner, full.Build($"Terrain {cx},{cz}"), coarse.Build($"Terrain {cx},{cz} coarse"));
        });
        return result;
    }

    /// <summary>
    /// Two by two cells from grid point (x, z) as one: two facets inside the chunk; on its edge a fan round the
    /// middle point that keeps every grid point of the edge.
    /// </summary>
    private static void CoarseCell(MeshBuilder b, HeightField field, GradientNoise noise, int x, int z, int x0, int z0, int x1, int z1)
    {
        float highest = float.MinValue;
        for (int k = 0; k < 9; k++) highest = MathF.Max(highest, field[x + k % 3, z + k / 3]);
        if (highest < HiddenBelow) return;
        bool west = x == x0, east = x + 2 == x1, south = z == z0, north = z + 2 == z1;
        if (!(west || east || south || north))
        {
            CoarseFacet(b, field, noise, (x, z), (x + 2, z), (x, z + 2));
            CoarseFacet(b, field, noise, (x + 2, z + 2), (x, z + 2), (x + 2, z));
            return;
        }
        Span<(int X, int Z)> ring = stackalloc (int, int)[8];
        int n = 0;
        ring[n++] = (x, z);
        if (south) ring[n++] = (x + 1, z);
        ring[n++] = (x + 2, z);
        if (east) ring[n++] = (x + 2, z + 1);
        ring[n++] = (x + 2, z + 2);
        if (north) ring[n++] = (x + 1, z + 2);
        ring[n++] = (x, z + 2);
        if (west) ring[n++] = (x, z + 1);
        for (int k = 0; k < n; k++) CoarseFacet(b, field, noise, (x + 1, z + 1), ring[k], ring[(k + 1) % n]);
    }

    /// <summary>A facet over grid points, in the mean colour of the full cells whose centres it covers (edges included).</summary>
    private static void CoarseFacet(MeshBuilder b, HeightField field, GradientNoise noise, (int X, int Z) a, (int X, int Z) c, (int X, int Z) d)
    {
        float r = 0, g = 0, bl = 0;
        int count = 0;
        for (int z = Math.Min(a.Z, Math.Min(c.Z, d.Z)); z < Math.Max(a.Z, Math.Max(c.Z, d.Z)); z++)
        for (int x = Math.Min(a.X, Math.Min(c.X, d.X)); x < Math.Max(a.X, Math.Max(c.X, d.X)); x++)
        {
            if (!Covers(a, c, d, 2 * x + 1, 2 * z + 1)) continue;
            var colour = CellColour(field, noise, x, z);
            r += colour.R; g += colour.G; bl += colour.B;
            count++;
        }
        var pa = Point(field, a.X, a.Z);
        var pc = Point(field, c.X, c.Z);
        var pd = Point(field, d.X, d.Z);
        b.Face(pa, pc, pd, (pa + pc + pd) / 3f - Vector3.UnitY * 10f, new Color(r / count, g / count, bl / count));
    }

    /// <summary>Whether the triangle a-c-d (grid points) holds the point (px, pz) given in half cells, its edges included.</summary>
    private static bool Covers((int X, int Z) a, (int X, int Z) c, (int X, int Z) d, int px, int pz)
    {
        int e1 = Side(a, c, px, pz), e2 = Side(c, d, px, pz), e3 = Side(d, a, px, pz);
        return (e1 >= 0 && e2 >= 0 && e3 >= 0) || (e1 <= 0 && e2 <= 0 && e3 <= 0);

        static int Side((int X, int Z) p, (int X, int Z) q, int x, int z) =>
            (2 * q.X - 2 * p.X) * (z - 2 * p.Z) - (2 * q.Z - 2 * p.Z) * (x - 2 * p.X);
    }

    /// <summary>The mean of the full mesh's two facet colours in cell (x, z).</summary>
    private static Color CellColour(HeightField field, GradientNoise noise, int x, int z)
    {
        var p00 = Point(field, x, z);
        var p10 = Point(field, x + 1, z);
        var p01 = Point(field, x, z + 1);
        var p11 = Point(field, x + 1, z + 1);
        uint hash = Hash(x, z);
        var first = FacetColour(noise, p00, p10, p01, hash);
        var second = FacetColour(noise, p11, p01, p10, hash >> 8);
        return Color.Lerp(first, second, 0.5f);
    }

    private static Vector3 Point(HeightField field, int x, int z) =>
        field.Origin + new Vector3(x * field.CellSize, field[x, z], z * field.CellSize);

    private static void Cell(MeshBuilder b, HeightField field, GradientNoise noise, Airfield airfield, int x, int z)
    {
        float h00 = field[x, z], h10 = field[x + 1, z], h01 = field[x, z + 1], h11 = field[x + 1, z + 1];
        if (MathF.Max(MathF.Max(h00, h10), MathF.Max(h01, h11)) < HiddenBelow) return;
        float s = field.CellSize;
        var o = field.Origin;
        var p00 = o + new Vector3(x * s, h00, z * s);
        var p10 = o + new Vector3((x + 1) * s, h10, z * s);
        var p01 = o + new Vector3(x * s, h01, (z + 1) * s);
        var p11 = o + new Vector3((x + 1) * s, h11, (z + 1) * s);
        uint hash = Hash(x, z);
        Facet(b, noise, p00, p10, p01, hash);
        Facet(b, noise, p11, p01, p10, hash >> 8);

        var centre = (p00 + p11) * 0.5f;
        var normal = Vector3.Normalize(Vector3.Cross(p01 - p00, p10 - p00));
        var at = new Vector2(centre.X, centre.Z);
        var onPad = airfield.ToLocal(at);
        bool clearOfAirfield = MathF.Abs(onPad.X) > Airfield.PadHalf.X + 40f || MathF.Abs(onPad.Y) > Airfield.PadHalf.Y + 40f;
        if (clearOfAirfield && TerrainPalette.IsWood(noise, at, centre.Y, normal.Y) && (hash >> 16 & 0xFF) < 170)
        {
            float jx = ((hash >> 24 & 0xF) / 15f - 0.5f) * s * 0.6f, jz = ((hash >> 28) / 15f - 0.5f) * s * 0.6f;
            float tx = centre.X + jx, tz = centre.Z + jz;
            Tree(b, new Vector3(tx, field.HeightAt(tx, tz) - 0.5f, tz), 9f + (hash & 0x7) * 1.1f, hash);
        }
    }

    private static void Facet(MeshBuilder b, GradientNoise noise, Vector3 a, Vector3 c, Vector3 d, uint hash)
    {
        // Ground faces always face up, so the inside point is simply below them.
        var below = (a + c + d) / 3f - Vector3.UnitY * 10f;
        b.Face(a, c, d, below, FacetColour(noise, a, c, d, hash));
    }

    private static Color FacetColour(GradientNoise noise, Vector3 a, Vector3 c, Vector3 d, uint hash) =>
        TerrainPalette.Ground(noise, (a + c + d) / 3f, Vector3.Normalize(Vector3.Cross(d - a, c - a)), hash);

    /// <summary>A two-tier conifer: five-sided cones, no base (it stands in the ground).</summary>
    private static void Tree(MeshBuilder b, Vector3 foot, float height, uint hash)
    {
        float radius = height * 0.3f;
        var colour = (hash & 0x100) != 0 ? TerrainPalette.Pine : TerrainPalette.Forest;
        Cone(b, foot + new Vector3(0, height * 0.15f, 0), height * 0.55f, radius, colour, hash);
        Cone(b, foot + new Vector3(0, height * 0.5f, 0), height * 0.5f, radius * 0.7f, TerrainPalette.Brighter(colour, 1.08f), hash);
    }

    private static void Cone(MeshBuilder b, Vector3 foot, float height, float radius, Color colour, uint hash)
    {
        const int sides = 5;
        var apex = foot + new Vector3(0, height, 0);
        var inside = foot + new Vector3(0, height * 0.3f, 0);
        float turn = (hash & 0x3F) / 64f * MathF.Tau;
        for (int k = 0; k < sides; k++)
        {
            float a0 = turn + MathF.Tau * k / sides, a1 = turn + MathF.Tau * (k + 1) / sides;
            var r0 = foot + new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * radius;
            var r1 = foot + new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * radius;
            b.Face(apex, r0, r1, inside, colour);
        }
    }

    private static uint Hash(int x, int z)
    {
        uint h = (uint)x * 0x27D4EB2Du ^ (uint)z * 0x165667B1u;
        h ^= h >> 15;
        h *= 0x85EBCA77u;
        h ^= h >> 13;
        return h;
    }
}
