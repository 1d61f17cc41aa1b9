using Propwash.Engine.Analytics;
using Propwash.Engine.Audio;
using Propwash.Engine.Devices;
using Propwash.Engine.Diagnostics;
using Propwash.Engine.Gui;
using Propwash.Engine.Input;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;
using Propwash.Engine.Services;
using Propwash.Engine.Storage;
using Propwash.Engine.Timing;
using Propwash.Engine.Ui;

namespace Propwash.Engine.Core;

/// <summary>Settings a runtime is made with.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Seed of the one random source.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>The data folder for preferences and the log file; null keeps both in memory (tests).</summary>
    public string? DataFolder { get; init; }

    /// <summary>Echo log lines to standard output.</summary>
    public bool EchoLog { get; init; } = true;

    /// <summary>The log's first line (the program and its version); none when null.</summary>
    public string? LogHeading { get; init; }

    /// <summary>The steering the game flies every player plane with instead of its stored choice, by the game's name
    /// for it ("touch", "joystick", "tilt"); null keeps the stored choice. One per runtime, so runtimes side by side
    /// (tests) each keep their own.</summary>
    public string? Controls { get; init; }
}

/// <summary>
/// The engine: every service a component reaches, and the frame order, written once in <see cref="Frame"/>.
/// A host (window or headless) feeds <see cref="Input"/>, calls <see cref="Frame"/>, then draws the models.
/// </summary>
public sealed class Runtime : IDisposable
{
    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Options = options;
        Log = new Log(options.EchoLog, options.LogHeading);
        string? notSaving = null;
        if (options.DataFolder is { } folder)
        {
            try { Directory.CreateDirectory(folder); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Line($"Data folder {folder} cannot be made: {e.Message}"); }
            folderLock = DataFolderLock.TryTake(folder, out notSaving);
            if (folderLock is not null) Log.OpenFile(folder);
            else Log.Line($"Data folder {folder}: {notSaving} This copy saves nothing and keeps its log on the console.");
        }
        DataFolder = options.DataFolder;
        Store = new Preferences(options.DataFolder, Log, notSaving);
        Device = new DeviceServices(Log);
        Random = new GameRandom(options.Seed);
        Time = new GameClock(Log);
        Sequences = new SequenceRunner(Time, Log);
        DelayedCalls = new DelayedCalls(Time, Log);
        Gui = new GuiContext(Input);
        Ui = new UiSystem(Input);
        Scene = new Scene(this);
        Scenes = new SceneCatalog(this);
    }

    private readonly DataFolderLock? folderLock;

    /// <summary>The settings this runtime was made with.</summary>
    public RuntimeOptions Options { get; }

    public Scene Scene { get; }
    public SceneCatalog Scenes { get; }
    public GameClock Time { get; }
    public SequenceRunner Sequences { get; }
    public DelayedCalls DelayedCalls { get; }
    public InputState Input { get; } = new();
    public PhysicsWorld Physics { get; } = new();
    public GuiContext Gui { get; }
    public UiSystem Ui { get; }
    public AudioMixer Audio { get; } = new();
    public RenderSettings Render { get; } = new();
    public DeviceServices Device { get; }
    public PlatformServices Platform { get; } = new();
    public MainThreadQueue MainThread { get; } = new();
    public AnalyticsService Analytics { get; } = new();
    public Preferences Store { get; }
    public GameRandom Random { get; }
    public Log Log { get; }
    public string? DataFolder { get; }

    /// <summary>True when this runtime holds its data folder's lock and so may write there; false without a folder.</summary>
    public bool HoldsDataFolder => folderLock is not null;

    /// <summary>
    /// One frame, in this order:
    /// 1. clock: frame time (scaled, capped) and the number of physics steps due; then the actions other threads
    ///    queued on the main thread;
    /// 2. first runs of components that became live since the last pass, then the retained UI's input
    ///    (pointer events, navigation, the on-screen joystick's axes); a modal canvas keeps the presses to itself;
    /// 3. each physics step: physics-step callbacks, then the physics world (contacts delivered inside it);
    /// 4. frame step; 5. delayed calls due; 6. timed sequences resumed; 7. late frame step;
    /// 8. GUI passes; 9. end of frame: destruction, then a requested scene load;
    /// 10. sound: until a host mixes, playback advances by the frame's real time (a host prepares and renders
    ///     the mix after the frame, <see cref="AudioMixer.Prepare"/>).
    /// First runs also run after every pass, so a component made in one pass gets its first run before the next.
    /// </summary>
    public void Frame(float realDeltaSeconds)
    {
        int steps = Time.BeginFrame(realDeltaSeconds);
        MainThread.RunQueued();
        Scene.RunFirstRuns();
        Ui.RouteInput();
        if (Ui.ModalUp) Input.ClearPresses();
        for (int i = 0; i < steps; i++)
        {
            Scene.PhysicsStep();
            Physics.Step(Time.FixedStep);
        }
        Scene.FrameStep();
        DelayedCalls.RunDue();
        Sequences.ResumeAll();
        Scene.RunFirstRuns();
        Scene.LateFrameStep();
        Gui.RunPasses(Scene, Ui.ModalUp);
        Scene.EndOfFrame();
        Scenes.RunRequested();
        Audio.AdvanceSilently(realDeltaSeconds);
    }

    /// <summary>The host closes the game (window closed, stop signal, quit): every live component hears
    /// <see cref="Component.OnQuit"/> once, while the scene and the store are still whole. Later calls do nothing.</summary>
    public void Quit()
    {
        if (quitting) return;
        quitting = true;
        Scene.Quit();
    }

    private bool quitting;

    public void Dispose()
    {
        Physics.Dispose();
        Log.Dispose();
        folderLock?.Dispose();
    }
}
