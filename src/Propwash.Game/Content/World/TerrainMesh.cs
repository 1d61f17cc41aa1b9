using System.Numerics;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Models;

namespace Propwash.Game.Content.World;

/// <summary>
/// The ground as <see cref="Chunks"/>×<see cref="Chunks"/> flat-shaded meshes over the height field, each placed at its
/// corner. Cells wholly under the sea are left out (the sea covers them); woods carry low-poly conifers.
/// Triangles split each cell along the same diagonal as <see cref="HeightField.HeightAt"/>, so the drawn ground is the collided ground.
/// Each chunk also comes with cheaper stand-ins for the distance: its woods as single cones, then coarser ground without
/// trees (<see cref="CoarseGround"/>), each drawn from where its facets differ from the full mesh by under a pixel or
/// two (<see cref="DetailDistance"/>), but not before the trees it leaves out or cheapens have shrunk to a few pixels.
/// </summary>
internal static class TerrainMesh
{
    /// <summary>Chunks along each side: about 500 units each, the size the window culls wide meshes by.</summary>
    public const int Chunks = 16;

    /// <summary>Cells whose every corner lies this far under the sea are left out.</summary>
    public const float HiddenBelow = -6f;

    /// <summary>
    /// The ground's stand-ins, nearest first: their name, the distance their height tolerance is worked out for, and
    /// whether their edges are skirted (<see cref="CoarseGround"/>: cheaper where keeping every grid point of the edge
    /// costs a facet or two each, and only ever next to a level whose edge is the full one or skirted too). Neither
    /// carries trees, so in a chunk with woods neither is drawn nearer than its distance, where a tree is a speck or two.
    /// </summary>
    private static readonly (string Name, float For, bool Skirted)[] Levels =
    [
        ("coarse", 1500f, false),
        ("distant", 4000f, true),
    ];

    /// <summary>From here a chunk's woods are single cones (a tree is some 15 pixels tall), over the full mesh's own ground and corners.</summary>
    private const float ConesFrom = 700f;

    /// <summary>Nearer than this, the full mesh's facets (some 20 pixels across) keep their own colours even where the ground is flat.</summary>
    private const float OwnColoursWithin = 700f;

    public static TerrainChunk[] Build(HeightField field, GradientNoise noise, Airfield airfield)
    {
        int cells = (field.SizeX - 1) / Chunks;
        var result = new TerrainChunk[Chunks * Chunks];
        Parallel.For(0, Chunks * Chunks, i =>
        {
            int cx = i % Chunks, cz = i / Chunks;
            int x0 = cx * cells, z0 = cz * cells;
            var corner = field.Origin + new Vector3(x0 * field.CellSize, 0, z0 * field.CellSize);
            var toLocal = Matrix4x4.CreateTranslation(-corner);
            var full = new MeshBuilder { Transform = toLocal };
            var trees = new List<(Vector3 Foot, float Height, uint Hash)>();
            for (int z = z0; z < z0 + cells; z++)
            for (int x = x0; x < x0 + cells; x++)
            {
                Cell(full, field, noise, x, z);
                if (TreeAt(field, noise, airfield, x, z, out var foot, out float height, out uint hash)) trees.Add((foot, height, hash));
            }
            int ground = full.VertexCount;
            trees.ForEach(t => Tree(full, t.Foot, t.Height, t.Hash));
            int withTrees = full.VertexCount;
            trees.ForEach(t => CheapTree(full, t.Foot, t.Height, t.Hash));
            var corners = full.Build($"Terrain {cx},{cz}");
            // The full mesh and the one with cones share their corners: each draws its own run of them.
            var mesh = new Mesh(corners.Name, corners.Positions, corners.Normals, corners.Colors, corners.Indices[..withTrees]);
            var levels = new List<DetailLevel>(Levels.Length + 1);
            if (trees.Count > 0)
                levels.Add(new DetailLevel(new Mesh($"Terrain {cx},{cz} medium", corners.Positions, corners.Normals, corners.Colors,
                    [.. corners.Indices[..ground], .. corners.Indices[withTrees..]]), ConesFrom));

            var coarse = new CoarseGround(field, noise, x0, z0, cells);
            int previous = levels.Count > 0 ? levels[0].Mesh!.Indices.Length : mesh.Indices.Length;
            float from = OwnColoursWithin;
            foreach (var level in Levels)
            {
                var b = new MeshBuilder { Transform = toLocal };
                float error = coarse.Add(b, DetailDistance.Tolerance(level.For), level.Skirted);
                if (b.TriangleCount * 3 >= previous) continue;
                previous = b.TriangleCount * 3;
                from = MathF.Max(from, MathF.Max(trees.Count > 0 ? level.For : 0f, DetailDistance.For(error)));
                if (levels.Count > 0 && levels[^1].From == from) levels.RemoveAt(levels.Count - 1); // never drawn
                levels.Add(new DetailLevel(b.Build($"Terrain {cx},{cz} {level.Name}"), from));
            }
            result[i] = new TerrainChunk(corner, mesh, levels.ToArray());
        });
        return result;
    }

