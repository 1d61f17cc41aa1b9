namespace Propwash.Desktop.Drawing;

/// <summary>Something see-through waiting to be drawn, with its distance from the eye for sorting far to near.</summary>
internal readonly record struct DrawItem(object Source, float Distance)
{
    /// <summary>Farthest first. A cached delegate: sorting through a comparer object would allocate one each frame.</summary>
    public static readonly Comparison<DrawItem> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
}
