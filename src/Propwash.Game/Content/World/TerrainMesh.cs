using System.Numerics;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Models;

namespace Propwash.Game.Content.World;

/// <summary>
/// The ground as <see cref="Chunks"/>×<see cref="Chunks"/> flat-shaded meshes over the height field, each placed at its
/// corner. Cells wholly under the sea are left out (the sea covers them); woods carry low-poly conifers.
/// Triangles split each cell along the same diagonal as <see cref="HeightField.HeightAt"/>, so the drawn ground is the collided ground.
/// </summary>
internal static class TerrainMesh
{
    public const int Chunks = 8;
    private const float HiddenBelow = -6f;

    public static (Vector3 Position, Mesh Mesh)[] Build(HeightField field, GradientNoise noise, Airfield airfield)
    {
        int cells = (field.SizeX - 1) / Chunks;
        var result = new (Vector3, Mesh)[Chunks * Chunks];
        for (int cz = 0; cz < Chunks; cz++)
        for (int cx = 0; cx < Chunks; cx++)
        {
            var corner = field.Origin + new Vector3(cx * cells * field.CellSize, 0, cz * cells * field.CellSize);
            var b = new MeshBuilder { Transform = Matrix4x4.CreateTranslation(-corner) };
            for (int z = cz * cells; z < (cz + 1) * cells; z++)
            for (int x = cx * cells; x < (cx + 1) * cells; x++)
                Cell(b, field, noise, airfield, x, z);
            b.Transform = Matrix4x4.Identity;
            result[cz * Chunks + cx] = (corner, b.Build($"Terrain {cx},{cz}"));
        }
        return result;
    }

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
        var normal = Vector3.Normalize(Vector3.Cross(d - a, c - a));
        b.Face(a, c, d, below, TerrainPalette.Ground(noise, (a + c + d) / 3f, normal, hash));
    }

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
