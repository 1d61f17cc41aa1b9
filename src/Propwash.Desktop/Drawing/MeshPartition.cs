namespace Propwash.Desktop.Drawing;

/// <summary>One piece of a mesh small enough for 16-bit indices: which source vertices it holds, and its triangles.</summary>
internal readonly record struct MeshPart(int[] Vertices, int[] Indices);

/// <summary>
/// Cuts a mesh's triangles into parts of at most <c>maxVertices</c> vertices each (a big terrain does not fit
/// 16-bit indices), keeping the triangles in order. Each triangle (a, b, c) comes out as (a, c, b): the winding
/// swap of the handedness crossing (<see cref="GlSpace"/>).
/// </summary>
internal static class MeshPartition
{
    public static List<MeshPart> Split(int[] indices, int vertexCount, int maxVertices)
    {
        var parts = new List<MeshPart>(1);
        var remap = new int[vertexCount];
        Array.Fill(remap, -1);
        var used = new List<int>(Math.Min(vertexCount, maxVertices));
        var partIndices = new List<int>(Math.Min(indices.Length, maxVertices * 3));
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            if (used.Count + 3 > maxVertices)
            {
                parts.Add(new MeshPart(used.ToArray(), partIndices.ToArray()));
                foreach (int v in used) remap[v] = -1;
                used.Clear();
                partIndices.Clear();
            }
            Add(indices[t]); Add(indices[t + 2]); Add(indices[t + 1]);
        }
        if (partIndices.Count > 0) parts.Add(new MeshPart(used.ToArray(), partIndices.ToArray()));
        return parts;

        void Add(int v)
        {
            if (remap[v] < 0) { remap[v] = used.Count; used.Add(v); }
            partIndices.Add(remap[v]);
        }
    }
}
