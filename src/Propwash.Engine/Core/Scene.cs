using System.Numerics;

namespace Propwash.Engine.Core;

/// <summary>
/// The live scene: every object, the tag index, the lifecycle lists and destruction. One instance per runtime;
/// loading a scene empties it of everything not marked <see cref="SceneObject.SurvivesSceneLoad"/> and builds anew.
/// Adding or removing objects or components from any callback is safe: passes run over the list as it stood,
/// destruction waits for the end of the frame.
/// </summary>
public sealed partial class Scene
{
    public const string Untagged = "Untagged";

    /// <summary>
    /// The root objects in scene order. A root leaving leaves a gap (null) at its slot instead of shifting the rest,
    /// so thousands of shots coming and going cost nothing each; the gaps are closed at the end of the frame and
    /// before the list is read as a whole.
    /// </summary>
    private readonly List<SceneObject> roots = new();
    private int rootGaps;
    private readonly List<Component> firstRuns = new();
    private readonly List<Listed> physicsSteppers = new();
    private readonly List<Listed> frameSteppers = new();
    private readonly List<Listed> lateSteppers = new();
    private readonly List<Listed> guiDrawers = new();
    private readonly List<SceneObject> pendingDestroy = new();
    private readonly List<Component> pendingComponentDestroy = new();
    private readonly PriorityQueue<(SceneObject Object, int Life), double> delayedDestroy = new();
    private readonly Dictionary<Type, List<Listed>> byType = new();
    private readonly Dictionary<Template, InstancePool> pools = new(ReferenceEqualityComparer.Instance);
    private long nextOrder;
    private int suspended;
    // Components destroyed since the lists were last rid of them (see Listed).
    private int destroyedSinceCompact;

    /// <summary>
    /// A component as one of the scene's lists holds it, in the life it was listed in. Destroyed components and those
    /// of an earlier life (a pooled instance that came back is listed again, at the end) are passed over where the
    /// lists are read, and taken out only once they are many, not in every frame something ends.
    /// </summary>
    private readonly record struct Listed(Component Component, int Life)
    {
        public Listed(Component component) : this(component, component.Life) { }

        public bool Current => !Component.IsDestroyed && Component.Life == Life;
    }

    internal Scene(Runtime runtime) { Runtime = runtime; }

    public Runtime Runtime { get; }
    internal TagIndex Tags { get; } = new();

    /// <summary>Objects alive in the scene, active or not.</summary>
    public int ObjectCount { get; private set; }

    public IReadOnlyList<SceneObject> Roots
    {
        get
        {
            CloseRootGaps();
            return roots;
        }
    }

    /// <summary>Makes an object, active unless its parent is inactive. Its components' creation runs as they are added.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null, string tag = Untagged)
    {
        if (parent is { Rebuilding: true })
        {
            var again = parent.NextChild(name, tag, nextOrder++);
            ObjectCount++;
            return again;
        }
        var o = new SceneObject(this, name, tag, nextOrder++);
        Place(o, parent);
        RefreshActivity(o);
        return o;
    }

