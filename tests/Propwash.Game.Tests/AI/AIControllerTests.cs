/*
 * Drives an enemy pilot through its states, Patrol, Attacking, TurnPosition and Idle, by placing
 * aircraft and targets by hand and stepping frames. Nothing moves by itself here, so each distance
 * and angle holds until a test changes it. Taking a target and firing are random: tests wait for a
 * state with a frame limit, or check a rate over many frames. Timed rules are checked just before
 * and just after their limit, counted from the pilot's StateTime.
 */
using System.Numerics;
using Propwash.Game.AI;

namespace Propwash.Game.Tests.AI;

public class AIControllerTests
{
    /// <summary>
    /// Straight along the pilot's +z heading and within the fire range of 300, but outside the
    /// third of it, 100, at which a pilot breaks off.
    /// </summary>
    private static readonly Vector3 Ahead200 = new(0, 0, 200);

    [Fact]
    public void PatrollingPilotTakesTheTargetWithinAFewFramesOnceTheLockDelayHasPassed()
    {
        using var world = new AIWorld();
        var player = world.Target(new Vector3(0, 0, -5000));
        var pilot = world.Enemy(Vector3.Zero, a => a.lockDelay = 2);

        // This is 114 frames, 0.1 s short of the delay. Of the 66 frames allowed below, six cover
        // that remainder and 60 are left for the random take.
        world.StepSeconds(1.9f);
        Assert.Equal(AIState.Patrol, pilot.AI.state);
        Assert.False(pilot.Flight!.isFollowingTarget);

        // 19 chances in 100 per frame: 60 frames without a take would be a 1-in-300,000 event.
        Assert.True(world.Runner.StepUntil(() => pilot.AI.state == AIState.Attacking, 60 + 6));
        Assert.Same(player, pilot.AI.target.Object);
        Assert.True(pilot.Flight.isFollowingTarget);
        // StepUntil stops on the frame that changed the state, so the state's start time must
        // equal the present game time.
        Assert.Equal(world.Now, pilot.AI.StateTime, 3);
    }

    [Fact]
    public void AcquisitionRateIsAboutNineteenInAHundredPerFrame()
    {
        int frames = 0, takes = 0;
        for (int seed = 0; seed < 200; seed++)
        {
            using var world = new AIWorld(seed);
            world.Target(new Vector3(0, 0, -5000));
            var pilot = world.Enemy(Vector3.Zero);
            world.Step(1);
            int n = 1;
            // The count starts at 1 for the frame already stepped, and the limit of 200 ends the
            // loop even for a pilot that never takes.
            while (pilot.AI.state != AIState.Attacking && n < 200) { world.Step(1); n++; }
            frames += n;
            takes++;
        }
        // The pilot's first frame never takes (the lock delay counts from it); after it, the mean number of
        // frames to the first success of p = 0.19 is 1 / p ≈ 5.3, so about 6.3 in all (0.34 standard error).
        Assert.InRange(frames / (double)takes, 5.3, 7.3);
    }

    [Fact]
    public void CandidateBeyondLockRangeIsNeverTaken()
    {
        using var world = new AIWorld();
        world.Target(new Vector3(0, 0, -600));
        var pilot = world.Enemy(Vector3.Zero, a => a.lockRange = 500);
        // The target is 600 away against a lock range of 500. In 180 frames at 19 chances in 100 a
        // take would be all but certain, so staying on patrol shows that the range is what
        // prevents it.
        world.StepSeconds(3);
        Assert.Equal(AIState.Patrol, pilot.AI.state);
        Assert.Null(pilot.AI.target.Object);
    }

    [Fact]
    public void PatrolEngagesEveryTaggedObjectNotOnlyItsTarget()
    {
        using var world = new AIWorld();
        // Never takes a target: everything it does here it does on patrol.
        var pilot = world.Enemy(Vector3.Zero, a => { a.lockDelay = 1000; a.fireChance = 99; });
        // At 2000 the object is far out of fire range, so the pilot should only ask for speed;
        // moved to 200 ahead, it should draw fire.
        var far = world.Target(new Vector3(0, 0, 2000));
        pilot.IdleThrottle();
        world.Step(1);
        Assert.True(pilot.AskedForSpeed);
        Assert.Equal(0, pilot.Shots);

        far.Transform.Position = Ahead200;
        world.Step(10);
        // With fireChance at 99 each frame fires, which makes the count exact instead of a rate.
        Assert.Equal(10, pilot.Shots);
        Assert.Equal(AIState.Patrol, pilot.AI.state);

        // A second object of the tag, close ahead, makes it break off although it is nobody's target.
        world.Target(new Vector3(0, 0, 90), name: "Second");
        world.Step(1);
        Assert.Equal(AIState.TurnPosition, pilot.AI.state);
        Assert.Null(pilot.AI.target.Object);
    }

