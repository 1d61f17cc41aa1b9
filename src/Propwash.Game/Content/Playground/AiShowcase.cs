using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.World;

namespace Propwash.Game.Content.Playground;

/// <summary>
/// Staged scenes for the enemy side over the mission's archipelago, each with the player's plane flying level
/// under the mission's camera rig: "ai-dogfight" (three fighters of the hardest level meet it head on and turn
/// in), "ai-checkpoints" (a ring ahead and the next one beyond it) and "ai-flak" (a ground-level view of an
/// anti-aircraft gun as the plane passes over it).
/// </summary>
public static class AiShowcase
{
    public static void BuildDogfight(Scene scene)
    {
        var start = ShowcaseStage.SouthOfRunway(Archipelago.Build(scene, MissionScene.WorldSeed));
        Rig(scene, start, followPlane: true);
        ShowcaseStage.BattleCentre(scene, start + new Vector3(0, 0, 900));
        ShowcaseStage.Fighter(scene, start + new Vector3(-60, 30, 900), 175);
        ShowcaseStage.Fighter(scene, start + new Vector3(80, -10, 1000), 185);
        ShowcaseStage.Fighter(scene, start + new Vector3(10, 60, 1100), 180);
    }

    public static void BuildCheckpoints(Scene scene)
    {
        var start = ShowcaseStage.SouthOfRunway(Archipelago.Build(scene, MissionScene.WorldSeed));
        Rig(scene, start, followPlane: true);
        ShowcaseStage.Ring(scene, start + new Vector3(0, 10, 420));
        ShowcaseStage.Ring(scene, start + new Vector3(180, 40, 900));
    }

    public static void BuildFlak(Scene scene)
    {
        var world = Archipelago.Build(scene, MissionScene.WorldSeed);
        var island = world.IslandCentres[0];
        var ground = new Vector3(island.X, world.HeightAt(island.X, island.Z), island.Z);
        scene.Instantiate(AntiAircraft.Gun, ground, Quaternion.Identity);
        // The plane passes over the gun from the south; the view stands beside the pit looking up its line.
        var start = ground + new Vector3(60, 260, -700);
        Rig(scene, start, followPlane: false);
        var eye = scene.CreateObject("Ground View");
        eye.Transform.Position = ground + new Vector3(-22, 5, -30);
        eye.Transform.LookAt(ground + new Vector3(10, 30, 45));
        eye.AddComponent<Camera>(c => { c.FieldOfView = 65f; c.Depth = 10; c.NearClip = 0.3f; c.FarClip = 6000f; });
    }

    /// <summary>The mission's interface, camera rig and chime, and the player's first plane at <paramref name="start"/>
    /// heading north.</summary>
    private static void Rig(Scene scene, Vector3 start, bool followPlane)
    {
        var view = ShowcaseStage.Camera(scene, ShowcaseStage.Interface(scene));
        if (!followPlane) view.SetActive(false);
        scene.Instantiate(PlaneCatalog.Templates[0], start, Quaternion.Identity);
    }
}
