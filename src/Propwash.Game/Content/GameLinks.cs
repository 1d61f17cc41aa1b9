using Propwash.Engine.Devices;

namespace Propwash.Game.Content;

/// <summary>
/// The outside pages the game links to, in one place. The domain is a reserved placeholder until the game's
/// pages are published; only these addresses are ever handed to the desktop's opener.
/// </summary>
public static class GameLinks
{
    /// <summary>The game's own page, where players rate it.</summary>
    public const string StorePage = "https://propwash.example/rate";

    /// <summary>The maker's page listing its other games.</summary>
    public const string MoreGames = "https://propwash.example/more-games";

    public static void AllowOn(DeviceServices device)
    {
        device.AllowAddress(StorePage);
        device.AllowAddress(MoreGames);
    }
}
