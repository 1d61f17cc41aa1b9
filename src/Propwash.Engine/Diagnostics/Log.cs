using System.Text;
using Propwash.Engine.Storage;

namespace Propwash.Engine.Diagnostics;

/// <summary>
/// The engine log: plain text lines to standard output and, once a folder is given, to "propwash.log" there; the
/// previous run's log is kept beside it as "propwash.previous.log". A line is always one line: control characters
/// in it are written as escapes, and text from outside (file contents, names, addresses) goes through
/// <see cref="Quote"/>, so nothing read can forge a line.
/// </summary>
public sealed class Log : IDisposable
{
    public const string FileName = "propwash.log";
    public const string PreviousFileName = "propwash.previous.log";

    /// <summary>Quoted outside text is cut to this many characters.</summary>
    public const int QuoteLength = 160;

    /// <summary>How many of the latest lines <see cref="LastLines"/> keeps.</summary>
    public const int KeptLines = 40;

    private StreamWriter? file;
    private readonly bool echo;
    private readonly string? heading;
    private readonly Queue<string> last = new(KeptLines);

    /// <param name="echo">Also write each line to standard output.</param>
    /// <param name="heading">The line every log starts with (what is running, which version): written at once, and
    /// first into the log file when it opens.</param>
    public Log(bool echo = true, string? heading = null)
    {
        this.echo = echo;
        this.heading = heading;
        if (heading is not null) Line(heading);
    }

    /// <summary>Raised for every line (tests read the log through it).</summary>
    public event Action<string>? Written;

    public void Line(string text)
    {
        text = Escaped(text, quotes: false);
        lock (last)
        {
            if (last.Count == KeptLines) last.Dequeue();
            last.Enqueue(text);
        }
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

    /// <summary>Outside text for a log line: in double quotes, quotes, backslashes and control characters escaped,
    /// cut to <see cref="QuoteLength"/> characters (marked with "...").</summary>
    public static string Quote(string? text)
    {
        if (text is null) return "(none)";
        var b = new StringBuilder(Math.Min(text.Length, QuoteLength) + 8).Append('"');
        b.Append(Escaped(text.Length > QuoteLength ? text[..QuoteLength] : text, quotes: true));
        if (text.Length > QuoteLength) b.Append("...");
        return b.Append('"').ToString();
    }

    private static string Escaped(string text, bool quotes)
    {
        bool clean = true;
        foreach (char c in text)
            if (char.IsControl(c) || (quotes && c is '"' or '\\') || c is '\u2028' or '\u2029') { clean = false; break; }
        if (clean) return text;
        var b = new StringBuilder(text.Length + 16);
        foreach (char c in text)
        {
            switch (c)
            {
                case '\n': b.Append("\\n"); break;
                case '\r': b.Append("\\r"); break;
                case '\t': b.Append("\\t"); break;
                case '"' when quotes: b.Append("\\\""); break;
                case '\\' when quotes: b.Append("\\\\"); break;
                default:
                    if (char.IsControl(c) || c is '\u2028' or '\u2029') b.Append($"\\u{(int)c:X4}");
                    else b.Append(c);
                    break;
            }
        }
        return b.ToString();
    }

    /// <summary>The latest lines, oldest first (at most <see cref="KeptLines"/>): what a crash report quotes. Safe
    /// to call from any thread.</summary>
    public string[] LastLines()
    {
        lock (last) return last.ToArray();
    }

    /// <summary>Starts mirroring lines into the log file of <paramref name="folder"/>. The last run's log becomes the
    /// previous log; the new file is made exclusively, so a link planted in its place is never written through.</summary>
    public void OpenFile(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            file?.Dispose();
            file = null;
            switch (DataFile.KindOf(path))
            {
                case EntryKind.Regular: File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true); break;
                case EntryKind.Link: File.Delete(path); break;
            }
            file = new StreamWriter(DataFile.CreateExclusive(path)) { AutoFlush = true };
            if (heading is not null) file.WriteLine(Escaped(heading, quotes: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Line($"Log file unavailable in {folder}: {e.Message}");
        }
    }

    public void Dispose() { file?.Dispose(); file = null; }
}
