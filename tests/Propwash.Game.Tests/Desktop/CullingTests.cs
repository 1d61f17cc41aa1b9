using System.Numerics;
using Propwash.Desktop.Drawing;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Tests.Desktop;

public class CullingTests
{
    private const float FogEnd = 1000f;

    /// <summary>A 60° camera at the origin looking along +z, far clip 3000, on a 1280×720 picture.</summary>
    private static View ViewAlongZ()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, EchoLog = false });
        var camera = runtime.Scene.CreateObject("Camera").AddComponent<Camera>(c => { c.FieldOfView = 60f; c.FarClip = 3000f; });
        return new View(camera, 1280, 720, Vector3.Zero);
    }

    [Theory]
    [InlineData(0, 0, 100, 1, true)]        // straight ahead
    [InlineData(0, 0, -100, 1, false)]      // behind
    [InlineData(0, 0, -100, 150, true)]     // behind, but big enough to reach round the eye
    [InlineData(400, 0, 100, 10, false)]    // far off to the side
    [InlineData(400, 0, 100, 330, true)]    // off to the side, reaching into the view
    [InlineData(0, 0, 999, 1, true)]        // just short of the fog's end
    [InlineData(0, 0, 1200, 50, false)]     // wholly beyond the fog's end, though inside the far clip
    [InlineData(0, 0, 1200, 250, true)]     // its centre beyond the fog's end, its near side not
    [InlineData(0, 0, 3500, 100, false)]    // beyond the far clip
    public void A_sphere_shows_only_inside_the_view_and_short_of_the_fog_end(float x, float y, float z, float radius, bool shows) =>
        Assert.Equal(shows, ViewAlongZ().Shows(new Vector3(x, y, z), radius, FogEnd));

    [Fact]
    public void A_wide_mesh_is_cut_into_regions_that_hold_every_triangle_once_and_a_small_one_stays_whole()
    {
        // A 4 × 4 grid of 100-unit squares (two triangles each) over x and z.
        var positions = new List<Vector3>();
        var indices = new List<int>();
        for (int z = 0; z < 4; z++)
        for (int x = 0; x < 4; x++)
        {
            int at = positions.Count;
            positions.AddRange([new(x * 100, 0, z * 100), new(x * 100, 0, z * 100 + 100), new(x * 100 + 100, 0, z * 100 + 100), new(x * 100 + 100, 0, z * 100)]);
            indices.AddRange([at, at + 1, at + 2, at, at + 2, at + 3]);
        }

        // The regions' lists are reused: a split of the whole first must not leak into the next.
        var splitter = new MeshRegions();
        Assert.Single(splitter.Split(positions.ToArray(), indices.ToArray(), 300f));
        var regions = splitter.Split(positions.ToArray(), indices.ToArray(), 200f);

        Assert.Equal(4, regions.Count);
        var triangles = new List<(int, int, int)>();
        foreach (var region in regions)
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (int t = 0; t < region.Count; t += 3)
            {
                triangles.Add((region[t], region[t + 1], region[t + 2]));
                foreach (int v in region.GetRange(t, 3))
                {
                    min = Vector2.Min(min, new Vector2(positions[v].X, positions[v].Z));
                    max = Vector2.Max(max, new Vector2(positions[v].X, positions[v].Z));
                }
            }
            Assert.Equal(new Vector2(200, 200), max - min);
        }
        var expected = new List<(int, int, int)>();
        for (int t = 0; t < indices.Count; t += 3) expected.Add((indices[t], indices[t + 1], indices[t + 2]));
        Assert.Equal(expected.Order(), triangles.Order());
    }

    [Fact]
    public void Corners_alike_in_every_way_share_one_vertex_and_corners_that_differ_in_anything_do_not()
    {
        var p = new Vector3(1, 2, 3);
        var n = Vector3.UnitY;
        var red = new Color(1, 0, 0);
        // Vertex 3 repeats vertex 0; 4, 5 and 6 differ from it in normal, colour and texture point.
        var mesh = new Mesh("corners",
            [p, new(5, 0, 0), new(0, 0, 5), p, p, p, p, new(9, 9, 9)],
            [n, n, n, n, Vector3.UnitX, n, n, n],
            [red, red, red, red, red, new Color(0, 1, 0), red, red],
            [0, 1, 2, 3, 1, 2, 4, 1, 2, 5, 1, 2, 6, 1, 7],
            [default, default, default, default, default, default, new(0.5f, 0), default]);

        var welding = new MeshWelding();
        var welded = welding.WeldedIndices(mesh).ToArray();

        Assert.Equal([0, 1, 2, 0, 1, 2, 4, 1, 2, 5, 1, 2, 6, 1, 7], welded);

        // A flat-shaded grid (each corner repeated per triangle, −0 beside +0, corners on round numbers that share
        // their low bits) welds as comparing every corner with every earlier one would, and the small mesh after it too.
        var grid = FlatGrid(24);
        Assert.Equal(WeldedByHand(grid), welding.WeldedIndices(grid).ToArray());
        Assert.Equal([0, 1, 2, 0, 1, 2, 4, 1, 2, 5, 1, 2, 6, 1, 7], welding.WeldedIndices(mesh).ToArray());
    }

    private static Mesh FlatGrid(int cells)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
                foreach (var (dx, dz) in new[] { (0, 0), (1, 0), (0, 1), (1, 0), (1, 1), (0, 1) })
                {
                    float px = (x + dx) * 16f - 192f;
                    positions.Add(new Vector3(px == 0 && z % 2 == 0 ? -0f : px, (x + z) % 3 * 8f, (z + dz) * 16f));
                    normals.Add((x + z) % 2 == 0 ? Vector3.UnitY : Vector3.Normalize(new Vector3(0, 1, 1)));
                }
        var colors = Enumerable.Repeat(new Color(0.2f, 0.6f, 0.3f), positions.Count).ToArray();
        return new Mesh("grid", positions.ToArray(), normals.ToArray(), colors, Enumerable.Range(0, positions.Count).ToArray());
    }

    private static int[] WeldedByHand(Mesh mesh)
    {
        var first = new int[mesh.Positions.Length];
        for (int v = 0; v < first.Length; v++)
        {
            first[v] = v;
            for (int u = 0; u < v; u++)
                if (mesh.Positions[u] == mesh.Positions[v] && mesh.Normals[u] == mesh.Normals[v] && mesh.Colors[u] == mesh.Colors[v])
                {
                    first[v] = u;
                    break;
                }
        }
        return mesh.Indices.Select(i => first[i]).ToArray();
    }
}
