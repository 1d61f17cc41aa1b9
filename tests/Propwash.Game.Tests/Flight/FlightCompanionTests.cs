/*
 * Covers two small components, AddForce and Wheel, by placing them on bare objects in a TestWorld,
 * stepping it and reading their state back. The force test needs a new world per seed, since it
 * compares draws between runs; the wheel test needs one world and a known step length.
 */
using System.Numerics;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;
using Propwash.Game.Flight;

namespace Propwash.Game.Tests.Flight;

public class FlightCompanionTests
{
    [Fact]
    public void ARandomForceOfTenAlongXBecomesAnXPushWithinTenEitherWay()
    {
        var draws = new List<Vector3>();
        for (int seed = 0; seed < 40; seed++)
        {
            using var world = new TestWorld(seed);
            AddForce push = null!;
            world.Load(scene =>
            {
                var o = scene.CreateObject("Debris");
                o.AddComponent<RigidBody>();
                push = o.AddComponent<AddForce>(a => { a.force = new Vector3(10, 0, 0); a.randomForce = true; });
            });
            world.Step();
            // The force field started as (10, 0, 0); after the step it holds the value drawn from
            // it, so the field itself is what gets compared.
            draws.Add(push.force);
        }
        Assert.All(draws, f => Assert.Equal((0f, 0f), (f.Y, f.Z)));
        Assert.All(draws, f => Assert.InRange(f.X, -10f, 10f));
        Assert.True(draws.Select(f => f.X).Distinct().Count() > 30, "each run draws its own push");
        Assert.Contains(draws, f => f.X < 0);
    }

    [Fact]
    public void AWheelSpinsAboutItsOwnAxesAtItsRate()
    {
        using var world = new TestWorld();
        world.Runner.FrameSeconds = 0.02f;
        Wheel wheel = null!;
        world.Load(scene =>
        {
            var plane = scene.CreateObject("Plane");
            // The parent is yawed 90 degrees so that a spin about world axes would show up as a
            // wrong local rotation.
            plane.Transform.Rotation = Geometry.Euler(0, 90, 0);
            var prop = scene.CreateObject("Propeller", plane);
            wheel = prop.AddComponent<Wheel>(w => w.spinRate = new Vector3(0, 0, 90));
        });
        world.Step(50);   // fifty physics steps of 0.02 s
        var local = wheel.Transform.LocalRotation;
        // 50 steps of 0.02 s make one second, and 90 degrees a second about z then gives a quarter
        // turn.
        Assert.True(Geometry.Angle(Geometry.Euler(0, 0, 90), local) < 0.01f);
    }
}