    [Fact]
    public void AttackerBeyondFireRangeSpeedsUpEveryFrameAndHoldsFire()
    {
        using var world = new AIWorld();
        // One unit beyond the fire range of 300.
        world.Target(new Vector3(0, 0, 301));
        var pilot = world.Enemy(Vector3.Zero);
        Assert.True(world.Runner.StepUntil(() => pilot.AI.state == AIState.Attacking, 120));
        int shots = pilot.Shots;
        for (int i = 0; i < 30; i++)
        {
            // The throttle is parked again before each step, so one early request cannot pass for
            // thirty.
            pilot.IdleThrottle();
            world.Step(1);
            Assert.True(pilot.AskedForSpeed);
        }
        Assert.Equal(shots, pilot.Shots);
        Assert.Equal(AIState.Attacking, pilot.AI.state);
    }

    [Fact]
    public void AttackerInsideTheConeFiresOnAboutEightyOneFramesInAHundred()
    {
        using var world = new AIWorld();
        world.Target(Ahead200);
        var pilot = world.Enemy(Vector3.Zero);
        Assert.True(world.Runner.StepUntil(() => pilot.AI.state == AIState.Attacking, 120));
        int before = pilot.Shots;
        // Parked only once: after 1200 frames it must still not be above zero, since an attacker
        // in range asks for no speed.
        pilot.IdleThrottle();
        world.Step(1200);
        // At a true rate of 0.81 the standard error over 1200 frames is about 0.011, so the margin
        // of 0.04 is some three and a half errors wide.
        Assert.InRange((pilot.Shots - before) / 1200.0, 0.77, 0.85);
        Assert.False(pilot.AskedForSpeed);
        Assert.True(pilot.AI.IsAiming);
        Assert.Equal(AIState.Attacking, pilot.AI.state);
    }

    [Fact]
    public void CloseInsideAThirdOfFireRangeBreaksOffForSevenSecondsThenAttacksAgain()
    {
        using var world = new AIWorld();
        var player = world.Target(Ahead200);
        var pilot = world.Enemy(Vector3.Zero);
        Assert.True(world.Runner.StepUntil(() => pilot.AI.state == AIState.Attacking, 120));

        // One unit inside the break-off distance of 100.
        player.Transform.Position = new Vector3(0, 0, 99);
        world.Step(1);
        Assert.Equal(AIState.TurnPosition, pilot.AI.state);
        Assert.False(pilot.AI.IsAiming);
        double turnStarted = pilot.AI.StateTime;

        // The turn point climbs half the base speed a frame and runs ahead of the aircraft.
        float y = pilot.Flight!.targetPosition.Y;
        world.Step(1);
        Assert.Equal(y + 25f, pilot.Flight.targetPosition.Y, 3);

        // Moves the target out of the way without destroying it. The pilot keeps it through the
        // turn, so it goes back to Attacking and not to Patrol.
        player.Transform.Position = new Vector3(0, 0, -5000);
        world.Runner.StepUntil(() => world.Now > turnStarted + 6.95, 1000);
        Assert.Equal(AIState.TurnPosition, pilot.AI.state);
        world.StepSeconds(0.1f);
        Assert.Equal(AIState.Attacking, pilot.AI.state);
        Assert.Same(player, pilot.AI.target.Object);
    }

    [Theory]
    [InlineData(false, 7.0)]
    [InlineData(true, 5.0)]
    public void TargetKeptOutsideTheConeWithinRangeEndsThePassAfterSevenOrFiveSeconds(bool aimedFirst, double patience)
    {
        using var world = new AIWorld();
        var player = world.Target(aimedFirst ? Ahead200 : new Vector3(0, 0, -200));
        var pilot = world.Enemy(Vector3.Zero, a => a.fireChance = -1);
        Assert.True(world.Runner.StepUntil(() => pilot.AI.state == AIState.Attacking, 120));
        // Both limits count from the start of the attack, not from the moment the aim is lost. In
        // the aimed case half a second is spent in the cone first, and the pass still ends at 5 s,
        // not 5.5 s.
        double attackStarted = pilot.AI.StateTime;
        if (aimedFirst)
        {
            world.Step(30);
            Assert.True(pilot.AI.IsAiming);
            player.Transform.Position = new Vector3(0, 0, -200);
        }

        world.Runner.StepUntil(() => world.Now > attackStarted + patience - 0.05, 1000);
        Assert.Equal(AIState.Attacking, pilot.AI.state);
        world.StepSeconds(0.1f);
        Assert.Equal(AIState.TurnPosition, pilot.AI.state);
    }

