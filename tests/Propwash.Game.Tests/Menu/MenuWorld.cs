using Propwash.Engine.Core;
using Propwash.Engine.Storage;
using Propwash.Engine.Ui;
using Propwash.Game.Content;
using Propwash.Game.Menu;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Menu;

/// <summary>
/// The menu scene entered the way a run reaches it, from the splash (whose music, sound and ad managers survive
/// into it), with the store prepared first.
/// </summary>
internal static class MenuWorld
{
    public static TestWorld Start(Action<Preferences>? store = null, Action<TestWorld>? before = null)
    {
        var world = new TestWorld();
        before?.Invoke(world);
        store?.Invoke(world.Runtime.Store);
        GameScenes.RegisterAll(world.Runtime);
        world.Runtime.Scenes.LoadNow(GameScenes.Splash);
        world.Runtime.Scenes.LoadNow(GameScenes.Menu);
        return world;
    }

    /// <summary>Starts the menu with consent already given and steps past the loading screen to the main menu.</summary>
    public static TestWorld AtMainMenu(Action<Preferences>? store = null)
    {
        var world = Start(s =>
        {
            SavedKeys.AppFirstOpened.Write(s, SavedKeys.On);
            store?.Invoke(s);
        });
        world.StepSeconds(1.1f);
        Assert.True(world.Menu().mainMenuPanel!.ActiveSelf);
        return world;
    }

    /// <summary>The main menu, then Play and level <paramref name="level"/>, stepped until the hangar is up.</summary>
    public static TestWorld InHangar(Action<Preferences>? store = null, int level = 0)
    {
        var world = AtMainMenu(store);
        world.Menu().PlayBtn();
        world.StepSeconds(2.1f);
        world.Menu().selectLevel(level);
        world.StepSeconds(2.1f);
        Assert.True(world.Menu().hangarPanel!.ActiveSelf);
        return world;
    }

    public static MenuManager Menu(this TestWorld world) => world.Scene.FindFirst<MenuManager>()!;

    /// <summary>The button called <paramref name="name"/> on <paramref name="panel"/>.</summary>
    public static Button ButtonIn(this TestWorld world, SceneObject panel, string name) => panel.Find(name)!.GetComponent<Button>()!;
}
