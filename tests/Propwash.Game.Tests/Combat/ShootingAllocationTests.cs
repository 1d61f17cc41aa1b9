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

    /// <summary>
    /// An explosion every half second (fireball, flash and smoke, seven debris pieces, a push and a sound), each
    /// ending on its own timer: the reused ones are built as the first was (one sound, the same debris), and once
    /// the pools are full a frame allocates nothing.
    /// </summary>
    [Fact]
    public void Repeated_explosions_are_rebuilt_alike_and_allocate_nothing()
    {
        using var world = new CombatWorld();
        int frame = 0;
        Propwash.Engine.Core.SceneObject? last = null;
        world.Runner.BeforeFrame = _ =>
        {
            if (frame++ % 30 == 0) last = world.Scene.Instantiate(CombatEffects.Explosion, new Vector3(0, 50, 0), Quaternion.Identity);
        };
        world.Step(600);
        var blast = last!.GetComponent<Propwash.Game.Combat.Explosion>()!;
        Assert.Single(blast.sounds);
        Assert.Equal(3, last.Children.Count);

        long least = long.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(120);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
