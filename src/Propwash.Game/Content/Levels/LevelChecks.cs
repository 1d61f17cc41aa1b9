/*
 * Checks a level that has already been parsed and gathers its problems instead of stopping at the
 * first. Check walks the level and hands values to small helpers, which report through Fail into a
 * list owned by the caller. LevelFileReader.Parse compares that list's length before and after, so
 * a single entry added here rejects the level. The level itself is not changed.
 */
using Propwash.Engine.Diagnostics;

namespace Propwash.Game.Content.Levels;

/// <summary>The rules a parsed level must keep so that it can be flown and won, within limits that keep the game
/// playable (documented in docs/LEVELS.md). A null list entry is one more problem, never a crash.</summary>
internal sealed class LevelChecks
{
    public const float MinRadius = 5f;
    public const float MaxRadius = 200f;
    /// <summary>
    /// Applied to each axis on its own, not to the distance: [5000, 5000, 5000] is accepted.
    /// </summary>
    public const float MaxReach = 5000f;

    public const int MaxTotalEnemies = 100;
    public const int MaxCheckPoints = 50;
    public const int MaxWave = 30;
    public const int MaxSpawnPoints = 50;
    public const int MaxPlacedEnemies = 30;
    public const int MaxSpawnerAlive = 12;
    public const int MaxScatter = 1000;
    public const float MinInterval = 0.5f;
    public const float MaxInterval = 600f;

    private const string NullEntry = "is null; write the entry or leave it out";

    private readonly string file;
    /// <summary>
    /// The caller's list, which may already hold earlier problems; this class only appends to it.
    /// </summary>
    private readonly List<string> errors;

    public LevelChecks(string file, List<string> errors)
    {
        this.file = file;
        this.errors = errors;
    }

    /// <summary>
    /// Expects a level from the reader, whose options refuse null for non-nullable properties. That
    /// is why array lengths are read without a test, while array elements, which those options do
    /// not cover, are tested for null.
    /// </summary>
    public void Check(LevelFile level)
    {
        if (string.IsNullOrWhiteSpace(level.Name)) Fail("name", "is empty");
        if (string.IsNullOrWhiteSpace(level.ObjectiveText)) Fail("objectiveText", "is empty");
        if (level.TotalEnemies < 1) Fail("totalEnemies", "must be at least 1 (a level without enemies is won on its first frame)");
        if (level.TotalEnemies > MaxTotalEnemies) Fail("totalEnemies", $"must be at most {MaxTotalEnemies}");
        Scatter("spawnRadius", level.SpawnRadius);
        Interval("spawnInterval", level.SpawnInterval);
        Templates("enemyTemplates", level.EnemyTemplates);
        Pose("playerStart", level.PlayerStart);
        if (level.CheckPoints.Length == 0) Fail("checkPoints", "needs at least one checkpoint");
        AtMost("checkPoints", level.CheckPoints.Length, MaxCheckPoints);
        AtMost("spawnPoints", level.SpawnPoints.Length, MaxSpawnPoints);
        AtMost("placedEnemies", level.PlacedEnemies.Length, MaxPlacedEnemies);

        // Sum of the enemies released by checkpoints, needed for the winnability test at the end.
        int waves = 0;
        for (int i = 0; i < level.CheckPoints.Length; i++)
        {
            var c = level.CheckPoints[i];
            string at = $"checkPoints[{i}]";
            // Skips the remaining tests, which would dereference the null entry.
            if (c is null) { Fail(at, NullEntry); continue; }
            Point($"{at}.position", c.Position);
            // Written as a negated range so that NaN fails too; comparisons with NaN are false, so
            // "below min or above max" would let it through.
            if (!(c.Radius >= MinRadius && c.Radius <= MaxRadius)) Fail($"{at}.radius", $"must be {MinRadius}..{MaxRadius}");
            if (c.EnemyCount > MaxWave) Fail($"{at}.enemyCount", $"must be at most {MaxWave}");
            // With the next test this keeps flag and count in step: a spawning checkpoint has 1 to
            // 30 enemies, any other exactly 0.
            if (c.SpawnsEnemies && c.EnemyCount < 1) Fail($"{at}.enemyCount", "must be at least 1 when spawnsEnemies is true");
            if (!c.SpawnsEnemies && c.EnemyCount != 0) Fail($"{at}.enemyCount", "is set but spawnsEnemies is false");
            // Each wave is compared with the whole spawn point list, not with what earlier waves
            // used: two waves of 4 need 4 points, not 8.
            if (c.SpawnsEnemies && level.IsUsingCustomSpawning && c.EnemyCount > level.SpawnPoints.Length)
                Fail($"{at}.enemyCount", $"needs {c.EnemyCount} spawn points but spawnPoints has {level.SpawnPoints.Length}");
            if (c.SpawnsEnemies) waves += c.EnemyCount;
        }
        for (int i = 0; i < level.SpawnPoints.Length; i++) Pose($"spawnPoints[{i}]", level.SpawnPoints[i]);
        for (int i = 0; i < level.PlacedEnemies.Length; i++)
        {
            var e = level.PlacedEnemies[i];
            if (e is null) { Fail($"placedEnemies[{i}]", NullEntry); continue; }
            Template($"placedEnemies[{i}].template", e.Template);
            Point($"placedEnemies[{i}].position", e.Position);
            Heading($"placedEnemies[{i}].heading", e.Heading);
        }
        if (level.EnemySpawner is { } s)
        {
            Point("enemySpawner.position", s.Position);
            Templates("enemySpawner.templates", s.Templates);
            Interval("enemySpawner.interval", s.Interval);
            if (s.MaxAlive < 1 || s.MaxAlive > MaxSpawnerAlive) Fail("enemySpawner.maxAlive", $"must be 1..{MaxSpawnerAlive}");
            Scatter("enemySpawner.radius", s.Radius);
        }
        if (level.BattleCenter is { } centre) Point("battleCenter", centre);
        // Fail is passed as a delegate, so weather problems land in the same list with the same
        // file prefix.
        LevelWeatherChecks.Check(level.Weather, Fail);

        // Null placed entries are counted as well, but they have already failed the level.
        int available = waves + level.PlacedEnemies.Length;
        // A spawner keeps enemies coming, so the supply is only limited without one. The practice
        // sortie passes exactly: no waves plus 1 placed enemy against a total of 1. With a total
        // of 2 it would fail.
        if (level.EnemySpawner is null && level.TotalEnemies > available)
            Fail("totalEnemies", $"is {level.TotalEnemies} but waves and placed enemies bring only {available}: the level could not be won");
    }

