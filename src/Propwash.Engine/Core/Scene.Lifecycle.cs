using Propwash.Engine.Gui;

namespace Propwash.Engine.Core;

public sealed partial class Scene
{
    /// <summary>While suspended (during a scene build) nothing activates; the build's roots activate together afterwards.</summary>
    internal void Suspend() => suspended++;

    internal void Resume()
    {
        if (--suspended > 0) return;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i] is { } root) RefreshActivity(root);
    }

    internal void RefreshActivity(SceneObject o)
    {
        bool parentActive = o.Parent is null ? suspended == 0 : o.Parent.ActiveInHierarchy;
        bool should = o.ActiveSelf && parentActive && !o.IsDestroyed;
        if (should == o.ActiveInHierarchy) return;
        if (should) Activate(o); else Deactivate(o);
    }

    private void Activate(SceneObject o)
    {
        o.SetActiveInHierarchy(true);
        Tags.Add(o);
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Created || c.IsDestroyed) continue;
            c.Created = true;
            c.OnCreate();
            if (!o.ActiveInHierarchy) return;
        }
        for (int i = 0; i < comps.Count; i++)
        {
            RefreshLive(comps[i]);
            if (!o.ActiveInHierarchy) return;
        }
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            RefreshActivity(children[i]);
            if (!o.ActiveInHierarchy) return;
        }
    }

    private void Deactivate(SceneObject o)
    {
        o.SetActiveInHierarchy(false);
        Tags.Remove(o);
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++) RefreshLive(comps[i]);
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++) RefreshActivity(children[i]);
    }

    internal void RefreshLive(Component c)
    {
        bool live = !c.IsDestroyed && c.Created && c.Enabled && c.SceneObject.ActiveInHierarchy;
        if (live == c.Live) return;
        c.Live = live;
        if (live)
        {
            c.OnActivate();
            if (!c.Started && !c.FirstRunQueued && c.Live)
            {
                c.FirstRunQueued = true;
                firstRuns.Add(c);
            }
        }
        else
        {
            c.OnDeactivate();
        }
    }

    internal void ComponentAdded(Component c)
    {
        foreach (var (type, list) in byType)
            if (type.IsInstanceOfType(c)) list.Add(new Listed(c));
        var o = c.SceneObject;
        if (!o.ActiveInHierarchy) return;
        c.Created = true;
        c.OnCreate();
        RefreshLive(c);
    }

    /// <summary>Runs the first-run step of every live component waiting for one, including any queued meanwhile.</summary>
    internal void RunFirstRuns()
    {
        for (int i = 0; i < firstRuns.Count; i++)
        {
            var c = firstRuns[i];
            c.FirstRunQueued = false;
            // An object already on its way out (a singleton's refused copy) never starts.
            if (!c.Live || c.Started || c.SceneObject.DestroyPendingInHierarchy) continue;
            c.Started = true;
            if (c.Traits.PhysicsStep) physicsSteppers.Add(new Listed(c));
            if (c.Traits.Frame) frameSteppers.Add(new Listed(c));
            if (c.Traits.LateFrame) lateSteppers.Add(new Listed(c));
            if (c.Traits.Gui) guiDrawers.Add(new Listed(c));
            c.OnFirstRun();
        }
        firstRuns.Clear();
    }

    /// <summary>Tells every live component, in creation order, that the game is closing.</summary>
    internal void Quit()
    {
        var all = new List<Component>();
        FindAll(all);
        foreach (var c in all)
            if (c.Live) c.OnQuit();
    }

    internal void PhysicsStep() => Step(physicsSteppers, static c => c.OnPhysicsStep());
    internal void FrameStep() => Step(frameSteppers, static c => c.OnFrame());
    internal void LateFrameStep() => Step(lateSteppers, static c => c.OnLateFrame());

    /// <summary>One GUI pass; each drawer starts from the GUI's default drawing state.</summary>
    internal void GuiPass(GuiContext gui)
    {
        int count = guiDrawers.Count;
        for (int i = 0; i < count; i++)
        {
            var c = guiDrawers[i].Component;
            if (!c.Live || !guiDrawers[i].Current) continue;
            gui.BeginDrawer();
            c.OnGui();
        }
        RunFirstRuns();
    }

    private void Step(List<Listed> list, Action<Component> call)
    {
        // Components that join during the pass wait for the next one; a scene replaced mid-pass shortens the list.
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i].Component;
            if (c.Live && c.Life == list[i].Life) call(c);
        }
        RunFirstRuns();
    }

    /// <summary>End of frame: due delayed destructions, then pending ones (including any they cause).</summary>
    internal void EndOfFrame()
    {
        double now = Runtime.Time.GameTime;
        while (delayedDestroy.TryPeek(out var entry, out var due) && due <= now)
        {
            delayedDestroy.Dequeue();
            if (entry.Life == entry.Object.Life) Destroy(entry.Object, 0);
        }
        // Destruction callbacks may destroy more; keep going until nothing is pending.
        while (pendingComponentDestroy.Count > 0 || pendingDestroy.Count > 0)
        {
            for (int i = 0; i < pendingComponentDestroy.Count; i++) DestroyComponentNow(pendingComponentDestroy[i]);
            pendingComponentDestroy.Clear();
            for (int i = 0; i < pendingDestroy.Count; i++) DestroyNow(pendingDestroy[i]);
            pendingDestroy.Clear();
        }
        // Amortised: the lists are rid of what ended once that is an eighth of what they step.
        if (destroyedSinceCompact * 8 > physicsSteppers.Count + frameSteppers.Count + lateSteppers.Count + 512) Compact();
        if (rootGaps * 4 > roots.Count) CloseRootGaps();
    }

    private void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        if (o.ActiveInHierarchy)
        {
            o.SetActive(false);
            if (o.IsDestroyed) return;
        }
        Release(o);
        if (o.Parent is null) RemoveRoot(o);
        else o.Parent.ChildList.Remove(o);
        ParkHungInstances(o);
        var pool = o.PooledIn;
        if (pool is not null && o.Reusable())
        {
            o.Unhook();
            pool.Parked.Push(o);
        }
    }

    /// <summary>
    /// Instances of pooled templates hung under a destroyed tree (a muzzle flash riding a barrel) leave it for their
    /// own pools, so neither they are lost to theirs nor the tree, as its builder made it, is lost to its own.
    /// </summary>
    private static void ParkHungInstances(SceneObject o)
    {
        var children = o.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            ParkHungInstances(child);
            if (child.PooledIn is not { } pool) continue;
            children.RemoveAt(i);
            bool reusable = child.Reusable();
            child.Unhook();
            if (reusable) pool.Parked.Push(child);
        }
    }

    private void Release(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            if (c.Created) c.OnDestroyed();
            c.IsDestroyed = true;
        }
        o.IsDestroyed = true;
        ObjectCount--;
        destroyedSinceCompact += comps.Count;
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++) Release(children[i]);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Live) { c.Live = false; c.OnDeactivate(); }
        if (c.Created) c.OnDestroyed();
        c.IsDestroyed = true;
        c.SceneObject.RemoveComponent(c);
        destroyedSinceCompact++;
    }

    private void Compact()
    {
        destroyedSinceCompact = 0;
        physicsSteppers.RemoveAll(static e => !e.Current);
        frameSteppers.RemoveAll(static e => !e.Current);
        lateSteppers.RemoveAll(static e => !e.Current);
        guiDrawers.RemoveAll(static e => !e.Current);
        foreach (var (_, list) in byType) list.RemoveAll(static e => !e.Current);
    }

    /// <summary>
    /// Destroys, at once, every root object that does not survive scene loads. Destructions already asked of
    /// survivors stay pending (entries for the objects just destroyed are skipped when they come due).
    /// </summary>
    internal void Clear()
    {
        for (int i = roots.Count - 1; i >= 0; i--)
            if (i < roots.Count && roots[i] is { SurvivesSceneLoad: false } root) DestroyNow(root);
        CloseRootGaps();
        // What the last scene left parked holds on to its objects; the next scene starts its pools anew.
        pools.Clear();
        firstRuns.RemoveAll(static c => c.IsDestroyed);
        Compact();
    }
}
