/*
 * Checks that a level file's weather reaches the renderer and the cloud objects, and that the set
 * of levels is varied as intended. The first test loads one mission, steps it once and compares
 * the render settings with the same file read separately. The second needs no world and works on
 * the level files alone.
 */
using Propwash.Engine.Core;
using Propwash.Game.Content;
using Propwash.Game.Content.Levels;
using Propwash.Game.Content.World;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Content;

public class MissionWeatherTests
{
    /// <summary>The mission scene flies one level: its file's weather is the scene's, clouds included.</summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(2, false, true)]
    [InlineData(4, false, false)]
    [InlineData(9, true, false)]
    public void TheLevelSwitchedOnBringsItsSkySunHazeCloudsSeaAndRain(int level, bool rains, bool sunShows)
    {
        using var world = new TestWorld();
        world.LoadMission(level);
        world.Step();

        var weather = LevelLibrary.LoadAll(LevelLibrary.DefaultFolder, new Propwash.Engine.Diagnostics.Log(false))[level].Level.Weather;
        var render = world.Runtime.Render;
        Assert.Equal(Atmosphere.ColourOf(weather.SkyHorizon), render.SkyHorizon);
        Assert.Equal(Atmosphere.ColourOf(weather.SeaColor), render.SeaColor);
        Assert.Equal((weather.FogStart, weather.FogEnd, weather.Waves), (render.FogStart, render.FogEnd, render.SeaWaves));
        Assert.Equal(rains, render.Rain > 0);
        Assert.Equal(sunShows, render.DrawSun);
        // SunDirection runs from the sun towards the scene, so it is negated first. The height of
        // a unit vector is the sine of its elevation: 30 degrees gives 0.5.
        var toSun = -render.SunDirection;
        Assert.Equal(MathF.Sin(weather.SunElevation * MathF.PI / 180f), toSun.Y, 3);

        int clouds = world.Scene.Roots.Count(o => o.Name == "Cloud" && o.ActiveSelf);
        // Cover is a fraction of CloudField.Count, rounded to whole clouds; 0.3 of 40 would be 12.
        // Inactive clouds are left out of the count above.
        Assert.Equal((int)MathF.Round(weather.CloudCover * CloudField.Count), clouds);
    }

    [Fact]
    public void EachMissionFliesInWeatherOfItsOwnAndStormFrontInRain()
    {
        var levels = LevelLibrary.LoadAll(LevelLibrary.DefaultFolder, new Propwash.Engine.Diagnostics.Log(false));
        // Two levels count as different when any one of these three values differs, so a shared
        // horizon colour is allowed if the sun stands elsewhere.
        var skies = levels.Select(l => (l.Level.Weather.SkyHorizon[0], l.Level.Weather.SkyHorizon[1], l.Level.Weather.SunElevation)).ToList();
        Assert.Equal(levels.Count, skies.Distinct().Count());
        // Single throws unless exactly one level bears this name, so renaming the level breaks the
        // test here.
        var storm = levels.Single(l => l.Level.Name == "Storm Front").Level.Weather;
        Assert.True(storm.Rain > 0.5f && storm.CloudCover >= Atmosphere.SunHiddenFrom);
        Assert.All(levels.Where(l => l.Level.Name != "Storm Front"), l => Assert.Equal(0f, l.Level.Weather.Rain));
    }
}
