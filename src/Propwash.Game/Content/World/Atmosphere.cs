using System.Numerics;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Levels;

namespace Propwash.Game.Content.World;

/// <summary>
/// The scene's light and air from a weather: the sun from its heading and height, the sky's gradient, the haze,
/// the clouds, the sea and the rain. A world is built under the clear noon (a warm sun from the south-west, soft
/// blue shadows, distance haze over a blue-green sea); a level brings its own when it is switched on.
/// </summary>
internal static class Atmosphere
{
    /// <summary>Cloud cover from which the sun's disc no longer shows.</summary>
    public const float SunHiddenFrom = 0.8f;

    public static void Apply(RenderSettings render, CloudField clouds, LevelWeather weather)
    {
        clouds.Cover(weather.CloudCover, ColourOf(weather.CloudColor));
        render.SunDirection = SunDirection(weather.SunHeading, weather.SunElevation);
        render.SunColor = ColourOf(weather.SunColor);
        render.DrawSun = weather.CloudCover < SunHiddenFrom;
        render.Ambient = ColourOf(weather.Ambient);
        render.SkyTop = ColourOf(weather.SkyTop);
        render.SkyHorizon = ColourOf(weather.SkyHorizon);
        render.FogColor = ColourOf(weather.FogColor);
        render.FogStart = weather.FogStart;
        render.FogEnd = weather.FogEnd;
        render.SeaColor = ColourOf(weather.SeaColor);
        render.SeaWaves = weather.Waves;
        render.SeaLevel = 0f;
        render.DrawSea = true;
        render.Rain = weather.Rain;
    }

    /// <summary>The direction sunlight travels, for a sun shining from compass <paramref name="heading"/> at
    /// <paramref name="elevation"/> degrees above the horizon.</summary>
    public static Vector3 SunDirection(float heading, float elevation)
    {
        float h = heading * Geometry.DegToRad, e = elevation * Geometry.DegToRad;
        return -new Vector3(MathF.Cos(e) * MathF.Sin(h), MathF.Sin(e), MathF.Cos(e) * MathF.Cos(h));
    }

    public static Color ColourOf(float[] rgb) => new(rgb[0], rgb[1], rgb[2]);
}
