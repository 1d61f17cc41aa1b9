using Propwash.Desktop.Crash;
using Propwash.Engine.Core;
using Propwash.Engine.Storage;
using Propwash.Game.Content;
using Propwash.Game.Content.Ads;
using Propwash.Game.Flight;
using Propwash.Game.Missions;

namespace Propwash.Desktop;

/// <summary>What the command line asked for; its grammar is <see cref="LaunchCommand"/>.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public int? Seed { get; init; }
    public string? DataDir { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? SceneName { get; init; }

    /// <summary>Record the run's sound into this WAV file instead of playing it.</summary>
    public string? AudioOutPath { get; init; }

    /// <summary>The steering every player plane takes; unset, planes keep their template's scheme.</summary>
    public ControlScheme? Controls { get; init; }

    /// <summary>How the house advertising networks behave (<c>--ads house|none|flaky</c>).</summary>
    public HouseAdSettings Ads { get; init; } = HouseAdSettings.House;

    /// <summary>Level to start the mission scene with, skipping the menus.</summary>
    public int? Level { get; init; }

    /// <summary>Plane to fly when the mission scene starts directly.</summary>
    public int? Plane { get; init; }

    /// <summary>Print the name and version and quit (<c>--version</c>).</summary>
    public bool ShowVersion { get; init; }

    /// <summary>Write the icon files into this folder and quit (<c>--export-icons</c>).</summary>
    public string? IconFolder { get; init; }

    /// <summary>The deliberate fault to throw (the hidden <c>--crash-test</c>).</summary>
    public CrashTest? CrashTest { get; init; }

    /// <summary>The usage text, when the player asked for it (<c>--help</c>); nothing else is set then.</summary>
    public string? HelpText { get; init; }

    /// <summary>Reads the command line (see <see cref="LaunchCommand"/>): null with a message naming the argument
    /// when it is refused.</summary>
    public static LaunchOptions? Parse(string[] args, out string? error)
    {
        var o = LaunchCommand.Parse(args, out error);
        if (o is { Headless: true, ScreenshotPath: not null })
        {
            error = $"--screenshot needs a window; leave out --headless\n{LaunchCommand.Usage}";
            return null;
        }
        return o;
    }

    /// <summary>Frames a headless run lasts when no <c>--frames</c> is given.</summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>The runtime's settings: the seed, and the data folder made ready; false with a message when it cannot be.</summary>
    public bool TryRuntimeOptions(out RuntimeOptions options, out string? error)
    {
        options = new RuntimeOptions();
        error = null;
        string folder;
        try { folder = DataFolder.Resolve(DataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"the data folder cannot be used: {e.Message}";
            return false;
        }
        options = new RuntimeOptions
        {
            Seed = Seed ?? Environment.TickCount,
            DataFolder = folder,
            Controls = Controls is { } scheme ? ControlSchemeChoice.NameOf(scheme) : null,
        };
        return true;
    }

    private bool StartsMission => Level is not null || Plane is not null;

    /// <summary>The scene to start in: the mission with --level or --plane, the named playground, else the splash
    /// scene; false with a message for an unknown name or for both a mission and a playground.</summary>
    public bool TryStartScene(out int index, out string? error)
    {
        error = null;
        index = GameScenes.Splash;
        if (StartsMission && SceneName is not null)
        {
            error = $"--scene cannot be combined with --level or --plane\n{LaunchCommand.Usage}";
            return false;
        }
        if (StartsMission) index = GameScenes.Mission;
        if (SceneName is null) return true;
        index = Playgrounds.IndexOf(SceneName);
        if (index >= 0) return true;
        var names = new List<string>();
        foreach (var (name, _) in Playgrounds.List) names.Add(name);
        error = $"no playground scene \"{SceneName}\"; known: {(names.Count == 0 ? "(none)" : string.Join(", ", names))}";
        return false;
    }

    /// <summary>A direct mission start within what the campaign has opened saves its choice exactly as the menu and
    /// hangar do ("CurrentLevel", "CurrentPlane"; the one not given is 0). A locked level or an unbought plane is
    /// flown as practice instead (<see cref="PracticeStart"/>), so the command line opens nothing the campaign has
    /// not. Any other start leaves the store alone.</summary>
    public void StartMission(Runtime runtime)
    {
        if (!StartsMission) return;
        int level = Level ?? 0, plane = Plane ?? 0;
        if (PracticeStart.IsOpen(runtime.Store, level, plane))
        {
            SavedKeys.CurrentLevel.Write(runtime.Store, level);
            SavedKeys.CurrentPlane.Write(runtime.Store, plane);
            return;
        }
        runtime.Log.Line($"Mission {level} with plane {plane} is not open in the campaign yet: flown as practice, nothing is stored, unlocked or banked");
        PracticeStart.Begin(runtime.Scene, level, plane);
    }
}
