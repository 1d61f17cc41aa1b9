using Propwash.Engine.Rendering;
using Raylib_cs;
using EngineMesh = Propwash.Engine.Rendering.Mesh;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// Engine meshes uploaded to the GPU, keyed by mesh and re-uploaded when its <see cref="EngineMesh.Version"/> moves.
/// Uploads swap two corners of each triangle (see <see cref="GlSpace"/>) and cut big meshes into parts (<see cref="MeshPartition"/>). Meshes not drawn for a while (their
/// scene is gone) are released.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int MaxPartVertices = 65535;
    private const long EvictAfterFrames = 600;

    private readonly Dictionary<EngineMesh, GpuMesh> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> stale = new();
    private long frame;

    public GpuMesh Get(EngineMesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version)
        {
            gpu.LastUsedFrame = frame;
            return gpu;
        }
        if (gpu is not null) Unload(gpu);
        gpu = new GpuMesh(Upload(mesh), mesh.Version) { LastUsedFrame = frame };
        uploaded[mesh] = gpu;
        return gpu;
    }

    /// <summary>Once a frame: releases meshes unused for <see cref="EvictAfterFrames"/> frames.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (mesh, gpu) in uploaded)
            if (frame - gpu.LastUsedFrame > EvictAfterFrames) stale.Add(mesh);
        foreach (var mesh in stale)
        {
            Unload(uploaded[mesh]);
            uploaded.Remove(mesh);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values) Unload(gpu);
        uploaded.Clear();
    }

    private static void Unload(GpuMesh gpu)
    {
        foreach (var part in gpu.Parts) Raylib.UnloadMesh(part);
    }

    private static Raylib_cs.Mesh[] Upload(EngineMesh mesh)
    {
        var parts = MeshPartition.Split(mesh.Indices, mesh.Positions.Length, MaxPartVertices);
        var uploaded = new Raylib_cs.Mesh[parts.Count];
        for (int i = 0; i < parts.Count; i++) uploaded[i] = UploadPart(mesh, parts[i].Vertices, parts[i].Indices);
        return uploaded;
    }

    private static unsafe Raylib_cs.Mesh UploadPart(EngineMesh mesh, int[] vertices, int[] indices)
    {
        int n = vertices.Length;
        var m = new Raylib_cs.Mesh
        {
            VertexCount = n,
            TriangleCount = indices.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(n * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort))),
        };
        var uvs = mesh.Uvs;
        for (int i = 0; i < n; i++)
        {
            int v = vertices[i];
            var p = mesh.Positions[v];
            var nr = mesh.Normals[v];
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = nr.X; m.Normals[i * 3 + 1] = nr.Y; m.Normals[i * 3 + 2] = nr.Z;
            var uv = uvs is null ? default : uvs[v];
            m.TexCoords[i * 2] = uv.X; m.TexCoords[i * 2 + 1] = uv.Y;
            var c = mesh.Colors[v];
            m.Colors[i * 4] = ToByte(c.R); m.Colors[i * 4 + 1] = ToByte(c.G);
            m.Colors[i * 4 + 2] = ToByte(c.B); m.Colors[i * 4 + 3] = ToByte(c.A);
        }
        for (int i = 0; i < indices.Length; i++) m.Indices[i] = (ushort)indices[i];
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    public static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