    private void AtMost(string field, int count, int most)
    {
        if (count > most) Fail(field, $"has {count} entries; at most {most} are allowed");
    }

    /// <summary>
    /// Both limits are allowed, and the negated form rejects NaN as well.
    /// </summary>
    private void Interval(string field, float seconds)
    {
        if (!(seconds >= MinInterval && seconds <= MaxInterval)) Fail(field, $"must be {MinInterval}..{MaxInterval} seconds");
    }

    private void Scatter(string field, int radius)
    {
        if (radius < 0 || radius > MaxScatter) Fail(field, $"must be 0..{MaxScatter}");
    }

    /// <summary>
    /// Reports each bad name under its own index, such as enemyTemplates[1], so one pass shows them
    /// all.
    /// </summary>
    private void Templates(string field, string[] names)
    {
        if (names.Length == 0) Fail(field, "needs at least one enemy");
        for (int i = 0; i < names.Length; i++) Template($"{field}[{i}]", names[i]);
    }

    /// <summary>
    /// Nullable although the arrays are declared as plain strings, since a JSON list can still
    /// contain null.
    /// </summary>
    private void Template(string field, string? name)
    {
        if (name is null) Fail(field, NullEntry);
        else if (EnemyCatalog.ByName(name) is null)
            Fail(field, $"{Log.Quote(name)} is not an enemy (known: {string.Join(", ", EnemyCatalog.Names)})");
    }

    private void Pose(string field, LevelPose? pose)
    {
        if (pose is null) { Fail(field, NullEntry); return; }
        Point($"{field}.position", pose.Position);
        Heading($"{field}.heading", pose.Heading);
    }

    /// <summary>
    /// Any finite angle will do: -90 and 720 are both accepted, without being wrapped.
    /// </summary>
    private void Heading(string field, float heading)
    {
        if (!float.IsFinite(heading)) Fail(field, "must be a number of degrees");
    }

    /// <summary>
    /// Reports at most one problem per point. The length test comes first because p[1] is read
    /// below; height is tested only once the three numbers are in reach, so y must end up above 0
    /// and at most 5000.
    /// </summary>
    private void Point(string field, float[] p)
    {
        if (p.Length != 3) { Fail(field, "must be three numbers [x, y, z]"); return; }
        foreach (float v in p)
            if (!float.IsFinite(v) || MathF.Abs(v) > MaxReach) { Fail(field, $"must lie within {MaxReach} of the centre"); return; }
        if (p[1] <= 0) Fail(field, "must be above the sea (y > 0)");
    }

    /// <summary>
    /// Gives lines such as "level-03.json: checkPoints[2].radius: must be 5..200".
    /// </summary>
    private void Fail(string field, string problem) => errors.Add($"{file}: {field}: {problem}");
}
