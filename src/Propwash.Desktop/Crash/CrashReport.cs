using System.Runtime.InteropServices;
using System.Text;
using Propwash.Engine.Core;
using Propwash.Engine.Diagnostics;
using Propwash.Game;

namespace Propwash.Desktop.Crash;

/// <summary>
/// What an exception that no code handles, on any thread, leaves behind: "crash-YYYY-MM-DD-HHMMSS.txt" in the data
/// folder (the version, the command line, the thread, this run's last log lines, the exception with its stack), a
/// short message on standard error and, while a window is open, in the window; then the process ends at once with
/// <see cref="ExitCode"/>. The report is made before anything unwinds and the way out saves nothing, so the saved
/// data is exactly what the last completed write left.
/// </summary>
internal static class CrashReport
{
    /// <summary>The exit status of a crash (the customary "internal software error").</summary>
    public const int ExitCode = 70;

    private static string commandLine = "Propwash";
    private static string? folder;
    private static Log? log;
    private static int crashing;

    /// <summary>True from the moment a crash is being reported.</summary>
    public static bool Crashing => Volatile.Read(ref crashing) != 0;

    /// <summary>Reports every later unhandled exception; <paramref name="args"/> is the command line to quote.</summary>
    public static void Install(string[] args)
    {
        commandLine = string.Join(" ", args.Prepend("Propwash").Select(Quoted));
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Report(e.ExceptionObject, Thread.CurrentThread);
    }

    /// <summary>From now on reports go into the runtime's data folder and quote its last log lines.</summary>
    public static void Watch(Runtime runtime)
    {
        folder = runtime.DataFolder;
        log = runtime.Log;
    }

    /// <summary>Called by a host before it returns: while a crash on another thread is being reported, waits for
    /// that report to end the process, so the run cannot end as a success meanwhile.</summary>
    public static void HoldWhileCrashing()
    {
        if (Crashing) Thread.Sleep(Timeout.Infinite);
    }

    private static void Report(object fault, Thread thread)
    {
        // A second fault while the first is reported waits for the first to end the process.
        if (Interlocked.Exchange(ref crashing, 1) != 0) Thread.Sleep(Timeout.Infinite);
        string summary = fault is Exception e ? $"{e.GetType().FullName}: {e.Message}" : $"{fault}";
        string text = Text(fault, thread);
        string? path = Save(text, out string? problem);
        Console.Error.WriteLine($"{GameVersion.Title} stopped on an unexpected error: {summary}");
        if (path is not null) Console.Error.WriteLine($"A crash report was saved to {path}");
        else Console.Error.WriteLine($"No crash report could be saved ({problem}); here it is:\n{text}");
        CrashScreen.Show(summary, path);
        Environment.Exit(ExitCode);
    }

    /// <summary>The report's text.</summary>
    public static string Text(object fault, Thread thread)
    {
        var s = new StringBuilder();
        s.AppendLine($"{GameVersion.Title} crash report");
        s.AppendLine($"Time: {DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss zzz}");
        s.AppendLine($"System: {RuntimeInformation.OSDescription}, {RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version}");
        s.AppendLine($"Command line: {commandLine}");
        s.AppendLine($"Thread: {thread.Name ?? "(unnamed)"} (id {thread.ManagedThreadId}{(thread.IsBackground ? ", background" : "")})");
        s.AppendLine($"Data folder: {folder ?? "(not chosen yet)"}");
        s.AppendLine();
        string[] lines = log?.LastLines() ?? [];
        s.AppendLine($"Last {lines.Length} log lines:");
        foreach (var line in lines) s.AppendLine("  " + line);
        s.AppendLine();
        s.AppendLine("Error:");
        s.AppendLine(fault.ToString());
        return s.ToString();
    }

    private static string? Save(string text, out string? problem)
    {
        problem = null;
        if (folder is null)
        {
            problem = "no data folder yet";
            return null;
        }
        string stem = Path.Combine(folder, $"crash-{DateTime.Now:yyyy-MM-dd-HHmmss}");
        for (int n = 1; n <= 20; n++)
        {
            string path = n == 1 ? stem + ".txt" : $"{stem}-{n}.txt";
            try
            {
                // A new file only: never over an earlier report, nor through a link planted at the name.
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                file.Write(Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
                return path;
            }
            catch (IOException) when (File.Exists(path) || Directory.Exists(path)) { }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = e.Message;
                return null;
            }
        }
        problem = "too many reports with this second's name";
        return null;
    }

    private static string Quoted(string arg) => arg.Length > 0 && !arg.Any(char.IsWhiteSpace) && !arg.Contains('"') ? arg : $"\"{arg.Replace("\"", "\\\"")}\"";
}
