using Propwash.Engine.Core;
using Propwash.Game.Combat;

namespace Propwash.Game.Missions;

/// <summary>An enemy's death: one fewer alive in the level, and battle cash when the player's plane made the kill.</summary>
public class EnemyDead : FlightOnDead
{
    private int scoreValue = 100;

    public override void OnDead(SceneObject? killer)
    {
        var level = Scene.FindFirst<LevelManager>();
        if (level.Exists()) level.EnemyDied();
        if (killer.Exists() && killer.GetComponent<PlayerManager>() is not null)
        {
            var game = Scene.FindFirst<GameManager>();
            if (game.Exists()) game.AddScore(scoreValue);
        }
    }
}
