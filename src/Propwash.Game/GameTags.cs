namespace Propwash.Game;

/// <summary>
/// The game's tag vocabulary: every scene object the game tags carries one of these, and every tag the game
/// compares against or looks up is one of them. Objects the game never tags keep the engine's "Untagged".
/// </summary>
public static class GameTags
{
    /// <summary>The player's plane.</summary>
    public const string Player = "Player";

    /// <summary>Enemies: the default target of weapons, gunners and the auto-fire ray; each lowers the enemies left when it dies.</summary>
    public const string Enemy = "Enemy";

    /// <summary>Scenery that hurts on contact (islands, buildings, flak guns); ground for the pilots' and the pull-up look-ahead.</summary>
    public const string Scene = "Scene";

    /// <summary>Runways: safe on contact.</summary>
    public const string Airport = "Airport";

    /// <summary>Effects and clouds, which projectiles pass through.</summary>
    public const string Particle = "Particle";

    /// <summary>Bullets and missiles: those of one tag pass through each other.</summary>
    public const string Projectile = "Projectile";

    /// <summary>The mission's checkpoint rings, shown on the radar.</summary>
    public const string CheckPoint = "CheckPoint";
}
