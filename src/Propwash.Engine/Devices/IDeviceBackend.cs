namespace Propwash.Engine.Devices;

/// <summary>What the host device does for the game. The desktop host supplies one; headless runs have none.</summary>
public interface IDeviceBackend
{
    void Vibrate();

    /// <summary>Opens an address already checked by <see cref="DeviceServices.OpenUrl"/>.</summary>
    void OpenUrl(string address);

    void Quit();

    /// <summary>Resizes the drawing surface, optionally full screen.</summary>
    void SetResolution(int width, int height, bool fullScreen) { }
}
