using Propwash.Engine.Core;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Combat;

/// <summary>The real mission state over one level root without a player start or checkpoints, wired as the
/// mission scene wires it; <paramref name="Level"/> counts the given enemies as alive, as if a wave had made them.</summary>
internal sealed record CombatMission(GameManager Game, LevelManager Level, UIController Ui)
{
    private static readonly Template NoPlane = new("No plane", "Player", _ => { });

    public static CombatMission In(CombatWorld world, int enemies)
    {
        var scene = world.Scene;
        var ui = scene.CreateObject("Interface").AddComponent<UIController>();
        var root = scene.CreateObject("Level");
        root.SetActive(false);
        var level = root.AddComponent<LevelManager>(l => { l.totalEnemies = enemies; l.enemiesAlive = enemies; l.Uc = ui; });
        var game = scene.CreateObject("Mission").AddComponent<GameManager>(g =>
        {
            g.uiController = ui;
            g.levels = [root];
            g.planes = [NoPlane];
        });
        return new CombatMission(game, level, ui);
    }
}
