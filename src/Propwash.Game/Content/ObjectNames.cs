using System.Collections.Concurrent;
using System.Globalization;

namespace Propwash.Game.Content;

/// <summary>Numbered object names ("GunsBarrel2", "Gunner0") made once: a builder run again on every reuse of a
/// pooled template then names its objects without allocating.</summary>
internal static class ObjectNames
{
    private static readonly ConcurrentDictionary<(string Prefix, string Part, int Number), string> Made = new();

    /// <summary><paramref name="prefix"/>, then <paramref name="part"/>, then the number.</summary>
    public static string Numbered(string prefix, string part, int number) =>
        Made.GetOrAdd((prefix, part, number), static key => key.Prefix + key.Part + key.Number.ToString(CultureInfo.InvariantCulture));

    public static string Numbered(string prefix, int number) => Numbered(prefix, "", number);
}
