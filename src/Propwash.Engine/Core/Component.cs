using System.Reflection;
using Propwash.Engine.Analytics;
using Propwash.Engine.Audio;
using Propwash.Engine.Devices;
using Propwash.Engine.Diagnostics;
using Propwash.Engine.Gui;
using Propwash.Engine.Input;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;
using Propwash.Engine.Storage;
using Propwash.Engine.Timing;

namespace Propwash.Engine.Core;

/// <summary>
/// A behaviour attached to a scene object. The engine calls, in this order of a component's life:
/// <see cref="OnCreate"/> once when its object is first active (inside the call that switched it on);
/// <see cref="OnActivate"/> each time it becomes active and enabled; <see cref="OnFirstRun"/> once, before its
/// first physics or frame step and after every creation step of that scene load; then per physics step
/// <see cref="OnPhysicsStep"/>, per frame <see cref="OnFrame"/> and <see cref="OnLateFrame"/>, per GUI pass
/// <see cref="OnGui"/>; <see cref="OnDeactivate"/> when switched off; <see cref="OnDestroyed"/> last.
/// The full frame order is written once, in <see cref="Runtime.Frame"/>.
/// </summary>
public abstract class Component
{
    private SceneObject? sceneObject;
    private bool enabled = true;

    public SceneObject SceneObject => sceneObject!;
    public Transform Transform => sceneObject!.Transform;
    public string Tag => sceneObject!.Tag;

    internal ComponentTraits Traits { get; private set; } = null!;
    internal bool Created;
    internal bool Started;
    internal bool FirstRunQueued;
    internal bool Live;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Counts the lives a pooled instance gave this component: what the scene listed in an earlier one no longer stands for it.</summary>
    internal int Life;

    /// <summary>A disabled component keeps its object but receives no activation, step or GUI callbacks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!IsDestroyed) sceneObject!.Scene.RefreshLive(this);
        }
    }

    /// <summary>Active in the hierarchy and enabled: the state in which it receives callbacks.</summary>
    public bool IsActiveAndEnabled => Live;

    internal void Attach(SceneObject owner)
    {
        sceneObject = owner;
        Traits = ComponentTraits.Of(GetType());
    }

    /// <summary>Starts the lifecycle of a pooled instance's component afresh (see <see cref="Template.Pooled"/>).</summary>
    internal void Revive()
    {
        Created = Started = FirstRunQueued = Live = false;
        IsDestroyed = false;
        Life++;
        enabled = true;
        OnReuse();
    }

    protected Runtime Runtime => sceneObject!.Scene.Runtime;
    protected Scene Scene => sceneObject!.Scene;
    protected GameClock Time => Runtime.Time;
    protected InputState Input => Runtime.Input;
    protected Log Log => Runtime.Log;
    protected GameRandom Random => Runtime.Random;
    protected Preferences Store => Runtime.Store;
    protected PhysicsWorld Physics => Runtime.Physics;
    protected AudioMixer Audio => Runtime.Audio;
    protected DeviceServices Device => Runtime.Device;
    protected AnalyticsService Analytics => Runtime.Analytics;
    protected GuiContext Gui => Runtime.Gui;

    public T? GetComponent<T>() where T : class => sceneObject!.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => sceneObject!.GetComponentInChildren<T>(includeInactive);

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnActivate() { }
    protected internal virtual void OnFirstRun() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnGui() { }
    protected internal virtual void OnDeactivate() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>
    /// The instance of a pooled template this component belongs to is being reused, before its builder sets its
    /// values again: put back what a life changed and neither the builder nor the creation steps set, so the
    /// component starts as a new one would.
    /// </summary>
    protected internal virtual void OnReuse() { }

    /// <summary>The game is closing (the window closed, a stop signal, a quit): the last moment to store what must
    /// not be lost. Called once, on every live component, before anything is torn down.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>A collision with another collider began (delivered during the physics step).</summary>
    protected internal virtual void OnCollisionStart(Collision collision) { }

    /// <summary>A trigger contact with another collider began (delivered during the physics step).</summary>
    protected internal virtual void OnTriggerStart(Collider other) { }

    /// <summary>
    /// Starts a timed sequence, running it at once up to its first wait. It is resumed once per frame and ends
    /// when it finishes or when this component's object is switched off or destroyed.
    /// </summary>
    protected Sequence StartSequence(IEnumerator<Wait> routine) => Runtime.Sequences.Start(this, routine);

    protected void StopSequence(Sequence sequence) => Runtime.Sequences.Stop(sequence);

    /// <summary>Calls this component's parameterless operation <paramref name="operation"/> after <paramref name="delay"/> game seconds.</summary>
    protected void Invoke(string operation, float delay) => Runtime.DelayedCalls.Schedule(this, operation, delay, 0);

    /// <summary>Calls <paramref name="operation"/> after <paramref name="delay"/> game seconds, then every <paramref name="interval"/>.</summary>
    protected void InvokeRepeating(string operation, float delay, float interval) =>
        Runtime.DelayedCalls.Schedule(this, operation, delay, interval);

    protected void CancelInvoke(string operation) => Runtime.DelayedCalls.Cancel(this, operation);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => sceneObject!.Scene.DestroyComponent(this);
}

/// <summary>Which per-step callbacks a component type overrides, found once per type so idle ones cost nothing.</summary>
internal sealed class ComponentTraits
{
    private static readonly Dictionary<Type, ComponentTraits> Cache = new();
    private static readonly object Gate = new();

    public bool PhysicsStep, Frame, LateFrame, Gui;

    public static ComponentTraits Of(Type type)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(type, out var t)) return t;
            t = new ComponentTraits
            {
                PhysicsStep = Overrides(type, nameof(Component.OnPhysicsStep)),
                Frame = Overrides(type, nameof(Component.OnFrame)),
                LateFrame = Overrides(type, nameof(Component.OnLateFrame)),
                Gui = Overrides(type, nameof(Component.OnGui)),
            };
            Cache[type] = t;
            return t;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
