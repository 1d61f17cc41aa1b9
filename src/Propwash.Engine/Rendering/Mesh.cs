using System.Numerics;

namespace Propwash.Engine.Rendering;

/// <summary>
/// Triangles in an object's local frame: positions, normals, per-vertex colours, optional texture coordinates,
/// and indices in groups of three, wound clockwise seen from the front (the left-handed convention).
/// A mesh is built once and shared; the host uploads it on first use and again after <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color[] colors, int[] indices, Vector2[]? uvs = null)
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length || (uvs is not null && uvs.Length != positions.Length))
            throw new ArgumentException($"Mesh \"{name}\": attribute arrays differ in length");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh \"{name}\": index count is not a multiple of 3");
        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        Uvs = uvs;
        Bounds = BoundingBox.Of(positions);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Color[] Colors { get; }
    public Vector2[]? Uvs { get; }
    public int[] Indices { get; }
    public BoundingBox Bounds { get; private set; }

    /// <summary>Bumped by <see cref="MarkChanged"/> after the arrays were edited in place.</summary>
    public int Version { get; private set; }

    public void MarkChanged()
    {
        Bounds = BoundingBox.Of(Positions);
        Version++;
    }
}

public readonly record struct BoundingBox(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    public static BoundingBox Of(Vector3[] points)
    {
        if (points.Length == 0) return default;
        var min = points[0]; var max = points[0];
        foreach (var p in points) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        return new BoundingBox(min, max);
    }
}
