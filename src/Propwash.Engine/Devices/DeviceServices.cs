using Propwash.Engine.Diagnostics;

namespace Propwash.Engine.Devices;

/// <summary>
/// Device services: vibration, opening web addresses, quitting, memory and screen facts. The host supplies the
/// <see cref="Backend"/> and keeps the screen facts current; without a backend (headless runs) the requests only
/// take effect in this model (a quit still ends the loop).
/// </summary>
public sealed class DeviceServices
{
    private readonly HashSet<string> allowedAddresses = new(StringComparer.Ordinal);
    private readonly Log log;

    public DeviceServices(Log log) { this.log = log; }

    public IDeviceBackend? Backend { get; set; }

    /// <summary>Whether the app is in front of the player; the window reports it each frame.</summary>
    public AppPresence Presence { get; } = new();

    /// <summary>Set once <see cref="Quit"/> was asked; the main loop ends after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public int SystemMemoryMegabytes { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>Pixels per inch of the screen.</summary>
    public float ScreenDpi { get; set; } = 96f;

    /// <summary>The display's size in pixels (the monitor, not the window).</summary>
    public int DisplayWidth { get; set; } = 1280;
    public int DisplayHeight { get; set; } = 720;

    /// <summary>The drawing surface (window or full screen) in pixels.</summary>
    public int ResolutionWidth { get; set; } = 1280;
    public int ResolutionHeight { get; set; } = 720;
    public bool FullScreen { get; set; }

    /// <summary>The resolution in its text form, for example "1280 x 720".</summary>
    public string ResolutionText => $"{ResolutionWidth} x {ResolutionHeight}";

    public void Vibrate() => Backend?.Vibrate();

    /// <summary>
    /// Lets <see cref="OpenUrl"/> open <paramref name="address"/>. The game's content names the pages it links to
    /// (store page, developer page, privacy policy); nothing else is ever handed to the desktop's opener.
    /// </summary>
    public void AllowAddress(string address) => allowedAddresses.Add(address);

    /// <summary>
    /// Opens an allowed http or https address in the browser; any other address is refused with a log line.
    /// True when it was handed on.
    /// </summary>
    public bool OpenUrl(string address)
    {
        if (!IsOpenable(address))
        {
            log.Line($"Refused to open {Log.Quote(address)}: not one of the game's web addresses");
            return false;
        }
        Backend?.OpenUrl(address);
        return true;
    }

    /// <summary>Asks for a new drawing surface size; the host applies it and updates the resolution facts.</summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0) return;
        ResolutionWidth = width;
        ResolutionHeight = height;
        FullScreen = fullScreen;
        Backend?.SetResolution(width, height, fullScreen);
    }

    public void Quit()
    {
        QuitRequested = true;
        Backend?.Quit();
    }

    private bool IsOpenable(string address) =>
        allowedAddresses.Contains(address)
        && Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !address.Any(char.IsControl);
}
