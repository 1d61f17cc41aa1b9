namespace Propwash.Game.Content.Levels;

/// <summary>One checkpoint of a level file: where its ring hangs, how big, and what passing it does.</summary>
public sealed record LevelCheckPoint
{
    public required float[] Position { get; init; }
    public float Radius { get; init; } = 30f;
    public bool SpawnsEnemies { get; init; }
    public int EnemyCount { get; init; }

    /// <summary>Passing completes the level; only consulted when <see cref="SpawnsEnemies"/> is false.</summary>
    public bool IsLevelComplete { get; init; }
}
