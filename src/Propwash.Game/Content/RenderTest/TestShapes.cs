using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.RenderTest;

/// <summary>Plain boxes for the renderer's own playground, before the world's real models exist.</summary>
public static class TestShapes
{
    /// <summary>A box of <paramref name="size"/> centred on the origin, one colour, flat-shaded faces wound clockwise from outside.</summary>
    public static Mesh Box(string name, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        var positions = new List<Vector3>(24);
        var normals = new List<Vector3>(24);
        var indices = new List<int>(36);
        // (normal, u, v) with u × v = normal, so corners −u−v, +u−v, +u+v, −u+v run clockwise seen from outside.
        (Vector3 N, Vector3 U, Vector3 V)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        ];
        foreach (var (n, u, v) in faces)
        {
            int start = positions.Count;
            foreach (var (su, sv) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                positions.Add((n + u * su + v * sv) * h);
                normals.Add(n);
            }
            indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        var colors = new Color[positions.Count];
        Array.Fill(colors, color);
        return new Mesh(name, positions.ToArray(), normals.ToArray(), colors, indices.ToArray());
    }
}
