using System.Runtime.InteropServices;

namespace Propwash.Desktop.Sound;

/// <summary>
/// Silences what native libraries print straight to the process's standard output and error while a device is
/// probed: on a machine without a sound card the system's sound library reports a dozen configuration errors and
/// the window library a warning, where the game's rule is one log line of its own. Linux only; elsewhere a no-op.
/// Output written by other threads during the probe is lost too, so keep the muted span short.
/// </summary>
internal static partial class NativeChatter
{
    private const int StdOut = 1, StdErr = 2, WriteOnly = 1;

    public static void Muted(Action probe)
    {
        if (!OperatingSystem.IsLinux())
        {
            probe();
            return;
        }
        Console.Out.Flush();
        Console.Error.Flush();
        int sink = open("/dev/null", WriteOnly);
        int savedOut = dup(StdOut), savedErr = dup(StdErr);
        if (sink < 0 || savedOut < 0 || savedErr < 0)
        {
            Close(sink, savedOut, savedErr);
            probe();
            return;
        }
        dup2(sink, StdOut);
        dup2(sink, StdErr);
        try
        {
            probe();
        }
        finally
        {
            fflush(IntPtr.Zero);
            dup2(savedOut, StdOut);
            dup2(savedErr, StdErr);
            Close(sink, savedOut, savedErr);
        }
    }

    private static void Close(params ReadOnlySpan<int> descriptors)
    {
        foreach (int d in descriptors) if (d >= 0) close(d);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int dup(int descriptor);

    [LibraryImport("libc")]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc")]
    private static partial int close(int descriptor);

    [LibraryImport("libc")]
    private static partial int fflush(IntPtr stream);
}
