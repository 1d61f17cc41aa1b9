using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Models;
using Propwash.Game.Content.World;

namespace Propwash.Game.Content.Playground;

/// <summary>
/// The "flight-demo" playground: the archipelago under a summer sky, a fighter circling the airfield's island under
/// a chase camera, a wingman and a bomber in company, and an enemy pair circling the other way.
/// </summary>
public static class FlightDemo
{
    public const int Seed = 1944;
    private const float Radius = 1150f, DegreesPerSecond = 4.2f;

    public static void Build(Scene scene) => Lay(scene);

    /// <summary>Builds the demo and says where its circuit lies, for variants that add to it.</summary>
    internal static DemoCircuit Lay(Scene scene)
    {
        var world = Archipelago.Build(scene, Seed);
        var centre = new Vector3(world.IslandCentres[0].X, 0, world.IslandCentres[0].Z);
        float altitude = ClearAltitude(world, centre, Radius, 160f);

        var hero = Plane(scene, "Demo fighter", GameTags.Player, centre + Vector3.UnitY * altitude, Radius, DegreesPerSecond, 0f,
            root => AircraftModels.AddFighter(root, FighterShape.Presets[0], Livery.OliveDrab));
        Plane(scene, "Wingman", Scene.Untagged, centre + Vector3.UnitY * (altitude + 14f), Radius + 45f, DegreesPerSecond, 3.2f,
            root => AircraftModels.AddFighter(root, FighterShape.Presets[4], Livery.Silver));
        Plane(scene, "Bomber", Scene.Untagged, centre + Vector3.UnitY * (altitude - 30f), Radius - 60f, DegreesPerSecond, 7f,
            root => AircraftModels.AddBomber(root, Livery.OliveDrab));
        float enemyAltitude = ClearAltitude(world, centre, Radius + 250f, 200f);
        for (int i = 0; i < 2; i++)
            Plane(scene, "Enemy fighter", GameTags.Enemy, centre + Vector3.UnitY * (enemyAltitude + 20f * i), Radius + 250f + 40f * i,
                -DegreesPerSecond * 0.9f, 60f + 3f * i, root => AircraftModels.AddFighter(root, FighterShape.Presets[2 + 3 * i], Livery.Enemy));

        var camera = scene.CreateObject("Chase camera");
        camera.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.FarClip = 7000f; c.NearClip = 0.5f; });
        camera.AddComponent<ChaseCamera>(c => c.Target = hero);
        return new DemoCircuit(world, hero, centre, altitude, Radius, DegreesPerSecond);
    }

    internal static SceneObject Plane(Scene scene, string name, string tag, Vector3 centre, float radius, float rate, float phase,
        Func<SceneObject, AircraftParts> model)
    {
        var root = scene.CreateObject(name, null, tag);
        root.SetActive(false);
        var parts = model(root);
        foreach (var propeller in parts.Propellers) propeller.AddComponent<PropellerSpin>();
        root.AddComponent<CircuitFlight>(f =>
        {
            f.Centre = centre;
            f.Radius = radius;
            f.DegreesPerSecond = rate;
            f.Phase = phase;
        });
        root.SetActive(true);
        return root;
    }

    /// <summary>The lowest height that keeps <paramref name="margin"/> units above the ground all round the circle.</summary>
    internal static float ClearAltitude(ArchipelagoWorld world, Vector3 centre, float radius, float margin)
    {
        float highest = 0f;
        for (int i = 0; i < 360; i += 2)
        {
            float a = i * MathF.PI / 180f;
            highest = MathF.Max(highest, world.HeightAt(centre.X + MathF.Cos(a) * radius, centre.Z + MathF.Sin(a) * radius));
        }
        return MathF.Max(highest + margin, 260f);
    }
}
