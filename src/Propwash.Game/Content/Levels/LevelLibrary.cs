using System.Globalization;
using Propwash.Engine.Diagnostics;

namespace Propwash.Game.Content.Levels;

/// <summary>
/// The eleven levels, read from level-00.json .. level-10.json in <see cref="DefaultFolder"/> when the mission
/// scene is built. A missing or broken file never stops the game: its problems are logged and that level
/// becomes the practice sortie (<see cref="PracticeSortie"/>), so the other levels, and this index, stay playable.
/// </summary>
public static class LevelLibrary
{
    public const int Count = 11;

    /// <summary>The level files shipped beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Levels");

    public static string FileName(int index) => $"level-{index.ToString("00", CultureInfo.InvariantCulture)}.json";

    private static Prepared? prepared;

    /// <summary>
    /// Starts reading the level files of <paramref name="folder"/> on a worker, for a start straight into a mission
    /// (reading and checking them takes about as long as building the rest of the mission scene); the next
    /// <see cref="LoadAll"/> of that folder takes what was read and logs its problems then.
    /// </summary>
    public static void Prepare(string folder) => prepared = new Prepared(folder, Task.Run(() => ReadAll(folder)));

    public static IReadOnlyList<LoadedLevel> LoadAll(string folder, Log log)
    {
        var ahead = prepared;
        var reads = ahead is not null && ahead.Folder == folder && Interlocked.CompareExchange(ref prepared, null, ahead) == ahead
            ? ahead.Reads.Result
            : ReadAll(folder);
        var levels = new LoadedLevel[Count];
        for (int i = 0; i < Count; i++)
        {
            string name = FileName(i);
            if (reads[i].Level is { } level)
            {
                levels[i] = new LoadedLevel(i, name, level, false);
                continue;
            }
            foreach (var e in reads[i].Errors) log.Line("Level file " + e);
            log.Line($"Level file {name}: level {i} is flown as the practice sortie until the file is mended");
            levels[i] = new LoadedLevel(i, name, PracticeSortie, true);
        }
        return levels;
    }

    private static Read[] ReadAll(string folder)
    {
        var reads = new Read[Count];
        for (int i = 0; i < Count; i++)
        {
            var errors = new List<string>();
            reads[i] = new Read(LevelFileReader.Read(Path.Combine(folder, FileName(i)), errors), errors);
        }
        return reads;
    }

    /// <summary>One file's level, or null with its problems.</summary>
    private sealed record Read(LevelFile? Level, List<string> Errors);

    private sealed record Prepared(string Folder, Task<Read[]> Reads);

    /// <summary>
    /// What the player flies when a level's file is missing or broken: a short sortie from the runway end, one
    /// marker ahead and a single raider coming the other way, with orders that say the real ones were lost.
    /// Winning it counts as winning the level, so a broken file never blocks the campaign.
    /// </summary>
    public static readonly LevelFile PracticeSortie = new()
    {
        Name = "Practice Sortie",
        ObjectiveText = "ORDERS LOST IN TRANSIT.\nSignals could not read your orders for this sortie. Fly the practice run: take the marker ahead and bring down the lone raider.",
        TotalEnemies = 1,
        EnemyTemplates = [EnemyCatalog.FighterName],
        PlayerStart = new LevelPose { Position = [0f, 250f, -1800f], Heading = 0f },
        CheckPoints = [new LevelCheckPoint { Position = [0f, 260f, -1200f], Radius = 35f }],
        PlacedEnemies = [new LevelPlacedEnemy { Template = EnemyCatalog.FighterName, Position = [40f, 270f, -300f], Heading = 180f }],
        SpawnRadius = 60,
    };
}
