namespace Propwash.Engine.Devices;

/// <summary>What the host device does for the game. The desktop host supplies a backend; headless runs log and ignore.</summary>
public interface IDeviceBackend
{
    void Vibrate();
    void OpenUrl(string address);
    void Quit();
}

/// <summary>Device services: vibration, opening web addresses, quitting, memory and screen facts.</summary>
public sealed class DeviceServices
{
    public IDeviceBackend? Backend { get; set; }

    /// <summary>Set once <see cref="Quit"/> was asked; the main loop ends after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public int SystemMemoryMegabytes { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    public float ScreenDpi { get; set; } = 96f;

    public void Vibrate() => Backend?.Vibrate();

    public void OpenUrl(string address) => Backend?.OpenUrl(address);

    public void Quit()
    {
        QuitRequested = true;
        Backend?.Quit();
    }
}
