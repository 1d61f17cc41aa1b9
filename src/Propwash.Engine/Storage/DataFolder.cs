namespace Propwash.Engine.Storage;

/// <summary>
/// Where the game keeps its files: the <c>--data-dir</c> argument, else <c>PROPWASH_DATA_DIR</c>,
/// else <c>$XDG_DATA_HOME/propwash</c>, else <c>~/.local/share/propwash</c>. The folder is created on demand.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "PROPWASH_DATA_DIR";

    public static string Resolve(string? commandLine)
    {
        string path;
        if (!string.IsNullOrWhiteSpace(commandLine)) path = commandLine;
        else if (Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } env) path = env;
        else if (Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg) path = Path.Combine(xdg, "propwash");
        else path = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "propwash");
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(path);
        return path;
    }
}
