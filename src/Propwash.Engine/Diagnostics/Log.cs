namespace Propwash.Engine.Diagnostics;

/// <summary>The engine log: plain text lines to standard output and, once a folder is given, to "propwash.log" there.</summary>
public sealed class Log : IDisposable
{
    private StreamWriter? file;
    private readonly bool echo;

    /// <param name="echo">Also write each line to standard output.</param>
    public Log(bool echo = true) { this.echo = echo; }

    /// <summary>Raised for every line (tests read the log through it).</summary>
    public event Action<string>? Written;

    public void Line(string text)
    {
        if (echo) Console.Out.WriteLine(text);
        try { file?.WriteLine(text); }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A full or vanished disk must not stop the game; the lines go on to standard output.
            file = null;
            if (echo) Console.Out.WriteLine($"Log file closed: {e.Message}");
        }
        Written?.Invoke(text);
    }

    /// <summary>Starts mirroring lines into the log file of <paramref name="folder"/>, replacing last run's log.</summary>
    public void OpenFile(string folder)
    {
        try
        {
            file?.Dispose();
            file = new StreamWriter(Path.Combine(folder, "propwash.log"), append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            Line($"Log file unavailable in {folder}: {e.Message}");
        }
    }

    public void Dispose() { file?.Dispose(); file = null; }
}
