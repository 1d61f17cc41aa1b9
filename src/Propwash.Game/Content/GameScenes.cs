using Propwash.Engine.Core;

namespace Propwash.Game.Content;

/// <summary>The game's scenes by index: 0 splash, 1 menu, 2 mission. Index 3 is deliberately absent.</summary>
public static class GameScenes
{
    public const int Splash = 0;
    public const int Menu = 1;
    public const int Mission = 2;

    public static void RegisterAll(Runtime runtime)
    {
        runtime.Scenes.Register(Splash, "Splash", SplashScene.Build);
        runtime.Scenes.Register(Menu, "Menu", MenuScene.Build);
        runtime.Scenes.Register(Mission, "Mission", MissionScene.Build);
    }
}