    [Fact]
    public void AttackerBeyondBattleRadiusDropsItsTargetFliesHomeAndPatrolsAgainWithinIt()
    {
        using var world = new AIWorld();
        // The centre stands away from the origin on purpose: at z = 999 the pilot is 999 from the
        // centre but about 1122 from the origin, so measuring from the wrong point would fail the
        // first check.
        var centre = world.Centre(new Vector3(500, 100, 0));
        var player = world.Target(new Vector3(500, 100, 5000));
        var pilot = world.Enemy(new Vector3(500, 100, 0));
        Assert.True(world.Runner.StepUntil(() => pilot.AI.state == AIState.Attacking, 120));

        pilot.Aircraft.Transform.Position = new Vector3(500, 100, 999);
        world.Step(1);
        Assert.Equal(AIState.Attacking, pilot.AI.state);

        pilot.Aircraft.Transform.Position = new Vector3(500, 100, 1001);
        world.Step(1);
        Assert.Equal(AIState.Idle, pilot.AI.state);
        Assert.Null(pilot.AI.target.Object);
        Assert.Equal(centre.Transform.Position, pilot.Flight!.targetPosition);

        world.Step(5);
        Assert.Equal(AIState.Idle, pilot.AI.state);
        // Exactly 1000 counts as within the radius, so the pilot may patrol again; at 1001 it had
        // to stay Idle.
        pilot.Aircraft.Transform.Position = new Vector3(500, 100, 1000);
        world.Step(1);
        Assert.Equal(AIState.Patrol, pilot.AI.state);
        Assert.True(world.Runner.StepUntil(() => pilot.AI.target.Object == player, 120));
    }

    [Fact]
    public void WithoutABattleCentreTheRadiusIsMeasuredFromTheOrigin()
    {
        using var world = new AIWorld();
        world.Target(new Vector3(0, 0, 5000));
        var pilot = world.Enemy(new Vector3(0, 1200, 0));
        // With no centre in the scene, a height of 1200 is beyond the radius of 1000 around the
        // origin, which also becomes the point to fly home to.
        Assert.True(world.Runner.StepUntil(() => pilot.AI.state == AIState.Idle, 120));
        Assert.Equal(Vector3.Zero, pilot.Flight!.targetPosition);
    }

    /// <summary>
    /// The centre is at height 100. With the floor on, a player at -50 is chased at 100 and one at
    /// 180 at 180, the higher of the two; with it off, the chase follows down to -50.
    /// </summary>
    [Theory]
    [InlineData(true, -50f, 100f)]
    [InlineData(true, 180f, 180f)]
    [InlineData(false, -50f, -50f)]
    public void AltitudeFloorKeepsTheChaseAtTheCentresHeight(bool holdAltitude, float playerHeight, float expected)
    {
        using var world = new AIWorld();
        world.Centre(new Vector3(0, 100, 0), holdAltitude);
        // Both start at 200, above the floor, so the lock is gained alike in each case before the
        // player's height changes.
        var player = world.Target(new Vector3(0, 200, 250));
        var pilot = world.Enemy(new Vector3(0, 200, 0), a => a.fireChance = -1);
        Assert.True(world.Runner.StepUntil(() => pilot.AI.state == AIState.Attacking, 120));

        player.Transform.Position = new Vector3(0, playerHeight, 250);
        world.Step(2);
        Assert.Equal(expected, pilot.Flight!.targetPosition.Y, 3);
    }

    [Fact]
    public void DestroyedTargetSendsThePilotBackOnPatrolAndItTakesTheNextOne()
    {
        using var world = new AIWorld();
        var first = world.Target(new Vector3(0, 0, 2000), name: "First");
        var pilot = world.Enemy(Vector3.Zero);
        Assert.True(world.Runner.StepUntil(() => pilot.AI.state == AIState.Attacking, 120));

        first.Destroy();
        world.Step(2);
        Assert.Equal(AIState.Patrol, pilot.AI.state);
        // Created only after Patrol has been seen; had it existed earlier, a quick new take could
        // have hidden the return to patrol.
        var second = world.Target(new Vector3(0, 0, -2000), name: "Second");
        Assert.True(world.Runner.StepUntil(() => pilot.AI.target.Object == second, 120));
        Assert.True(pilot.Flight!.isFollowingTarget);
    }

    [Fact]
    public void PilotWithoutAFlightModelDoesNothing()
    {
        using var world = new AIWorld();
        world.Target(Ahead200);
        // The target is near enough to be both taken and fired on, so no target and no shots mean
        // the controller did nothing.
        var pilot = world.Enemy(Vector3.Zero, withFlight: false);
        world.StepSeconds(2);
        Assert.Equal(AIState.Patrol, pilot.AI.state);
        Assert.Null(pilot.AI.target.Object);
        Assert.Equal(0, pilot.Shots);
    }
}
