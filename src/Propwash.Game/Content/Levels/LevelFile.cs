namespace Propwash.Game.Content.Levels;

/// <summary>
/// One level as written in its file (level-NN.json, property names in lower camel case). Positions are world
/// points [x, y, z] with y the height above the sea; headings are degrees about the vertical, 0 = +z, 90 = +x.
/// A wave is released by a checkpoint flagged <see cref="LevelCheckPoint.SpawnsEnemies"/>; waves either gather
/// round the next checkpoint or, with <see cref="IsUsingCustomSpawning"/>, use <see cref="SpawnPoints"/> in order.
/// </summary>
public sealed record LevelFile
{
    /// <summary>The operation's name, for lists and logs.</summary>
    public required string Name { get; init; }

    /// <summary>The briefing shown when the mission starts.</summary>
    public required string ObjectiveText { get; init; }

    /// <summary>Enemies to destroy to win; also the cap on enemies alive from waves.</summary>
    public required int TotalEnemies { get; init; }

    /// <summary>Enemy catalog names a wave picks from.</summary>
    public required string[] EnemyTemplates { get; init; }

    public required LevelPose PlayerStart { get; init; }

    /// <summary>The chain, in flying order; at least one.</summary>
    public required LevelCheckPoint[] CheckPoints { get; init; }

    public int SpawnRadius { get; init; } = 10;
    public float SpawnInterval { get; init; } = 3f;
    public bool IsUsingCustomSpawning { get; init; }
    public LevelPose[] SpawnPoints { get; init; } = [];

    /// <summary>Enemies already in the air when the level starts.</summary>
    public LevelPlacedEnemy[] PlacedEnemies { get; init; } = [];

    /// <summary>An optional spawner that keeps enemies coming round a point.</summary>
    public LevelSpawner? EnemySpawner { get; init; }

    /// <summary>Where the enemy pilots gather; the middle of the checkpoint chain when absent.</summary>
    public float[]? BattleCenter { get; init; }

    /// <summary>Sky, sun, haze, clouds, sea and rain while the level is flown.</summary>
    public LevelWeather Weather { get; init; } = LevelWeather.ClearNoon;
}