    /// <summary>Builds <paramref name="template"/>, places it and activates it (creation steps run inside this call).</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var pool = template.Pooled ? Pool(template) : null;
        if (pool is not null && pool.Parked.TryPop(out var reused)) return Revive(reused, template, position, rotation, parent);
        var root = Build(template, pool, parent);
        root.Transform.SetPositionAndRotation(position, rotation);
        root.SetActive(true);
        return root;
    }

    /// <summary>A new instance of <paramref name="template"/>, built switched off under <paramref name="parent"/>; one of <paramref name="pool"/> when given.</summary>
    private SceneObject Build(Template template, InstancePool? pool, SceneObject? parent)
    {
        var root = new SceneObject(this, template.Name, template.Tag, nextOrder++);
        root.SetActive(false);
        Place(root, parent);
        template.Build(root);
        if (pool is not null)
        {
            root.PooledIn = pool;
            root.NoteBuilt();
        }
        return root;
    }

    private SceneObject Revive(SceneObject root, Template template, Vector3 position, Quaternion rotation, SceneObject? parent)
    {
        root.Revive(template.Name, template.Tag, active: false, nextOrder++);
        Place(root, parent);
        template.Build(root);
        root.EndRebuild();
        root.Transform.SetPositionAndRotation(position, rotation);
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Builds instances of the pooled <paramref name="template"/> ahead of need until <paramref name="count"/> wait in
    /// its pool, so that the instantiations to come (a level's waves) reuse them instead of building in mid-flight.
    /// They are built as <see cref="Instantiate"/> builds, but never placed nor switched on: no creation step runs
    /// until one is instantiated.
    /// </summary>
    public void Prebuild(Template template, int count)
    {
        if (!template.Pooled) throw new ArgumentException($"\"{template.Name}\" is not pooled", nameof(template));
        var pool = Pool(template);
        while (pool.Parked.Count < count)
        {
            var root = Build(template, pool, null);
            Release(root);
            RemoveRoot(root);
            root.Unhook();
            pool.Parked.Push(root);
        }
    }

    private InstancePool Pool(Template template)
    {
        if (!pools.TryGetValue(template, out var pool)) pools.Add(template, pool = new InstancePool());
        return pool;
    }

    /// <summary>Counts a new object in and hangs it under <paramref name="parent"/>, or among the roots.</summary>
    private void Place(SceneObject o, SceneObject? parent)
    {
        ObjectCount++;
        if (parent is null) AddRoot(o);
        else o.SetParent(parent, keepWorldPose: false);
    }

    /// <summary>The active objects tagged <paramref name="tag"/>, in scene order, written into <paramref name="into"/> (cleared first).</summary>
    public void FindAllWithTag(string tag, List<SceneObject> into)
    {
        into.Clear();
        into.AddRange(Tags.Get(tag));
    }

    /// <summary>The first active object tagged <paramref name="tag"/>, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        var l = Tags.Get(tag);
        return l.Count > 0 ? l[0] : null;
    }

    public int CountWithTag(string tag) => Tags.Get(tag).Count;

    /// <summary>The first live instance of <typeparamref name="T"/> whose object is active, in creation order; null when none.</summary>
    public T? FindFirst<T>() where T : class
    {
        var list = TypeList(typeof(T));
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i].Component;
            if (list[i].Current && c.SceneObject.ActiveInHierarchy) return (T)(object)c;
        }
        return null;
    }

    /// <summary>
    /// Every live instance of <typeparamref name="T"/> (object active, component enabled), in scene order,
    /// written into <paramref name="into"/> (cleared first). Hosts use it each frame to gather what to draw.
    /// </summary>
    public void FindAll<T>(List<T> into) where T : class
    {
        into.Clear();
        var list = TypeList(typeof(T));
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i].Component;
            if (c.Live && list[i].Current) into.Add((T)(object)c);
        }
    }

    /// <summary>A root object by name, or null.</summary>
    public SceneObject? FindRoot(string name)
    {
        CloseRootGaps();
        for (int i = 0; i < roots.Count; i++) if (roots[i].Name == name && !roots[i].IsDestroyed) return roots[i];
        return null;
    }

    internal void AddRoot(SceneObject o)
    {
        if (o.InRoots) return;
        o.InRoots = true;
        o.RootSlot = roots.Count;
        roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o)
    {
        if (!o.InRoots) return;
        o.InRoots = false;
        roots[o.RootSlot] = null!;
        rootGaps++;
    }

    /// <summary>Closes the gaps roots left, keeping the order of those that stay.</summary>
    private void CloseRootGaps()
    {
        if (rootGaps == 0) return;
        int kept = 0;
        for (int i = 0; i < roots.Count; i++)
        {
            var o = roots[i];
            if (o is null) continue;
            o.RootSlot = kept;
            roots[kept++] = o;
        }
        roots.RemoveRange(kept, roots.Count - kept);
        rootGaps = 0;
    }

    internal void Destroy(SceneObject o, float delaySeconds)
    {
        if (o.IsDestroyed) return;
        if (delaySeconds > 0)
        {
            delayedDestroy.Enqueue((o, o.Life), Runtime.Time.GameTime + delaySeconds);
            return;
        }
        if (o.DestroyPending) return;
        o.DestroyPending = true;
        pendingDestroy.Add(o);
    }

    internal void DestroyComponent(Component c)
    {
        if (!c.IsDestroyed) pendingComponentDestroy.Add(c);
    }

    private List<Listed> TypeList(Type t)
    {
        if (byType.TryGetValue(t, out var list)) return list;
        list = new List<Listed>();
        CloseRootGaps();
        foreach (var root in roots) Collect(root, t, list);
        byType[t] = list;
        return list;
    }

    private static void Collect(SceneObject o, Type t, List<Listed> into)
    {
        foreach (var c in o.Components) if (t.IsInstanceOfType(c) && !c.IsDestroyed) into.Add(new Listed(c));
        foreach (var child in o.Children) Collect(child, t, into);
    }
}
