using System.Globalization;
using Propwash.Engine.Storage;
using Propwash.Game.Content;
using Propwash.Game.Content.Levels;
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

    /// <summary>Level to start the mission scene with, skipping the menus.</summary>
    public int? Level { get; init; }

    /// <summary>Plane to fly when the mission scene starts directly.</summary>
    public int? Plane { get; init; }

    private static int LastLevel => LevelLibrary.Count - 1;
    private static int LastPlane => PlaneCatalog.Planes.Count - 1;

    public const string Usage =
        "usage: Propwash [--headless] [--frames N] [--seed N] [--data-dir DIR] [--screenshot PATH] [--scene NAME] [--level N] [--plane M]";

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
        return o;
    }

    /// <summary>The scene to open first. With --level or --plane it is the mission, and the choice is saved first
    /// exactly as the menu and hangar save it (the other value defaults to 0); otherwise the splash.</summary>
    public int FirstScene(Preferences store)
    {
        if (Level is null && Plane is null) return GameScenes.Splash;
        SavedKeys.CurrentLevel.Write(store, Level ?? 0);
        SavedKeys.CurrentPlane.Write(store, Plane ?? 0);
        return GameScenes.Mission;
    }

    private static bool TryInt(string? text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}
