namespace Propwash.Desktop.Drawing;

/// <summary>One piece of a mesh small enough for 16-bit indices: which source vertices it holds, and its triangles.</summary>
internal readonly record struct MeshPart(List<int> Vertices, List<int> Indices);

/// <summary>
/// Cuts a mesh's triangles into parts of at most <c>maxVertices</c> vertices each (a big terrain does not fit
/// 16-bit indices), keeping the triangles in order. Each triangle (a, b, c) comes out as (a, c, b): the winding
/// swap of the handedness crossing (<see cref="GlSpace"/>). The parts' lists are reused from call to call.
/// </summary>
internal sealed class MeshPartition
{
    private readonly List<MeshPart> spare = new();
    private readonly List<MeshPart> parts = new();
    // Every entry is -1 between calls: a part resets the vertices it used.
    private int[] remap = [];

    /// <summary>The parts; valid until the next call.</summary>
    public List<MeshPart> Split(List<int> indices, int vertexCount, int maxVertices)
    {
        parts.Clear();
        if (remap.Length < vertexCount)
        {
            remap = new int[vertexCount];
            Array.Fill(remap, -1);
        }
        var part = Next();
        for (int t = 0; t + 2 < indices.Count; t += 3)
        {
            if (part.Vertices.Count + 3 > maxVertices)
            {
                Close(part);
                part = Next();
            }
            Add(part, indices[t]); Add(part, indices[t + 2]); Add(part, indices[t + 1]);
        }
        if (part.Indices.Count > 0) Close(part);
        else foreach (int v in part.Vertices) remap[v] = -1;
        return parts;
    }

    private MeshPart Next()
    {
        if (spare.Count <= parts.Count) spare.Add(new MeshPart(new List<int>(), new List<int>()));
        var part = spare[parts.Count];
        part.Vertices.Clear();
        part.Indices.Clear();
        return part;
    }

    private void Close(MeshPart part)
    {
        foreach (int v in part.Vertices) remap[v] = -1;
        parts.Add(part);
    }

    private void Add(MeshPart part, int v)
    {
        if (remap[v] < 0) { remap[v] = part.Vertices.Count; part.Vertices.Add(v); }
        part.Indices.Add(remap[v]);
    }
}
