using System.Numerics;
using EngineColor = Propwash.Engine.Rendering.Color;
using EngineMesh = Propwash.Engine.Rendering.Mesh;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// Points every vertex at the first one exactly like it (same position, normal, colour and texture point), so
/// triangles that share corners share them on the GPU too: the game's flat-shaded meshes repeat each corner per
/// triangle, and a software rasteriser shades every distinct vertex it is sent.
/// </summary>
internal sealed class MeshWelding
{
    // Kept between meshes, so a mesh first seen mid-game allocates nothing once the largest has been welded.
    private readonly Dictionary<(Vector3, Vector3, EngineColor, Vector2), int> first = new();
    private int[] canonical = [];
    private int[] welded = [];

    /// <summary>The mesh's triangle list with each index replaced by its first identical vertex; valid until the next call.</summary>
    public ReadOnlySpan<int> WeldedIndices(EngineMesh mesh)
    {
        first.Clear();
        if (canonical.Length < mesh.Positions.Length) canonical = new int[mesh.Positions.Length];
        if (welded.Length < mesh.Indices.Length) welded = new int[mesh.Indices.Length];
        var uvs = mesh.Uvs;
        for (int v = 0; v < mesh.Positions.Length; v++)
        {
            var key = (mesh.Positions[v], mesh.Normals[v], mesh.Colors[v], uvs is null ? default : uvs[v]);
            if (!first.TryGetValue(key, out int twin)) first.Add(key, twin = v);
            canonical[v] = twin;
        }
        var indices = welded.AsSpan(0, mesh.Indices.Length);
        for (int i = 0; i < indices.Length; i++) indices[i] = canonical[mesh.Indices[i]];
        return indices;
    }
}
