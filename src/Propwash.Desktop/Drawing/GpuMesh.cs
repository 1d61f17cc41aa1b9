using System.Numerics;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// An engine mesh on the GPU: one or more parts (a region of a wide mesh, and at most 65535 vertices for 16-bit
/// indices), each with a bounding sphere in the mesh's own space for culling it alone. The record of a released
/// mesh is reused for the next upload (<see cref="MeshCache"/>).
/// </summary>
internal sealed class GpuMesh
{
    public GpuPart[] Parts { get; private set; } = [];

    /// <summary>What the mesh counts under in the <see cref="TriangleTally"/>.</summary>
    public string Kind { get; private set; } = "";
    public int Version { get; private set; }
    public long LastUsedFrame { get; set; }

    /// <summary>Takes a new upload's parts (copied: the list is the cache's working list), keeping the array when it fits.</summary>
    public void Reuse(List<GpuPart> parts, int version, string kind)
    {
        if (Parts.Length != parts.Count) Parts = new GpuPart[parts.Count];
        parts.CopyTo(Parts);
        Version = version;
        Kind = kind;
    }
}

internal readonly record struct GpuPart(Raylib_cs.Mesh Mesh, Vector3 Centre, float Radius);
