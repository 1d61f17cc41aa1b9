/*
 * Builds two scenes for exercising the renderer out of coloured boxes, particle emitters and
 * trails. Build sets the renderer's sun, fog and sea, then places the camera, the ground, the
 * burning hangar and one plane. BuildBench runs Build first and adds more planes to it, so a
 * change to Build also changes the benchmark's load. AddPlane hangs box parts and an exhaust on
 * one object and leaves its movement to RenderTestOrbit, which the parts follow as children.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.RenderTest;

/// <summary>
/// "render-test": the renderer's own scene. An island with an airfield's hangars (one burning), a box plane
/// circling with wing-tip trails, a glass box, the sea, fog, sky and sun.
/// </summary>
public static class RenderTestPlayground
{
    public static void Build(Scene scene)
    {
        // Sun, fog and sea belong to the runtime's renderer, not to an object in the scene.
        var render = scene.Runtime.Render;
        render.SunDirection = Vector3.Normalize(new Vector3(-0.5f, -0.6f, 0.6f));
        render.FogStart = 300f;
        render.FogEnd = 2500f;
        render.DrawSea = true;
        render.SeaLevel = 0f;

        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(-70, 45, -40);
        camera.Transform.LookAt(new Vector3(0, 12, 60));
        // The far clip lies beyond FogEnd (3000 against 2500), so distant things are fully fogged
        // before they are cut off.
        camera.AddComponent<Camera>(c => { c.FieldOfView = 60; c.FarClip = 3000; });

        // Boxes are placed by their centres, so heights must be worked out together: the island's
        // top is 1 + 6/2 = 4, the beach's is 1.2, and the runway spans 4.0 to 4.2, just proud of
        // the grass.
        Solid(scene, "island", new Vector3(0, 1, 70), new Vector3(160, 6, 140), new Color(0.36f, 0.48f, 0.22f));
        Solid(scene, "beach", new Vector3(0, 0.2f, 70), new Vector3(176, 2, 156), new Color(0.86f, 0.78f, 0.55f));
        Solid(scene, "runway", new Vector3(10, 4.1f, 70), new Vector3(18, 0.2f, 110), new Color(0.32f, 0.31f, 0.28f));
        // Hangars stand at z = 40, 68 and 96, with their floors at 9 - 5 = 4, the island's top.
        for (int i = 0; i < 3; i++)
            Solid(scene, "hangar", new Vector3(-30, 9, 40 + i * 28), new Vector3(18, 10, 22), new Color(0.42f, 0.44f, 0.36f));
        Solid(scene, "hill", new Vector3(50, 14, 110), new Vector3(40, 24, 40), new Color(0.30f, 0.40f, 0.20f));

        var glass = Solid(scene, "glass", new Vector3(-8, 12, 20), new Vector3(10, 10, 10), new Color(0.6f, 0.8f, 1f, 0.35f));
        // Solid gives each box its own material, so this flag affects the glass alone; the 0.35
        // alpha is in the mesh's colours.
        glass.GetComponent<MeshRenderer>()!.Material.Transparent = true;

        var smoke = scene.CreateObject("smoke");
        // This is the roof of the first hangar (9 + 5 = 14 high, z = 40); the fire shares the
        // spot, so move all three together.
        smoke.Transform.SetPositionAndRotation(new Vector3(-30, 14, 40), Geometry.Euler(-90, 0, 0));
        smoke.AddComponent<ParticleEmitter>(e =>
        {
            e.EmissionRate = 30; e.Lifetime = 5; e.LifetimeVariation = 1; e.Speed = 6; e.SpeedVariation = 2; e.Spread = 12;
            e.StartSize = 4; e.EndSize = 16; e.Gravity = -1; e.Damping = 0.6f; e.StartRadius = 2;
            e.StartColor = new Color(0.25f, 0.23f, 0.22f, 0.8f); e.EndColor = new Color(0.55f, 0.55f, 0.55f, 0f);
        });
        var fire = scene.CreateObject("fire");
        fire.Transform.SetPositionAndRotation(new Vector3(-30, 14, 40), Geometry.Euler(-90, 0, 0));
        fire.AddComponent<ParticleEmitter>(e =>
        {
            e.EmissionRate = 40; e.Lifetime = 0.6f; e.Speed = 5; e.Spread = 20; e.StartSize = 5; e.EndSize = 1; e.StartRadius = 3;
            e.StartColor = new Color(1f, 0.65f, 0.2f, 0.9f); e.EndColor = new Color(0.9f, 0.2f, 0.05f, 0f); e.Additive = true;
        });

        AddPlane(scene, new Vector3(0, 40, 70), radius: 70, degreesPerSecond: 25, trails: true, smokePerSecond: 40);
    }

    /// <summary>
    /// "render-test-bench": the same scene under load for the window's frame-time benchmark: 30 planes circling
    /// at different heights and radii, each trailing exhaust smoke, about 500 particles alive in all.
    /// </summary>
    public static void BuildBench(Scene scene)
    {
        Build(scene);
        // Counting starts at 1 because Build has already added a plane, which makes BenchPlanes
        // the total.
        for (int i = 1; i < BenchPlanes; i++)
        {
            // The radius repeats every 6 planes and the height every 5, so no two of these 29
            // share both. For i = 7 the radius is 75, the height 53 and the speed -18.
            float radius = 50 + (i % 6) * 25;
            float height = 25 + (i % 5) * 14;
            // Rate times lifetime gives the live particles: 29 planes at 3.1 × 2.5 s make about
            // 225, and Build's first plane (100), smoke (150) and fire (24) bring it to about 500.
            // Changing any of these shifts the benchmark's load.
            AddPlane(scene, new Vector3((i % 3 - 1) * 30, height, 70 + (i % 4 - 1.5f) * 30), radius,
                degreesPerSecond: (i % 2 == 0 ? 1 : -1) * (18 + i % 7 * 3), trails: false, smokePerSecond: 3.1f);
        }
    }

    /// <summary>Planes in the bench scene, the first one included.</summary>
    public const int BenchPlanes = 30;

    /// <summary>
    /// Sets no position on the plane itself, since the orbit component overwrites position and
    /// rotation every frame; everything else is placed in the plane's local space, nose towards +z.
    /// </summary>
    private static void AddPlane(Scene scene, Vector3 centre, float radius, float degreesPerSecond, bool trails, float smokePerSecond)
    {
        var plane = scene.CreateObject("plane");
        plane.AddComponent<RenderTestOrbit>(o =>
        {
            o.centre = centre; o.radius = radius; o.degreesPerSecond = degreesPerSecond;
            o.bank = degreesPerSecond >= 0 ? 30 : -30;
        });
        var olive = new Color(0.33f, 0.38f, 0.26f);
        Part(scene, plane, "fuselage", Vector3.Zero, new Vector3(1.6f, 1.6f, 9), new Color(0.35f, 0.40f, 0.28f));
        Part(scene, plane, "wing", new Vector3(0, 0, 0.8f), new Vector3(12, 0.3f, 2.2f), olive);
        Part(scene, plane, "tailplane", new Vector3(0, 0.2f, -3.8f), new Vector3(4.4f, 0.2f, 1.2f), olive);
        Part(scene, plane, "fin", new Vector3(0, 1.2f, -3.9f), new Vector3(0.2f, 2f, 1.3f), olive);
        Part(scene, plane, "cowling", new Vector3(0, 0, 4.6f), new Vector3(1.8f, 1.8f, 0.6f), new Color(0.75f, 0.1f, 0.08f));
        if (trails)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                var tip = scene.CreateObject("wing tip", plane);
                // The wing is 12 wide and centred at z = 0.8, so its tips are at x = ±6; resizing
                // the wing means moving these too.
                tip.Transform.LocalPosition = new Vector3(6 * side, 0, 0.8f);
                tip.AddComponent<TrailRenderer>(t =>
                {
                    t.Time = 2.5f; t.StartWidth = 0.5f; t.EndWidth = 0.05f; t.MinVertexDistance = 2;
                    t.StartColor = new Color(1, 1, 1, 0.7f); t.EndColor = new Color(1, 1, 1, 0);
                });
            }
        }
        var exhaust = scene.CreateObject("exhaust", plane);
        // The fuselage is 9 long, so -4.5 is its tail end.
        exhaust.Transform.LocalPosition = new Vector3(0, 0, -4.5f);
        exhaust.Transform.LocalRotation = Geometry.Euler(0, 180, 0);
        exhaust.AddComponent<ParticleEmitter>(e =>
        {
            e.EmissionRate = smokePerSecond; e.Lifetime = 2.5f; e.Speed = 1; e.Spread = 30; e.StartSize = 1; e.EndSize = 5;
            e.StartColor = new Color(0.3f, 0.3f, 0.3f, 0.6f); e.EndColor = new Color(0.6f, 0.6f, 0.6f, 0f);
        });
    }

    private static SceneObject Solid(Scene scene, string name, Vector3 position, Vector3 size, Color color)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        // The colour is baked into the mesh's vertices and the material stays white, so the box's
        // colour comes from one place.
        o.AddComponent<MeshRenderer>(r => { r.Mesh = TestShapes.Box(name, size, color); r.Material = new Material { Color = Color.White }; });
        return o;
    }

    private static void Part(Scene scene, SceneObject parent, string name, Vector3 local, Vector3 size, Color color)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = local;
        o.AddComponent<MeshRenderer>(r => r.Mesh = TestShapes.Box(name, size, color));
    }
}
