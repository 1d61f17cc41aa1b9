using System.Numerics;
using Propwash.Engine.Rendering;
using Raylib_cs;
using EngineMesh = Propwash.Engine.Rendering.Mesh;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// Engine meshes uploaded to the GPU, keyed by mesh and re-uploaded when its <see cref="EngineMesh.Version"/> moves.
/// Uploads share identical corners (<see cref="MeshWelding"/>), cut wide meshes into regions (<see cref="MeshRegions"/>)
/// and big ones into parts (<see cref="MeshPartition"/>), and swap two corners of each triangle (see
/// <see cref="GlSpace"/>). Meshes not drawn for a while (their scene is gone) are released. An upload reuses the
/// working lists of the last and the record of a released mesh, so meshes coming into view allocate nothing.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int MaxPartVertices = 65535;

    /// <summary>
    /// Region size of wide meshes: a terrain chunk comes in four. Smaller regions skip more unseen ground but each
    /// costs a draw call, and a software rasteriser spends about as much on a draw call as on a few hundred triangles.
    /// </summary>
    private const float RegionSize = 500f;
    private const long EvictAfterFrames = 600;

    private readonly Dictionary<EngineMesh, GpuMesh> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> stale = new();
    private readonly Stack<GpuMesh> released = new();
    private readonly Dictionary<string, string> kinds = new();
    private readonly MeshWelding welding = new();
    private readonly MeshRegions regions = new();
    private readonly MeshPartition partition = new();
    private readonly List<GpuPart> parts = new();
    private long frame;

    public GpuMesh Get(EngineMesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version)
        {
            gpu.LastUsedFrame = frame;
            return gpu;
        }
        if (gpu is not null) Unload(gpu);
        else gpu = released.Count > 0 ? released.Pop() : new GpuMesh();
        Upload(mesh);
        gpu.Reuse(parts, mesh.Version, KindOf(mesh.Name));
        gpu.LastUsedFrame = frame;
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
            var gpu = uploaded[mesh];
            Unload(gpu);
            released.Push(gpu);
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
        foreach (var part in gpu.Parts) Raylib.UnloadMesh(part.Mesh);
    }

    /// <summary>Uploads the mesh's parts into <see cref="parts"/>.</summary>
    private void Upload(EngineMesh mesh)
    {
        parts.Clear();
        foreach (var region in regions.Split(mesh.Positions, welding.WeldedIndices(mesh), RegionSize))
            foreach (var part in partition.Split(region, mesh.Positions.Length, MaxPartVertices))
                parts.Add(new GpuPart(UploadPart(mesh, part.Vertices, part.Indices), Centre(mesh, part.Vertices, out float radius), radius));
    }

    /// <summary>The tally's kind of a mesh name, worked out once per name.</summary>
    private string KindOf(string meshName)
    {
        if (!kinds.TryGetValue(meshName, out var kind)) kinds.Add(meshName, kind = TriangleTally.KindOf(meshName));
        return kind;
    }

    private static Vector3 Centre(EngineMesh mesh, List<int> vertices, out float radius)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (int v in vertices)
        {
            min = Vector3.Min(min, mesh.Positions[v]);
            max = Vector3.Max(max, mesh.Positions[v]);
        }
        radius = Vector3.Distance(min, max) * 0.5f;
        return (min + max) * 0.5f;
    }

    private static unsafe Raylib_cs.Mesh UploadPart(EngineMesh mesh, List<int> vertices, List<int> indices)
    {
        int n = vertices.Count;
        var m = new Raylib_cs.Mesh
        {
            VertexCount = n,
            TriangleCount = indices.Count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(n * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort))),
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
        for (int i = 0; i < indices.Count; i++) m.Indices[i] = (ushort)indices[i];
        Raylib.UploadMesh(ref m, false);
        ReleaseCpuCopy(ref m);
        return m;
    }

    /// <summary>
    /// Frees the corners a mesh was uploaded from: a change is a new upload from the engine mesh, so the GPU's copy
    /// is the only one needed. The triangle list stays: the window library draws by index only while it has one.
    /// Unloading a mesh skips what is already freed.
    /// </summary>
    public static unsafe void ReleaseCpuCopy(ref Raylib_cs.Mesh m)
    {
        Raylib.MemFree(m.Vertices); m.Vertices = null;
        Raylib.MemFree(m.Normals); m.Normals = null;
        Raylib.MemFree(m.TexCoords); m.TexCoords = null;
        Raylib.MemFree(m.Colors); m.Colors = null;
    }

    public static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
