using Propwash.Desktop.Drawing;

namespace Propwash.Game.Tests.Desktop;

public class MeshPartitionTests
{
    [Theory]
    [InlineData(65535)]   // everything fits one part
    [InlineData(5)]       // a part per triangle or so: shared vertices are repeated in each part that uses them
    [InlineData(3)]
    public void EveryTriangleSurvivesInOrderWithItsWindingSwappedAndNoPartIsTooBig(int maxVertices)
    {
        // A strip of 10 triangles over 12 vertices, sharing edges.
        var indices = new List<int>();
        for (int i = 0; i < 10; i++) indices.AddRange(i % 2 == 0 ? [i, i + 1, i + 2] : [i + 1, i, i + 2]);

        // The second split reuses the first one's lists and must come out the same.
        var partition = new MeshPartition();
        partition.Split(indices, 12, 4);
        var parts = partition.Split(indices, 12, maxVertices);

        var back = new List<int>();
        foreach (var part in parts)
        {
            Assert.InRange(part.Vertices.Count, 3, maxVertices);
            Assert.Equal(0, part.Indices.Count % 3);
            for (int t = 0; t < part.Indices.Count; t += 3)
                back.AddRange([part.Vertices[part.Indices[t]], part.Vertices[part.Indices[t + 2]], part.Vertices[part.Indices[t + 1]]]);
        }
        Assert.Equal(indices, back);
        Assert.Equal(maxVertices >= 12 ? 1 : parts.Count, parts.Count);
    }
}
