using Propwash.Engine.Storage;
using Propwash.Game.Missions;

namespace Propwash.Game.Flight;

/// <summary>
/// Whether the player's plane eases its wings level and its nose to the horizon whenever the stick is let go.
/// Until the player chooses (the settings row or the flight key), it is on for the first plane on the first
/// missions, where a newcomer is still finding the controls, and off elsewhere; a choice holds everywhere after.
/// </summary>
public static class LevellingAssist
{
    /// <summary>The missions (by index) a player who has not chosen flies with the assist, in the first plane.</summary>
    public const int LastNewcomerLevel = 2;

    /// <summary>Steering below this share of full deflection counts as hands off.</summary>
    public const float HandsOff = 0.05f;

    public static bool IsOn(Preferences store) => SavedKeys.LevellingAssist.Read(store) switch
    {
        SavedKeys.On => true,
        SavedKeys.ChosenOff => false,
        _ => SavedKeys.CurrentPlane.Read(store) == 0 && SavedKeys.CurrentLevel.Read(store) <= LastNewcomerLevel,
    };

    /// <summary>Stores the player's choice; it holds for every plane and mission from now on.</summary>
    public static void Choose(Preferences store, bool on) =>
        SavedKeys.LevellingAssist.Write(store, on ? SavedKeys.On : SavedKeys.ChosenOff);
}
