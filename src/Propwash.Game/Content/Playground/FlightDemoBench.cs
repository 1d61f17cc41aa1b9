using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Models;

namespace Propwash.Game.Content.Playground;

/// <summary>
/// "flight-demo-bench": the flight demo under load for the window's frame-time benchmark. Thirty planes in all: a
/// loose gaggle flying the hero's circle just ahead of it (in the chase camera's view all run long) and a flight of
/// enemies circling the other way through it, some of them trailing engine smoke, about 500 particles alive.
/// </summary>
public static class FlightDemoBench
{
    /// <summary>Planes in the scene, the demo's own five included.</summary>
    public const int Planes = 30;

    private const int Ahead = 17, Against = Planes - 5 - Ahead;
    private const int Smokers = 10;
    private const float SmokePerSecond = 20f, SmokeLifetime = 2.5f;

    public static void Build(Scene scene)
    {
        var demo = FlightDemo.Lay(scene);
        var hero = demo.Hero.GetComponent<CircuitFlight>()!;
        int smokers = 0;
        for (int i = 0; i < Ahead; i++)
        {
            // Two to thirty degrees ahead of the hero on its circle: 40 to 600 units in front of the camera.
            float phase = hero.Phase + 2f + i * 1.7f;
            float radius = demo.Radius + ((i * 37) % 9 - 4) * 18f;
            float altitude = demo.Altitude + ((i * 53) % 7 - 2) * 16f;
            var shape = FighterShape.Presets[i % FighterShape.Presets.Count];
            var livery = Livery.Players[i % Livery.Players.Count];
            var plane = FlightDemo.Plane(scene, "Gaggle fighter", Scene.Untagged, demo.Centre + Vector3.UnitY * altitude, radius,
                demo.DegreesPerSecond, phase, root => i % 6 == 5 ? AircraftModels.AddBomber(root, livery) : AircraftModels.AddFighter(root, shape, livery));
            if (i % 2 == 1 && smokers < Smokers) { Smoke(scene, plane); smokers++; }
        }
        float enemyRadius = demo.Radius + 120f;
        float enemyAltitude = FlightDemo.ClearAltitude(demo.World, demo.Centre, enemyRadius, 220f);
        for (int i = 0; i < Against; i++)
        {
            // Spread over the circle ahead so one crosses the view every few seconds.
            float phase = hero.Phase + 20f + i * 9f;
            var plane = FlightDemo.Plane(scene, "Enemy fighter", GameTags.Enemy, demo.Centre + Vector3.UnitY * (enemyAltitude + (i % 3) * 25f),
                enemyRadius + (i % 4) * 30f, -demo.DegreesPerSecond * 1.1f, phase,
                root => AircraftModels.AddFighter(root, FighterShape.Presets[(2 + i) % FighterShape.Presets.Count], Livery.Enemy));
            if (smokers < Smokers) { Smoke(scene, plane); smokers++; }
        }
    }

    /// <summary>A grey engine-smoke trail left in the air behind the plane.</summary>
    private static void Smoke(Scene scene, SceneObject plane)
    {
        var exhaust = scene.CreateObject("Smoke", plane);
        exhaust.Transform.LocalPosition = new Vector3(0, 0.3f, -2f);
        exhaust.Transform.LocalRotation = Propwash.Engine.Mathematics.Geometry.Euler(0, 180, 0);
        exhaust.AddComponent<ParticleEmitter>(e =>
        {
            e.EmissionRate = SmokePerSecond; e.Lifetime = SmokeLifetime; e.LifetimeVariation = 0.3f;
            e.Speed = 2f; e.Spread = 25f; e.Damping = 0.5f; e.Gravity = -0.6f;
            e.StartSize = 1.6f; e.EndSize = 8f;
            e.StartColor = new Color(0.32f, 0.31f, 0.3f, 0.55f); e.EndColor = new Color(0.7f, 0.7f, 0.7f, 0f);
        });
    }
}
