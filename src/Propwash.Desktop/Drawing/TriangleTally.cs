namespace Propwash.Desktop.Drawing;

/// <summary>
/// Triangles handed to the GPU, summed over a timed run by kind of mesh (the first word of its name: "Terrain",
/// "Fighter", "Cloud", …), for the closing line: on a software rasteriser the main thread's cost follows the
/// triangles drawn, so this says where a frame goes. Counting allocates only when a new kind first appears.
/// </summary>
internal sealed class TriangleTally
{
    private readonly Dictionary<string, long> byKind = new();
    private long frames;

    public void EndFrame() => frames++;

    public void Add(string kind, int triangles)
    {
        byKind.TryGetValue(kind, out long sum);
        byKind[kind] = sum + triangles;
    }

    /// <summary>The kind a mesh counts under: the first word of its name.</summary>
    public static string KindOf(string meshName)
    {
        int space = meshName.IndexOf(' ');
        return space < 0 ? meshName : meshName[..space];
    }

    /// <summary>Thousands of triangles per frame by kind, most first, and their total.</summary>
    public string PerFrame()
    {
        if (frames <= 0 || byKind.Count == 0) return "no triangles counted";
        var kinds = new List<KeyValuePair<string, long>>(byKind);
        kinds.Sort(static (a, b) => b.Value.CompareTo(a.Value));
        long total = 0;
        var parts = new List<string>(kinds.Count);
        foreach (var (kind, sum) in kinds)
        {
            total += sum;
            parts.Add($"{kind} {sum / (double)frames / 1000:0.0}k");
        }
        return $"triangles per frame {total / (double)frames / 1000:0.0}k ({string.Join(", ", parts)})";
    }
}
