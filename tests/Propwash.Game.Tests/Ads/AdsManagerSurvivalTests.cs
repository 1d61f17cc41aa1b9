/*
 * Loads splash, menu, mission and menu again in one runtime, and checks that the ad manager born
 * in the first scene stays the current one and the only one in the scene.
 */
using Propwash.Engine.Core;
using Propwash.Game.Ads;
using Propwash.Game.Content;

namespace Propwash.Game.Tests.Ads;

public class AdsManagerSurvivalTests
{
    [Fact]
    public void TheFirstManagerSurvivesEverySceneLoadAndLaterCopiesRemoveThemselves()
    {
        using var world = new TestWorld();
        GameScenes.RegisterAll(world.Runtime);
        world.Runtime.Scenes.LoadNow(GameScenes.Splash);
        world.Step();
        var first = AdsManager.instance;
        Assert.True(first.Exists());
        Assert.Same(world.Scene, first!.SceneObject.Scene);

        foreach (int scene in new[] { GameScenes.Menu, GameScenes.Mission, GameScenes.Menu })
        {
            world.Runtime.Scenes.LoadNow(scene);
            // Two frames give a copy brought by the new scene time to remove itself before the
            // count.
            world.Step(2);
            Assert.Same(first, AdsManager.instance);
            Assert.True(first.Exists());
            var managers = new List<AdsManager>();
            world.Scene.FindAll(managers);
            Assert.Single(managers);
        }
    }
}
