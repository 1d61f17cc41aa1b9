using System.Runtime.InteropServices;

namespace Propwash.Desktop.Host;

/// <summary>
/// The X input method's compose table (dead keys and compose sequences) serves typed text, and the game reads none:
/// only keys, buttons and the pointer. The window library opens the input method with the window, and Xlib parses
/// the locale's whole table then (thousands of sequences, about 25 ms of the window's opening); pointed at an empty
/// table, it has nothing to parse. A table the player names in XCOMPOSEFILE is kept. Linux only.
/// </summary>
internal static partial class ComposeTable
{
    /// <summary>Call first thing in <c>Main</c>, before threads of the game's own read the environment.</summary>
    public static void LeaveEmpty()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { setenv("XCOMPOSEFILE", "/dev/null", 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
