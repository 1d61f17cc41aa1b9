using System.Reflection;

namespace Propwash.Game;

/// <summary>The release's version, set once for the whole build (Directory.Build.props) and read from the assembly.</summary>
public static class GameVersion
{
    /// <summary>The version number, for example "0.9.0".</summary>
    public static string Number { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The name with the version, "Propwash 0.9.0": the log's first line, <c>--version</c>, crash reports.</summary>
    public static string Title { get; } = $"Propwash {Number}";

    /// <summary>The short label players see on the title card and in the menu, "v0.9.0".</summary>
    public static string Label { get; } = $"v{Number}";
}
