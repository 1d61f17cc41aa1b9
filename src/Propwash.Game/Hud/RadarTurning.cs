using Propwash.Engine.Core;
using Propwash.Engine.Storage;
using Propwash.Game.Missions;

namespace Propwash.Game.Hud;

/// <summary>The player's choice between a north-up radar and one that turns with the heading, kept in the store
/// ("RadarHeadingUp") and applied at once to every radar of the scene.</summary>
public static class RadarTurning
{
    public const string NorthUpText = "RADAR: NORTH UP";
    public const string HeadingUpText = "RADAR: TURNS WITH HEADING";

    public static string Caption(bool headingUp) => headingUp ? HeadingUpText : NorthUpText;

    public static string Caption(Preferences store) => Caption(HeadingUp(store));

    public static bool HeadingUp(Preferences store) => SavedKeys.RadarHeadingUp.Holds(store, SavedKeys.On);

    public static void Set(Scene scene, bool headingUp)
    {
        SavedKeys.RadarHeadingUp.Write(scene.Runtime.Store, headingUp ? SavedKeys.On : 0);
        var radars = new List<RadarSystem>();
        scene.FindAll(radars);
        foreach (var radar in radars) radar.headingUp = headingUp;
    }

    public static void Toggle(Scene scene) => Set(scene, !HeadingUp(scene.Runtime.Store));
}
