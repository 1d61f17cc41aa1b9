using System.Diagnostics.CodeAnalysis;

namespace Propwash.Engine.Core;

/// <summary>
/// Scenes as builders registered by index (0 splash, 1 menu, 2 mission, …). A load is carried out at the end of
/// the frame that asked for it; an index with no builder logs one line and keeps the current scene.
/// </summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> builders = new();
    private readonly Runtime runtime;
    private int? requested;
    private bool awaitingActivation;

    internal SceneCatalog(Runtime runtime) { this.runtime = runtime; }

    /// <summary>Index of the scene now loaded; -1 before the first load.</summary>
    public int CurrentIndex { get; private set; } = -1;

    public string CurrentName { get; private set; } = "";

    public void Register(int index, string name, Action<Scene> build) => builders[index] = (name, build);

    /// <summary>Asks for scene <paramref name="index"/> to replace the current one at the end of this frame.</summary>
    public void Load(int index)
    {
        if (!builders.ContainsKey(index))
        {
            runtime.Log.Line($"Scene {index} does not exist; staying in scene {CurrentIndex}");
            return;
        }
        requested = index;
    }

    /// <summary>Replaces the scene now (start-up, tests). Survivors stay; the new scene's objects activate together after the build.</summary>
    public void LoadNow(int index)
    {
        if (!Begin(index, out var build)) return;
        try { build(runtime.Scene); }
        finally { runtime.Scene.Resume(); }
    }

    /// <summary>
    /// The first half of <see cref="LoadNow"/>, for a host that builds its first scene on a worker while its window
    /// opens: the scene is replaced and built, and nothing in it is activated. <see cref="ActivateBuilt"/> is the
    /// second half, on the main thread: components' creation steps run there (the sound and ad managers claim
    /// per-thread instances). Nothing else may use the runtime in between.
    /// </summary>
    public void BuildNow(int index)
    {
        if (!Begin(index, out var build)) return;
        build(runtime.Scene);
        awaitingActivation = true;
    }

    /// <summary>Activates the scene <see cref="BuildNow"/> built; nothing when none waits.</summary>
    public void ActivateBuilt()
    {
        if (!awaitingActivation) return;
        awaitingActivation = false;
        runtime.Scene.Resume();
    }

    /// <summary>Clears the scene for <paramref name="index"/>'s builder and suspends activation; false (with a log line) for an index with no builder.</summary>
    private bool Begin(int index, [NotNullWhen(true)] out Action<Scene>? build)
    {
        if (!builders.TryGetValue(index, out var entry))
        {
            runtime.Log.Line($"Scene {index} does not exist; staying in scene {CurrentIndex}");
            build = null;
            return false;
        }
        requested = null;
        var scene = runtime.Scene;
        scene.Clear();
        runtime.Sequences.Clear();
        runtime.DelayedCalls.Clear();
        CurrentIndex = index;
        CurrentName = entry.Name;
        scene.Suspend();
        build = entry.Build;
        return true;
    }

    internal void RunRequested()
    {
        if (requested is int index) LoadNow(index);
    }
}
