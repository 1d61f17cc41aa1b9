namespace Propwash.Game.Content.Levels;

/// <summary>
/// A level's weather and time of day as written in its file (the optional <c>weather</c> object). Colours are
/// [r, g, b] from 0 to 1. The sun is placed by the compass heading it shines from (0 = from +z, 90 = from +x)
/// and its height above the horizon in degrees. Every field may be left out; the defaults are a clear, hazy
/// noon with fair-weather cumulus over a blue-green sea.
/// </summary>
public sealed record LevelWeather
{
    public static readonly LevelWeather ClearNoon = new();

    public float[] SkyTop { get; init; } = [0.24f, 0.44f, 0.74f];
    public float[] SkyHorizon { get; init; } = [0.74f, 0.82f, 0.88f];
    public float SunHeading { get; init; } = 219f;
    public float SunElevation { get; init; } = 41f;
    public float[] SunColor { get; init; } = [1f, 0.95f, 0.84f];

    /// <summary>The light in the shadows.</summary>
    public float[] Ambient { get; init; } = [0.46f, 0.52f, 0.6f];

    public float[] FogColor { get; init; } = [0.72f, 0.8f, 0.86f];

    /// <summary>Where the haze begins and where it hides everything, in world units from the eye.</summary>
    public float FogStart { get; init; } = 900f;
    public float FogEnd { get; init; } = 5200f;

    /// <summary>Share of the sky's cloud banks that are up, 0 (none) to 1 (all); from 0.8 the sun's disc is hidden.</summary>
    public float CloudCover { get; init; } = 0.5f;

    /// <summary>Tint of the clouds: white in fair weather, grey under a storm.</summary>
    public float[] CloudColor { get; init; } = [1f, 1f, 1f];

    public float[] SeaColor { get; init; } = [0.1f, 0.34f, 0.46f];

    /// <summary>How rough the sea is, 0 (glassy) to 1 (a storm sea).</summary>
    public float Waves { get; init; } = 0.3f;

    /// <summary>How hard it rains, 0 (dry) to 1 (a downpour).</summary>
    public float Rain { get; init; }
}
