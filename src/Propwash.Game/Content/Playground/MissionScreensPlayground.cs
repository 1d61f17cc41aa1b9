using Propwash.Engine.Core;

namespace Propwash.Game.Content.Playground;

/// <summary>
/// The mission scene with keys that bring up its end screens at once (<c>--scene mission-screens</c>, with
/// <c>--level N</c> for the level): F6 wins the mission with 500 battle cash, F7 brings the player's plane
/// down, F8 shows a kill banner, F9 pays the reward last asked for as if its advertisement had been watched.
/// </summary>
public static class MissionScreensPlayground
{
    public static void Build(Scene scene)
    {
        MissionScene.Build(scene);
        scene.CreateObject("ScreenKeys").AddComponent<MissionScreensKeys>();
    }
}
