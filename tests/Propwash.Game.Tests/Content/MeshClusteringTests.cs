/*
 * Builds a large white box with a tiny black one, coarsens the mesh with a 0.45 cube, and checks
 * that only the large shape survives, still drawable.
 */
using System.Numerics;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Models;

namespace Propwash.Game.Tests.Content;

public class MeshClusteringTests
{
    [Fact]
    public void Details_under_a_cube_go_and_the_outline_stays_within_half_a_cube()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0, 0), new Vector3(4, 1, 2), Color.White);
        b.Box(new Vector3(4.05f, 0.3f, 0.3f), new Vector3(0.05f, 0.05f, 0.05f), Color.Black); // a stub on the side
        var full = b.Build("block");

        var coarse = MeshClustering.Coarser(full, 0.45f, "block medium");

        MeshChecks.AssertValid(coarse);
        Assert.Equal("block medium", coarse.Name);
        Assert.DoesNotContain(Color.Black, coarse.Colors);
        Assert.Contains(Color.White, coarse.Colors);
        // Half a cube on each axis is 0.225, which moves a bounds corner by at most 0.225 × √3,
        // about 0.39, inside the 0.45 allowed.
        Assert.True(Vector3.Distance(full.Bounds.Min, coarse.Bounds.Min) < 0.45f && Vector3.Distance(full.Bounds.Max, coarse.Bounds.Max) < 0.45f,
            $"bounds {coarse.Bounds} strayed from {full.Bounds}");
    }
}
