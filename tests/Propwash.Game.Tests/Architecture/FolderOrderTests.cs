using System.Reflection;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Architecture;

/// <summary>
/// The game's folders depend downwards only, in the order written in docs/ARCHITECTURE.md. A reference against
/// the order either becomes an interface or message owned by the lower folder (as "OnDead" is) or is listed below
/// with its reason; a listed edge that no longer occurs must leave the list too, so the list stays true.
/// </summary>
public class FolderOrderTests
{
    private const string Root = "Propwash.Game";
    private static readonly Assembly Game = typeof(GameManager).Assembly;

    /// <summary>Bottom first: a folder may use the ones before it.</summary>
    public static readonly string[] Order =
        ["Audio", "Ads", "Combat", "Flight", "AI", "Missions", "Interface", "Hud", "Menu", "Content"];

    /// <summary>Readable from every folder: the saved keys and their typed accessors (one place for every key).</summary>
    private static readonly HashSet<Type> Everywhere = [typeof(SavedKeys), typeof(SavedInt), typeof(SavedFloat)];

    /// <summary>Edges against the order that stay for now, each with why.</summary>
    private static readonly Dictionary<string, string> Exceptions = new()
    {
        ["Flight/FlightBindings -> Interface/UIController"] =
            "keys press the control panel's own buttons (camera, pause, help, schemes), so a key does what a tap does",
        ["Flight/FlightBindings -> Hud/RadarTurning"] = "the radar-mode key switches the radar as its settings row does",
        ["Flight/FlightView -> Interface/UIController"] =
            "the camera cycle hands the interface its active camera, whose field type the interface's data model names",
        ["Flight/FlightView -> Missions/PlayerManager"] = "with no target set, the rig follows the player's plane",
        ["Missions/CheckPoint -> Interface/UIController"] =
            "a checkpoint faces the interface's active camera and may end the level; the field type is the checkpoint's own data",
        ["Missions/GameManager -> Interface/UIController"] =
            "the mission state writes the interface's counter labels and calls its result screens, through a field its data model names",
        ["Missions/LevelManager -> Interface/UIController"] = "the level script writes the objective label, through a field its data model names",
        ["Missions/PlayerDead -> Interface/UIController"] = "the player's death opens the mission-failed screen",
        ["Missions/RevivePlayerHere -> Interface/UIController"] = "a revive hands the interface its new plane",
        ["Missions/TutorialManager -> Interface/UIController"] = "the tutorial opens the interface's panels and its briefing",
        ["Missions/GameManager -> Hud/GameUI"] = "the mission state puts the overlay into its game-over mode",
        ["Missions/PlayerManager -> Hud/Indicator"] = "the player's plane lists its own cameras on its indicator, as its template sets them",
    };

    [Fact]
    public void Folders_reference_only_folders_below_them_or_listed_exceptions()
    {
        var against = AgainstOrder(Game);

        Assert.Empty(against.Except(Exceptions.Keys).Order());
        Assert.Empty(Exceptions.Keys.Except(against).Order());
    }

    [Fact]
    public void Every_folder_of_the_game_has_its_place_in_the_order()
    {
        var folders = Game.GetTypes().Where(t => t.Namespace?.StartsWith(Root + ".", StringComparison.Ordinal) == true)
            .Select(t => TypeReferences.FolderOf(t, Root)).Distinct();
        Assert.Empty(folders.Except(Order));
    }

    /// <summary>"Folder/Type -> Folder/Type" for every reference from a folder to one above it.</summary>
    internal static HashSet<string> AgainstOrder(Assembly assembly)
    {
        var against = new HashSet<string>();
        foreach (var (from, to) in TypeReferences.Of(assembly))
        {
            if (to.Assembly != assembly || Everywhere.Contains(to)) continue;
            int fromRank = Array.IndexOf(Order, TypeReferences.FolderOf(from, Root));
            int toRank = Array.IndexOf(Order, TypeReferences.FolderOf(to, Root));
            if (fromRank < 0 || toRank < 0 || toRank <= fromRank) continue;
            against.Add($"{TypeReferences.FolderOf(from, Root)}/{from.Name} -> {TypeReferences.FolderOf(to, Root)}/{to.Name}");
        }
        return against;
    }
}
