using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.Models;

/// <summary>
/// A coarser copy of a flat-shaded mesh for drawing at a distance: corners are pooled in cubes of a given size and
/// moved to their pool's mean, triangles left with two corners in one cube vanish, and the rest keep their colour
/// and take their new facing. Details smaller than a cube (stubs, gun barrels, rims) go; the outline stays within
/// half a cube of the original, so from where a cube is under a pixel the copy looks the same.
/// </summary>
internal static class MeshClustering
{
    public static Mesh Coarser(Mesh mesh, float cube, string name)
    {
        var source = mesh.Positions;
        var pools = new Dictionary<(int, int, int), int>();
        var pool = new int[source.Length];
        var sums = new List<Vector3>();
        var counts = new List<int>();
        for (int i = 0; i < source.Length; i++)
        {
            var p = source[i] / cube;
            var key = ((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y), (int)MathF.Floor(p.Z));
            if (!pools.TryGetValue(key, out int k))
            {
                k = sums.Count;
                pools[key] = k;
                sums.Add(Vector3.Zero);
                counts.Add(0);
            }
            pool[i] = k;
            sums[k] += source[i];
            counts[k]++;
        }

        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colours = new List<Color>();
        var indices = mesh.Indices;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = pool[indices[t]], b = pool[indices[t + 1]], c = pool[indices[t + 2]];
            if (a == b || b == c || a == c) continue;
            var pa = sums[a] / counts[a];
            var pb = sums[b] / counts[b];
            var pc = sums[c] / counts[c];
            var n = Vector3.Cross(pb - pa, pc - pa);
            float length = n.Length();
            if (length < 1e-7f) continue;
            n /= length;
            var colour = mesh.Colors[indices[t]];
            positions.Add(pa); positions.Add(pb); positions.Add(pc);
            normals.Add(n); normals.Add(n); normals.Add(n);
            colours.Add(colour); colours.Add(colour); colours.Add(colour);
        }
        var order = new int[positions.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        return new Mesh(name, positions.ToArray(), normals.ToArray(), colours.ToArray(), order);
    }
}
