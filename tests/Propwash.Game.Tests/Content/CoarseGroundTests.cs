using System.Numerics;
using Propwash.Engine.Physics;
using Propwash.Game.Content.Models;
using Propwash.Game.Content.World;

namespace Propwash.Game.Tests.Content;

public class CoarseGroundTests
{
    private const int Cells = 20;

    /// <summary>One chunk's worth of grid: hills falling west to east into the sea (the east third deep under it), a level pad in the hills.</summary>
    private static HeightField Coast()
    {
        var heights = new float[(Cells + 1) * (Cells + 1)];
        for (int z = 0; z <= Cells; z++)
        for (int x = 0; x <= Cells; x++)
        {
            bool pad = x is >= 2 and <= 6 && z is >= 12 and <= 18;
            heights[z * (Cells + 1) + x] = pad ? 52f : 70f - 6f * x + 9f * MathF.Sin(0.35f * x + 0.2f * z) + 4f * MathF.Cos(0.5f * z - 0.3f * x);
        }
        return new HeightField(Cells + 1, Cells + 1, 25f, Vector3.Zero, heights);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, false)]
    [InlineData(2f, false)]
    [InlineData(6f, false)]
    [InlineData(40f, false)]
    [InlineData(2f, true)]
    [InlineData(6f, true)]
    [InlineData(40f, true)]
    public void Coarser_ground_stays_within_its_tolerance_keeps_the_coast_and_meets_any_neighbour_without_a_crack(float tolerance, bool skirted)
    {
        var field = Coast();
        var b = new MeshBuilder();
        float error = new CoarseGround(field, new GradientNoise(3), 0, 0, Cells).Add(b, tolerance, 4, skirted);
        var mesh = b.Build("coarse");
        var facets = GroundChecks.Facets(mesh, Vector3.Zero, field);

        float seen = GroundChecks.SeenError(facets, field);
        Assert.True(seen <= tolerance, $"drawn {seen} off the field, allowed {tolerance}");
        Assert.Equal(seen, error, 3);
        if (skirted) GroundChecks.AssertSkirtedEdgesCoverTheField(mesh, Vector3.Zero, facets, field, 0, 0, Cells, "skirted");
        else GroundChecks.AssertEdgesFollowTheField(facets, field, 0, 0, Cells, "coarse");
        GroundChecks.AssertNoCornerOnAnEdge(facets, "coarse");
    }

    [Fact]
    public void No_room_is_the_full_grid_and_more_takes_fewer_facets_none_wider_than_allowed()
    {
        var field = Coast();
        var ground = new CoarseGround(field, new GradientNoise(3), 0, 0, Cells);
        var exact = Facets(ground, field, 0f, 1);
        int cellsAboveTheDeep = 0;
        for (int z = 0; z < Cells; z++)
        for (int x = 0; x < Cells; x++)
            if (MathF.Max(MathF.Max(field[x, z], field[x + 1, z]), MathF.Max(field[x, z + 1], field[x + 1, z + 1])) >= TerrainMesh.HiddenBelow)
                cellsAboveTheDeep++;
        Assert.Equal(2 * cellsAboveTheDeep, exact.Count);
        Assert.All(exact, f => Assert.True(IsGridHalf(f), $"{f} is not one of the grid's own triangles"));

        Assert.All(Facets(ground, field, 1e6f, 2), f => Assert.True(Wide(f) <= 2, $"{f} is wider than two cells"));
        int[] counts = [.. new[] { 0f, 0.5f, 2f, 6f, 40f }.Select(t => Facets(ground, field, t, 4).Count)];
        for (int i = 1; i < counts.Length; i++) Assert.True(counts[i] <= counts[i - 1], string.Join(", ", counts));
        Assert.True(counts[^1] * 2 < exact.Count, string.Join(", ", counts));

        static int Wide(GroundChecks.Facet f) => Math.Max(Span(f.A.X, f.B.X, f.C.X), Span(f.A.Z, f.B.Z, f.C.Z));
        static int Span(int a, int b, int c) => Math.Max(a, Math.Max(b, c)) - Math.Min(a, Math.Min(b, c));
        static bool IsGridHalf(GroundChecks.Facet f)
        {
            int x = Math.Min(f.A.X, Math.Min(f.B.X, f.C.X)), z = Math.Min(f.A.Z, Math.Min(f.B.Z, f.C.Z));
            var corners = new HashSet<(int, int)> { f.A, f.B, f.C };
            return corners.SetEquals([(x, z), (x + 1, z), (x, z + 1)]) || corners.SetEquals([(x + 1, z + 1), (x, z + 1), (x + 1, z)]);
        }
    }

    [Fact]
    public void Level_ground_takes_two_facets_a_block()
    {
        var field = new HeightField(Cells + 1, Cells + 1, 25f, Vector3.Zero, Enumerable.Repeat(30f, (Cells + 1) * (Cells + 1)).ToArray());
        Assert.Equal(2 * 5 * 5, Facets(new CoarseGround(field, new GradientNoise(3), 0, 0, Cells), field, 0f, 4).Count);
    }

    private static List<GroundChecks.Facet> Facets(CoarseGround ground, HeightField field, float tolerance, int widest)
    {
        var b = new MeshBuilder();
        ground.Add(b, tolerance, widest);
        return GroundChecks.Facets(b.Build("ground"), Vector3.Zero, field);
    }
}
