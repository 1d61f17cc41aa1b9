using Propwash.Engine.Core;
using Propwash.Engine.Devices;
using Propwash.Engine.Hosting;
using Propwash.Game.Content;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests;

/// <summary>A runtime stepped at 60 frames a second with its log captured and the device's vibrations counted.</summary>
internal sealed class TestWorld : IDisposable, IDeviceBackend
{
    private const int SceneIndex = 900;

    /// <param name="dataFolder">Keeps the store and the log in this folder; by default both live in memory.</param>
    /// <param name="controls">The steering asked for at launch, as <c>--controls</c> names it.</param>
    public TestWorld(int seed = 7, string? dataFolder = null, string? controls = null)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = seed, EchoLog = false, DataFolder = dataFolder, Controls = controls });
        Runtime.Log.Written += Lines.Add;
        Runtime.Device.Backend = this;
        Runner = new HeadlessRunner(Runtime, 1f / 60f);
    }

    public Runtime Runtime { get; }
    public HeadlessRunner Runner { get; }
    public Scene Scene => Runtime.Scene;
    public List<string> Lines { get; } = new();
    public int Vibrations { get; private set; }

    /// <summary>Every address the device was asked to open, after the engine's check.</summary>
    public List<string> OpenedAddresses { get; } = new();

    /// <summary>Builds a scene the way a scene load does: everything activates together after the build.</summary>
    public void Load(Action<Scene> build)
    {
        Runtime.Scenes.Register(SceneIndex, "Test", build);
        Runtime.Scenes.LoadNow(SceneIndex);
    }

    /// <summary>Loads the playground scene called <paramref name="name"/>, as <c>--scene name</c> does.</summary>
    public void LoadPlayground(string name)
    {
        Playgrounds.RegisterAll(Runtime);
        Runtime.Scenes.LoadNow(Playgrounds.IndexOf(name));
    }

    /// <summary>Loads the mission scene on level <paramref name="level"/>, as the menu's choice of that level does.</summary>
    public void LoadMission(int level)
    {
        SavedKeys.CurrentLevel.Write(Runtime.Store, level);
        GameScenes.RegisterAll(Runtime);
        Runtime.Scenes.LoadNow(GameScenes.Mission);
    }

    public int CountLines(string text) => Lines.Count(l => l == text);

    public void Step(int frames = 1) => Runner.Step(frames);

    public void StepSeconds(float seconds) => Runner.StepSeconds(seconds);

    void IDeviceBackend.Vibrate() => Vibrations++;
    void IDeviceBackend.OpenUrl(string address) => OpenedAddresses.Add(address);
    void IDeviceBackend.Quit() { }

    public void Dispose() => Runtime.Dispose();
}
