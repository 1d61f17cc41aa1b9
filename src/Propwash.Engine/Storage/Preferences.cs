using System.Text.Json;
using Propwash.Engine.Diagnostics;

namespace Propwash.Engine.Storage;

/// <summary>
/// The preferences store: integers and floats by key, in "preferences.json" of the data folder.
/// Every write that changes a value reaches disk before it returns, atomically (a new temporary file, flush,
/// rename), so a crash leaves the old or the new file, never a broken one. A missing file means defaults (one log
/// line). A file that does not parse is logged, moved aside (kept) and replaced by defaults. A file with anything
/// the loader does not understand (a value of the wrong type or out of range, a section that is not a map,
/// an unknown section, a key given twice) is copied aside the same way and the log names what was not understood;
/// the values understood are used, so nothing is silently dropped at the next save. A file the game may not read,
/// or an entry that is not a regular file (a link, a pipe, a device, a folder), is left where it is: defaults are
/// used and this run saves nothing (<see cref="SaveProblem"/>). With no folder (tests) the store lives in memory.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>Larger than any preferences file the game writes by far.</summary>
    public const int MaxFileBytes = 1 << 20;

    private const string IntsSection = "Ints";
    private const string FloatsSection = "Floats";

    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, float> floats = new();
    private readonly string? path;
    private readonly Log log;
    private bool saving;

    /// <param name="folder">The data folder, or null for a store in memory.</param>
    /// <param name="savingRefused">Why this run may not write the folder (another copy holds it), or null;
    /// when set the file is read and left exactly as it is.</param>
    /// <param name="fileName">The file in the folder: <see cref="FileName"/> for progress, another for a store of its own.</param>
    public Preferences(string? folder, Log log, string? savingRefused = null, string fileName = FileName)
    {
        this.log = log;
        Folder = folder;
        if (folder is null) return;
        path = Path.Combine(folder, fileName);
        saving = savingRefused is null;
        if (!saving) SaveProblem = savingRefused;
        Load();
    }

    /// <summary>The data folder the store keeps its file in; null in memory.</summary>
    public string? Folder { get; }

    /// <summary>Why progress is not being saved, in plain words, or null while every write reaches disk. Set when
    /// this run may not save (see the constructor) or when the last write failed (full disk, unwritable folder).</summary>
    public string? SaveProblem { get; private set; }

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

    /// <summary>
    /// Stores several integers in one write, so a stop part-way leaves all of them or none: for facts that only
    /// make sense together (a won mission's unlock and its pay).
    /// </summary>
    public void SetInts(ReadOnlySpan<(string Key, int Value)> values)
    {
        bool changed = false;
        foreach (var (key, value) in values)
        {
            if (ints.TryGetValue(key, out var old) && old == value) continue;
            floats.Remove(key);
            ints[key] = value;
            changed = true;
        }
        if (changed) Save();
    }

    /// <summary>Stores a float, replacing any earlier value of the key; non-finite values are refused with a log line.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            log.Line($"Refused a non-finite value for preference {Log.Quote(key)}");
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
        var read = DataFile.Read(path, MaxFileBytes);
        switch (read.Outcome)
        {
            case ReadOutcome.Missing:
                log.Line($"No preferences file at {path}; starting with defaults");
                return;
            case ReadOutcome.Refused or ReadOutcome.NotRegular or ReadOutcome.Failed:
                log.Line($"Preferences file {path} cannot be read ({read.Reason}); it is left as it is, defaults are used and nothing is saved this run");
                RefuseSaving($"The saved progress in {FileName} could not be read ({Reason(read.Outcome)}).");
                return;
            case ReadOutcome.TooLarge:
                SetAside($"{read.Reason}, far beyond what the game writes", move: true);
                return;
        }
        var notUnderstood = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(read.Bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the document is not an object");
            var sections = new HashSet<string>();
            foreach (var section in doc.RootElement.EnumerateObject())
            {
                if (!sections.Add(section.Name)) notUnderstood.Add($"section {Log.Quote(section.Name)} given twice");
                else if (section.Name is not (IntsSection or FloatsSection)) notUnderstood.Add($"unknown section {Log.Quote(section.Name)}");
                else if (section.Value.ValueKind != JsonValueKind.Object) notUnderstood.Add($"{section.Name} is not a map of keys to numbers");
                else ReadSection(section, notUnderstood);
            }
        }
        catch (JsonException e)
        {
            ints.Clear();
            floats.Clear();
            SetAside($"it does not parse: {e.Message}", move: true);
            return;
        }
        if (notUnderstood.Count > 0)
        {
            string list = string.Join("; ", notUnderstood.Count > 10 ? [.. notUnderstood[..10], $"and {notUnderstood.Count - 10} more"] : notUnderstood);
            SetAside($"not understood: {list}", move: false);
        }
    }

    private void ReadSection(JsonProperty section, List<string> notUnderstood)
    {
        bool isInts = section.Name == IntsSection;
        foreach (var p in section.Value.EnumerateObject())
        {
            string where = $"{section.Name}.{Log.Quote(p.Name)}";
            if (ints.ContainsKey(p.Name) || floats.ContainsKey(p.Name)) { notUnderstood.Add($"{where} given twice"); continue; }
            var v = p.Value;
            if (isInts && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)) ints[p.Name] = i;
            else if (!isInts && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f)) floats[p.Name] = f;
            else notUnderstood.Add($"{where} = {Log.Quote(v.GetRawText())} is not {(isInts ? "a whole number of 32 bits" : "a finite number")}");
        }
    }

    /// <summary>Keeps the file as it is under a new name beside it: moved when it is unusable (defaults follow),
    /// copied when part of it is used. If it cannot be kept, nothing is saved this run, so it is never overwritten.</summary>
    private void SetAside(string why, bool move)
    {
        string file = path!;
        if (!saving)
        {
            log.Line($"Preferences file {file}: {why}; left as it is");
            return;
        }
        string stem = $"{file}.broken-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        string aside = stem;
        for (int n = 2; DataFile.KindOf(aside) != EntryKind.Missing; n++) aside = $"{stem}-{n}";
        try
        {
            if (move) File.Move(file, aside);
            else File.Copy(file, aside);
            log.Line(move
                ? $"Preferences file {file} is unreadable ({why}); kept as {aside}, defaults used"
                : $"Preferences file {file}: {why}; the whole file is kept as {aside}, the values understood are used");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line($"Preferences file {file}: {why}; it cannot be kept aside ({e.Message}), so nothing is saved this run");
            RefuseSaving($"The saved progress could not be set aside safely ({e.Message}).");
        }
    }

    private static string Reason(ReadOutcome outcome) => outcome switch
    {
        ReadOutcome.Refused => "permission denied",
        ReadOutcome.NotRegular => "it is not a plain file",
        _ => "the disk reported an error",
    };

    private void RefuseSaving(string problem)
    {
        saving = false;
        SaveProblem = problem;
    }

    private void Save()
    {
        if (path is null || !saving) return;
        string temp = path + ".tmp";
        try
        {
            using (var fs = DataFile.CreateExclusive(temp))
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
            SaveProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { if (DataFile.KindOf(temp) == EntryKind.Regular) File.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // A temporary file left behind is replaced by the next write.
            }
            // Told once while the failure lasts; the values stay in memory and the next write tries again.
            if (SaveProblem is not null) return;
            log.Line($"Preferences could not be saved to {path}: {e.Message}");
            SaveProblem = $"Progress could not be written ({e.Message}).";
        }
    }
}
