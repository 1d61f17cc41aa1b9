using System.Numerics;
using EngineColor = Propwash.Engine.Rendering.Color;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// Small untextured meshes gathered over the opaque pass by mesh, tint and lighting, and drawn at its end with one
/// draw for all copies of each (<see cref="LitShader.Copies"/>): the software GL spends about as much on a draw
/// call as on a few hundred triangles, and the aircraft, flak guns and wrecks far off are a few dozen triangles
/// each. Drawn after the nearer, larger meshes, they lose nothing by leaving the nearest-first order: they cover few
/// pixels. The groups and their matrix lists are kept from frame to frame, and a group unused for a while (its mesh
/// released, or out of view) is kept for the next new one, so a steady frame allocates nothing.
/// </summary>
internal sealed class MeshCopies
{
    private const long SpareAfterFrames = 600;

    private readonly Dictionary<Key, Group> groups = new();
    private readonly List<Group> waiting = new();
    private readonly Stack<Group> spare = new();
    private readonly List<Key> unused = new();
    private long frame;

    /// <summary>Adds a copy of <paramref name="mesh"/> placed by <paramref name="raylibModel"/>.</summary>
    public void Add(Raylib_cs.Mesh mesh, EngineColor tint, bool lit, Matrix4x4 raylibModel, string kind)
    {
        var key = new Key(mesh.VaoId, tint, lit);
        if (!groups.TryGetValue(key, out var group))
        {
            group = spare.Count > 0 ? spare.Pop() : new Group();
            group.Key = key;
            groups.Add(key, group);
        }
        if (group.Count == 0)
        {
            group.LastFrame = frame;
            // A mesh released and another uploaded may bring the same array back: the group takes this frame's.
            group.Mesh = mesh;
            group.Kind = kind;
            waiting.Add(group);
        }
        if (group.Count == group.Models.Length) Array.Resize(ref group.Models, group.Count * 2);
        group.Models[group.Count++] = raylibModel;
    }

    /// <summary>Draws every group gathered since the last call, one copy alone as a plain draw, and empties them.</summary>
    public void Draw(LitShader single, LitShader copies, Raylib_cs.Texture2D white, TriangleTally tally)
    {
        foreach (var group in waiting)
        {
            var (tint, lit) = (group.Key.Tint, group.Key.Lit);
            if (group.Count == 1) single.Draw(group.Mesh, group.Models[0], tint, white, lit);
            else copies.DrawCopies(group.Mesh, group.Models, group.Count, tint, lit);
            tally.Add(group.Kind, group.Mesh.TriangleCount * group.Count);
            group.Count = 0;
        }
        waiting.Clear();
        if (++frame % 120 == 0) SpareUnused();
    }

    private void SpareUnused()
    {
        foreach (var (key, group) in groups)
            if (frame - group.LastFrame > SpareAfterFrames) unused.Add(key);
        foreach (var key in unused)
        {
            spare.Push(groups[key]);
            groups.Remove(key);
        }
        unused.Clear();
    }

    private readonly record struct Key(uint Vao, EngineColor Tint, bool Lit);

    private sealed class Group
    {
        public Key Key;
        public long LastFrame;
        public Raylib_cs.Mesh Mesh;
        public string Kind = "";
        public Matrix4x4[] Models = new Matrix4x4[16];
        public int Count;
    }
}
