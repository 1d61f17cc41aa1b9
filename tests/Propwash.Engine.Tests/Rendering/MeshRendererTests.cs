using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Engine.Tests.Rendering;

public class MeshRendererTests
{
    private static Mesh Named(string name) => new(name, [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [Color.White, Color.White, Color.White], [0, 2, 1]);

    [Theory]
    [InlineData(0f, "full")]
    [InlineData(299.9f, "full")]
    [InlineData(300f, "medium")]   // a level starts at its distance
    [InlineData(799f, "medium")]
    [InlineData(800f, "distant")]
    [InlineData(1e6f, null)]       // the last level draws nothing
    public void The_mesh_drawn_is_the_last_level_the_distance_reaches(float distance, string? expected)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, EchoLog = false });
        var r = runtime.Scene.CreateObject("plane").AddComponent<MeshRenderer>(c =>
        {
            c.Mesh = Named("full");
            c.Coarser = [new DetailLevel(Named("medium"), 300f), new DetailLevel(Named("distant"), 800f), new DetailLevel(null, 5000f)];
        });
        Assert.Equal(expected, r.MeshAt(distance)?.Name);
    }

    [Fact]
    public void Without_levels_the_mesh_is_drawn_at_any_distance()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, EchoLog = false });
        var mesh = Named("full");
        var r = runtime.Scene.CreateObject("rock").AddComponent<MeshRenderer>(c => c.Mesh = mesh);
        Assert.Same(mesh, r.MeshAt(float.MaxValue));
    }
}