    /// <summary>The mean of the full mesh's two facet colours in cell (x, z).</summary>
    public static Color CellColour(HeightField field, GradientNoise noise, int x, int z)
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

    private static void Cell(MeshBuilder b, HeightField field, GradientNoise noise, int x, int z)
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
    }

    /// <summary>Whether cell (x, z) carries a tree (most cells of the woods clear of the airfield), and where it stands.</summary>
    private static bool TreeAt(HeightField field, GradientNoise noise, Airfield airfield, int x, int z, out Vector3 foot, out float height, out uint hash)
    {
        foot = default;
        height = 0f;
        hash = Hash(x, z);
        float h00 = field[x, z], h10 = field[x + 1, z], h01 = field[x, z + 1], h11 = field[x + 1, z + 1];
        if (MathF.Max(MathF.Max(h00, h10), MathF.Max(h01, h11)) < HiddenBelow) return false;
        var p00 = Point(field, x, z);
        var p11 = Point(field, x + 1, z + 1);
        var centre = (p00 + p11) * 0.5f;
        var normal = Vector3.Normalize(Vector3.Cross(Point(field, x, z + 1) - p00, Point(field, x + 1, z) - p00));
        var at = new Vector2(centre.X, centre.Z);
        var onPad = airfield.ToLocal(at);
        bool clearOfAirfield = MathF.Abs(onPad.X) > Airfield.PadHalf.X + 40f || MathF.Abs(onPad.Y) > Airfield.PadHalf.Y + 40f;
        if (!clearOfAirfield || !TerrainPalette.IsWood(noise, at, centre.Y, normal.Y) || (hash >> 16 & 0xFF) >= 170) return false;
        float s = field.CellSize;
        float jx = ((hash >> 24 & 0xF) / 15f - 0.5f) * s * 0.6f, jz = ((hash >> 28) / 15f - 0.5f) * s * 0.6f;
        float tx = centre.X + jx, tz = centre.Z + jz;
        foot = new Vector3(tx, field.HeightAt(tx, tz) - 0.5f, tz);
        height = 9f + (hash & 0x7) * 1.1f;
        return true;
    }

    private static void Facet(MeshBuilder b, GradientNoise noise, Vector3 a, Vector3 c, Vector3 d, uint hash)
    {
        // Ground faces always face up, so the inside point is simply below them.
        var below = (a + c + d) / 3f - Vector3.UnitY * 10f;
        b.Face(a, c, d, below, FacetColour(noise, a, c, d, hash));
    }

    public static Color FacetColour(GradientNoise noise, Vector3 a, Vector3 c, Vector3 d, uint hash) =>
        TerrainPalette.Ground(noise, (a + c + d) / 3f, Vector3.Normalize(Vector3.Cross(d - a, c - a)), hash);

    /// <summary>A two-tier conifer: five-sided cones, no base (it stands in the ground).</summary>
    private static void Tree(MeshBuilder b, Vector3 foot, float height, uint hash)
    {
        float radius = height * 0.3f;
        var colour = (hash & 0x100) != 0 ? TerrainPalette.Pine : TerrainPalette.Forest;
        Cone(b, foot + new Vector3(0, height * 0.15f, 0), height * 0.55f, radius, colour, hash);
        Cone(b, foot + new Vector3(0, height * 0.5f, 0), height * 0.5f, radius * 0.7f, TerrainPalette.Brighter(colour, 1.08f), hash);
    }

    /// <summary>A conifer for the distance: one three-sided cone over both tiers' height and width.</summary>
    private static void CheapTree(MeshBuilder b, Vector3 foot, float height, uint hash)
    {
        var colour = (hash & 0x100) != 0 ? TerrainPalette.Pine : TerrainPalette.Forest;
        Cone(b, foot + new Vector3(0, height * 0.15f, 0), height * 0.85f, height * 0.3f, colour, hash, 3);
    }

    private static void Cone(MeshBuilder b, Vector3 foot, float height, float radius, Color colour, uint hash, int sides = 5)
    {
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

    public static uint Hash(int x, int z)
    {
        uint h = (uint)x * 0x27D4EB2Du ^ (uint)z * 0x165667B1u;
        h ^= h >> 15;
        h *= 0x85EBCA77u;
        h ^= h >> 13;
        return h;
    }
}
