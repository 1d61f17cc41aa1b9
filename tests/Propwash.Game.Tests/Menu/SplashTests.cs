/*
 * Checks how the splash ends, by its timer or by a key, and how it limits the picture size on a
 * machine with little memory. Splash builds the world, and the tests step it and read the scene
 * index, the render limit and the log.
 */
using Propwash.Engine.Input;
using Propwash.Game.Content;

namespace Propwash.Game.Tests.Menu;

public class SplashTests
{
    private static TestWorld Splash(int? memoryMegabytes = null)
    {
        var world = new TestWorld();
        // Set before the scene loads, so the splash sees the chosen memory size from its start;
        // null keeps the device's own value.
        if (memoryMegabytes is { } mb) world.Runtime.Device.SystemMemoryMegabytes = mb;
        GameScenes.RegisterAll(world.Runtime);
        world.Runtime.Scenes.LoadNow(GameScenes.Splash);
        return world;
    }

    [Theory]
    [InlineData(1f, 4f)]
    [InlineData(0.5f, 8f)]
    public void TheSplashLoadsTheMenuFourGameSecondsAfterItFirstRuns(float timeScale, float realSeconds)
    {
        using var world = Splash();
        world.Runtime.Time.Scale = timeScale;
        world.StepSeconds(realSeconds - 0.1f);
        Assert.Equal(GameScenes.Splash, world.Runtime.Scenes.CurrentIndex);
        world.StepSeconds(0.2f);
        Assert.Equal(GameScenes.Menu, world.Runtime.Scenes.CurrentIndex);
    }

    [Fact]
    public void AnyKeyOnTheSplashGoesStraightToTheMenu()
    {
        using var world = Splash();
        world.Step(10);
        Presses.Key(world, Key.Space);
        Assert.Equal(GameScenes.Menu, world.Runtime.Scenes.CurrentIndex);
    }

    /// <summary>
    /// The limit includes its boundary: 2500 megabytes is still limited, 2501 is not.
    /// </summary>
    [Theory]
    [InlineData(2500, true)]
    [InlineData(2501, false)]
    [InlineData(512, true)]
    public void AMachineWithLittleMemoryDrawsItsPictureAt800By480(int megabytes, bool limited)
    {
        using var world = Splash(megabytes);
        world.Step();

        Assert.Equal(limited ? (800, 480) : null, world.Runtime.Render.PictureLimit);
        // Exactly one of the two log lines appears, and once only.
        Assert.Equal(limited ? 1 : 0, world.CountLines("Current Resolution is: 800 x 480"));
        Assert.Equal(limited ? 0 : 1, world.CountLines("Default Resolution is: 1280 x 720"));
        // The window and its mode stay as they are.
        Assert.Equal((1280, 720, false), (world.Runtime.Device.ResolutionWidth, world.Runtime.Device.ResolutionHeight, world.Runtime.Device.FullScreen));
    }
}
