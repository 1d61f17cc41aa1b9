namespace Propwash.Game.Content.Levels;

/// <summary>A place and a heading in a level file.</summary>
public sealed record LevelPose
{
    public required float[] Position { get; init; }
    public float Heading { get; init; }
}
