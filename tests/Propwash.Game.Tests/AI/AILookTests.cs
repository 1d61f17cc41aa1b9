/*
 * Exercises a gun that picks a tagged object, turns towards it and fires once it points close
 * enough. A pick happens on the first frame, again after three seconds, or soon after the target
 * is destroyed, and the tests step to either side of those moments. Shots are read as the drop in
 * the counting gun's ammunition from AIWorld.Rounds.
 */
using System.Numerics;
using Propwash.Game.AI;

namespace Propwash.Game.Tests.AI;

public class AILookTests
{
    [Fact]
    public void GunPicksTheNearestObjectAndTheLastTagWithObjectsWins()
    {
        using var world = new AIWorld();
        // The farther object is created first, so distance and not creation order must decide.
        world.Target(new Vector3(0, 0, 300), "Enemy", "Far");
        var near = world.Target(new Vector3(0, 0, 100), "Enemy", "Near");
        var (look, _) = world.Gunner(Vector3.Zero, Vector3.UnitZ);
        world.Step(1);
        Assert.Same(near, look.LockedTarget);

        using var tagged = new AIWorld();
        tagged.Target(new Vector3(0, 0, 50), "Enemy", "Nearest of all");
        var farPlayer = tagged.Target(new Vector3(0, 0, 900), "Player", "Player");
        // Player wins at 900 although an Enemy stands at 50, because a later tag replaces the
        // choice of an earlier one. Ghost has no objects and leaves that choice alone.
        var (twoTags, _) = tagged.Gunner(Vector3.Zero, Vector3.UnitZ, true, "Enemy", "Player", "Ghost");
        tagged.Step(1);
        Assert.Same(farPlayer, twoTags.LockedTarget);
    }

    [Fact]
    public void DistantTargetIsTurnedToAndFiredOnOnlyOnceInsideTheCone()
    {
        using var world = new AIWorld();
        var player = world.Target(new Vector3(5000, 0, 0), "Player");
        var (look, gun) = world.Gunner(Vector3.Zero, Vector3.UnitZ, true, "Player");
        world.Step(1);
        Assert.Same(player, look.LockedTarget);
        // The gun looks along +z and the target lies along +x, a dot product near 0, so it is
        // locked but not yet fired on.
        Assert.Equal(0, AIWorld.Rounds - gun.ammo);

        int firstShotFrame = -1;
        for (int frame = 0; frame < 120 && firstShotFrame < 0; frame++)
        {
            float before = Vector3.Dot(look.Transform.Forward, Vector3.UnitX);
            world.Step(1);
            float after = Vector3.Dot(look.Transform.Forward, Vector3.UnitX);
            Assert.True(after > before, "the gun keeps turning towards its target");
            if (AIWorld.Rounds - gun.ammo > 0)
            {
                firstShotFrame = frame;
                Assert.True(after > AILook.FireCone);
            }
            else
            {
                Assert.True(after <= AILook.FireCone);
            }
        }
        // Rejects both -1, no shot in 120 frames, and 0, a shot before the gun had time to turn.
        Assert.True(firstShotFrame > 0);
    }

    [Fact]
    public void AfterThreeSecondsTheGunSwitchesToANearerObject()
    {
        using var world = new AIWorld();
        var first = world.Target(new Vector3(0, 100, 400), "Player", "First");
        var second = world.Target(new Vector3(0, 100, 800), "Player", "Second");
        var (look, _) = world.Gunner(Vector3.Zero, Vector3.UnitZ, true, "Player");
        world.Step(1);
        Assert.Same(first, look.LockedTarget);

        // Second is now about 112 away against 412 for First, yet the lock must hold until three
        // seconds have passed: 2.9 s is too early, 3.1 s is enough.
        second.Transform.Position = new Vector3(0, 100, 50);
        world.StepSeconds(2.9f);
        Assert.Same(first, look.LockedTarget);
        world.StepSeconds(0.2f);
        Assert.Same(second, look.LockedTarget);
    }

    [Fact]
    public void DestroyedTargetIsReplacedWithoutWaitingForTheRepick()
    {
        using var world = new AIWorld();
        var first = world.Target(new Vector3(0, 0, 100), "Player", "First");
        var second = world.Target(new Vector3(0, 0, 600), "Player", "Second");
        var (look, _) = world.Gunner(Vector3.Zero, Vector3.UnitZ, true, "Player");
        world.Step(1);
        first.Destroy();
        world.Step(1);
        // The loss takes one frame to show as null and the next frame picks again, far sooner than
        // the three-second repick.
        Assert.Null(look.LockedTarget);
        world.Step(1);
        Assert.Same(second, look.LockedTarget);
    }

    [Fact]
    public void UnarmedGunStillTracks()
    {
        using var world = new AIWorld();
        world.Target(new Vector3(300, 0, 0), "Player");
        var (look, _) = world.Gunner(Vector3.Zero, Vector3.UnitZ, armed: false, "Player");
        world.StepSeconds(3);
        // A dot product of 0.99 is about 8 degrees off the target, starting from 90.
        Assert.True(Vector3.Dot(look.Transform.Forward, Vector3.UnitX) > 0.99f);
    }
}
