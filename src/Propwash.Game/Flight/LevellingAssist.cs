using Propwash.Engine.Core;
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

    public const string OnText = "AUTO-LEVEL: ON";
    public const string OffText = "AUTO-LEVEL: OFF";

    public static string Caption(bool on) => on ? OnText : OffText;

    /// <summary>The settings row's caption: the player's plane's state, or the stored rule's without a plane.</summary>
    public static string Caption(Scene scene) => Caption(IsOn(scene));

    /// <summary>Whether the player's plane flies with the assist now; without a plane, what the next one would.</summary>
    public static bool IsOn(Scene scene)
    {
        var controller = scene.FindFirst<PlayerController>();
        return controller.Exists() ? controller!.LevellingAssistOn : IsOn(scene.Runtime.Store);
    }

    public static bool IsOn(Preferences store) => SavedKeys.LevellingAssist.Read(store) switch
    {
        SavedKeys.On => true,
        SavedKeys.ChosenOff => false,
        _ => SavedKeys.CurrentPlane.Read(store) == 0 && SavedKeys.CurrentLevel.Read(store) <= LastNewcomerLevel,
    };

    /// <summary>Stores the player's choice, which holds for every plane and mission from now on, and applies it at
    /// once to the player's plane.</summary>
    public static void Set(Scene scene, bool on)
    {
        SavedKeys.LevellingAssist.Write(scene.Runtime.Store, on ? SavedKeys.On : SavedKeys.ChosenOff);
        var controllers = new List<PlayerController>();
        scene.FindAll(controllers);
        foreach (var c in controllers) c.SetLevellingAssist(on);
    }

    public static void Toggle(Scene scene) => Set(scene, !IsOn(scene));
}
