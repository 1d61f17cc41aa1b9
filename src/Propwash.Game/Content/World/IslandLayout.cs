using System.Numerics;
using Propwash.Engine.Mathematics;

namespace Propwash.Game.Content.World;

/// <summary>
/// Where the islands lie for a seed: a large main island near the middle with the airfield on its lowland and its
/// mountains to one side, and smaller islands scattered round it without overlapping, all inside the playable area.
/// </summary>
internal sealed class IslandLayout
{
    public const float HalfSize = 4000f, Extent = 3700f;
    private const int Others = 10;

    private IslandLayout(Island[] islands, Airfield airfield)
    {
        Islands = islands;
        Airfield = airfield;
    }

    public Island[] Islands { get; }
    public Airfield Airfield { get; }

    public static IslandLayout Create(int seed)
    {
        var random = new GameRandom(seed);
        var islands = new List<Island>();
        var centre = new Vector2(random.Range(-500f, 500f), random.Range(-500f, 500f));
        float angle = random.Range(0f, MathF.Tau);
        var towardMountains = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        islands.Add(new Island(centre, 1450f, 600f, centre + towardMountains * 560f, 760f, towardMountains, 0.8f));
        // The runway runs across the island's lowland, its hangar side (+x) turned away from the mountains.
        var airfield = new Airfield(centre - towardMountains * 560f, 180f - angle * Geometry.RadToDeg, 22f);

        for (int attempt = 0; attempt < 400 && islands.Count < Others + 1; attempt++)
        {
            float radius = random.Range(550f, 1150f);
            float reach = Extent - radius - 150f;
            if (islands.Count > 6) radius *= 0.4f; // the last few are islets in the straits
            var at = new Vector2(random.Range(-reach, reach), random.Range(-reach, reach));
            bool clear = true;
            foreach (var other in islands)
                if (Vector2.Distance(at, other.Centre) < (radius + other.Radius) * 0.8f + 200f) { clear = false; break; }
            if (!clear) continue;
            float peak = radius * random.Range(0.18f, 0.62f);
            var offset = new Vector2(random.Range(-0.3f, 0.3f), random.Range(-0.3f, 0.3f)) * radius;
            float turn = random.Range(0f, MathF.Tau);
            islands.Add(new Island(at, radius, peak, at + offset, radius * 0.7f, new Vector2(MathF.Cos(turn), MathF.Sin(turn)), random.Range(0.55f, 1f)));
        }
        return new IslandLayout(islands.ToArray(), airfield);
    }
}
