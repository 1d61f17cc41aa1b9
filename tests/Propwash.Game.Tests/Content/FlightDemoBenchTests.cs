/*
 * Runs the bench playground from a fixed seed for five seconds, then counts its planes, its live
 * particles and the planes on screen, so a change that makes the scene lighter or heavier than
 * intended fails here.
 */
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Playground;

namespace Propwash.Game.Tests.Content;

public class FlightDemoBenchTests
{
    [Fact]
    public void The_bench_flies_thirty_planes_with_about_five_hundred_particles_mostly_in_the_chase_cameras_view()
    {
        using var world = new TestWorld(seed: 1);
        world.LoadPlayground("flight-demo-bench");
        var runtime = world.Runtime;
        var runner = world.Runner;
        runner.StepSeconds(5f);

        var flights = new List<CircuitFlight>();
        runtime.Scene.FindAll(flights);
        Assert.Equal(FlightDemoBench.Planes, flights.Count);

        var emitters = new List<ParticleEmitter>();
        runtime.Scene.FindAll(emitters);
        int particles = 0;
        foreach (var e in emitters) particles += e.ParticleCount;
        Assert.InRange(particles, 400, 600);

        var camera = runtime.Scene.FindFirst<Camera>()!;
        int inView = 0;
        foreach (var f in flights)
        {
            var p = camera.WorldToScreenPoint(f.Transform.Position);
            // The depth test comes first because a point behind the camera can still project to an
            // X and Y inside the screen.
            if (p.Z > 0 && p.X >= 0 && p.X <= runtime.Input.ScreenWidth && p.Y >= 0 && p.Y <= runtime.Input.ScreenHeight) inView++;
        }
        Assert.True(inView >= 15, $"only {inView} planes in the camera's view");
    }
}
