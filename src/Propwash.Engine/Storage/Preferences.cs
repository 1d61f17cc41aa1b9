using System.Text.Json;
using Propwash.Engine.Diagnostics;

namespace Propwash.Engine.Storage;

/// <summary>
/// The preferences store: integers and floats by key, in "preferences.json" of the data folder.
/// Every write that changes a value reaches disk before it returns, atomically (temporary file, flush, rename),
/// so a crash leaves the old or the new file, never a broken one. A missing file means defaults (one log line);
/// a file that cannot be read or parsed is logged, moved aside (kept) and replaced by defaults. A key read with
/// the other type than it holds reads as the default, and so does a stored value that does not fit its type;
/// the file's other values are kept. With no folder (tests) the store lives in memory only.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private const string IntsSection = "Ints";
    private const string FloatsSection = "Floats";

    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, float> floats = new();
    private readonly string? path;
    private readonly Log log;

    public Preferences(string? folder, Log log)
    {
        this.log = log;
        if (folder is null) return;
        path = Path.Combine(folder, FileName);
        Load();
    }

    /// <summary>The stored integer, or <paramref name="defaultValue"/> when the key is absent or holds a float.</summary>
    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>The stored float, or <paramref name="defaultValue"/> when the key is absent or holds an integer.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>Stores an integer, replacing any earlier value of the key (of either type).</summary>
    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value) return;
        floats.Remove(key);
        ints[key] = value;
        Save();
    }

    /// <summary>Stores a float, replacing any earlier value of the key; non-finite values are refused with a log line.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            log.Line($"Refused a non-finite value for preference \"{key}\"");
            return;
        }
        if (floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        ints.Remove(key);
        floats[key] = value;
        Save();
    }

    private void Load()
    {
        if (path is null) return;
        if (!File.Exists(path))
        {
            log.Line($"No preferences file at {path}; starting with defaults");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the document is not an object");
            int skipped = 0;
            if (doc.RootElement.TryGetProperty(IntsSection, out var intSection) && intSection.ValueKind == JsonValueKind.Object)
                foreach (var p in intSection.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int v)) ints[p.Name] = v;
                    else skipped++;
                }
            if (doc.RootElement.TryGetProperty(FloatsSection, out var floatSection) && floatSection.ValueKind == JsonValueKind.Object)
                foreach (var p in floatSection.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out float v) && float.IsFinite(v) && !ints.ContainsKey(p.Name))
                        floats[p.Name] = v;
                    else skipped++;
                }
            if (skipped > 0) log.Line($"Preferences file {path}: {skipped} value(s) of the wrong type ignored; their keys read as defaults");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            ints.Clear();
            floats.Clear();
            string aside = MoveAside(path);
            log.Line($"Preferences file {path} is unreadable ({e.Message}); kept as {aside}, defaults used");
        }
    }

    private static string MoveAside(string file)
    {
        string stem = $"{file}.broken-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        string aside = stem;
        for (int n = 2; File.Exists(aside); n++) aside = $"{stem}-{n}";
        try
        {
            File.Move(file, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"(not moved: {e.Message})";
        }
    }

    private void Save()
    {
        if (path is null) return;
        string temp = path + ".tmp";
        try
        {
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
                {
                    w.WriteStartObject();
                    w.WriteStartObject(IntsSection);
                    foreach (var (k, v) in ints) w.WriteNumber(k, v);
                    w.WriteEndObject();
                    w.WriteStartObject(FloatsSection);
                    foreach (var (k, v) in floats) w.WriteNumber(k, v);
                    w.WriteEndObject();
                    w.WriteEndObject();
                }
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line($"Preferences could not be saved to {path}: {e.Message}");
        }
    }
}
