using Propwash.Engine.Core;
using Propwash.Game.Missions;

namespace Propwash.Game.Content;

/// <summary>The game's scenes by index: 0 splash, 1 menu, 2 mission. Index 3 is deliberately absent.</summary>
public static class GameScenes
{
    public const int Splash = 0;
    public const int Menu = 1;
    public const int Mission = 2;

    public static void RegisterAll(Runtime runtime)
    {
        runtime.Scenes.Register(Splash, "Splash", WithNotice(SplashScene.Build));
        runtime.Scenes.Register(Menu, "Menu", WithNotice(MenuScene.Build));
        runtime.Scenes.Register(Mission, "Mission", WithNotice(MissionScene.Build));
    }

    /// <summary>Every game scene carries the save-problem notice, so it is there whichever scene the game starts in.</summary>
    private static Action<Scene> WithNotice(Action<Scene> build) => scene =>
    {
        build(scene);
        SaveProblemNotice.Place(scene);
    };
}
