using System.Numerics;
using EngineMesh = Propwash.Engine.Rendering.Mesh;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// Points every vertex at the first one exactly like it (same position, normal, colour and texture point), so
/// triangles that share corners share them on the GPU too: the game's flat-shaded meshes repeat each corner per
/// triangle, and a software rasteriser shades every distinct vertex it is sent.
/// </summary>
internal sealed class MeshWelding
{
    // An open-addressed table of vertex numbers (plus one; 0 is empty), hashed by position and normal. A dictionary
    // keyed by the four values cost about three times as much: its code for a key of the game's own types is not
    // precompiled, and a mesh's first upload ran it unoptimised. Kept between meshes, so a mesh first seen mid-game
    // allocates nothing once the largest has been welded.
    private int[] slots = [];
    private int[] canonical = [];
    private int[] welded = [];

    /// <summary>The mesh's triangle list with each index replaced by its first identical vertex; valid until the next call.</summary>
    public ReadOnlySpan<int> WeldedIndices(EngineMesh mesh)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var uvs = mesh.Uvs;
        int size = 16, shift = 28;
        for (; size < positions.Length * 2; size *= 2) shift--;
        if (slots.Length < size) slots = new int[size];
        var table = slots.AsSpan(0, size);
        table.Clear();
        int mask = size - 1;
        if (canonical.Length < positions.Length) canonical = new int[positions.Length];
        if (welded.Length < mesh.Indices.Length) welded = new int[mesh.Indices.Length];
        for (int v = 0; v < positions.Length; v++)
        {
            int slot = (int)(Hash(positions[v], normals[v]) >> shift);
            int twin = v;
            for (; table[slot] != 0; slot = (slot + 1) & mask)
            {
                int u = table[slot] - 1;
                if (positions[u] == positions[v] && normals[u] == normals[v] && colors[u] == colors[v]
                    && (uvs is null || uvs[u] == uvs[v]))
                {
                    twin = u;
                    break;
                }
            }
            if (twin == v) table[slot] = v + 1;
            canonical[v] = twin;
        }
        var indices = welded.AsSpan(0, mesh.Indices.Length);
        for (int i = 0; i < indices.Length; i++) indices[i] = canonical[mesh.Indices[i]];
        return indices;
    }

    /// <summary>Well mixed in its high bits, which pick the slot. Equal vectors hash alike: adding zero turns −0 into +0, which compare equal.</summary>
    private static uint Hash(Vector3 position, Vector3 normal)
    {
        uint h = 2166136261;
        h = Mix(h, position.X); h = Mix(h, position.Y); h = Mix(h, position.Z);
        h = Mix(h, normal.X); h = Mix(h, normal.Y); h = Mix(h, normal.Z);
        return h;
    }

    private static uint Mix(uint h, float value) => BitOperations.RotateLeft((h ^ (uint)BitConverter.SingleToInt32Bits(value + 0f)) * 0x9E3779B1u, 13);
}
