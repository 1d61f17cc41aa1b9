using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Propwash.Game.Tests.Desktop;

/// <summary>An X server of the test's own (Xvfb) and a connection to it that plays a person's keys and clicks
/// (the XTEST extension), so a test can press and release with no time between.</summary>
internal sealed partial class VirtualDisplay : IDisposable
{
    private readonly Process server;
    private readonly nint connection;

    public string Name { get; }

    private VirtualDisplay(Process server, string name, nint connection)
    {
        this.server = server;
        Name = name;
        this.connection = connection;
    }

    public static VirtualDisplay Start()
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        var server = Process.Start(start)!;
        _ = server.StandardError.ReadToEndAsync();
        // The server writes its display number once it accepts connections.
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(30)) || number.Result is not { Length: > 0 } n)
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not start");
        }
        string name = ":" + n.Trim();
        nint connection = XOpenDisplay(name);
        if (connection == 0)
        {
            server.Kill();
            throw new InvalidOperationException($"cannot connect to {name}");
        }
        return new VirtualDisplay(server, name, connection);
    }

    public void MovePointer(int x, int y)
    {
        XTestFakeMotionEvent(connection, -1, x, y, 0);
        XFlush(connection);
    }

    /// <summary>Press and release of a key (by X keysym), sent together.</summary>
    public void TapKey(ulong keysym)
    {
        uint code = XKeysymToKeycode(connection, keysym);
        XTestFakeKeyEvent(connection, code, 1, 0);
        XTestFakeKeyEvent(connection, code, 0, 0);
        XFlush(connection);
    }

    /// <summary>Press and release of a mouse button (1 = left), sent together.</summary>
    public void TapButton(uint button)
    {
        XTestFakeButtonEvent(connection, button, 1, 0);
        XTestFakeButtonEvent(connection, button, 0, 0);
        XFlush(connection);
    }

    public void Dispose()
    {
        XCloseDisplay(connection);
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(nint display, ulong keysym);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, int isPress, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);
}
