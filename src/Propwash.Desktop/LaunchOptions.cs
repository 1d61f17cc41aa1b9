using System.Globalization;
using Propwash.Engine.Core;
using Propwash.Engine.Storage;
using Propwash.Game.Content;
using Propwash.Game.Content.Levels;
using Propwash.Game.Flight;
using Propwash.Game.Missions;

namespace Propwash.Desktop;

/// <summary>The command line. Unknown or malformed arguments are refused with a message naming them.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public int? Seed { get; init; }
    public string? DataDir { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? SceneName { get; init; }

    /// <summary>The steering every player plane takes; unset, planes keep their template's scheme.</summary>
    public ControlScheme? Controls { get; init; }

    /// <summary>Level to start the mission scene with, skipping the menus.</summary>
    public int? Level { get; init; }

    /// <summary>Plane to fly when the mission scene starts directly.</summary>
    public int? Plane { get; init; }

    private static int LastLevel => LevelLibrary.Count - 1;
    private static int LastPlane => PlaneCatalog.Planes.Count - 1;

    public const string Usage =
        "usage: Propwash [--headless] [--frames N] [--seed N] [--data-dir DIR] [--screenshot PATH] [--scene NAME] [--level N] [--plane M] [--controls touch|joystick|tilt]";

    public static LaunchOptions? Parse(string[] args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 < args.Length) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--headless": o = o with { Headless = true }; break;
                case "--frames":
                    if (!TryInt(Next(), 1, int.MaxValue, out int f)) { error = $"--frames needs a whole number of at least 1\n{Usage}"; return null; }
                    o = o with { Frames = f }; break;
                case "--seed":
                    if (!TryInt(Next(), int.MinValue, int.MaxValue, out int s)) { error = $"--seed needs a whole number\n{Usage}"; return null; }
                    o = o with { Seed = s }; break;
                case "--data-dir":
                    if (Next() is not { Length: > 0 } d) { error = $"--data-dir needs a folder\n{Usage}"; return null; }
                    o = o with { DataDir = d }; break;
                case "--screenshot":
                    if (Next() is not { Length: > 0 } p) { error = $"--screenshot needs a file path\n{Usage}"; return null; }
                    o = o with { ScreenshotPath = p }; break;
                case "--scene":
                    if (Next() is not { Length: > 0 } n) { error = $"--scene needs a name\n{Usage}"; return null; }
                    o = o with { SceneName = n }; break;
                case "--controls":
                    if (ParseControls(Next()) is not { } scheme) { error = $"--controls needs touch, joystick or tilt\n{Usage}"; return null; }
                    o = o with { Controls = scheme }; break;

                case "--level":
                    if (!TryInt(Next(), 0, LastLevel, out int l)) { error = $"--level needs a level number 0..{LastLevel}; planes are 0..{LastPlane}\n{Usage}"; return null; }
                    o = o with { Level = l }; break;
                case "--plane":
                    if (!TryInt(Next(), 0, LastPlane, out int m)) { error = $"--plane needs a plane number 0..{LastPlane}; levels are 0..{LastLevel}\n{Usage}"; return null; }
                    o = o with { Plane = m }; break;
                default:
                    error = $"unknown argument \"{a}\"\n{Usage}";
                    return null;
            }
        }
        if (o.Headless && o.ScreenshotPath is not null) { error = $"--screenshot needs a window; leave out --headless\n{Usage}"; return null; }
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
        options = new RuntimeOptions { Seed = Seed ?? Environment.TickCount, DataFolder = folder };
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
            error = $"--scene cannot be combined with --level or --plane\n{Usage}";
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

    private static ControlScheme? ParseControls(string? text) => text switch
    {
        "touch" => ControlScheme.TouchPad,
        "joystick" => ControlScheme.Joystick,
        "tilt" => ControlScheme.Tilt,
        _ => null,
    };

    /// <summary>A direct mission start saves its choice exactly as the menu and hangar do ("CurrentLevel",
    /// "CurrentPlane"; the one not given is 0); any other start leaves the store alone.</summary>
    public void SaveMissionChoice(Preferences store)
    {
        if (!StartsMission) return;
        SavedKeys.CurrentLevel.Write(store, Level ?? 0);
        SavedKeys.CurrentPlane.Write(store, Plane ?? 0);
    }

    private static bool TryInt(string? text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}
