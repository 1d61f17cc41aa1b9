/*
 * Pins down the numbers of the flight model: speed, steering gains, input limits, relaxation and
 * autopilot. Fly builds a world and a FlightRig whose frames last exactly one physics step, so a
 * step count converts directly to time and single-step results can be worked out by hand. Tests
 * then set fields through configure before the first step, or feed input through EachFrame, and
 * compare the model's fields or the body's motion.
 */
using System.Numerics;
using Propwash.Engine.Mathematics;
using Propwash.Game.Flight;

namespace Propwash.Game.Tests.Flight;

public class FlightSystemTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it, which the tests do through a
    /// discarded using variable.
    /// </summary>
    private static (TestWorld World, FlightRig Rig) Fly(Quaternion heading, Action<FlightSystem>? configure = null)
    {
        var world = new TestWorld();
        world.Runner.FrameSeconds = 0.02f;   // one physics step per frame
        return (world, FlightRig.Load(world, heading, configure));
    }

    [Fact]
    public void AFreshPlaneFliesStraightAlongItsSpawnHeadingFromSixtyTowardAHundred()
    {
        var heading = Geometry.Euler(0, 30, 0);
        var (world, rig) = Fly(heading);
        using var _ = world;
        world.Step();
        var nose = Vector3.Transform(Geometry.Forward, heading);
        Assert.True(Vector3.Distance(nose * 60f, rig.Body.Velocity) < 1e-3f);
        Assert.Equal(30f, rig.Body.Mass);

        // Another 500 steps are ten seconds, enough for the speed to come within 0.1 of 100
        // without passing it.
        world.Step(500);
        Assert.True(Geometry.Angle(heading, rig.Body.Rotation) < 0.01f);
        Assert.InRange(rig.Body.Velocity.Length(), 99.9f, 100f);
        Assert.True(Vector3.Dot(Vector3.Normalize(rig.Body.Velocity), nose) > 0.99999f);
    }

    [Fact]
    public void ManualSteeringTakesTheWantedOrientationOutrightAtTheDefaultDamping()
    {
        var (world, rig) = Fly(Quaternion.Identity, f => { f.pitch = -1.5f; f.roll = 0.8f; });
        using var _ = world;
        world.Step(7);
        Assert.True(Geometry.Angle(rig.Flight.targetRotation, rig.Body.Rotation) < 0.01f);
        // Without this check the test would also pass if the plane had not turned and both
        // rotations had stayed at identity.
        Assert.True(Geometry.Angle(Quaternion.Identity, rig.Body.Rotation) > 5f);
    }

    /// <summary>
    /// The starting limits are 2 for x and 1 for y. An input of (5, 5) is cut to (2, 1) and settles
    /// at roll 4 and pitch 2, a gain of 2 on both. An enemy's roll gain is 3, so x = 2 gives 6. The
    /// last row shows that clamping is symmetric, and that y = -0.5 lies inside the limit and
    /// simply doubles to -1.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 5f, 4f, 2f)]
    [InlineData(true, 2f, 1f, 6f, 2f)]
    [InlineData(false, -5f, -0.5f, -4f, -1f)]
    public void AxisInputIsClampedAndTheIncrementsSettleAtTheirGains(bool enemy, float x, float y, float roll, float pitch)
    {
        var (world, rig) = Fly(Quaternion.Identity, f => f.isEnemy = enemy);
        using var _ = world;
        rig.EachFrame = f => f.AxisControl(new Vector2(x, y));
        // The increments approach their final values gradually, so the input is held for 20
        // seconds before they are compared.
        world.Step(1000);
        Assert.Equal(roll, rig.Flight.roll, 3);
        Assert.Equal(pitch, rig.Flight.pitch, 3);
    }

    [Fact]
    public void SimpleControlCopiesTheRollLimitIntoThePitchLimitForGood()
    {
        var (world, rig) = Fly(Quaternion.Identity, f => f.simpleControl = true);
        using var _ = world;
        // One frame of centred input in simple mode is enough to overwrite the pitch limit;
        // switching the mode off afterwards does not restore it.
        rig.EachFrame = f => f.AxisControl(Vector2.Zero);
        world.Step();
        rig.Flight.simpleControl = false;
        rig.EachFrame = f => f.AxisControl(new Vector2(0, 5));
        world.Step(1000);
        Assert.Equal(new Vector2(2, 2), rig.Flight.inputLimits);
        // The pitch limit is now 2 instead of 1, so the same gain of 2 settles at 4 rather than 2.
        Assert.Equal(4f, rig.Flight.pitch, 3);
    }

    [Fact]
    public void TheLevellingAidPullsFixedAxesToOneDegreeNotToLevel()
    {
        var (world, rig) = Fly(Geometry.Euler(20, 70, 30), f =>
        {
            f.simpleControl = true;
            f.fixedAxisX = true;
            f.fixedAxisZ = true;
        });
        using var _ = world;
        // Thirty seconds let the target rotation settle from 20 and 30 degrees; the resting value
        // on both axes is 1, not 0.
        world.Step(1500);
        var e = Geometry.EulerAngles(rig.Flight.targetRotation);
        Assert.Equal(1f, e.X, 2);
        Assert.Equal(1f, e.Z, 2);
    }

    [Fact]
    public void YawAndThrottleRelaxEveryPhysicsStep()
    {
        var (world, rig) = Fly(Quaternion.Identity, f => { f.yaw = 1f; f.throttleSpeed = 60f; });
        using var _ = world;
        // No input is fed, so one step shows the relaxation alone: yaw falls from 1 to 0.98 and
        // throttle from 60 to 59.8.
        world.Step();
        Assert.Equal(1f - 0.02f, rig.Flight.yaw, 5);
        Assert.Equal(60f - 10f * 0.02f, rig.Flight.throttleSpeed, 4);
    }

    [Theory]
    [InlineData("up", -1f, false)]
    [InlineData("down", -1f, false)]
    [InlineData("up", 0f, false)]
    [InlineData("up", 1f, true)]
    [InlineData("down", 1f, true)]
    public void NegativeOrZeroThrottleAmountsChangeNothing(string which, float amount, bool changes)
    {
        var (world, rig) = Fly(Quaternion.Identity);
        using var _ = world;
        world.Step();
        // Read after the first step and compared with no further step in between, so the
        // throttle's own relaxation cannot pass for a change.
        float before = rig.Flight.throttleSpeed;
        if (which == "up") rig.Flight.SpeedUp(amount); else rig.Flight.SpeedDown(amount);
        Assert.Equal(changes, rig.Flight.throttleSpeed != before);
    }

    [Fact]
    public void WithoutDirectVelocityTheBodyVelocityIsBlendedTowardTheNose()
    {
        var (world, rig) = Fly(Quaternion.Identity, f => f.directVelocity = false);
        using var _ = world;
        world.Step();
        // The body starts at rest, and one step moves it 0.02 · 5 = 0.1 of the way to 60 along the
        // nose, which is 6.
        Assert.Equal(0.02f * 5f * 60f, rig.Body.Velocity.Z, 4);
    }

    [Fact]
    public void AnAutopilotWithoutATargetKeepsItsHeadingWhateverTheTargetPosition()
    {
        var heading = Geometry.Euler(0, -45, 0);
        // The target position and the pitch are set only to prove they are ignored while
        // isFollowingTarget is left unset.
        var (world, rig) = Fly(heading, f => { f.isAutoPilot = true; f.targetPosition = new Vector3(5000, 0, 0); f.pitch = 2; });
        using var _ = world;
        world.Step(100);
        Assert.True(Geometry.Angle(heading, rig.Body.Rotation) < 0.001f);
    }

    [Fact]
    public void TheAutopilotTurnsSlowlyAndBanksAndPitchesTowardItsTarget()
    {
        var (world, rig) = Fly(Quaternion.Identity, f =>
        {
            f.isAutoPilot = true;
            f.isFollowingTarget = true;
            f.targetSmoothing = 1000f;   // the smoothed target takes the target at once
            f.targetPosition = new Vector3(0, 300, 0) + new Vector3(300, 100, 300);
        });
        using var _ = world;
        world.Step();

        var body = rig.Body.Rotation;
        var look = Geometry.LookRotation(new Vector3(300, 100, 300));
        var p = Vector3.Normalize(new Vector3(300, 100, 300));
        // The turn covers 1% of the way to the look rotation. The unit direction is about (0.69,
        // 0.23, 0.69), so the extra tilt is about -0.46 degrees of pitch and -6.9 of roll;
        // negative pitch raises the nose and negative roll drops the right wing.
        var expected = Geometry.Blend(Quaternion.Identity, look, 0.01f) * Geometry.Euler(-2 * p.Y, 0, -10 * p.X);
        Assert.True(Geometry.Angle(expected, body) < 0.01f);
        Assert.True(Vector3.Transform(Geometry.Right, body).Y < 0, "banks into a turn to the right");
        Assert.True(Vector3.Transform(Geometry.Forward, body).Y > 0, "raises the nose toward a higher target");
    }
}
