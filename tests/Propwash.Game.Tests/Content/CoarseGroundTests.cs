/*
 * Checks the simplified ground of a single chunk on a small made-up coast, without building a
 * world. CoarseGround adds facets to a MeshBuilder for a given tolerance, and GroundChecks then
 * measures the finished mesh against the same field. The tests cover the error and the edges, the
 * fall in facet count as the tolerance grows, and the exact count on level ground.
 */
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
        // There is one more corner than cells each way, 21 * 21 = 441 heights, stored row by row
        // with x running fastest.
        var heights = new float[(Cells + 1) * (Cells + 1)];
        for (int z = 0; z <= Cells; z++)
        for (int x = 0; x <= Cells; x++)
        {
            bool pad = x is >= 2 and <= 6 && z is >= 12 and <= 18;
            // The ground falls 6 a column under gentle waves: the corner at x = 0, z = 0 is at 74
            // and the one at x = 20, z = 0 near -40. The pad's flat 52 ignores the waves.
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
        float error = new CoarseGround(field, new GradientNoise(3), 0, 0, Cells).Add(b, tolerance, skirted);
        var mesh = b.Build("coarse");
        var facets = GroundChecks.Facets(mesh, Vector3.Zero, field);

        float seen = GroundChecks.SeenError(facets, field);
        Assert.True(seen <= tolerance, $"drawn {seen} off the field, allowed {tolerance}");
        // Add reports its own error, which must agree with the one measured from the finished
        // mesh, so callers can rely on the returned figure.
        Assert.Equal(seen, error, 3);
        if (skirted) GroundChecks.AssertSkirtedEdgesCoverTheField(mesh, Vector3.Zero, facets, field, 0, 0, Cells, "skirted");
        else GroundChecks.AssertEdgesFollowTheField(facets, field, 0, 0, Cells, "coarse");
        GroundChecks.AssertNoCornerOnAnEdge(facets, "coarse");
    }

    [Fact]
    public void More_room_takes_fewer_facets()
    {
        var field = Coast();
        var ground = new CoarseGround(field, new GradientNoise(3), 0, 0, Cells);
        int cellsAboveTheDeep = 0;
        for (int z = 0; z < Cells; z++)
        for (int x = 0; x < Cells; x++)
            if (MathF.Max(MathF.Max(field[x, z], field[x + 1, z]), MathF.Max(field[x, z + 1], field[x + 1, z + 1])) >= TerrainMesh.HiddenBelow)
                cellsAboveTheDeep++;
        // The same CoarseGround serves five tolerances in rising order, so one Add must not affect
        // the next. Counts may stay level between steps, but the last must be under half the
        // first.
        int[] counts = [.. new[] { 0f, 0.5f, 2f, 6f, 40f }.Select(t => Facets(ground, field, t).Count)];
        Assert.True(counts[0] <= 2 * cellsAboveTheDeep, string.Join(", ", counts));
        for (int i = 1; i < counts.Length; i++) Assert.True(counts[i] <= counts[i - 1], string.Join(", ", counts));
        Assert.True(counts[^1] * 2 < counts[0], string.Join(", ", counts));
    }

    [Fact]
    public void Level_ground_takes_two_facets_a_block()
    {
        var field = new HeightField(Cells + 1, Cells + 1, 25f, Vector3.Zero, Enumerable.Repeat(30f, (Cells + 1) * (Cells + 1)).ToArray());
        // The 20 cells form 5 blocks of 4 along each side, so 25 blocks at two facets each give
        // 50, even with no tolerance.
        Assert.Equal(2 * 5 * 5, Facets(new CoarseGround(field, new GradientNoise(3), 0, 0, Cells), field, 0f).Count);
    }

    private static List<GroundChecks.Facet> Facets(CoarseGround ground, HeightField field, float tolerance)
    {
        var b = new MeshBuilder();
        // Built without skirts so that their triangles do not swell the counts.
        ground.Add(b, tolerance, skirted: false);
        return GroundChecks.Facets(b.Build("ground"), Vector3.Zero, field);
    }
}
