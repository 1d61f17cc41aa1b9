/*
 * Delivers damage packages by hand and checks what a death does to the mission counters, the cash,
 * the wreck and the screens. CombatMission gives the mission state, MissionOf adds a bare player
 * object to act as the source of the damage, and Enemy makes a target with default hit points.
 * Counters and log lines change inside the ApplyDamage call, while the dead object itself stays
 * until the next step, so the tests assert on both sides of that step.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Engine.Physics;
using Propwash.Game.Combat;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Combat;

public class DeathTests
{
    private sealed record Mission(GameManager Game, LevelManager Level, UIController Ui, SceneObject Player);

    /// <summary>
    /// The mission's own plane template is empty, so the player is made here by hand. It has no
    /// DamageManager until a test adds one, and serves mainly as the attacker named in a package.
    /// </summary>
    private static Mission MissionOf(CombatWorld world, int enemies)
    {
        var (game, level, ui) = CombatMission.In(world, enemies);
        var player = world.Scene.CreateObject("PlayerPlane", null, "Player");
        player.AddComponent<PlayerManager>();
        return new Mission(game, level, ui, player);
    }

    /// <summary>
    /// Starts with 100 hit points unless configure changes them. The callback reaches only the
    /// DamageManager, which is where tests set the smoke or the wreck template.
    /// </summary>
    private static DamageManager Enemy(CombatWorld world, Action<DamageManager>? configure = null)
    {
        var enemy = world.Scene.CreateObject("Fighter", null, "Enemy");
        enemy.AddComponent<EnemyDead>();
        return enemy.AddComponent<DamageManager>(configure);
    }

    [Fact]
    public void FiveTwentyPointHitsKillOnTheFifthWithSmokeFromTheThird()
    {
        using var world = new CombatWorld();
        var mission = MissionOf(world, enemies: 3);
        var smoke = world.Scene.CreateObject("Smoke").AddComponent<ParticleEmitter>();
        var enemy = Enemy(world, d => d.damageSmoke = smoke);
        world.Step();
        Assert.False(smoke.IsPlaying);

        var smoking = new List<bool>();
        for (int hit = 1; hit <= 5; hit++)
        {
            Messages.ApplyDamage(enemy.SceneObject, new DamagePackage(20, mission.Player));
            smoking.Add(smoke.IsPlaying);
            // Hits leave 80, 60, 40, 20 and 0. Smoke is off at 60 and on at 40, which gives the
            // list of five flags below.
            Assert.Equal(hit < 5 ? 100 - 20 * hit : 0, enemy.hitPoints);
            // The mission count falls from 3 to 2 within the fifth call, before any step is run.
            Assert.Equal(hit < 5 ? 3 : 2, mission.Game.enemiesLeft);
        }
        Assert.Equal([false, false, true, true, true], smoking);
        world.Step();
        Assert.False(enemy.SceneObject.Exists());
        Assert.Equal(2, mission.Level.enemiesAlive);
        Assert.Equal(100, mission.Game.battleCash);
    }

    [Fact]
    public void TwoPackagesFromOneExplosionCountOneKill()
    {
        using var world = new CombatWorld();
        var mission = MissionOf(world, enemies: 2);
        var wrecks = world.Counted("Wreck", "Particle");
        var enemy = Enemy(world, d => d.effect = wrecks);
        world.Step();

        Messages.ApplyDamage(enemy.SceneObject, new DamagePackage(100, mission.Player));
        // The first package has already killed the enemy, but the object exists until the step.
        // The second must therefore add no wreck, count or cash: the counters go from 2 to 1 and
        // not to 0.
        Messages.ApplyDamage(enemy.SceneObject, new DamagePackage(100, mission.Player));
        world.Step();

        Assert.Single(world.Made);
        Assert.Equal(1, mission.Game.enemiesLeft);
        Assert.Equal(1, mission.Level.enemiesAlive);
        Assert.Equal(100, mission.Game.battleCash);
    }

    /// <summary>
    /// The text argument only labels the case. What differs is the source in the package: the
    /// player earns 100, a piece of scenery nothing, and both deaths count down.
    /// </summary>
    [Theory]
    [InlineData("killed by the player", true, 100)]
    [InlineData("crashed", false, 0)]
    public void EnemyDeathCountsDownButPaysOnlyForThePlayersKills(string _, bool byPlayer, int cash)
    {
        using var world = new CombatWorld();
        var mission = MissionOf(world, enemies: 1);
        var terrain = world.Scene.CreateObject("Island", null, "Scene");
        var enemy = Enemy(world);
        world.Step();
        Messages.ApplyDamage(enemy.SceneObject, new DamagePackage(100, byPlayer ? mission.Player : terrain));
        Assert.Equal(0, mission.Game.enemiesLeft);
        Assert.Equal(0, mission.Level.enemiesAlive);
        Assert.Equal(cash, mission.Game.battleCash);
    }

    [Fact]
    public void PlayersDeathEndsTheGameBeforeTheFailedScreenAndTheAircraftIsGoneAtTheFrameEnd()
    {
        using var world = new CombatWorld();
        var mission = MissionOf(world, enemies: 1);
        mission.Player.AddComponent<PlayerDead>();
        var hitPoints = mission.Player.AddComponent<DamageManager>();
        world.Step();

        // A package without a source is accepted. It takes 150 from 100, and the result stays at
        // -50 without being raised to zero.
        Messages.ApplyDamage(mission.Player, new DamagePackage(150, null));
        var ends = world.Lines.FindAll(l => l is GameManager.GameOverLine or "Mission failed");
        Assert.Equal([GameManager.GameOverLine, "Mission failed"], ends);
        Assert.True(mission.Ui.IsLevelFailed);
        // The player object outlives the call that kills it and is gone only after the step,
        // although the game is already over and the failed screen is up.
        Assert.True(mission.Player.Exists());
        Assert.Equal(1, mission.Game.enemiesLeft);
        world.Step();
        Assert.False(mission.Player.Exists());
        Assert.Equal(-50, hitPoints.hitPoints);
    }

    [Fact]
    public void WreckTakesTheVelocityOfTheDeadAircraft()
    {
        using var world = new CombatWorld();
        MissionOf(world, enemies: 1);
        // The wreck needs a body of its own, or there would be nothing to carry the velocity over
        // to.
        var wreck = world.Counted("Wreck", "Particle", root => root.AddComponent<RigidBody>());
        var enemy = Enemy(world, d => d.effect = wreck);
        var body = enemy.SceneObject.AddComponent<RigidBody>();
        enemy.Transform.Position = new Vector3(5, 100, 7);
        world.Step();
        // Set after the step and followed by the blow with no frame between, so physics cannot
        // alter the velocity before it is compared.
        body.Velocity = new Vector3(0, -3, 90);

        Messages.ApplyDamage(enemy.SceneObject, new DamagePackage(100, null));
        var made = Assert.Single(world.Made);
        Assert.Equal(new Vector3(5, 100, 7), made.Transform.Position);
        Assert.Equal(body.Velocity, made.GetComponent<RigidBody>()!.Velocity);
    }

    [Fact]
    public void RandomScaleFromTheEmptyRangeGivesEveryPieceScaleOne()
    {
        using var world = new CombatWorld();
        // The template is scaled to 4 so that a final scale of 1 proves the explosion overwrote
        // it.
        var debris = world.Counted("Chunk", "Particle", root => root.Transform.LocalScale = new Vector3(4, 4, 4));
        world.Scene.CreateObject("Blast").AddComponent<ExplosionObject>(e =>
        {
            e.debrisTemplate = debris; e.debrisCount = 12; e.randomScale = true; e.maxScale = 1; e.debrisLifetime = 1;
        });
        world.Step();
        Assert.Equal(12, world.Made.Count);
        Assert.All(world.Made, p => Assert.Equal(Vector3.One, p.Transform.LocalScale));
        Assert.All(world.Made, p => Assert.InRange(p.Transform.Position.Y, -1f, 1.9f));
        // Slightly longer than the one-second debris lifetime, so the pieces must have removed
        // themselves.
        world.StepSeconds(1.1f);
        Assert.All(world.Made, p => Assert.False(p.Exists()));
    }
}
