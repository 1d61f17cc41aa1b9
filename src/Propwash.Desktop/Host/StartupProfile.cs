using System.Runtime;
using Propwash.Engine.Core;
using Propwash.Engine.Storage;

namespace Propwash.Desktop.Host;

/// <summary>
/// The runtime's record of the code it compiled while the game started, kept in the data folder: on the next start
/// the runtime compiles the same methods on a worker of its own, ahead of the main thread that will call them. The
/// precompiled assemblies cannot hold the runtime's generic collections over the game's own types, and without the
/// record those were compiled on the main thread in the middle of opening the first scene. The runtime checks the
/// file when it reads it (one from other builds or broken is ignored) and writes it anew when the game ends.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Starts recording, and compiling what the last start recorded, if this copy may write the folder.</summary>
    public static void Start(Runtime runtime)
    {
        if (PathFor(runtime) is not { } path) return;
        ProfileOptimization.SetProfileRoot(Path.GetDirectoryName(path)!);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>
    /// The record's path, or null when this copy writes nothing to the folder (another copy holds it) or the name is
    /// taken by a folder. The runtime writes the file where the name leads: a link in its place is removed first, as
    /// the game does with every file it writes there.
    /// </summary>
    internal static string? PathFor(Runtime runtime)
    {
        if (runtime.DataFolder is not { } folder || !runtime.HoldsDataFolder) return null;
        string path = Path.Combine(folder, FileName);
        switch (DataFile.KindOf(path))
        {
            case EntryKind.Regular or EntryKind.Missing:
                return path;
            case EntryKind.Link:
                try { File.Delete(path); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
                return path;
            default:
                return null;
        }
    }
}
