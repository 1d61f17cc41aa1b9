using System.Text.Json;
using Propwash.Engine.Analytics;
using Propwash.Engine.Diagnostics;
using Propwash.Engine.Storage;

namespace Propwash.Desktop.Host;

/// <summary>
/// The desktop's analytics sink: one JSON object per line, appended to "analytics.jsonl" in the data folder
/// (the time in UTC, the event, its parameter and value, every text escaped). Nothing leaves the machine. A write
/// that fails is logged once and the game goes on; with no data folder nothing is written.
/// </summary>
internal sealed class AnalyticsFile : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    private readonly string path;
    private readonly Log log;
    private bool failureLogged;

    public AnalyticsFile(string folder, Log log)
    {
        path = Path.Combine(folder, FileName);
        this.log = log;
    }

    public void Record(in AnalyticsEvent report)
    {
        try
        {
            // Appending would write through a link planted in the file's place.
            if (DataFile.KindOf(path) is not (EntryKind.Regular or EntryKind.Missing))
                throw new IOException("it is not a plain file (a link, pipe or folder), which the game does not write through");
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            using (var w = new Utf8JsonWriter(stream))
            {
                w.WriteStartObject();
                w.WriteString("time", DateTime.UtcNow.ToString("O"));
                w.WriteString("event", report.Name);
                w.WriteString("parameter", report.Parameter);
                w.WriteString("value", report.Value);
                w.WriteEndObject();
            }
            stream.WriteByte((byte)'\n');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failureLogged) return;
            failureLogged = true;
            log.Line($"Analytics could not be written to {path}: {e.Message}");
        }
    }
}
