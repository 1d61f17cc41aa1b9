using System.Diagnostics;
using Propwash.Engine.Core;
using Propwash.Engine.Devices;
using Propwash.Engine.Diagnostics;
using Raylib_cs;

namespace Propwash.Desktop.Host;

/// <summary>
/// The desktop's device services. Vibration asks the first gamepad to rumble and shakes the picture briefly (the
/// window library's rumble does nothing on some platforms), each unless the player switched it off. Web addresses, already checked against the game's
/// own list by the engine, go to the desktop's opener as one argument; no shell is involved.
/// </summary>
internal sealed class DesktopDevice : IDeviceBackend
{
    private const float VibrationSeconds = 0.25f;
    private readonly Runtime runtime;

    public DesktopDevice(Runtime runtime) { this.runtime = runtime; }

    public void Vibrate()
    {
        var settings = Game.Flight.ControlSettings.For(runtime);
        if (settings.Rumble && Raylib.IsGamepadAvailable(0)) Raylib.SetGamepadVibration(0, 0.8f, 0.8f, VibrationSeconds);
        if (settings.ScreenShake) runtime.Render.ShakeSeconds = VibrationSeconds;
    }

    public void OpenUrl(string address)
    {
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            runtime.Log.Line($"Could not open {Log.Quote(address)}: {e.Message}");
        }
    }

    public void Quit() { }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (Raylib.IsWindowFullscreen() && !fullScreen) Raylib.ToggleFullscreen();
        Raylib.SetWindowSize(width, height);
        if (fullScreen && !Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
    }

    /// <summary>
    /// Keeps the engine's screen facts in step with the window, once a frame. The monitor's facts are asked of the
    /// display server (several round trips, about 0.3 ms a frame on a busy machine), so only at the first frame, when
    /// the window changes size and once a second, which follows a window dragged onto another monitor.
    /// </summary>
    public void Refresh()
    {
        var device = runtime.Device;
        if (framesToMonitor-- <= 0 || Raylib.IsWindowResized())
        {
            int monitor = Raylib.GetCurrentMonitor();
            device.DisplayWidth = Raylib.GetMonitorWidth(monitor);
            device.DisplayHeight = Raylib.GetMonitorHeight(monitor);
            device.ScreenDpi = 96f * Raylib.GetWindowScaleDPI().X;
            framesToMonitor = MonitorEveryFrames;
        }
        device.ResolutionWidth = Raylib.GetScreenWidth();
        device.ResolutionHeight = Raylib.GetScreenHeight();
        device.FullScreen = Raylib.IsWindowFullscreen();
    }

    private const int MonitorEveryFrames = 60;
    private int framesToMonitor;

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
