/*
 * Checks which mesh MeshRenderer.MeshAt picks for a distance and a set of fog settings. Each test
 * gives a renderer a full mesh, with or without coarser levels in order of rising distance, and
 * recognises the result by its name or by reference. Nothing is drawn and no frame is run.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Engine.Tests.Rendering;

public class MeshRendererTests
{
    /// <summary>
    /// A single triangle is enough, since the tests look only at which mesh comes back.
    /// </summary>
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
        Assert.Equal(expected, r.MeshAt(distance, ClearAir)?.Name);
    }

    /// <summary>
    /// Haze is distance / 1000 here, and the distance compared with the levels is distance / (1 −
    /// haze). So 200 counts as 250 and stays below the 300 of "medium", while 250 counts as 333 and
    /// passes it. At 1000 the divisor is 0, and the last level is still expected.
    /// </summary>
    [Theory]
    [InlineData(200f, "full")]     // haze 0.2: as plain as 250 units in clear air
    [InlineData(250f, "medium")]   // haze 0.25: as plain as 333 units
    [InlineData(600f, "distant")]  // haze 0.6: as plain as 1,500 units
    [InlineData(1000f, "distant")] // all fog
    public void In_haze_a_stand_in_takes_over_where_it_looks_as_close_to_the_mesh_as_at_its_distance_in_clear_air(float distance, string expected)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, EchoLog = false });
        var r = runtime.Scene.CreateObject("plane").AddComponent<MeshRenderer>(c =>
        {
            c.Mesh = Named("full");
            c.Coarser = [new DetailLevel(Named("medium"), 300f), new DetailLevel(Named("distant"), 800f)];
        });
        Assert.Equal(expected, r.MeshAt(distance, new RenderSettings { FogStart = 0f, FogEnd = 1000f })?.Name);
    }

    [Fact]
    public void Without_levels_the_mesh_is_drawn_at_any_distance()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, EchoLog = false });
        var mesh = Named("full");
        var r = runtime.Scene.CreateObject("rock").AddComponent<MeshRenderer>(c => c.Mesh = mesh);
        Assert.Same(mesh, r.MeshAt(float.MaxValue, ClearAir));
    }

    /// <summary>
    /// Fog starts at 1e9, beyond the largest distance in the level test, 1e6, so haze is 0 there
    /// and the level distances apply as written.
    /// </summary>
    private static readonly RenderSettings ClearAir = new() { FogStart = 1e9f, FogEnd = 2e9f };
}
