using System.Numerics;

namespace Propwash.Game.Content.Hud;

/// <summary>The radar bezel's four letters as straight strokes (pairs of end points) in a box from −1 to 1, y up.</summary>
internal static class CompassLetters
{
    public static readonly Vector2[] N = [new(-0.7f, -1), new(-0.7f, 1), new(-0.7f, 1), new(0.7f, -1), new(0.7f, -1), new(0.7f, 1)];

    public static readonly Vector2[] E =
        [new(0.7f, 1), new(-0.7f, 1), new(-0.7f, 1), new(-0.7f, -1), new(-0.7f, -1), new(0.7f, -1), new(-0.7f, 0), new(0.4f, 0)];

    public static readonly Vector2[] S =
    [
        new(0.7f, 1), new(-0.7f, 1), new(-0.7f, 1), new(-0.7f, 0), new(-0.7f, 0), new(0.7f, 0),
        new(0.7f, 0), new(0.7f, -1), new(0.7f, -1), new(-0.7f, -1),
    ];

    public static readonly Vector2[] W =
        [new(-0.9f, 1), new(-0.45f, -1), new(-0.45f, -1), new(0, 0.4f), new(0, 0.4f), new(0.45f, -1), new(0.45f, -1), new(0.9f, 1)];

    /// <summary>Distance from <paramref name="p"/> to the nearest stroke, in box units.</summary>
    public static float Distance(Vector2 p, Vector2[] strokes)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < strokes.Length; i += 2)
        {
            var a = strokes[i];
            var ab = strokes[i + 1] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
