using System.Globalization;

namespace Propwash.Game.Missions;

/// <summary>
/// Every value the game remembers between runs, with its type and the default of each read. Nothing else in the
/// game names a key. On/off facts are integer markers compared for equality: any other value, 0 and 1 included, is off.
/// Stored values are never deleted.
/// </summary>
public static class SavedKeys
{
    /// <summary>Marker of an owned plane, the joystick scheme, inverted controls and accepted consent.</summary>
    public const int On = 10;

    /// <summary>Marker of the tilt scheme in <see cref="IsJoyStick"/>.</summary>
    public const int TiltScheme = 25;

    /// <summary>Marker of a levelling assist the player switched off (<see cref="On"/>: switched on).</summary>
    public const int ChosenOff = 20;

    /// <summary>Marker of a player who accepted the rating prompt.</summary>
    public const int Rated = 1001;

    /// <summary>Index of the level to play, 0..10.</summary>
    public static readonly SavedInt CurrentLevel = new("CurrentLevel", 0);

    /// <summary>Index of the plane to fly, into the hangar's list.</summary>
    public static readonly SavedInt CurrentPlane = new("CurrentPlane", 0);

    /// <summary>Highest level index the player may select, 0..10.</summary>
    public static readonly SavedInt LevelsUnlocked = new("LevelsUnlocked", 0);

    /// <summary>The player's cash balance.</summary>
    public static readonly SavedInt Cash = new("abcCoins123", 0);

    /// <summary>Control scheme: <see cref="On"/> joystick, <see cref="TiltScheme"/> tilt, anything else touch pad.</summary>
    public static readonly SavedInt IsJoyStick = new("IsJoyStick", 0);

    /// <summary><see cref="On"/> while the desktop's mouse aim is the scheme; it wins over <see cref="IsJoyStick"/>,
    /// which keeps its own meaning (and the menu's reset) for the other three.</summary>
    public static readonly SavedInt MouseAim = new("MouseAim", 0);

    /// <summary><see cref="On"/> when the controls are inverted; written as 0 when they are not.</summary>
    public static readonly SavedInt InvertedControls = new("InvertedControls", 0);

    /// <summary>The levelling assist as the player last chose it: <see cref="On"/> or <see cref="ChosenOff"/>;
    /// anything else means not chosen yet, and the assist follows the plane and mission (see Flight.LevellingAssist).</summary>
    public static readonly SavedInt LevellingAssist = new("LevellingAssist", 0);

    /// <summary>Effects volume, 0..1.</summary>
    public static readonly SavedFloat SoundVolume = new("SoundVolume", 1f);

    /// <summary>Music volume as the music player reads it.</summary>
    public static readonly SavedFloat MusicVolume = new("MusicVolume", 1f);

    /// <summary>The same key as the settings slider reads it: an absent key starts the slider at half.</summary>
    public static readonly SavedFloat MusicVolumeSlider = new("MusicVolume", 0.5f);

    /// <summary><see cref="Rated"/> once the player accepted the in-mission rating prompt.</summary>
    public static readonly SavedInt HaveRated = new("HaveRated", 0);

    /// <summary><see cref="On"/> once the player accepted the consent panel.</summary>
    public static readonly SavedInt AppFirstOpened = new("AppFirstOpened", 0);

    /// <summary><see cref="On"/> when the radar turns with the heading; anything else keeps north up.</summary>
    public static readonly SavedInt RadarHeadingUp = new("RadarHeadingUp", 0);

    /// <summary>Ownership of plane <paramref name="index"/>: "Plane" and the index in decimal, <see cref="On"/> when owned.</summary>
    public static SavedInt Plane(int index) => new("Plane" + index.ToString(CultureInfo.InvariantCulture), 0);
}
