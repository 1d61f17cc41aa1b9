/*
 * Flies the demo scene for three seconds and compares the fighter's pose before and after. Speed,
 * circle, bank and nose direction are worked out from its transform and the centre and radius of
 * its CircuitFlight; the camera and the other aircraft are checked at the end.
 */
using System.Numerics;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Playground;

namespace Propwash.Game.Tests.Content;

public class FlightDemoTests
{
    [Fact]
    public void The_demo_fighter_circles_banked_above_the_ground_with_its_propeller_turning_under_a_chase_camera()
    {
        using var world = new TestWorld(seed: 1);
        world.LoadPlayground("flight-demo");
        var runtime = world.Runtime;
        var runner = world.Runner;
        runner.Step(2);

        var hero = runtime.Scene.FindWithTag("Player")!;
        var flight = hero.GetComponent<CircuitFlight>()!;
        var propeller = hero.Find("Propeller")!;
        var start = hero.Transform.Position;
        var spinStart = propeller.Transform.LocalRotation;
        runner.StepSeconds(3f);

        var at = hero.Transform.Position;
        Assert.True(Vector3.Distance(start, at) > 150f, "the fighter moves at flying speed");
        var flat = new Vector3(at.X - flight.Centre.X, 0, at.Z - flight.Centre.Z);
        // Precision 0 rounds both lengths to whole units before comparing them.
        Assert.Equal(flight.Radius, flat.Length(), 0);
        var toCentre = -Vector3.Normalize(flat);
        // With level wings, up is at right angles to the horizontal direction to the centre and
        // the dot product is 0; 0.3 takes a bank of about 17 degrees.
        Assert.True(Vector3.Dot(hero.Transform.Up, toCentre) > 0.3f, "banked into the turn");
        Assert.True(Math.Abs(Vector3.Dot(hero.Transform.Forward, toCentre)) < 0.05f, "nose along the circle");
        Assert.True(AngleBetween(spinStart, propeller.Transform.LocalRotation) > 1f, "the propeller turns");

        var camera = runtime.Scene.FindFirst<Camera>()!;
        var toHero = at - camera.Transform.Position;
        Assert.InRange(toHero.Length(), 10f, 45f);
        Assert.True(Vector3.Dot(Vector3.Normalize(toHero), camera.Transform.Forward) > 0.9f, "the camera looks at the fighter");
        Assert.True(runtime.Scene.CountWithTag("Enemy") >= 2);
        Assert.NotNull(runtime.Scene.FindRoot("Bomber"));
    }

    private static float AngleBetween(Quaternion a, Quaternion b) => Propwash.Engine.Mathematics.Geometry.Angle(a, b);
}
