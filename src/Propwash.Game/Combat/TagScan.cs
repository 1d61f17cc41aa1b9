using Propwash.Engine.Core;
using Propwash.Engine.Physics;

namespace Propwash.Game.Combat;

/// <summary>
/// Reused look-up lists for the per-frame target searches and explosion overlaps, one set per thread (a runtime
/// lives on one thread). A list handed out is valid until the next call of the same kind.
/// </summary>
internal static class TagScan
{
    [ThreadStatic] private static List<SceneObject>? tagged;
    [ThreadStatic] private static Stack<List<Collider>>? overlapLists;

    public static List<SceneObject> Tagged(Scene scene, string tag)
    {
        var list = tagged ??= new List<SceneObject>(16);
        scene.FindAllWithTag(tag, list);
        return list;
    }

    /// <summary>A list for one sphere overlap; hand it back with <see cref="ReturnOverlap"/> (overlaps may nest through the messages they send).</summary>
    public static List<Collider> RentOverlap()
    {
        var stack = overlapLists ??= new Stack<List<Collider>>();
        return stack.Count > 0 ? stack.Pop() : new List<Collider>(16);
    }

    public static void ReturnOverlap(List<Collider> list)
    {
        list.Clear();
        overlapLists!.Push(list);
    }
}
