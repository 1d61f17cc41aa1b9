namespace Propwash.Engine.Core;

/// <summary>
/// A node of the scene: a name, one tag, an active flag, a transform, a parent, children and components.
/// Made only through <see cref="Scene.CreateObject"/> or by instantiating a <see cref="Template"/>.
/// After destruction (end of the frame) it reads as absent: test with <see cref="Presence.Exists(SceneObject?)"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new(4);
    internal readonly List<SceneObject> ChildList = new(0);
    private string tag;
    private bool activeSelf = true;

    internal SceneObject(Scene scene, string name, string tag, long order)
    {
        Scene = scene;
        Name = name;
        this.tag = tag;
        Order = order;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => ChildList;
    public IReadOnlyList<Component> Components => components;

    /// <summary>Creation order: the scene order used by tag look-ups (renewed when a pooled instance is reused).</summary>
    internal long Order { get; private set; }

    /// <summary>The pool of the pooled template this object is an instance of, or null.</summary>
    internal InstancePool? PooledIn { get; set; }

    /// <summary>Counts the lives of a pooled instance: a delayed destruction asked in one life is dropped in the next.</summary>
    internal int Life { get; private set; }

    /// <summary>While the builder runs again over a reused instance, the next of its components to hand back; otherwise -1.</summary>
    private int replayAt = -1;
    private int replayChildAt = -1;
    private int builtComponents, builtChildren;

    /// <summary>Bumped whenever the object leaves the active hierarchy; sequences started before stop.</summary>
    internal int ActivationEpoch { get; private set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }

    /// <summary>This object or one above it is to be destroyed at the end of this frame.</summary>
    internal bool DestroyPendingInHierarchy
    {
        get { for (var o = this; o is not null; o = o.Parent) if (o.DestroyPending) return true; return false; }
    }

    /// <summary>Listed among the scene's roots (kept in step with <see cref="Parent"/>).</summary>
    internal bool InRoots { get; set; }

    /// <summary>Where among the scene's roots it stands while <see cref="InRoots"/>.</summary>
    internal int RootSlot { get; set; }

    /// <summary>Kept alive across scene loads (the audio and ad singletons). Only for root objects.</summary>
    public bool SurvivesSceneLoad { get; set; }

    public string Tag
    {
        get => tag;
        set
        {
            if (value == tag) return;
            if (ActiveInHierarchy) Scene.Tags.Remove(this);
            tag = value;
            if (ActiveInHierarchy) Scene.Tags.Add(this);
        }
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>The topmost ancestor (itself when it has no parent).</summary>
    public SceneObject Root
    {
        get { var o = this; while (o.Parent is not null) o = o.Parent; return o; }
    }

    /// <summary>
    /// Switches the object on or off. Switching on runs, inside this call, the creation step of every component
    /// in the newly active subtree that never had one, then their activation.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        Scene.RefreshActivity(this);
    }

    internal void SetActiveInHierarchy(bool value)
    {
        ActiveInHierarchy = value;
        if (!value) ActivationEpoch++;
    }

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"\"{Name}\" cannot become its own descendant");
        Transform.Reparent(parent?.Transform, keepWorldPose);
        Transform.CountListenersAbove(-1);
        if (Parent is null) Scene.RemoveRoot(this); else Parent.ChildList.Remove(this);
        Parent = parent;
        if (parent is null) Scene.AddRoot(this); else parent.ChildList.Add(this);
        Transform.CountListenersAbove(1);
        Transform.MarkDirty();
        Scene.RefreshActivity(this);
    }

    /// <summary>Adds a component. <paramref name="configure"/> sets its editor values before its creation step runs.</summary>
    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        T c;
        if (replayAt >= 0)
        {
            c = replayAt < components.Count && components[replayAt].GetType() == typeof(T)
                ? (T)components[replayAt++]
                : throw Diverged();
            c.Revive();
        }
        else
        {
            c = new T();
            c.Attach(this);
            components.Add(c);
        }
        configure?.Invoke(c);
        Scene.ComponentAdded(c);
        return c;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>
    /// A destroyed pooled instance can be reused when it is as its builder made it: every object of the tree still
    /// holds the components and children it was built with.
    /// </summary>
    internal bool Reusable()
    {
        if (components.Count != builtComponents || ChildList.Count != builtChildren) return false;
        for (int i = 0; i < ChildList.Count; i++)
            if (!ChildList[i].Reusable()) return false;
        return true;
    }

    /// <summary>After the first build of a pooled instance: what every object of the tree was built with.</summary>
    internal void NoteBuilt()
    {
        builtComponents = components.Count;
        builtChildren = ChildList.Count;
        for (int i = 0; i < ChildList.Count; i++) ChildList[i].NoteBuilt();
    }

    /// <summary>Leaves the tree it was destroyed in: a parked instance hangs nowhere.</summary>
    internal void Unhook()
    {
        Transform.CountListenersAbove(-1);
        Parent = null;
        Transform.ResetPose();
    }

    /// <summary>
    /// Brings an object of a parked instance back to life as a new one would start (<paramref name="active"/>, named and
    /// tagged as its builder asks, in a new place of the scene order), ready to hand back its components and
    /// children, in the order they were made, to the builder running again.
    /// </summary>
    internal void Revive(string name, string tag, bool active, long order)
    {
        IsDestroyed = false;
        DestroyPending = false;
        activeSelf = active;
        Name = name;
        this.tag = tag;
        Order = order;
        Life++;
        if (Parent is not null) Transform.ResetPose();
        replayAt = 0;
        replayChildAt = 0;
    }

    /// <summary>The builder running again over a revived instance asks for its next child object.</summary>
    internal bool Rebuilding => replayAt >= 0;

    internal SceneObject NextChild(string name, string tag, long order)
    {
        if (replayChildAt >= ChildList.Count) throw Diverged();
        var child = ChildList[replayChildAt++];
        child.Revive(name, tag, active: true, order);
        return child;
    }

    /// <summary>The builder is done: it must have asked for everything the tree holds.</summary>
    internal void EndRebuild()
    {
        if (replayAt != components.Count || replayChildAt != ChildList.Count) throw Diverged();
        replayAt = replayChildAt = -1;
        for (int i = 0; i < ChildList.Count; i++) ChildList[i].EndRebuild();
    }

    private InvalidOperationException Diverged() => new($"The builder of \"{Root.Name}\" made other objects when reused");

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < ChildList.Count; i++)
        {
            var found = ChildList[i].GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> on this object and below it, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) into.Add(t);
        for (int i = 0; i < ChildList.Count; i++) ChildList[i].GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>A direct or deeper child by name, depth first; null when none.</summary>
    public SceneObject? Find(string name)
    {
        for (int i = 0; i < ChildList.Count; i++)
        {
            if (ChildList[i].Name == name) return ChildList[i];
            var deeper = ChildList[i].Find(name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    /// <summary>
    /// Sends a named message: every live component on this object that implements <typeparamref name="TReceiver"/>
    /// receives it through <paramref name="deliver"/>. No receiver is required. Pass a static lambda to stay allocation-free.
    /// </summary>
    public void SendMessage<TReceiver, TArg>(TArg argument, Action<TReceiver, TArg> deliver) where TReceiver : class
    {
        if (IsDestroyed) return;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c is TReceiver r && !c.IsDestroyed) deliver(r, argument);
        }
    }

    /// <summary>Destroys this object at the end of the frame, or after <paramref name="delaySeconds"/> of game time.</summary>
    public void Destroy(float delaySeconds = 0) => Scene.Destroy(this, delaySeconds);

    public override string ToString() => Name;
}
