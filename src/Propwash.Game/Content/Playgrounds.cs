using Propwash.Engine.Core;

namespace Propwash.Game.Content;

/// <summary>
/// Small scenes to try one behaviour or widget without the menus, started with <c>--scene NAME</c>.
/// Each is registered as a scene of its own, numbered from <see cref="FirstIndex"/>.
/// </summary>
public static class Playgrounds
{
    public const int FirstIndex = 100;

    private static readonly List<(string Name, Action<Scene> Build)> All = new();

    public static IReadOnlyList<(string Name, Action<Scene> Build)> List => All;

    static Playgrounds()
    {
        // Each playground adds one line here: All.Add(("name", Builder.Build));
        All.Add(("ui-gallery", Playground.UiGallery.Build));
        All.Add(("render-test", RenderTest.RenderTestPlayground.Build));
        All.Add(("render-test-bench", RenderTest.RenderTestPlayground.BuildBench));
        All.Add(("flight-demo", Playground.FlightDemo.Build));
        All.Add(("flight-demo-bench", Playground.FlightDemoBench.Build));
        All.Add(("combat-demo", Combat.CombatDemo.Build));
        All.Add(("ai-dogfight", Playground.AiShowcase.BuildDogfight));
        All.Add(("ai-checkpoints", Playground.AiShowcase.BuildCheckpoints));
        All.Add(("ai-flak", Playground.AiShowcase.BuildFlak));
        All.Add(("music-box", Playground.MusicBox.Build));
        All.Add(("house-ads", Playground.HouseAdsPlayground.Build));
        All.Add(("hud-dogfight", Playground.HudShowcase.BuildDogfight));
        All.Add(("hud-cockpit", Playground.HudShowcase.BuildCockpit));
        All.Add(("hud-reload", Playground.HudShowcase.BuildReload));
        All.Add(("mission-screens", Playground.MissionScreensPlayground.Build));
        All.Add(("stress", Playground.StressBattle.Build));
    }

    public static void RegisterAll(Runtime runtime)
    {
        for (int i = 0; i < All.Count; i++) runtime.Scenes.Register(FirstIndex + i, All[i].Name, All[i].Build);
    }

    /// <summary>The scene index of a playground, or -1.</summary>
    public static int IndexOf(string name)
    {
        for (int i = 0; i < All.Count; i++) if (All[i].Name == name) return FirstIndex + i;
        return -1;
    }
}
