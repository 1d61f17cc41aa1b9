namespace Propwash.Game.Content.Levels;

/// <summary>The rules a parsed level must keep so that it can be flown and won.</summary>
internal sealed class LevelChecks
{
    public const float MinRadius = 5f;
    public const float MaxRadius = 200f;
    public const float MaxReach = 5000f;

    private readonly string file;
    private readonly List<string> errors;

    public LevelChecks(string file, List<string> errors)
    {
        this.file = file;
        this.errors = errors;
    }

    public void Check(LevelFile level)
    {
        if (string.IsNullOrWhiteSpace(level.Name)) Fail("name", "is empty");
        if (string.IsNullOrWhiteSpace(level.ObjectiveText)) Fail("objectiveText", "is empty");
        if (level.TotalEnemies < 1) Fail("totalEnemies", "must be at least 1 (a level without enemies is won on its first frame)");
        if (level.SpawnRadius < 0) Fail("spawnRadius", "must not be negative");
        if (!(level.SpawnInterval > 0) || !float.IsFinite(level.SpawnInterval)) Fail("spawnInterval", "must be a positive number of seconds");
        Templates("enemyTemplates", level.EnemyTemplates);
        Pose("playerStart", level.PlayerStart);
        if (level.CheckPoints.Length == 0) Fail("checkPoints", "needs at least one checkpoint");

        int waves = 0;
        for (int i = 0; i < level.CheckPoints.Length; i++)
        {
            var c = level.CheckPoints[i];
            string at = $"checkPoints[{i}]";
            Point($"{at}.position", c.Position);
            if (!(c.Radius >= MinRadius && c.Radius <= MaxRadius)) Fail($"{at}.radius", $"must be {MinRadius}..{MaxRadius}");
            if (c.SpawnsEnemies && c.EnemyCount < 1) Fail($"{at}.enemyCount", "must be at least 1 when spawnsEnemies is true");
            if (!c.SpawnsEnemies && c.EnemyCount != 0) Fail($"{at}.enemyCount", "is set but spawnsEnemies is false");
            if (c.SpawnsEnemies && level.IsUsingCustomSpawning && c.EnemyCount > level.SpawnPoints.Length)
                Fail($"{at}.enemyCount", $"needs {c.EnemyCount} spawn points but spawnPoints has {level.SpawnPoints.Length}");
            if (c.SpawnsEnemies) waves += c.EnemyCount;
        }
        for (int i = 0; i < level.SpawnPoints.Length; i++) Pose($"spawnPoints[{i}]", level.SpawnPoints[i]);
        for (int i = 0; i < level.PlacedEnemies.Length; i++)
        {
            var e = level.PlacedEnemies[i];
            Template($"placedEnemies[{i}].template", e.Template);
            Point($"placedEnemies[{i}].position", e.Position);
            Heading($"placedEnemies[{i}].heading", e.Heading);
        }
        if (level.EnemySpawner is { } s)
        {
            Point("enemySpawner.position", s.Position);
            Templates("enemySpawner.templates", s.Templates);
            if (!(s.Interval > 0) || !float.IsFinite(s.Interval)) Fail("enemySpawner.interval", "must be a positive number of seconds");
            if (s.MaxAlive < 1) Fail("enemySpawner.maxAlive", "must be at least 1");
            if (s.Radius < 0) Fail("enemySpawner.radius", "must not be negative");
        }
        if (level.BattleCenter is { } centre) Point("battleCenter", centre);

        int available = waves + level.PlacedEnemies.Length;
        if (level.EnemySpawner is null && level.TotalEnemies > available)
            Fail("totalEnemies", $"is {level.TotalEnemies} but waves and placed enemies bring only {available}: the level could not be won");
    }

    private void Templates(string field, string[] names)
    {
        if (names.Length == 0) Fail(field, "needs at least one enemy");
        for (int i = 0; i < names.Length; i++) Template($"{field}[{i}]", names[i]);
    }

    private void Template(string field, string? name)
    {
        if (name is null || EnemyCatalog.ByName(name) is null)
            Fail(field, $"\"{name}\" is not an enemy (known: {string.Join(", ", EnemyCatalog.Names)})");
    }

    private void Pose(string field, LevelPose pose)
    {
        Point($"{field}.position", pose.Position);
        Heading($"{field}.heading", pose.Heading);
    }

    private void Heading(string field, float heading)
    {
        if (!float.IsFinite(heading)) Fail(field, "must be a number of degrees");
    }

    private void Point(string field, float[] p)
    {
        if (p.Length != 3) { Fail(field, "must be three numbers [x, y, z]"); return; }
        foreach (float v in p)
            if (!float.IsFinite(v) || MathF.Abs(v) > MaxReach) { Fail(field, $"must lie within {MaxReach} of the centre"); return; }
        if (p[1] <= 0) Fail(field, "must be above the sea (y > 0)");
    }

    private void Fail(string field, string problem) => errors.Add($"{file}: {field}: {problem}");
}
