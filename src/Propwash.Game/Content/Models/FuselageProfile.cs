namespace Propwash.Game.Content.Models;

/// <summary>
/// A fuselage's side and plan outline as stations (fraction s from nose 0 to tail 1, half width and half height as
/// fractions of the fuselage radius, centre height as a fraction of the radius), read at any fraction by interpolation.
/// </summary>
internal sealed class FuselageProfile(float length, float radius, float depth, (float S, float W, float H, float Y)[] stations)
{
    public float Length { get; } = length;

    public static FuselageProfile Inline(float length, float radius, float depth) => new(length, radius, depth,
    [
        (0f, 0.40f, 0.46f, -0.06f), (0.05f, 0.62f, 0.68f, -0.03f), (0.14f, 0.84f, 0.9f, 0f), (0.28f, 0.98f, 1f, 0f),
        (0.44f, 1f, 1f, 0f), (0.6f, 0.84f, 0.86f, 0.04f), (0.78f, 0.54f, 0.6f, 0.14f), (0.93f, 0.26f, 0.36f, 0.24f),
        (1f, 0.08f, 0.16f, 0.28f),
    ]);

    public static FuselageProfile Radial(float length, float radius, float depth) => new(length, radius, depth,
    [
        (0f, 0.98f, 0.98f / depth, 0f), (0.09f, 1.06f, 1.06f / depth, 0f), (0.18f, 1.02f, 1f, 0f), (0.36f, 0.98f, 1f, 0.02f),
        (0.55f, 0.82f, 0.86f, 0.06f), (0.76f, 0.52f, 0.6f, 0.14f), (0.93f, 0.26f, 0.36f, 0.24f), (1f, 0.08f, 0.16f, 0.28f),
    ]);

    public static FuselageProfile Bomber(float length, float radius, float depth) => new(length, radius, depth,
    [
        (0f, 0.18f, 0.2f, -0.1f), (0.03f, 0.6f, 0.62f, -0.08f), (0.09f, 0.86f, 0.88f, -0.04f), (0.18f, 1f, 1f, 0f),
        (0.5f, 1f, 1f, 0f), (0.72f, 0.72f, 0.74f, 0.1f), (0.9f, 0.4f, 0.44f, 0.24f), (1f, 0.24f, 0.28f, 0.3f),
    ]);

    /// <summary>The cross-section at fraction <paramref name="s"/>, nose along +z with the nose tip at z = 0.</summary>
    public LoftRing At(float s)
    {
        s = Math.Clamp(s, 0f, 1f);
        int i = 1;
        while (i < stations.Length - 1 && stations[i].S < s) i++;
        var a = stations[i - 1];
        var b = stations[i];
        float t = b.S > a.S ? (s - a.S) / (b.S - a.S) : 0f;
        float w = a.W + (b.W - a.W) * t, h = a.H + (b.H - a.H) * t, y = a.Y + (b.Y - a.Y) * t;
        return new LoftRing(-s * Length, y * radius, w * radius, h * radius * depth);
    }

    /// <summary>The height of the fuselage's top line at fraction <paramref name="s"/>.</summary>
    public float TopAt(float s)
    {
        var r = At(s);
        return r.Y + r.HalfHeight;
    }

    /// <summary>Rings at every station, at each of <paramref name="edges"/> (where paint changes) and <paramref name="extra"/> evenly spaced ones, nose first.</summary>
    public List<LoftRing> Rings(int extra, params float[] edges)
    {
        var fractions = new SortedSet<float>(edges);
        foreach (var st in stations) fractions.Add(st.S);
        for (int i = 1; i <= extra; i++) fractions.Add(i / (extra + 1f));
        var rings = new List<LoftRing>(fractions.Count);
        foreach (var s in fractions) rings.Add(At(s));
        return rings;
    }
}
