/*
 * Gives engine tests a runtime that they drive by hand. A test constructs a world, hands Load a
 * callback that builds the scene, advances frames through Runner, then checks Scene, LogLines or
 * what its components recorded. Probe is such a component: its lifecycle overrides append to a
 * journal, so the order of callbacks can be compared as a list of strings.
 */
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;

namespace Propwash.Engine.Tests;

/// <summary>A quiet runtime with a headless runner and its log lines captured.</summary>
internal sealed class TestWorld : IDisposable
{
    public TestWorld(float frameSeconds = 1f / 60f, string? dataFolder = null)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 1, EchoLog = false, DataFolder = dataFolder });
        // Attached after the Runtime is constructed, so lines logged by its constructor are not
        // captured. The handler stays bound to this one list; empty it with Clear to start afresh.
        Runtime.Log.Written += LogLines.Add;
        Runner = new HeadlessRunner(Runtime, frameSeconds);
    }

    public Runtime Runtime { get; }
    public HeadlessRunner Runner { get; }
    public Scene Scene => Runtime.Scene;
    public List<string> LogLines { get; } = new();

    /// <summary>Registers <paramref name="build"/> as scene 0 and loads it, the way the game starts.</summary>
    public void Load(Action<Scene> build)
    {
        Runtime.Scenes.Register(0, "Test", build);
        Runtime.Scenes.LoadNow(0);
    }

    public void Dispose() => Runtime.Dispose();
}

/// <summary>Writes every callback it receives as "label.Callback" into a shared journal.</summary>
internal class Probe : Component
{
    /// <summary>
    /// A probe starts with its own list; assign one list to several probes to see their callbacks
    /// interleaved.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "probe";
    public Action<Probe>? WhenCreated;
    public Action<Probe>? EachFrame;

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void OnCreate() { Note("Create"); WhenCreated?.Invoke(this); }
    protected internal override void OnActivate() => Note("Activate");
    protected internal override void OnFirstRun() => Note("FirstRun");
    protected internal override void OnPhysicsStep() => Note("PhysicsStep");
    protected internal override void OnFrame() { Note("Frame"); EachFrame?.Invoke(this); }
    protected internal override void OnLateFrame() => Note("LateFrame");
    protected internal override void OnGui() => Note("Gui");
    protected internal override void OnDeactivate() => Note("Deactivate");
    protected internal override void OnDestroyed() => Note("Destroyed");

    /// <summary>
    /// Compares the whole entry, so probes sharing a journal need different labels to be counted
    /// apart.
    /// </summary>
    public int Count(string what) => Journal.Count(e => e == $"{Label}.{what}");
}
