using System.Numerics;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// An engine mesh on the GPU: one or more parts (a region of a wide mesh, and at most 65535 vertices for 16-bit
/// indices), each with a bounding sphere in the mesh's own space for culling it alone. The record of a released
/// mesh is reused for the next upload (<see cref="MeshCache"/>).
/// </summary>
internal sealed class GpuMesh
{
    private GpuPart[] parts = [];
    private int partCount;

    public ReadOnlySpan<GpuPart> Parts => parts.AsSpan(0, partCount);

    /// <summary>What the mesh counts under in the <see cref="TriangleTally"/>.</summary>
    public string Kind { get; private set; } = "";
    public int Version { get; private set; }
    public long LastUsedFrame { get; set; }

    /// <summary>Takes a new upload's parts (copied: the list is the cache's working list), keeping the array when it is large enough.</summary>
    public void Reuse(List<GpuPart> uploaded, int version, string kind)
    {
        if (parts.Length < uploaded.Count) parts = new GpuPart[uploaded.Count];
        uploaded.CopyTo(parts);
        partCount = uploaded.Count;
        Version = version;
        Kind = kind;
    }
}

internal readonly record struct GpuPart(Raylib_cs.Mesh Mesh, Vector3 Centre, float Radius);
