using System.Runtime.InteropServices;

namespace Propwash.Desktop.Host;

/// <summary>
/// Finds out, before the window library is started, whether there is a display to open the window on: the
/// window library ends the process inside native code when there is none. On Linux that is an X server named by
/// DISPLAY that answers a connection.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>The README's way of running the game with no monitor.</summary>
    public const string VirtualDisplayCommand = "xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Propwash.Desktop -- ...";

    /// <summary>Null when a window can be opened; otherwise what the player reads, naming the ways out.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        string? why = null;
        if (string.IsNullOrWhiteSpace(display)) why = "DISPLAY is not set";
        else
        {
            try
            {
                nint connection = XOpenDisplay(display);
                if (connection == 0) why = $"the X display \"{display}\" does not answer";
                else XCloseDisplay(connection);
            }
            catch (DllNotFoundException)
            {
                why = "the X11 client library (libX11.so.6) is not installed";
            }
        }
        return why is null
            ? null
            : $"No display to open the game's window on ({why}).\n"
              + "Run it without a window with --headless, or on a virtual display:\n"
              + $"  {VirtualDisplayCommand}";
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
