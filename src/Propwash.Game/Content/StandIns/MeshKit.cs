using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.StandIns;

/// <summary>Stand-in shapes until the world's own models are in: boxes and a ring, flat-shaded, one colour each.</summary>
internal static class MeshKit
{
    public static Mesh Box(string name, Vector3 size, Color color)
    {
        var h = size / 2;
        var b = new Builder();
        b.Quad(new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(-h.X, h.Y, -h.Z), -Vector3.UnitZ, color);
        b.Quad(new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z), Vector3.UnitZ, color);
        b.Quad(new(-h.X, -h.Y, -h.Z), new(-h.X, h.Y, -h.Z), new(-h.X, h.Y, h.Z), new(-h.X, -h.Y, h.Z), -Vector3.UnitX, color);
        b.Quad(new(h.X, -h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, h.Y, h.Z), new(h.X, -h.Y, h.Z), Vector3.UnitX, color);
        b.Quad(new(-h.X, h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z), Vector3.UnitY, color);
        b.Quad(new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(h.X, -h.Y, h.Z), new(-h.X, -h.Y, h.Z), -Vector3.UnitY, color);
        return b.Build(name);
    }

    /// <summary>A flat band in the x-y plane facing ±z, seen from both sides.</summary>
    public static Mesh Ring(string name, float radius, float width, Color color, int segments = 32)
    {
        var b = new Builder();
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            Vector3 Point(float a, float r) => new(MathF.Cos(a) * r, MathF.Sin(a) * r, 0);
            var p0 = Point(a0, radius - width / 2); var p1 = Point(a1, radius - width / 2);
            var p2 = Point(a1, radius + width / 2); var p3 = Point(a0, radius + width / 2);
            b.Quad(p0, p1, p2, p3, -Vector3.UnitZ, color);
            b.Quad(p0, p1, p2, p3, Vector3.UnitZ, color);
        }
        return b.Build(name);
    }

    internal sealed class Builder
    {
        private readonly List<Vector3> positions = new();
        private readonly List<Vector3> normals = new();
        private readonly List<Color> colors = new();
        private readonly List<int> indices = new();

        /// <summary>A quad of four corners in order around its edge, wound to face <paramref name="normal"/>.</summary>
        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color color)
        {
            Triangle(a, b, c, normal, color);
            Triangle(a, c, d, normal, color);
        }

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Color color)
        {
            // Clockwise seen from the front in a left-handed frame: (b − a) × (c − a) points along the normal.
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0) (b, c) = (c, b);
            int first = positions.Count;
            foreach (var p in new[] { a, b, c })
            {
                positions.Add(p);
                normals.Add(normal);
                colors.Add(color);
            }
            indices.Add(first); indices.Add(first + 1); indices.Add(first + 2);
        }

        public Mesh Build(string name) =>
            new(name, positions.ToArray(), normals.ToArray(), colors.ToArray(), indices.ToArray());
    }
}
