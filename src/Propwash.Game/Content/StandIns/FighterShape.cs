namespace Propwash.Game.Content.StandIns;

/// <summary>Stand-in for the proportions that make each fighter a distinct model.</summary>
public sealed record FighterShape(float Span, float Length, float Girth)
{
    public static readonly IReadOnlyList<FighterShape> Presets = new FighterShape[]
    {
        new(10f, 8f, 1.1f), new(11f, 9f, 1.2f), new(12f, 9.5f, 1.3f),
        new(11.5f, 10f, 1.4f), new(13f, 10.5f, 1.6f), new(12f, 11f, 1.3f),
    };
}
