using System.Numerics;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// Cuts a mesh that spreads wide over the ground into square regions of about <c>size</c> units in x and z (each
/// triangle goes to the region holding its centre), so the parts out of view can be skipped one by one. Smaller
/// meshes stay whole. Triangles keep their order within a region. The lists are reused from call to call.
/// </summary>
internal sealed class MeshRegions
{
    private readonly List<List<int>> cells = new();
    private readonly List<List<int>> regions = new();

    /// <summary>The regions' triangle lists; valid until the next call.</summary>
    public List<List<int>> Split(Vector3[] positions, ReadOnlySpan<int> indices, float size)
    {
        regions.Clear();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (int v in indices)
        {
            var p = new Vector2(positions[v].X, positions[v].Z);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        int columns = Cells(max.X - min.X, size), rows = Cells(max.Y - min.Y, size);
        if (columns * rows <= 1)
        {
            var whole = Cell(0);
            whole.AddRange(indices);
            regions.Add(whole);
            return regions;
        }

        for (int i = 0; i < columns * rows; i++) Cell(i);
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            var centre = (positions[indices[t]] + positions[indices[t + 1]] + positions[indices[t + 2]]) / 3f;
            int column = Math.Clamp((int)((centre.X - min.X) / (max.X - min.X) * columns), 0, columns - 1);
            int row = Math.Clamp((int)((centre.Z - min.Y) / (max.Y - min.Y) * rows), 0, rows - 1);
            var cell = cells[row * columns + column];
            cell.Add(indices[t]); cell.Add(indices[t + 1]); cell.Add(indices[t + 2]);
        }
        for (int i = 0; i < columns * rows; i++)
            if (cells[i].Count > 0) regions.Add(cells[i]);
        return regions;
    }

    private List<int> Cell(int i)
    {
        while (cells.Count <= i) cells.Add(new List<int>());
        cells[i].Clear();
        return cells[i];
    }

    /// <summary>How many cells of about <paramref name="size"/> cover <paramref name="extent"/>; one unless it is at least twice as wide.</summary>
    private static int Cells(float extent, float size) => extent < 2 * size ? 1 : (int)MathF.Round(extent / size);
}
