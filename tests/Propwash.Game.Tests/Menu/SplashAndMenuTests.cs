/*
 * Drives the splash and the interim menu in real scenes, up to the loaded mission. Start prepares
 * the saved keys and loads one scene; the tests then step frames, act through scripted input or
 * direct calls on InterimMenu, and compare the menu's state, the store and the current scene
 * index.
 */
using Propwash.Engine.Input;
using Propwash.Game.Content;
using Propwash.Game.Menu;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Menu;

public class SplashAndMenuTests
{
    /// <summary>
    /// The store is filled before the scene loads, so the scene finds its saved keys in place. The
    /// caller owns the world and disposes it.
    /// </summary>
    private static TestWorld Start(int scene, Action<Engine.Storage.Preferences>? store = null)
    {
        var world = new TestWorld();
        store?.Invoke(world.Runtime.Store);
        GameScenes.RegisterAll(world.Runtime);
        world.Runtime.Scenes.LoadNow(scene);
        return world;
    }

    /// <summary>
    /// The wait counts game time: at scale 0.5, 8 real seconds make 4 game seconds. Checking at 7.9
    /// and 8.1 real seconds catches a load that comes too early or too late.
    /// </summary>
    [Theory]
    [InlineData(1f, 4f)]
    [InlineData(0.5f, 8f)]
    public void TheSplashLoadsTheMenuFourGameSecondsAfterItFirstRuns(float timeScale, float realSeconds)
    {
        using var world = Start(GameScenes.Splash);
        world.Runtime.Time.Scale = timeScale;
        world.StepSeconds(realSeconds - 0.1f);
        Assert.Equal(GameScenes.Splash, world.Runtime.Scenes.CurrentIndex);
        world.StepSeconds(0.2f);
        Assert.Equal(GameScenes.Menu, world.Runtime.Scenes.CurrentIndex);
    }

    [Fact]
    public void AnyKeyOnTheSplashGoesStraightToTheMenu()
    {
        using var world = Start(GameScenes.Splash);
        world.Step(10);
        Presses.Key(world, Key.Space);
        Assert.Equal(GameScenes.Menu, world.Runtime.Scenes.CurrentIndex);
    }

    /// <summary>
    /// Covers a missing key, which opens level 0 alone, and a stored 14, which is capped at 10, the
    /// last index of the 11 levels.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(3, 3)]
    [InlineData(10, 10)]
    [InlineData(14, 10)]
    public void LevelsUpToTheUnlockedOneAreSelectableAndTheRestShownLocked(int? stored, int highestOpen)
    {
        using var world = Start(GameScenes.Menu, s => { if (stored is { } u) SavedKeys.LevelsUnlocked.Write(s, u); });
        world.Step();
        var menu = world.Scene.FindFirst<InterimMenu>()!;

        Assert.Equal(11, menu.levelButtons.Count);
        for (int i = 0; i < 11; i++)
        {
            Assert.Equal(i <= highestOpen, menu.levelButtons[i].Interactable);
            Assert.Equal(i > highestOpen, menu.levelCaptions[i].Text.EndsWith("LOCKED"));
            Assert.Contains(menu.levelTitles[i], menu.levelCaptions[i].Text);
        }
        Assert.Equal(highestOpen, menu.ChosenLevel);

        // Both calls must be ignored: the first names a locked level, or index 11 beyond the list
        // when all are open, and the second lies below it.
        menu.SelectLevel(highestOpen + 1);
        menu.SelectLevel(-1);
        Assert.Equal(highestOpen, menu.ChosenLevel);
    }

    /// <summary>
    /// Plane 0 has no saved key here, yet must be open: the menu writes its owned marker itself,
    /// and also turns the saved tilt scheme back to On.
    /// </summary>
    [Fact]
    public void OnlyOwnedPlanesAndPlaneZeroCanBeChosenAndTheMenuResetsItsStartKeys()
    {
        using var world = Start(GameScenes.Menu, s =>
        {
            SavedKeys.Plane(2).Write(s, SavedKeys.On);
            SavedKeys.Plane(4).Write(s, 1); // a 1 is not the owned marker
            SavedKeys.CurrentPlane.Write(s, 4);
            SavedKeys.IsJoyStick.Write(s, SavedKeys.TiltScheme);
            SavedKeys.Cash.Write(s, 2820);
        });
        world.Step();
        var menu = world.Scene.FindFirst<InterimMenu>()!;
        var store = world.Runtime.Store;

        Assert.Equal(new[] { true, false, true, false, false, false }, menu.planeButtons.Select(b => b.Interactable));
        Assert.Contains("Price " + PlaneCatalog.Planes[1].Price, menu.planeCaptions[1].Text);
        Assert.Equal(0, menu.ChosenPlane); // the saved plane is not owned
        Assert.Equal(SavedKeys.On, SavedKeys.Plane(0).Read(store));
        Assert.Equal(SavedKeys.On, SavedKeys.IsJoyStick.Read(store));
        Assert.Equal("CASH  2820", menu.cashText!.Text);

        menu.SelectPlane(3);
        Assert.Equal(0, menu.ChosenPlane);
        menu.SelectPlane(2);
        Assert.Equal(2, menu.ChosenPlane);
    }

    [Fact]
    public void FlyByMouseSavesTheChosenLevelAndPlaneAndLoadsTheMission()
    {
        using var world = Start(GameScenes.Menu, s =>
        {
            SavedKeys.LevelsUnlocked.Write(s, 4);
            SavedKeys.Plane(1).Write(s, SavedKeys.On);
        });
        // Click aims at the area laid out in the last frame, so a frame has to run before the
        // first click.
        world.Step();
        var menu = world.Scene.FindFirst<InterimMenu>()!;

        Presses.Click(world, menu.levelButtons[6]);
        Assert.Equal(4, menu.ChosenLevel); // locked: the click does nothing
        Presses.Click(world, menu.levelButtons[2]);
        Presses.Click(world, menu.planeButtons[1]);
        Assert.Equal(GameScenes.Menu, world.Runtime.Scenes.CurrentIndex);
        Presses.Click(world, menu.flyButton!);

        Assert.Equal(GameScenes.Mission, world.Runtime.Scenes.CurrentIndex);
        Assert.Equal(2, SavedKeys.CurrentLevel.Read(world.Runtime.Store));
        Assert.Equal(1, SavedKeys.CurrentPlane.Read(world.Runtime.Store));
        // The new scene's GameManager holds level 2, so the choice travelled through the store
        // into the mission.
        Assert.Equal(2, world.Scene.FindFirst<GameManager>()!.currentLevelIndex);
    }

    /// <summary>
    /// Nothing is selected by hand, so Enter takes the preselected level, the highest unlocked one.
    /// Each key gets its own world because Enter leaves the menu.
    /// </summary>
    [Fact]
    public void EnterFliesTheFrontierLevelAndEscapeQuits()
    {
        using (var world = Start(GameScenes.Menu, s => SavedKeys.LevelsUnlocked.Write(s, 5)))
        {
            world.Step();
            Presses.Key(world, Key.Enter);
            Assert.Equal(GameScenes.Mission, world.Runtime.Scenes.CurrentIndex);
            Assert.Equal(5, SavedKeys.CurrentLevel.Read(world.Runtime.Store));
        }
        using (var world = Start(GameScenes.Menu))
        {
            world.Step();
            Presses.Key(world, Key.Escape);
            Assert.True(world.Runtime.Device.QuitRequested);
        }
    }
}
