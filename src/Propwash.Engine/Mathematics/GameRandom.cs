using System.Numerics;

namespace Propwash.Engine.Mathematics;

/// <summary>
/// The one source of randomness. Seeded once per run (<c>--seed N</c>) so tests and replays repeat.
/// Float ranges include both ends; integer ranges exclude the upper end, and an empty integer range yields its lower bound.
/// </summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int seed) { random = new Random(seed); Seed = seed; }

    public int Seed { get; private set; }

    public void Reseed(int seed) { random = new Random(seed); Seed = seed; }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (float)(random.NextInt64(0, (1L << 24) + 1) / (double)(1 << 24));

    /// <summary>A float in [a, b], both ends included.</summary>
    public float Range(float a, float b) => a + (b - a) * Value;

    /// <summary>An integer in [a, b); a when the range is empty.</summary>
    public int Range(int a, int b) => b <= a ? a : random.Next(a, b);

    /// <summary>A uniform point inside the unit sphere.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    /// <summary>A uniformly distributed rotation.</summary>
    public Quaternion Rotation()
    {
        double u1 = random.NextDouble(), u2 = random.NextDouble(), u3 = random.NextDouble();
        double a = Math.Sqrt(1 - u1), b = Math.Sqrt(u1);
        return Quaternion.Normalize(new Quaternion(
            (float)(a * Math.Sin(2 * Math.PI * u2)),
            (float)(a * Math.Cos(2 * Math.PI * u2)),
            (float)(b * Math.Sin(2 * Math.PI * u3)),
            (float)(b * Math.Cos(2 * Math.PI * u3))));
    }
}
