using System.Diagnostics;

namespace Propwash.Game.Tests.Desktop;

/// <summary>
/// Starts the built game (beside the tests' own files) as a separate process, optionally on a virtual display of
/// its own (not through xvfb-run, whose clean-up can fail on a busy machine and change the exit status).
/// </summary>
internal static class GameProcess
{
    public static readonly string? XvfbRun = FindOnPath("xvfb-run");

    /// <summary>True when the tests run as root, so a permission can only be denied to the game run as another user.</summary>
    public static bool AsRoot => Environment.UserName == "root";

    public static (int ExitCode, string Output) Run(bool onVirtualDisplay, TimeSpan timeout, params string[] arguments) =>
        Run(onVirtualDisplay, timeout, null, arguments);

    /// <summary>Runs the game as <paramref name="user"/> (through runuser), or as this process's user when null;
    /// <paramref name="environment"/> changes the game's environment (a null value removes the variable).</summary>
    public static (int ExitCode, string Output) Run(bool onVirtualDisplay, TimeSpan timeout, string? user, string[] arguments,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var command = new List<string>();
        if (user is not null) command.AddRange(["runuser", "-u", user, "--"]);
        command.AddRange([dotnet, Path.Combine(AppContext.BaseDirectory, "Propwash.dll"), .. arguments]);

        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        using var display = onVirtualDisplay ? VirtualDisplay.Start() : null;
        if (display is not null) start.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {timeout}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
