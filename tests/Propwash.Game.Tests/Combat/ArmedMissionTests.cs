/*
 * Plays whole fights with the catalogs' planes and enemies and reads the outcome from the
 * mission's counters, log and screens. CombatMission supplies the mission state, and the aircraft
 * are instantiated separately into the same world.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;
using Propwash.Game.Combat;
using Propwash.Game.Content;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Combat;

/// <summary>The catalogs' armed templates against the real mission state, through the real loop.</summary>
public class ArmedMissionTests
{
    private static SceneObject PlayerPlane(CombatWorld world, Vector3 position, Quaternion rotation) =>
        world.Scene.Instantiate(PlaneCatalog.Templates[0], position, rotation);

    [Fact]
    public void PlayersGunsKillAnEnemyFighterAndTheKillReachesTheMission()
    {
        using var world = new CombatWorld();
        // Two enemies are counted but only one is made, so the kill leaves one and does not win
        // the mission.
        var mission = CombatMission.In(world, enemies: 2);
        var player = PlayerPlane(world, new Vector3(0, 600, 0), Quaternion.Identity);
        var enemy = world.Scene.Instantiate(EnemyCatalog.Fighter, new Vector3(0, 600, 70), Quaternion.Identity);
        world.Step();
        world.Scene.CreateObject("Trigger").AddComponent<HoldTrigger>(h => h.controller = player.GetComponent<WeaponController>());

        // Runs for at most 180 frames, three seconds at 60 a second, and stops as soon as the
        // enemy is gone.
        for (int frame = 0; frame < 180 && enemy.Exists(); frame++) world.Step();

        Assert.False(enemy.Exists());
        Assert.True(player.Exists());
        Assert.Equal((1, 100, 1), (mission.Game.enemiesLeft, mission.Game.battleCash, mission.Game.enemiesDestroyed));
        Assert.Equal(1, mission.Level.enemiesAlive);
        var effects = new List<SceneObject>();
        world.Scene.FindAllWithTag("Particle", effects);
        Assert.Contains(effects, o => o.Name == "Wreck");
    }

    [Fact]
    public void PlayerPlaneFlyingIntoSceneryEndsTheMissionThenShowsTheFailedScreen()
    {
        using var world = new CombatWorld();
        var mission = CombatMission.In(world, enemies: 1);
        var ground = world.Target("Island", new Vector3(0, 0, 0), "Scene");
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(400, 2, 400));
        // The plane starts at height 25 with its nose 50 degrees down, above a slab whose top is
        // at height 1.
        var player = PlayerPlane(world, new Vector3(0, 25, 0), Geometry.Euler(50, 0, 0));

        world.StepSeconds(3f);

        Assert.False(player.Exists());
        // Filtering the log down to these two lines checks their order and that each was written
        // once.
        Assert.Equal([GameManager.GameOverLine, "Mission failed"], world.Lines.FindAll(l => l is GameManager.GameOverLine or "Mission failed"));
        Assert.True(mission.Ui.IsLevelFailed);
        Assert.Equal(1, mission.Game.enemiesLeft);
    }
}
