/*
 * Files objects by tag, using binary search on Order. Removal looks under the object's current Tag
 * and Order, so take it out before changing either.
 */
namespace Propwash.Engine.Core;

/// <summary>Active objects by tag, each list kept in scene (creation) order. A look-up costs the matches only.</summary>
internal sealed class TagIndex
{
    private static readonly List<SceneObject> None = new(0);
    private readonly Dictionary<string, List<SceneObject>> byTag = new();

    /// <summary>
    /// Returns the live list, not a copy: adding or removing objects while iterating shifts its
    /// entries.
    /// </summary>
    public List<SceneObject> Get(string tag) => byTag.TryGetValue(tag, out var l) ? l : None;

    public void Add(SceneObject o)
    {
        if (!byTag.TryGetValue(o.Tag, out var list)) byTag[o.Tag] = list = new List<SceneObject>();
        int i = Search(list, o.Order);
        if (i >= 0) return;
        list.Insert(~i, o);
    }

    public void Remove(SceneObject o)
    {
        if (!byTag.TryGetValue(o.Tag, out var list)) return;
        int i = Search(list, o.Order);
        if (i >= 0) list.RemoveAt(i);
    }

    public void Clear() => byTag.Clear();

    /// <summary>
    /// A miss returns the complement of the insertion index, always negative: seeking 7 in 2, 5, 9
    /// ends at lo = 2, giving -3.
    /// </summary>
    private static int Search(List<SceneObject> list, long order)
    {
        int lo = 0, hi = list.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            long m = list[mid].Order;
            if (m == order) return mid;
            if (m < order) lo = mid + 1; else hi = mid - 1;
        }
        return ~lo;
    }
}
