namespace Propwash.Game.Content.Levels;

/// <summary>The ranges a level's weather must keep: colours a screen can show, a sun between just under the
/// horizon and overhead, haze that starts before it ends and lets at least a few hundred units be seen.</summary>
internal static class LevelWeatherChecks
{
    public const float LowestSun = -10f;
    public const float ClosestFogEnd = 400f;
    public const float FarthestFog = 8000f;

    public static void Check(LevelWeather w, Action<string, string> fail)
    {
        Colour("weather.skyTop", w.SkyTop, fail);
        Colour("weather.skyHorizon", w.SkyHorizon, fail);
        Colour("weather.sunColor", w.SunColor, fail);
        Colour("weather.ambient", w.Ambient, fail);
        Colour("weather.fogColor", w.FogColor, fail);
        Colour("weather.cloudColor", w.CloudColor, fail);
        Colour("weather.seaColor", w.SeaColor, fail);
        if (!(w.SunHeading >= 0f && w.SunHeading <= 360f)) fail("weather.sunHeading", "must be 0..360 degrees");
        if (!(w.SunElevation >= LowestSun && w.SunElevation <= 90f)) fail("weather.sunElevation", $"must be {LowestSun}..90 degrees");
        if (!(w.FogEnd >= ClosestFogEnd && w.FogEnd <= FarthestFog)) fail("weather.fogEnd", $"must be {ClosestFogEnd}..{FarthestFog}");
        if (!(w.FogStart >= 0f && w.FogStart < w.FogEnd)) fail("weather.fogStart", "must be 0 or more and less than fogEnd");
        Share("weather.cloudCover", w.CloudCover, fail);
        Share("weather.waves", w.Waves, fail);
        Share("weather.rain", w.Rain, fail);
    }

    private static void Colour(string field, float[] c, Action<string, string> fail)
    {
        if (c.Length != 3 || !Array.TrueForAll(c, v => v >= 0f && v <= 1f)) fail(field, "must be a colour [r, g, b] of numbers 0..1");
    }

    private static void Share(string field, float v, Action<string, string> fail)
    {
        if (!(v >= 0f && v <= 1f)) fail(field, "must be 0..1");
    }
}
