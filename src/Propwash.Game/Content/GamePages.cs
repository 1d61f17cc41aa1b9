using Propwash.Engine.Devices;

namespace Propwash.Game.Content;

/// <summary>The outside pages the game links to. Only these are ever handed to the desktop's opener.</summary>
public static class GamePages
{
    /// <summary>Where "rate" sends the player: the game's own page.</summary>
    public const string StorePage = "https://propwash.example.org/rate";

    public static void AllowAll(DeviceServices device) => device.AllowAddress(StorePage);
}
