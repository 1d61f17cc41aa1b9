using System.Numerics;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// An engine mesh on the GPU: one or more parts (a region of a wide mesh, and at most 65535 vertices for 16-bit
/// indices), each with a bounding sphere in the mesh's own space for culling it alone.
/// </summary>
internal sealed class GpuMesh
{
    public GpuMesh(GpuPart[] parts, int version)
    {
        Parts = parts;
        Version = version;
    }

    public GpuPart[] Parts { get; }
    public int Version { get; }
    public long LastUsedFrame { get; set; }
}

internal readonly record struct GpuPart(Raylib_cs.Mesh Mesh, Vector3 Centre, float Radius);
