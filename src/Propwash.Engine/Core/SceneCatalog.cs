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
        if (!builders.TryGetValue(index, out var entry))
        {
            runtime.Log.Line($"Scene {index} does not exist; staying in scene {CurrentIndex}");
            return;
        }
        requested = null;
        var scene = runtime.Scene;
        scene.Clear();
        runtime.Sequences.Clear();
        runtime.DelayedCalls.Clear();
        CurrentIndex = index;
        CurrentName = entry.Name;
        scene.Suspend();
        try { entry.Build(scene); }
        finally { scene.Resume(); }
    }

    internal void RunRequested()
    {
        if (requested is int index) LoadNow(index);
    }
}
