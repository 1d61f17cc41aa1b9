namespace Propwash.Desktop.Drawing;

/// <summary>An engine mesh on the GPU: one or more parts (16-bit indices hold at most 65535 vertices each).</summary>
internal sealed class GpuMesh
{
    public GpuMesh(Raylib_cs.Mesh[] parts, int version)
    {
        Parts = parts;
        Version = version;
    }

    public Raylib_cs.Mesh[] Parts { get; }
    public int Version { get; }
    public long LastUsedFrame { get; set; }
}
