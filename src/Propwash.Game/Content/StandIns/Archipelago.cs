/*
 * Builds the flying area from a seed: hill centres are drawn first, a height grid is computed from
 * them, and that one grid feeds both the terrain's mesh and its collider, so what is seen and what
 * is hit agree. The runway is then laid over a fixed low hill and the sea switched on at height 0.
 * The returned world carries the grid, runway start and hill centres for later queries.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.StandIns;

/// <summary>Stand-in world until the real archipelago is in: a sea with a few round hills and a runway.</summary>
public static class Archipelago
{
    private const int Points = 97;
    /// <summary>
    /// 96 cells of 62.5 make a 6000-unit square, so extent is 3000 either side of the origin.
    /// </summary>
    private const float Cell = 62.5f;

    public static ArchipelagoWorld Build(Scene scene, int seed)
    {
        var random = new GameRandom(seed);
        float extent = (Points - 1) * Cell / 2;
        var islands = new List<Vector3>();
        // The draws run x, height, z for each hill; reordering them changes the map a seed gives.
        for (int i = 0; i < 9; i++)
            islands.Add(new Vector3(random.Range(-2400f, 2400f), random.Range(60f, 220f), random.Range(-2400f, 2400f)));
        islands.Add(new Vector3(0, 20f, -2000f));

        var heights = new float[Points * Points];
        for (int z = 0; z < Points; z++)
            for (int x = 0; x < Points; x++)
            {
                float wx = -extent + x * Cell, wz = -extent + z * Cell, h = -30f;
                foreach (var c in islands)
                {
                    float d2 = (wx - c.X) * (wx - c.X) + (wz - c.Z) * (wz - c.Z);
                    // The tallest hill wins rather than the sum, so overlaps don't pile up.
                    // Sinking each by 10 puts its foot under the sea: a height of 60 peaks at 50,
                    // and distant ground settles near -10.
                    h = MathF.Max(h, c.Y * MathF.Exp(-d2 / (2 * 260f * 260f)) - 10f);
                }
                heights[z * Points + x] = h;
            }
        var field = new HeightField(Points, Points, Cell, new Vector3(-extent, 0, -extent), heights);

        var terrain = scene.CreateObject("Terrain", null, "Scene");
        terrain.AddComponent<MeshRenderer>(r => r.Mesh = TerrainMesh(field));
        terrain.AddComponent<TerrainCollider>(c => c.Field = field);

        var runwayStart = new Vector3(0, 12f, -2200f);
        var runway = scene.CreateObject("Runway", null, "Airport");
        // The box is centred 200 ahead of the start, so its 400 length begins exactly at
        // runwayStart.
        runway.Transform.Position = runwayStart + new Vector3(0, 0, 200f);
        runway.AddComponent<MeshRenderer>(r => r.Mesh = MeshKit.Box("Runway", new(30f, 1f, 400f), new Color(0.3f, 0.3f, 0.3f)));
        runway.AddComponent<BoxCollider>(c => c.Size = new(30f, 1f, 400f));

        var render = scene.Runtime.Render;
        render.DrawSea = true;
        render.SeaLevel = 0f;
        return new ArchipelagoWorld(field, runwayStart, Quaternion.Identity, islands, extent);
    }

    private static Mesh TerrainMesh(HeightField field)
    {
        var b = new MeshKit.Builder();
        for (int z = 0; z < field.SizeZ - 1; z++)
            for (int x = 0; x < field.SizeX - 1; x++)
            {
                Vector3 P(int i, int k) => field.Origin + new Vector3(i * field.CellSize, field[i, k], k * field.CellSize);
                var a = P(x, z); var c = P(x + 1, z + 1);
                float top = MathF.Max(MathF.Max(a.Y, c.Y), MathF.Max(P(x + 1, z).Y, P(x, z + 1).Y));
                // Cells wholly below -1 are hidden by the sea and get no triangles.
                if (top < -1f) continue;
                var color = top < 8f ? new Color(0.76f, 0.70f, 0.50f) : top < 120f ? new Color(0.30f, 0.48f, 0.22f) : new Color(0.45f, 0.42f, 0.38f);
                var n = Vector3.Normalize(Vector3.Cross(P(x, z + 1) - a, P(x + 1, z) - a));
                b.Quad(a, P(x + 1, z), c, P(x, z + 1), n.Y < 0 ? -n : n, color);
            }
        return b.Build("Terrain");
    }
}
