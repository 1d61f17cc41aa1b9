namespace Propwash.Game.Content.Levels;

/// <summary>An enemy of a level file that is in the air from the start.</summary>
public sealed record LevelPlacedEnemy
{
    public required string Template { get; init; }
    public required float[] Position { get; init; }
    public float Heading { get; init; }
}
