using Propwash.Engine.Core;
using Propwash.Game.Combat;
using Propwash.Game.Interface;

namespace Propwash.Game.Missions;

/// <summary>The player's death: the mission is over (the HUD's game-over mode), then the mission-failed screen.</summary>
public class PlayerDead : FlightOnDead
{
    public override void OnDead(SceneObject? killer)
    {
        var game = Scene.FindFirst<GameManager>();
        if (game.Exists()) game.GameOver();
        if (!SceneObject.CompareTag(GameTags.Player)) return;
        var ui = Scene.FindFirst<UIController>();
        if (ui.Exists()) ui.LevelFailed();
    }
}
