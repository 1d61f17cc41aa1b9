namespace Propwash.Desktop.Drawing;

/// <summary>Something waiting to be drawn, with its distance from the eye for sorting.</summary>
internal readonly record struct DrawItem(object Source, float Distance)
{
    /// <summary>Farthest first. A cached delegate: sorting through a comparer object would allocate one each frame.</summary>
    public static readonly Comparison<DrawItem> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    /// <summary>
    /// Nearest first, for opaque things: what is drawn later behind them fails the depth test before it is shaded,
    /// which is most of the cost on a software rasteriser.
    /// </summary>
    public static readonly Comparison<DrawItem> NearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);
}
