/*
 * Drives a LevelManager through small missions built by MiniMission and checks its checkpoint
 * chain and its enemy waves. SpawnEnemies only starts a wave; the enemies appear as the world is
 * stepped, so each wave test sets its spawning fields first, then calls SpawnEnemies, steps, and
 * counts objects tagged Enemy. The numbers passed to Load are the enemy totals that cap a wave,
 * chosen high where the cap must not interfere.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Missions;

public class LevelManagerTests
{
    [Fact]
    public void CheckpointsOpenInListOrderOnePerCallAndTheChainEndOnlyLogs()
    {
        using var world = new TestWorld();
        var m = MiniMission.Load(world, 5);
        var level = m.Level;
        var points = level.checkPoints;
        Assert.Equal(new[] { true, false, false }, points.Select(p => p.ActiveSelf));
        Assert.Equal(1, level.checkPointIndex);

        // Loading has already opened the first checkpoint and left the index at 1, so two calls
        // open the other two and bring it to 3, the list length.
        level.OpenCheckPoint();
        level.OpenCheckPoint();
        Assert.All(points, p => Assert.True(p.ActiveSelf));
        Assert.Equal(0, world.CountLines(LevelManager.ChainEndedLine));

        // With the index at the end of the list a further call opens nothing and leaves the index
        // alone; it logs the chain's end without declaring the mission complete.
        level.OpenCheckPoint();
        Assert.Equal(3, level.checkPointIndex);
        Assert.Equal(1, world.CountLines(LevelManager.ChainEndedLine));
        Assert.Equal(0, world.CountLines("Mission complete"));
    }

    [Fact]
    public void AWaveSpawnsOneEnemyEverySpawnIntervalOfGameTimeAndNoneWhilePaused()
    {
        using var world = new TestWorld();
        var m = MiniMission.Load(world, 10);
        world.Step();
        var level = m.Level;
        var clock = world.Runtime.Time;
        var spawnTimes = new List<double>();
        int seen = 0;
        double start = clock.GameTime;
        level.SpawnEnemies(4);
        // Sixteen real seconds less the five paused leave eleven of game time, enough for the last
        // spawn at 9.
        for (int frame = 0; frame < 60 * 16; frame++)
        {
            int now = world.Scene.CountWithTag("Enemy");
            // Stamps each enemy not seen before with the game time at which it was first counted,
            // so a paused clock adds nothing to the gaps.
            for (; seen < now; seen++) spawnTimes.Add(clock.GameTime - start);
            if (frame == 60 * 4) clock.Scale = 0;      // pause for five real seconds between the second and third spawn
            if (frame == 60 * 9) clock.Scale = 1;
            world.Step();
        }

        Assert.Equal(4, level.enemiesAlive);
        Assert.Equal(4, spawnTimes.Count);
        double[] expected = { 0, 3, 6, 9 };
        // A spawn can only be noticed on a frame boundary, so each may come up to one 1/60 s frame
        // late, with a millisecond for rounding.
        for (int i = 0; i < 4; i++) Assert.InRange(spawnTimes[i], expected[i] - 0.001, expected[i] + 1 / 60.0 + 0.001);
    }

    /// <summary>
    /// The wave stops when the living exceed the total, not when they equal it. With total 2 and 2
    /// alive, one more spawns, making 3, and then 3 &gt; 2 ends the wave; starting at 3 nothing
    /// spawns.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0)]
    [InlineData(2, 2, 1)]
    [InlineData(10, 0, 4)]
    public void AWaveStopsOnceMoreEnemiesAreAliveThanTheTotal(int total, int alive, int spawned)
    {
        using var world = new TestWorld();
        var m = MiniMission.Load(world, total);
        var level = m.Level;
        level.enemiesAlive = alive;
        level.spawnInterval = 0.1f;
        level.SpawnEnemies(4);
        world.StepSeconds(2f);
        Assert.Equal(spawned, world.Scene.CountWithTag("Enemy"));
        Assert.Equal(alive + spawned, level.enemiesAlive);
    }

    [Fact]
    public void AScatteredSpawnLandsWithinTheRadiusOfTheNewestCheckpointAtItsHeight()
    {
        using var world = new TestWorld();
        var m = MiniMission.Load(world, 1000);
        var level = m.Level;
        level.spawnRadius = 10;
        level.spawnInterval = 0f;
        // Opens the second checkpoint, so the scatter must centre on checkPoints[1]. The
        // checkpoints stand 500 apart, so using another one would break the offset checks below.
        level.OpenCheckPoint();
        var centre = level.checkPoints[1].Transform.Position;

        level.SpawnEnemies(300);
        // Even with a zero interval the wave is given more than one frame per enemy, so it can
        // finish at one spawn a frame.
        world.Step(310);

        var enemies = new List<SceneObject>();
        world.Scene.FindAllWithTag("Enemy", enemies);
        Assert.Equal(300, enemies.Count);
        var dx = enemies.Select(e => e.Transform.Position.X - centre.X).ToList();
        var dz = enemies.Select(e => e.Transform.Position.Z - centre.Z).ToList();
        Assert.All(enemies, e => Assert.Equal(centre.Y, e.Transform.Position.Y));
        Assert.All(enemies, e => Assert.Equal(Quaternion.Identity, e.Transform.Rotation));
        // Offsets are whole numbers with the upper bound left out: radius 10 gives -10 to 9,
        // twenty values on each axis. Across 300 enemies, missing either extreme is very unlikely,
        // which lets the checks below demand both.
        Assert.All(dx.Concat(dz), d => Assert.True(d == MathF.Round(d) && d >= -10 && d <= 9, $"offset {d}"));
        Assert.Equal((-10f, 9f), (dx.Min(), dx.Max()));
        Assert.Equal((-10f, 9f), (dz.Min(), dz.Max()));
    }

    [Fact]
    public void ACustomWaveUsesTheFirstSpawnPointsInOrderWithTheirRotations()
    {
        using var world = new TestWorld();
        var m = MiniMission.Load(world, 10);
        var level = m.Level;
        level.isUsingCustomSpawning = true;
        // Four points for a wave of three: the last one must stay unused. Each has its own
        // position and heading, so a swapped order shows up.
        for (int i = 0; i < 4; i++)
        {
            var p = world.Scene.CreateObject("SpawnPoint " + i);
            p.Transform.SetPositionAndRotation(new Vector3(i * 50, 300, 0), Geometry.Euler(0, i * 40, 0));
            level.spawnPoints.Add(p.Transform);
        }
        level.spawnInterval = 1f;
        level.SpawnEnemies(3);
        world.StepSeconds(4f);

        var enemies = new List<SceneObject>();
        world.Scene.FindAllWithTag("Enemy", enemies);
        Assert.Equal(3, enemies.Count);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(level.spawnPoints[i].Position, enemies[i].Transform.Position);
            // Rotations are compared by the angle between them, which tolerates rounding where
            // comparing components would not.
            Assert.True(Geometry.Angle(level.spawnPoints[i].Rotation, enemies[i].Transform.Rotation) < 0.01f);
        }
    }

    [Fact]
    public void ACustomWaveLargerThanItsSpawnPointsEndsWithALogLineInsteadOfFailing()
    {
        using var world = new TestWorld();
        var m = MiniMission.Load(world, 10);
        var level = m.Level;
        level.isUsingCustomSpawning = true;
        level.spawnPoints.Add(world.Scene.CreateObject("SpawnPoint 0").Transform);
        level.spawnInterval = 0f;
        // The first enemy takes point 0; the second asks for index 1 of a one-entry list, so the
        // wave logs the shortage and stops, leaving one enemy from three requested.
        level.SpawnEnemies(3);
        world.Step(5);
        Assert.Equal(1, world.Scene.CountWithTag("Enemy"));
        Assert.Contains(world.Lines, l => l.Contains("needs spawn point 1 but the level has 1"));
    }
}
