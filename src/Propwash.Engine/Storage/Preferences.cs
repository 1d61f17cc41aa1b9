using System.Text.Json;
using Propwash.Engine.Diagnostics;

namespace Propwash.Engine.Storage;

/// <summary>
/// The preferences store: integers and floats by key, in "preferences.json" of the data folder.
/// Every write reaches disk before it returns, atomically (temporary file, flush, rename), so a crash leaves
/// the old or the new file, never a broken one. A missing file means defaults; an unreadable one is logged,
/// moved aside (kept) and replaced by defaults. A key read with the other type than it holds reads as the default.
/// With no folder (tests) the store lives in memory only.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, float> floats = new();
    private readonly string? path;
    private readonly Log log;

    private sealed class Stored
    {
        public Dictionary<string, int>? Ints { get; set; }
        public Dictionary<string, float>? Floats { get; set; }
    }

    public Preferences(string? folder, Log log)
    {
        this.log = log;
        if (folder is null) return;
        path = Path.Combine(folder, FileName);
        Load();
    }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        ints[key] = value;
        Save();
    }

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            log.Line($"Refused a non-finite value for preference \"{key}\"");
            return;
        }
        ints.Remove(key);
        floats[key] = value;
        Save();
    }

    private void Load()
    {
        if (path is null || !File.Exists(path)) return;
        try
        {
            var stored = JsonSerializer.Deserialize<Stored>(File.ReadAllText(path)) ?? throw new JsonException("empty document");
            foreach (var (k, v) in stored.Ints ?? new()) ints[k] = v;
            foreach (var (k, v) in stored.Floats ?? new()) if (float.IsFinite(v)) floats[k] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            ints.Clear();
            floats.Clear();
            string aside = $"{path}.broken-{DateTime.UtcNow:yyyyMMddHHmmss}";
            try { File.Move(path, aside, overwrite: true); }
            catch (Exception) { aside = "(could not be moved)"; }
            log.Line($"Preferences file {path} is unreadable ({e.Message}); kept as {aside}, defaults used");
        }
    }

    private void Save()
    {
        if (path is null) return;
        string temp = path + ".tmp";
        try
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(new Stored { Ints = ints, Floats = floats });
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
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
