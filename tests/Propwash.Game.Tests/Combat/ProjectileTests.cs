/*
 * Follows bullets, missiles and timed shells frame by frame and checks their speed, aim, reuse and
 * end. Targets are plain tagged objects without colliders, since seeking goes by tag and position;
 * only the pooled bullet gets a wall to strike. Many asserts stand just before and just after a
 * time limit, so frame rate, lifetimes and step counts belong together and must be changed
 * together.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;
using Propwash.Game.Combat;

namespace Propwash.Game.Tests.Combat;

public class ProjectileTests
{
    [Fact]
    public void BulletFliesAtItsSpeedAndGainsEachPhysicsStepUpToTheMaximum()
    {
        // At 50 frames a second one frame matches one physics step, so a gain of 50 per second
        // adds exactly 1 per step.
        using var world = new CombatWorld(fps: 50);
        var bullet = world.Scene.CreateObject("Bullet");
        var body = bullet.AddComponent<RigidBody>();
        var mover = bullet.AddComponent<MoverBullet>(m => { m.lifetime = 10; m.speed = 80; m.speedMax = 100; m.speedGain = 50; });

        world.Step();
        // The body gets the current speed first and the gain is added afterwards, so velocity
        // trails by one step: 80 against 81 now, 99 against 100 after twenty steps.
        Assert.Equal(80f, body.Velocity.Z, 3);
        Assert.Equal(81f, mover.speed, 3);
        world.Step(19);
        Assert.Equal(99f, body.Velocity.Z, 3);
        Assert.Equal(100f, mover.speed, 3);
        world.Step(5);
        // Five more steps would reach 105 without the limit of 100.
        Assert.Equal(100f, mover.speed, 3);
    }

    /// <summary>
    /// Bullets are pooled: a bullet that struck and ended comes back for the next shot, and must fly as a new one
    /// does — its own speed, its full two seconds, a fresh body and its sparks on a hit.
    /// </summary>
    [Fact]
    public void A_reused_bullet_flies_and_strikes_as_a_new_one()
    {
        using var world = new CombatWorld(fps: 50);
        var wall = world.Target("Wall", new Vector3(0, 0, 30));
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(20, 20, 1));
        var first = world.Scene.Instantiate(Propwash.Game.Content.Combat.Projectiles.PlayerBullet, Vector3.Zero, Quaternion.Identity);
        world.StepSeconds(0.5f);
        Assert.False(first.Exists());
        var sparks = world.Scene.CountWithTag("Particle");
        Assert.Equal(1, sparks);
        // Clears the path so the second bullet can live out its time; the step lets the removal
        // finish before the next shot.
        wall.Destroy();
        world.Step();

        var second = world.Scene.Instantiate(Propwash.Game.Content.Combat.Projectiles.PlayerBullet, Vector3.Zero, Quaternion.Identity);
        // The pool must hand back the very same object, otherwise the checks below would say
        // nothing about reuse.
        Assert.Same(first, second);
        // Read before any step, so speed left over from the first flight would show here.
        Assert.Equal(Vector3.Zero, second.GetComponent<RigidBody>()!.Velocity);
        world.Step();
        Assert.Equal(Propwash.Game.Content.Combat.Projectiles.BulletSpeed, second.GetComponent<RigidBody>()!.Velocity.Z, 3);
        // The first life's two seconds do not cut the second one short.
        world.StepSeconds(1.9f);
        // About 1.92 seconds into the second life the bullet is still flying; 0.2 more takes it
        // past its two seconds.
        Assert.True(second.Exists());
        world.StepSeconds(0.2f);
        Assert.False(second.Exists());
    }

    [Fact]
    public void MissileSelfDetonatesHalfASecondBeforeItsLifetimeAndLeavesItsTrail()
    {
        using var world = new CombatWorld();
        var sparks = world.Counted("Blast", "Particle");
        var missile = Missile(world, Vector3.Zero, Quaternion.Identity, m => m.lifetime = 5, d => d.effect = sparks);
        var trail = world.Scene.CreateObject("Smoke", missile.SceneObject);
        missile.GetComponent<Damage>()!.trail = trail;

        // With a lifetime of 5 the blast is due at 4.5 seconds. The two steps end at 4.45 and
        // 4.55, one on either side of it.
        world.StepSeconds(4.45f);
        Assert.Empty(world.Made);
        world.StepSeconds(0.1f);
        Assert.Single(world.Made);
        Assert.False(missile.SceneObject.Exists());
        Assert.True(trail.Exists());
        // The trail was a child of the missile and would have gone with it, so it must have been
        // detached first.
        Assert.Null(trail.Parent);
    }

    [Fact]
    public void HomingMissileDropsATargetThatPassesBehindAndFliesOnStraight()
    {
        using var world = new CombatWorld();
        var target = world.Target("Fighter", new Vector3(0, 0, 50));
        var missile = Missile(world, Vector3.Zero, Quaternion.Identity, m => m.target = target);
        world.Step(5);
        Assert.Same(target, missile.target.Object);

        target.Transform.Position = new Vector3(0, 0, -50);
        world.Step();
        Assert.Null(missile.target.Object);
        // Taken after the target was dropped, so ten further frames must leave the heading exactly
        // as it is.
        var heading = missile.Transform.Forward;
        world.Step(10);
        Assert.Equal(heading, missile.Transform.Forward);
    }

    [Fact]
    public void SeekerWaitsItsDelayFramesThenTakesTheNearestAheadWithinRange()
    {
        using var world = new CombatWorld();
        // Four candidates, one right answer: the one behind is closest at 10 but not ahead, the
        // one at 80 is out of range, and about 30 beats 60.
        world.Target("Farther", new Vector3(0, 0, 60));
        var nearest = world.Target("Nearest", new Vector3(5, 0, 30));
        world.Target("Behind", new Vector3(0, 0, -10));
        world.Target("TooFar", new Vector3(0, 0, 80));
        var missile = Missile(world, Vector3.Zero, Quaternion.Identity, m => { m.isSeeker = true; m.seekDelayFrames = 40; m.damping = 0; });

        // The delay is 40 frames. After 41 steps there is still no target, and the 42nd takes one.
        world.Step(41);
        Assert.Null(missile.target.Object);
        world.Step();
        Assert.Same(nearest, missile.target.Object);
    }

    [Fact]
    public void SeekerLaunchedFromALockedLauncherHomesFromItsFirstFrame()
    {
        using var world = new CombatWorld();
        var target = world.Target("Fighter", new Vector3(20, 0, 100));
        // The template makes a seeker but names no target, so the target found after the shot can
        // only have come from the launcher's lock.
        var missileTemplate = new Template("Missile", "Missile", root =>
        {
            root.AddComponent<RigidBody>();
            root.AddComponent<MoverMissile>(m => m.isSeeker = true);
        });
        var (_, guns) = world.Aircraft(Vector3.Zero, "Player", g => { g.isSeeker = true; g.lockDelay = 0.2f; g.projectile = missileTemplate; g.spread = 0; });
        world.StepSeconds(0.3f);
        Assert.Same(target, guns[0].LockedTarget);

        guns[0].Shoot();
        var fired = world.Scene.FindWithTag("Missile")!.GetComponent<MoverMissile>()!;
        // Checked before any step, so the missile has its target from the launch and does not wait
        // out a seek delay.
        Assert.Same(target, fired.target.Object);
        Assert.Same(guns[0].owner.Object, fired.owner.Object);
        // The dot product of two unit vectors grows as the angle between them shrinks, so a larger
        // value after one frame means the missile has begun to turn towards its target.
        var before = Vector3.Dot(fired.Transform.Forward, Vector3.Normalize(target.Transform.Position));
        world.Step();
        Assert.True(Vector3.Dot(fired.Transform.Forward, Vector3.Normalize(target.Transform.Position - fired.Transform.Position)) > before);
    }

    [Fact]
    public void RandomActivationTimeFallsBetweenHalfAndAllOfIt()
    {
        using var world = new CombatWorld();
        var fuses = new List<Damage>();
        for (int i = 0; i < 20; i++)
            fuses.Add(world.Scene.CreateObject("Shell").AddComponent<Damage>(d => { d.activateAfter = 4; d.randomActivateTime = true; }));
        world.Step();
        // The first step replaces the given 4 with a random time, so the field itself now holds a
        // value from 2 to 4.
        Assert.All(fuses, d => Assert.InRange(d.activateAfter, 2f, 4f));
        // Total time is just under 2 seconds here, before the earliest possible end, and just over
        // 4 after the next run, past the latest.
        world.StepSeconds(1.95f);
        Assert.All(fuses, d => Assert.True(d.Exists()));
        world.StepSeconds(2.1f);
        Assert.All(fuses, d => Assert.False(d.Exists()));
    }

    /// <summary>
    /// Damage is added only when a callback is given, so a missile without it has no warhead
    /// component. Gravity is off.
    /// </summary>
    private static MoverMissile Missile(CombatWorld world, Vector3 position, Quaternion rotation,
        Action<MoverMissile> configure, Action<Damage>? damage = null)
    {
        var o = world.Scene.CreateObject("Missile", null, "Missile");
        o.Transform.SetPositionAndRotation(position, rotation);
        o.AddComponent<RigidBody>(b => b.UseGravity = false);
        if (damage is not null) o.AddComponent(damage);
        // Noise is cleared before configure runs, which keeps the flight straight but still lets a
        // test set its own.
        return o.AddComponent<MoverMissile>(m => { m.noise = Vector3.Zero; configure(m); });
    }
}
