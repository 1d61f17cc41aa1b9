/*
 * Orders draw items by descending distance, by comparing b with a.
 */
namespace Propwash.Desktop.Drawing;

internal sealed class FarthestFirst : IComparer<DrawItem>
{
    public static readonly FarthestFirst Instance = new();

    public int Compare(DrawItem a, DrawItem b) => b.Distance.CompareTo(a.Distance);
}
