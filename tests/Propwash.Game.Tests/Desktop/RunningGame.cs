using System.Collections.Concurrent;
using System.Diagnostics;

namespace Propwash.Game.Tests.Desktop;

/// <summary>The built game running on a given X display while the test acts on it; ended when disposed.</summary>
internal sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly BlockingCollection<string> lines = new();
    private readonly List<string> seen = new();

    /// <param name="display">The X display to run on; empty for a headless run.</param>
    public RunningGame(string display, params string[] arguments)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Propwash.dll"));
        foreach (var a in arguments) start.ArgumentList.Add(a);
        if (display.Length > 0) start.Environment["DISPLAY"] = display;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lines.Add(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lines.Add(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Everything the game printed so far.</summary>
    public string Output => string.Join("\n", seen);

    /// <summary>Waits, at most <paramref name="bound"/>, for a printed line that holds <paramref name="text"/>.</summary>
    public bool WaitForLine(string text, TimeSpan bound)
    {
        var deadline = Stopwatch.StartNew();
        if (seen.Exists(l => l.Contains(text))) return true;
        while (deadline.Elapsed < bound)
        {
            if (!lines.TryTake(out var line, TimeSpan.FromMilliseconds(100))) continue;
            seen.Add(line);
            if (line.Contains(text)) return true;
        }
        return false;
    }

    /// <summary>Sends the signal named <paramref name="name"/> (TERM, INT, HUP) as a user's kill would; the kill's status.</summary>
    public int Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        return kill.ExitCode;
    }

    public bool WaitForExit(TimeSpan bound) => process.WaitForExit(bound);

    public int ExitCode => process.ExitCode;

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }
}
