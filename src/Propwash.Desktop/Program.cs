using System.Runtime.InteropServices;
using Propwash.Desktop.Crash;
using Propwash.Desktop.Host;
using Propwash.Desktop.Sound;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Game;
using Propwash.Game.Content;
using Propwash.Game.Content.Ads;
using Propwash.Game.Content.Sounds;
using Propwash.Game.Content.World;
using Propwash.Game.Flight;

namespace Propwash.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.Configure();
        ComposeTable.LeaveEmpty();
        CrashReport.Install(args);
        var options = LaunchOptions.Parse(args, out string? error);
        if (options?.HelpText is { } help)
        {
            Console.Out.Write(help);
            return 0;
        }
        if (options?.ShowVersion == true)
        {
            Console.Out.WriteLine(GameVersion.Title);
            return 0;
        }
        if (options?.IconFolder is { } iconFolder) return ExportIcons(iconFolder);
        if (options is null
            || !options.TryStartScene(out int startScene, out error)
            || !options.TryRuntimeOptions(out var runtimeOptions, out error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        if (!options.Headless && DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return 1;
        }
        // From here on a stop signal closes the game cleanly, even one that comes while the scenes are built.
        using var stopSignals = StopSignals.Listen();
        // Made on workers while the runtime starts and the window opens: the ground every game scene is built over, the sound
        // effects, and for a mission its level files and enemy airframes.
        Archipelago.Prepare(MissionScene.WorldSeed);
        SoundBank.Prepare();
        if (startScene == GameScenes.Mission) MissionScene.Prepare();
        // Opening the window takes about as long as making the runtime and building the first scene: a worker does both
        // meanwhile, and the scene is activated on this thread once the window is open.
        var starting = Task.Factory.StartNew(() => Start(options, runtimeOptions, options.Headless ? null : startScene), TaskCreationOptions.LongRunning);
        var window = options.Headless ? null : WindowHost.Open(options);
        using var runtime = starting.GetAwaiter().GetResult();
        WavRecorder? recorder = null;
        if (options.AudioOutPath is { } wav && (recorder = WavRecorder.Open(runtime, wav, out error)) is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        using var recording = recorder;
        void AddCrashTest()
        {
            if (options.CrashTest is { } fault) runtime.Scene.CreateObject("Deliberate fault").AddComponent<DeliberateFault>(f => f.kind = fault);
        }

        int exit;
        if (window is null)
        {
            runtime.Scenes.LoadNow(startScene);
            AddCrashTest();
            exit = RunHeadless(runtime, options, recorder);
        }
        else
        {
            exit = new WindowHost(runtime, options, recorder).Run(window, () =>
            {
                runtime.Scenes.ActivateBuilt();
                AddCrashTest();
            });
        }
        if (StopSignals.Requested) runtime.Log.Line("Stop signal received; closing");
        // Closing banks what a mission end had won and not yet stored; a crash leaves the store as it was.
        if (!CrashReport.Crashing) runtime.Quit();
        CrashReport.HoldWhileCrashing();
        return exit;
    }

    /// <summary>The runtime with the game's scenes and services; with <paramref name="buildScene"/>, that scene built but
    /// not yet activated (<see cref="SceneCatalog.BuildNow"/>).</summary>
    private static Runtime Start(LaunchOptions options, RuntimeOptions runtimeOptions, int? buildScene)
    {
        var runtime = new Runtime(runtimeOptions with { LogHeading = LogHeading });
        // From here the runtime compiles, on a worker of its own, what the last start had to compile on this one's way.
        StartupProfile.Start(runtime);
        CrashReport.Watch(runtime);
        HouseAds.Install(runtime, options.Ads);
        if (runtime.DataFolder is { } folder) runtime.Analytics.Sink = new AnalyticsFile(folder, runtime.Log);
        GameScenes.RegisterAll(runtime);
        Playgrounds.RegisterAll(runtime);
        options.StartMission(runtime);
        if (buildScene is int index) runtime.Scenes.BuildNow(index);
        return runtime;
    }

    /// <summary>The log's first line: the program, its version and what it runs on.</summary>
    private static string LogHeading => $"{GameVersion.Title} on {RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version}";

    private static int RunHeadless(Runtime runtime, LaunchOptions options, WavRecorder? recorder)
    {
        // A headless run outpaces real time; a recording of it waits for the music a player would hear by then.
        if (recorder is not null) MusicLibrary.WaitUntilComposed();
        var runner = new HeadlessRunner(runtime);
        int frames = options.Frames ?? LaunchOptions.DefaultHeadlessFrames;
        for (int i = 0; i < frames && !runtime.Device.QuitRequested && !StopSignals.Requested; i++)
        {
            runner.Step();
            recorder?.Frame(runner.FrameSeconds);
        }
        runtime.Log.Line($"Headless run ended after {runtime.Time.FrameCount} frames (seed {runtime.Random.Seed})");
        return 0;
    }

    private static int ExportIcons(string folder)
    {
        try
        {
            foreach (var path in IconFiles.Write(folder)) Console.Out.WriteLine(path);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"the icons cannot be written to {folder}: {e.Message}");
            return 1;
        }
    }
}
