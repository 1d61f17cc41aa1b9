namespace Propwash.Desktop.Drawing;

/// <summary>
/// Triangles handed to the GPU, summed over a timed run by kind of mesh (see <see cref="KindOf"/>: "Terrain",
/// "Fighter medium", "Cloud", …), for the closing line: on a software rasteriser the main thread's cost follows the
/// triangles drawn and the draw calls, so this says where a frame goes. Counting allocates only when a new kind first appears.
/// </summary>
internal sealed class TriangleTally
{
    private readonly Dictionary<string, long> byKind = new();
    private long frames;
    private long meshDraws;

    public void EndFrame() => frames++;

    /// <summary>Counts triangles of one kind drawn in <paramref name="draws"/> draw calls.</summary>
    public void Add(string kind, int triangles, int draws = 1)
    {
        byKind.TryGetValue(kind, out long sum);
        byKind[kind] = sum + triangles;
        meshDraws += draws;
    }

    /// <summary>
    /// The kind a mesh counts under: the first word of its name, and its last when that names a distance stand-in
    /// ("Terrain 3,4 coarse" counts as "Terrain coarse").
    /// </summary>
    public static string KindOf(string meshName)
    {
        int first = meshName.IndexOf(' ');
        if (first < 0) return meshName;
        string last = meshName[(meshName.LastIndexOf(' ') + 1)..];
        return Array.IndexOf(StandIns, last) >= 0 ? $"{meshName[..first]} {last}" : meshName[..first];
    }

    private static readonly string[] StandIns = ["coarse", "medium", "distant"];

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
        return $"triangles per frame {total / (double)frames / 1000:0.0}k in {meshDraws / (double)frames:0} draw calls ({string.Join(", ", parts)})";
    }
}
