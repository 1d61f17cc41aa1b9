/*
 * Pins how TriangleTally groups mesh names and averages their triangles over the ended frames.
 */
using Propwash.Desktop.Drawing;

namespace Propwash.Game.Tests.Desktop;

public class TriangleTallyTests
{
    [Theory]
    [InlineData("Terrain 3,4", "Terrain")]
    [InlineData("Terrain 3,4 coarse", "Terrain coarse")]
    [InlineData("Fighter Elliptic medium", "Fighter medium")]
    [InlineData("Bomber distant", "Bomber distant")]
    [InlineData("Checkpoint ring 2", "Checkpoint")]
    [InlineData("Runway", "Runway")]
    public void Meshes_count_under_their_first_word_and_their_distance_level(string mesh, string kind) =>
        Assert.Equal(kind, TriangleTally.KindOf(mesh));

    [Fact]
    public void The_line_gives_thousands_per_frame_most_first()
    {
        // Two frames end, so Terrain is (3000 + 5000) / 2 = 4.0k and Cloud 1000 / 2 = 0.5k. An Add
        // without draws counts as one: (1 + 4 + 1) / 2 = 3 draw calls.
        var tally = new TriangleTally();
        tally.Add("Cloud", 1000);
        tally.Add("Terrain", 3000, draws: 4);
        tally.EndFrame();
        tally.Add("Terrain", 5000);
        tally.EndFrame();
        Assert.Equal("triangles per frame 4.5k in 3 draw calls (Terrain 4.0k, Cloud 0.5k)", tally.PerFrame());
    }
}
