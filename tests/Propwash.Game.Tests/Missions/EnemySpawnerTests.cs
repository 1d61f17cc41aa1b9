/*
 * Runs one EnemySpawner in a scene that already holds ten tagged enemies, then destroys them one
 * at a time to see when it refills the gap. Two conditions must hold together for a spawn: the
 * count is below the maximum, and the interval since the last spawn has passed.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Missions;

public class EnemySpawnerTests
{
    /// <summary>
    /// Carries another tag on purpose, so the "Enemy" tag found later must come from the spawner.
    /// </summary>
    private static readonly Template Raider = new("Raider", "Untagged", _ => { });

    [Fact]
    public void ItKeepsTheTaggedCountBelowItsMaximumAndSpawnsOnlyAfterItsInterval()
    {
        using var world = new TestWorld();
        EnemySpawner spawner = null!;
        world.Load(scene =>
        {
            for (int i = 0; i < 10; i++) scene.CreateObject("Enemy " + i, null, "Enemy");
            var o = scene.CreateObject("Spawner");
            o.Transform.Position = new Vector3(0, 300, 0);
            spawner = o.AddComponent<EnemySpawner>(s => { s.templates.Add(Raider); s.interval = 3f; s.radius = 10; });
        });
        world.StepSeconds(5f);
        Assert.Equal(10, world.Scene.CountWithTag("Enemy"));

        // One dies: the spawner has waited past its interval already, so the next frame spawns, tagged "Enemy".
        world.Scene.FindWithTag("Enemy")!.Destroy();
        world.Step(2);
        Assert.Equal(10, world.Scene.CountWithTag("Enemy"));
        var spawned = world.Scene.Roots.Single(r => r.Name == "Raider");
        Assert.Equal("Enemy", spawned.Tag);
        var offset = spawned.Transform.Position - new Vector3(0, 300, 0);
        Assert.InRange(offset.X, -10, 9);
        Assert.InRange(offset.Z, -10, 9);
        Assert.Equal(0, offset.Y);

        // The next gap opens at once, but the spawn waits for the interval since the last one.
        world.Scene.FindWithTag("Enemy")!.Destroy();
        // Read before stepping, because the next spawn overwrites it.
        double lastSpawn = spawner.lastSpawnTime;
        world.StepSeconds(2.9f);
        Assert.Equal(9, world.Scene.CountWithTag("Enemy"));
        world.StepSeconds(0.2f);
        Assert.Equal(10, world.Scene.CountWithTag("Enemy"));
        // Spawns happen on frames, so the gap may exceed 3 seconds, here by at most 1/30.
        Assert.InRange(spawner.lastSpawnTime - lastSpawn, 3.0, 3.0 + 1 / 30.0);
    }
}
