using System.Numerics;
using Propwash.Engine.Physics;
using Propwash.Game;
using Propwash.Game.Content.Combat;

namespace Propwash.Game.Tests.Combat;

public class ShootingAllocationTests
{
    /// <summary>
    /// Two guns firing without pause into a wall through the real loop and the real physics world: each shot makes
    /// a bullet and a muzzle flash, each strike a spray of sparks, and each ends on its own timer or its hit. Once
    /// the pools hold as many as are out at once, a frame allocates nothing on the main thread. The least of three
    /// runs counts (one-off runtime work on a busy machine can land on the thread once; a per-shot allocation shows
    /// in every run).
    /// </summary>
    [Fact]
    public void Steady_shooting_allocates_nothing()
    {
        using var world = new CombatWorld();
        var wall = world.Target("Wall", new Vector3(0, 100, 80), GameTags.Enemy);
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(60, 60, 2));
        var (controller, _) = world.Aircraft(new Vector3(0, 100, 0), GameTags.Player,
            g => { g.projectile = Projectiles.PlayerBullet; g.muzzleFlash = CombatEffects.MuzzleFlash; g.fireInterval = 0.05f; g.infiniteAmmo = true; },
            g => { g.projectile = Projectiles.PlayerBullet; g.muzzleFlash = CombatEffects.MuzzleFlash; g.fireInterval = 0.07f; g.infiniteAmmo = true; });
        controller.SceneObject.AddComponent<HoldTrigger>(h => h.controller = controller);
        world.Step(300);
        Assert.True(world.Scene.CountWithTag(GameTags.Particle) > 10);

        long least = long.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(60);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
