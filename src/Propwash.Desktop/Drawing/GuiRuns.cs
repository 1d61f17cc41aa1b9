using System.Numerics;
using Raylib_cs;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// A frame's interface as runs of quads in screen pixels, each run one texture and one colour, in painting order.
/// A run joins the latest earlier run of its texture when nothing painted between them overlaps it: pixels that no
/// two runs share come out the same in any order, so the picture stays as painted while each texture is bound about
/// once a frame. Grows to the frame's size once, then records without allocating.
/// </summary>
internal sealed class GuiRuns
{
    /// <summary>
    /// How many earlier runs a run is compared with at most before it starts a group of its own (always a right
    /// place): keeps filing a long list from growing with the square of its length.
    /// </summary>
    public const int MostComparisons = 256;

    private struct Run
    {
        public uint Texture;
        public Color Color;
        public int First, Count;
        public float X0, Y0, X1, Y1;

        /// <summary>The next run drawn with the same group, or -1.</summary>
        public int Next;
    }

    /// <summary>Runs drawn together, one after another in recording order: one texture bound once.</summary>
    private struct Group
    {
        public uint Texture;
        public int Head, Tail;
        public float X0, Y0, X1, Y1;
    }

    private Vector2[] positions = new Vector2[1024];
    private Vector2[] texCoords = new Vector2[1024];
    private int vertexCount;
    private Run[] runs = new Run[128];
    private int runCount;
    private Group[] groups = new Group[32];
    private int groupCount;

    public void Begin(uint texture, Color color)
    {
        if (runCount == runs.Length) Array.Resize(ref runs, runs.Length * 2);
        runs[runCount] = new Run
        {
            Texture = texture, Color = color, First = vertexCount, Next = -1,
            X0 = float.MaxValue, Y0 = float.MaxValue, X1 = float.MinValue, Y1 = float.MinValue,
        };
    }

    public void Add(Vector2 position, Vector2 texCoord)
    {
        if (vertexCount == positions.Length)
        {
            Array.Resize(ref positions, positions.Length * 2);
            Array.Resize(ref texCoords, texCoords.Length * 2);
        }
        positions[vertexCount] = position;
        texCoords[vertexCount++] = texCoord;
        ref var run = ref runs[runCount];
        run.X0 = MathF.Min(run.X0, position.X);
        run.Y0 = MathF.Min(run.Y0, position.Y);
        run.X1 = MathF.Max(run.X1, position.X);
        run.Y1 = MathF.Max(run.Y1, position.Y);
    }

    /// <summary>Closes the open run and files it with the latest group it may join, or in a new group on top.</summary>
    public void End()
    {
        ref var run = ref runs[runCount];
        run.Count = vertexCount - run.First;
        if (run.Count == 0) return;
        int index = runCount++;
        int target = -1;
        int budget = MostComparisons;
        for (int g = groupCount - 1; g >= 0; g--)
        {
            if (groups[g].Texture == run.Texture) { target = g; break; }
            if (Overlaps(g, in run, ref budget)) break;
        }
        if (target < 0)
        {
            if (groupCount == groups.Length) Array.Resize(ref groups, groups.Length * 2);
            target = groupCount++;
            groups[target] = new Group
            {
                Texture = run.Texture, Head = index, Tail = -1,
                X0 = float.MaxValue, Y0 = float.MaxValue, X1 = float.MinValue, Y1 = float.MinValue,
            };
        }
        else runs[groups[target].Tail].Next = index;
        ref var group = ref groups[target];
        group.Tail = index;
        group.X0 = MathF.Min(group.X0, run.X0);
        group.Y0 = MathF.Min(group.Y0, run.Y0);
        group.X1 = MathF.Max(group.X1, run.X1);
        group.Y1 = MathF.Max(group.Y1, run.Y1);
    }

    /// <summary>
    /// Whether a run may share a pixel with one in group <paramref name="g"/> (boxes that only touch share none); also
    /// when the run has been compared with <see cref="MostComparisons"/> earlier ones already.
    /// </summary>
    private bool Overlaps(int g, in Run run, ref int budget)
    {
        ref readonly var group = ref groups[g];
        if (!Overlap(group.X0, group.Y0, group.X1, group.Y1, in run)) return false;
        for (int i = group.Head; i >= 0; i = runs[i].Next)
            if (--budget < 0 || Overlap(runs[i].X0, runs[i].Y0, runs[i].X1, runs[i].Y1, in run)) return true;
        return false;
    }

    private static bool Overlap(float x0, float y0, float x1, float y1, in Run run) =>
        run.X0 < x1 && x0 < run.X1 && run.Y0 < y1 && y0 < run.Y1;

    public int GroupCount => groupCount;

    public uint GroupTexture(int group) => groups[group].Texture;

    /// <summary>The first run of a group (then <see cref="NextRun"/>), -1 when none is left.</summary>
    public int FirstRun(int group) => groups[group].Head;

    public int NextRun(int run) => runs[run].Next;

    public Color RunColor(int run) => runs[run].Color;

    /// <summary>A run's corners: four a quad, in the order they were added.</summary>
    public ReadOnlySpan<Vector2> Positions(int run) => positions.AsSpan(runs[run].First, runs[run].Count);

    public ReadOnlySpan<Vector2> TexCoords(int run) => texCoords.AsSpan(runs[run].First, runs[run].Count);

    public void Clear() => vertexCount = runCount = groupCount = 0;
}
