namespace Propwash.Game.Content.Levels;

/// <summary>A level file's enemy spawner: up to <see cref="MaxAlive"/> enemies kept coming round <see cref="Position"/>.</summary>
public sealed record LevelSpawner
{
    public required float[] Position { get; init; }
    public required string[] Templates { get; init; }
    public float Interval { get; init; } = 3f;
    public int MaxAlive { get; init; } = 10;
    public int Radius { get; init; } = 10;
}
