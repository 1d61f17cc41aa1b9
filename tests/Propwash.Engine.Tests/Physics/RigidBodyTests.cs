/*
 * Runs rigid bodies in a small physics world and compares their motion with figures worked out by
 * hand. Each test builds its own PhysicsFixture, which creates the objects, bodies and shapes,
 * advances the world by a number of fixed steps and collects log lines in Lines. Forces and writes
 * go to the body first, then Steps runs, then velocity and position are read. Most expected values
 * scale with PhysicsFixture.Step, and 50 steps come to one second.
 */
using System.Numerics;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;

namespace Propwash.Engine.Tests.Physics;

public class RigidBodyTests
{
    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(2f, 10f)]
    [InlineData(30f, 8000f)]
    public void ForceChangesVelocityByForceTimesStepOverMassOnce(float mass, float force)
    {
        using var f = new PhysicsFixture();
        var body = f.Body(f.Object("Shell", Vector3.Zero), mass);
        f.Sphere(body.SceneObject, 0.5f);
        body.AddForce(new Vector3(force, 0, 0));
        // Three steps run but the expected gain is that of one, so a force that stayed on after
        // its first step would give too much speed.
        f.Steps(3);
        Assert.Equal(force * PhysicsFixture.Step / mass, body.Velocity.X, 3);
        Assert.Equal(0, body.Velocity.Y, 5);
    }

    [Fact]
    public void TorqueChangesAngularVelocityThroughTheInertia()
    {
        using var f = new PhysicsFixture();
        var body = f.Body(f.Object("Ball", Vector3.Zero), mass: 2);
        f.Sphere(body.SceneObject, 0.5f);
        body.AddTorque(new Vector3(0, 1, 0));
        f.Steps(1);
        // A solid ball: inertia = 2/5 · m · r² = 0.2.
        Assert.Equal(PhysicsFixture.Step / 0.2f, body.AngularVelocity.Y, 3);
    }

    /// <summary>
    /// The push is 100 · (1 − distance / radius): at 5 of 10 half is left, at 12 nothing, and a
    /// radius of 0 means no falloff. A modifier of 3 lowers only the point the push comes from, so
    /// its direction is (5, 3) with a y share of 3 / √34 = 0.514, while its strength still follows
    /// the plain distance of 5.
    /// </summary>
    [Theory]
    // distance along +x, radius, upward modifier, expected speed gained, expected rise (y share of the push)
    [InlineData(5f, 10f, 0f, 1f, 0f)]
    [InlineData(2.5f, 10f, 0f, 1.5f, 0f)]
    [InlineData(5f, 10f, 3f, 1f, 0.514f)]
    [InlineData(12f, 10f, 3f, 0f, 0f)]
    [InlineData(50f, 0f, 0f, 2f, 0f)]
    public void ExplosionFallsOffLinearlyAndTheModifierLifts(float distance, float radius, float modifier, float speed, float rise)
    {
        using var f = new PhysicsFixture();
        var body = f.Body(f.Object("Crate", new Vector3(distance, 0, 0)));
        f.Box(body.SceneObject, Vector3.One);
        body.AddExplosionForce(100, Vector3.Zero, radius, modifier);
        f.Steps(1);
        Assert.Equal(speed, body.Velocity.Length(), 3);
        // A body out of reach has no speed, and its share would be 0 / 0.
        if (speed > 0) Assert.Equal(rise, body.Velocity.Y / speed, 3);
    }

    [Fact]
    public void VelocitySetEveryStepIsFollowedExactlyDespiteGravityAndDrag()
    {
        using var f = new PhysicsFixture();
        var o = f.Object("Plane", new Vector3(0, 100, 0));
        var body = o.AddComponent<RigidBody>(b => { b.Mass = 30; b.Drag = 2; });
        f.Box(o, new Vector3(10, 2, 10));
        var v = new Vector3(0, 0, 60);
        // Gravity added between this write and the move would sink the plane by about 0.004 a
        // step, some 0.2 over the run, which the check on Y would catch.
        o.AddComponent<EveryStep>(s => s.Action = b => b.Velocity = v);
        f.Steps(50);
        Assert.Equal(0, o.Transform.Position.X, 3);
        Assert.Equal(100, o.Transform.Position.Y, 3);
        Assert.Equal(60f * 50 * PhysicsFixture.Step, o.Transform.Position.Z, 2);
    }

    [Fact]
    public void GravityAndDragActOnAFreeBody()
    {
        using var f = new PhysicsFixture();
        var falling = f.Body(f.Object("Falling", new Vector3(0, 100, 0)), gravity: true);
        var floating = f.Body(f.Object("Floating", new Vector3(10, 100, 0)), gravity: false);
        var dragged = f.Body(f.Object("Dragged", new Vector3(20, 100, 0)), gravity: true);
        dragged.Drag = 5;
        f.Steps(50);
        Assert.Equal(-9.81f, falling.Velocity.Y, 2);
        Assert.True(falling.Position.Y < 96);
        Assert.Equal(100, floating.Position.Y, 4);
        Assert.True(dragged.Velocity.Y > -2 && dragged.Velocity.Y < -1.5f); // near its terminal speed g / drag
    }

    [Fact]
    public void GameWritesTakeEffectAtOnceAndPhysicsContinuesFromThem()
    {
        using var f = new PhysicsFixture();
        var body = f.Body(f.Object("Crate", new Vector3(0, 10, 0)), gravity: true);
        f.Box(body.SceneObject, Vector3.One);
        f.Steps(10);
        body.Position = new Vector3(50, 20, 0);
        // No step runs between the write and the ray, so the collider has to move with the body at
        // once. The unit box centred at 20 has its top at 20.5.
        Assert.True(f.Physics.RayCast(new Vector3(50, 40, 0), -Vector3.UnitY, 100, out var hit));
        Assert.Equal(20.5f, hit.Point.Y, 2);
        var speed = body.Velocity.Y;
        f.Steps(1);
        Assert.Equal(50, body.Position.X, 3);
        Assert.True(body.Position.Y < 20 && body.Position.Y > 19.9f);
        Assert.True(body.Velocity.Y < speed); // still falling, not reset by the write
    }

    [Fact]
    public void KinematicBodyMovesOnlyAsWritten()
    {
        using var f = new PhysicsFixture();
        var body = f.Body(f.Object("Lift", Vector3.Zero), gravity: true);
        f.Box(body.SceneObject, Vector3.One);
        // Switched on before the force and the velocity are given: force and gravity then leave no
        // trace, and the written velocity alone carries the body 5 units in one second.
        body.IsKinematic = true;
        body.AddForce(new Vector3(1000, 0, 0));
        body.Velocity = new Vector3(0, 0, 5);
        f.Steps(50);
        Assert.Equal(0, body.Position.X, 4);
        Assert.Equal(0, body.Position.Y, 4);
        Assert.Equal(5, body.Position.Z, 2);
    }

    /// <summary>
    /// Each name selects a case of the switch in the test below. That switch has no default, so a
    /// name without a case writes nothing and fails for want of a log line.
    /// </summary>
    public static TheoryData<string> NonFiniteWrites => new() { "position", "rotation", "velocity", "angular velocity", "force" };

    [Theory]
    [MemberData(nameof(NonFiniteWrites))]
    public void NonFiniteWritesAreRefusedWithOneLineAndTheBodyKeepsItsState(string what)
    {
        using var f = new PhysicsFixture();
        var body = f.Body(f.Object("Peregrine", new Vector3(1, 2, 3)));
        f.Box(body.SceneObject, Vector3.One);
        body.Velocity = new Vector3(0, 0, 10);
        f.Steps(5);
        var position = body.Position;
        var rotation = body.Rotation;
        // Drops whatever the setup logged, so that the single line counted comes from the refused
        // write.
        f.Lines.Clear();
        switch (what)
        {
            case "position": body.Position = new Vector3(float.NaN, 0, 0); break;
            case "rotation": body.Rotation = new Quaternion(float.PositiveInfinity, 0, 0, 1); break;
            case "velocity": body.Velocity = new Vector3(0, float.NaN, 0); break;
            case "angular velocity": body.AngularVelocity = new Vector3(float.NegativeInfinity, 0, 0); break;
            case "force": body.AddForce(new Vector3(float.NaN, 0, 0)); break;
        }
        var line = Assert.Single(f.Lines);
        Assert.Contains("\"Peregrine\"", line);
        Assert.Equal(position, body.Position);
        Assert.Equal(rotation, body.Rotation);
        f.Steps(5);
        Assert.True(Geometry.IsFinite(body.Position) && Geometry.IsFinite(body.Velocity) && Geometry.IsFinite(body.AngularVelocity));
        // The earlier velocity of 10 still carries the body 1 unit in five steps, so a refused
        // write must not stop it either.
        Assert.Equal(position.Z + 10 * 5 * PhysicsFixture.Step, body.Position.Z, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void NonPositiveMassIsClampedWithALogLine(float mass)
    {
        using var f = new PhysicsFixture();
        var body = f.Body(f.Object("Wreck", Vector3.Zero));
        body.Mass = mass;
        Assert.Equal(RigidBody.MinimumMass, body.Mass);
        Assert.Contains(f.Lines, l => l.Contains("\"Wreck\"") && l.Contains("clamped"));
        body.AddForce(Vector3.UnitX);
        f.Steps(1);
        Assert.True(Geometry.IsFinite(body.Velocity));
    }
}
