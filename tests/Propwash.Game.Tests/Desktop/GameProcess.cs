using System.Diagnostics;

namespace Propwash.Game.Tests.Desktop;

/// <summary>Starts the built game (beside the tests' own files) as a separate process, optionally on a virtual display.</summary>
internal static class GameProcess
{
    public static readonly string? XvfbRun = FindOnPath("xvfb-run");

    public static (int ExitCode, string Output) Run(bool onVirtualDisplay, TimeSpan timeout, params string[] arguments)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string game = Path.Combine(AppContext.BaseDirectory, "Propwash.dll");
        var start = new ProcessStartInfo(onVirtualDisplay ? XvfbRun! : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (onVirtualDisplay)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", dotnet }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(game);
        foreach (var a in arguments) start.ArgumentList.Add(a);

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
