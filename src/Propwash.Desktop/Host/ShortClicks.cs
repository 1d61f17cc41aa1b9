using System.Numerics;
using System.Runtime.InteropServices;

namespace Propwash.Desktop.Host;

/// <summary>
/// Left-button presses as the X server reports them, each one, however short: the window library only shows
/// whether the button is down when a frame looks, so a click released before the next frame would be lost. A
/// connection of our own listens for the server's raw button events (XInput 2), which every client may hear;
/// where there is no X server or no XInput 2, nothing is reported and clicks are read as before.
/// </summary>
internal sealed partial class ShortClicks : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int EventBytes = 192;

    private readonly nint display;
    private readonly int opcode;
    private readonly byte[] xEvent = new byte[EventBytes];

    private ShortClicks(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>The listener, or null where the display cannot give raw button events.</summary>
    public static ShortClicks? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            nint display = XOpenDisplay(null);
            if (display == 0) return null;
            int major = 2, minor = 0;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            var mask = new byte[4];
            mask[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            unsafe
            {
                fixed (byte* bits = mask)
                {
                    var selection = new EventMask { DeviceId = AllMasterDevices, MaskLength = mask.Length, Mask = (nint)bits };
                    XISelectEvents(display, XDefaultRootWindow(display), ref selection, 1);
                }
            }
            XFlush(display);
            return new ShortClicks(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether the left button went down since the last call with the pointer over the window whose
    /// picture starts at <paramref name="windowTopLeft"/> on the screen and is <paramref name="width"/> ×
    /// <paramref name="height"/>; <paramref name="at"/> is where in the window.</summary>
    public bool LeftPressedIn(Vector2 windowTopLeft, int width, int height, out Vector2 at)
    {
        at = default;
        if (!LeftPressedSinceLastFrame()) return false;
        if (XQueryPointer(display, XDefaultRootWindow(display), out _, out _, out int x, out int y, out _, out _, out _) == 0) return false;
        at = new Vector2(x, y) - windowTopLeft;
        return at.X >= 0 && at.Y >= 0 && at.X < width && at.Y < height;
    }

    private unsafe bool LeftPressedSinceLastFrame()
    {
        bool pressed = false;
        fixed (byte* e = xEvent)
        {
            while (XPending(display) > 0)
            {
                XNextEvent(display, (nint)e);
                var cookie = (Cookie*)e;
                if (cookie->Type != GenericEvent || cookie->Extension != opcode || XGetEventData(display, (nint)e) == 0) continue;
                if (cookie->EventType == RawButtonPress && ((RawEvent*)cookie->Data)->Detail == LeftButton) pressed = true;
                XFreeEventData(display, (nint)e);
            }
        }
        return pressed;
    }

    public void Dispose() => XCloseDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public nint Mask;
    }

    /// <summary>The head of an XGenericEventCookie.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public uint CookieId;
        public nint Data;
    }

    /// <summary>The head of an XIRawEvent, up to the button number.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, nint xEvent);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(nint display, nint cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(nint display, nint cookie);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryPointer(nint display, nint window, out nint root, out nint child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint buttons);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(nint display, nint window, ref EventMask masks, int count);
}
