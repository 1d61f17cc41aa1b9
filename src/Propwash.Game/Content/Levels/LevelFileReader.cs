using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Propwash.Engine.Diagnostics;
using Propwash.Engine.Storage;

namespace Propwash.Game.Content.Levels;

/// <summary>
/// Reads and checks one level file. Every problem found is reported as "file: field: problem", so a broken file
/// can be mended from the log alone; a file with any problem yields no level.
/// </summary>
public static partial class LevelFileReader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Far larger than any level file the game needs; a file beyond it is refused unread.</summary>
    public const int MaxFileBytes = 256 * 1024;

    /// <summary>The level in <paramref name="path"/>, or null with the reasons in <paramref name="errors"/>.
    /// Only a regular file is read (never a link, pipe or device).</summary>
    public static LevelFile? Read(string path, List<string> errors)
    {
        string file = Path.GetFileName(path);
        var read = DataFile.Read(path, MaxFileBytes);
        if (read.Bytes is null)
        {
            errors.Add($"{file}: cannot be read ({read.Reason})");
            return null;
        }
        return Parse(file, Encoding.UTF8.GetString(read.Bytes).TrimStart('\uFEFF'), errors);
    }

    /// <summary>The level in <paramref name="json"/>, named <paramref name="file"/> in the errors.</summary>
    public static LevelFile? Parse(string file, string json, List<string> errors)
    {
        LevelFile? level;
        try { level = JsonSerializer.Deserialize<LevelFile>(json, Options); }
        catch (JsonException e)
        {
            errors.Add($"{file}: {Describe(e)}");
            return null;
        }
        if (level is null)
        {
            errors.Add($"{file}: holds no level");
            return null;
        }
        int before = errors.Count;
        new LevelChecks(file, errors).Check(level);
        return errors.Count == before ? level : null;
    }

    private static string Describe(JsonException e)
    {
        var missing = MissingProperties().Match(e.Message);
        if (missing.Success) return $"missing {missing.Groups[1].Value.Replace("'", "\"")}";
        string path = e.Path is { Length: > 0 } p ? p.TrimStart('$').TrimStart('.') : "";
        string line = e.LineNumber is long n ? $" (line {n + 1})" : "";
        var unmapped = UnmappedProperty().Match(e.Message);
        if (unmapped.Success)
        {
            int cut = path.LastIndexOf('.');
            string parent = cut > 0 ? path[..cut] + ": " : "";
            return $"{parent}unknown field {Log.Quote(unmapped.Groups[1].Value)}{line}";
        }
        return path.Length > 0 ? $"{path}: wrong kind of value{line}" : $"not a valid level document{line}";
    }

    [GeneratedRegex("missing required properties including: (.*)\\.")]
    private static partial Regex MissingProperties();

    [GeneratedRegex("The JSON property '([^']*)' could not be mapped")]
    private static partial Regex UnmappedProperty();
}
