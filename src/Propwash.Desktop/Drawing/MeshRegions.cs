using System.Numerics;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// Cuts a mesh that spreads wide over the ground into square regions of about <c>size</c> units in x and z (each
/// triangle goes to the region holding its centre), so the parts out of view can be skipped one by one. Smaller
/// meshes stay whole. Triangles keep their order within a region.
/// </summary>
internal static class MeshRegions
{
    public static List<int[]> Split(Vector3[] positions, int[] indices, float size)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (int v in indices)
        {
            var p = new Vector2(positions[v].X, positions[v].Z);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        int columns = Cells(max.X - min.X, size), rows = Cells(max.Y - min.Y, size);
        if (columns * rows <= 1) return [indices];

        var cells = new List<int>[columns * rows];
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            var centre = (positions[indices[t]] + positions[indices[t + 1]] + positions[indices[t + 2]]) / 3f;
            int column = Math.Clamp((int)((centre.X - min.X) / (max.X - min.X) * columns), 0, columns - 1);
            int row = Math.Clamp((int)((centre.Z - min.Y) / (max.Y - min.Y) * rows), 0, rows - 1);
            var cell = cells[row * columns + column] ??= new List<int>();
            cell.Add(indices[t]); cell.Add(indices[t + 1]); cell.Add(indices[t + 2]);
        }
        var regions = new List<int[]>(cells.Length);
        foreach (var cell in cells)
            if (cell is not null) regions.Add(cell.ToArray());
        return regions;
    }

    /// <summary>How many cells of about <paramref name="size"/> cover <paramref name="extent"/>; one unless it is at least twice as wide.</summary>
    private static int Cells(float extent, float size) => extent < 2 * size ? 1 : (int)MathF.Round(extent / size);
}
