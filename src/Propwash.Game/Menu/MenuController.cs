using Propwash.Engine.Core;
using Propwash.Game.Content;

namespace Propwash.Game.Menu;

/// <summary>Loads a scene by index for the buttons bound to it: the menu, the mission, or index 3, a scene the
/// game does not ship (that load is refused with a log line and the scene stays).</summary>
public sealed class MenuController : Component
{
    public const int AlienWarScene = 3;

    public void LoadCampaign() => Runtime.Scenes.Load(GameScenes.Menu);

    public void LoadWar() => Runtime.Scenes.Load(GameScenes.Mission);

    public void LoadAlienWar() => Runtime.Scenes.Load(AlienWarScene);
}
