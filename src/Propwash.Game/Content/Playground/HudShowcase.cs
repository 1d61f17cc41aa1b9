using System.Numerics;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;
using Propwash.Game.AI;
using Propwash.Game.Content.Models;
using Propwash.Game.Content.World;
using Propwash.Game.Flight;
using Propwash.Game.Hud;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Content.Playground;

/// <summary>
/// Staged scenes for the combat HUD over the mission's archipelago, each with the mission's interface, overlay and
/// camera rig: "hud-dogfight" (the Wren meets three fighters of the hardest level head on, with the next ring
/// beyond them), "hud-cockpit" (the Peregrine's cockpit, banked 30° to the right, two fighters ahead) and
/// "hud-reload" (the Wren fires its guns dry and reloads).
/// </summary>
public static class HudShowcase
{
    private const float Height = 320f;

    public static void BuildDogfight(Scene scene)
    {
        var start = Rig(scene, 0, out _);
        Enemies(scene, start, new Vector3(-60, 30, 700), new Vector3(80, -10, 820), new Vector3(10, 60, 950));
        Ring(scene, start + new Vector3(-150, 40, 1500));
    }

    public static void BuildCockpit(Scene scene)
    {
        var start = Rig(scene, 5, out var plane);
        plane.AddComponent<HeldBank>(b => b.bank = -30f);
        plane.AddComponent<CockpitAtStart>();
        Enemies(scene, start, new Vector3(-40, 10, 500), new Vector3(60, 25, 650));
    }

    public static void BuildReload(Scene scene)
    {
        var start = Rig(scene, 0, out var plane);
        plane.AddComponent<HeldTrigger>();
        Enemies(scene, start, new Vector3(-200, 40, 2400));
    }

    /// <summary>The mission's interface, overlay and camera rig, and plane <paramref name="planeIndex"/> north of the
    /// runway heading north.</summary>
    private static Vector3 Rig(Scene scene, int planeIndex, out SceneObject plane)
    {
        var world = Archipelago.Build(scene, MissionScene.WorldSeed);
        var start = new Vector3(world.RunwayStart.X, Height, world.RunwayStart.Z - 600);
        var ui = scene.CreateObject("MissionInterface").AddComponent<UIController>();
        scene.CreateObject("MissionOverlay").AddComponent<GameUI>(g => g.uiController = ui);
        var view = scene.CreateObject("Main Camera");
        view.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.NearClip = 0.5f; c.FarClip = 6000f; });
        view.AddComponent<AudioListener>();
        view.AddComponent<FlightView>();
        ui.activeCameraObject = view;
        scene.CreateObject("GameManager").AddComponent<AudioSource>();
        var centre = scene.CreateObject("BattleCenter");
        centre.Transform.Position = start + new Vector3(0, 0, 900);
        centre.AddComponent<BattleCenter>();
        plane = scene.Instantiate(PlaneCatalog.Templates[planeIndex], start, Quaternion.Identity);
        return start;
    }

    private static void Enemies(Scene scene, Vector3 start, params Vector3[] offsets)
    {
        var fighter = EnemyCatalog.ByName(EnemyCatalog.FighterName, 10)!;
        foreach (var o in offsets) scene.Instantiate(fighter, start + o, Geometry.Euler(0, 180, 0));
    }

    private static void Ring(Scene scene, Vector3 at)
    {
        var point = scene.CreateObject("CheckPoint", null, GameTags.CheckPoint);
        point.Transform.Position = at;
        point.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 32; });
        CheckpointRingModel.Add(point, 32);
        point.AddComponent<CheckPoint>();
    }

    /// <summary>Keeps the plane banked by <see cref="bank"/> degrees (negative: right wing down) on its heading.</summary>
    private sealed class HeldBank : Component
    {
        public float bank;

        protected override void OnFrame()
        {
            var flight = GetComponent<FlightSystem>();
            if (flight is null) return;
            flight.targetRotation = Geometry.Euler(0, Transform.EulerAngles.Y, bank);
        }
    }

    /// <summary>Switches the rig to the plane's cockpit camera on the first frame, as the camera button would.</summary>
    private sealed class CockpitAtStart : Component
    {
        protected override void OnFrame()
        {
            var player = GetComponent<PlayerController>();
            if (player is null) return;
            player.SwitchCamera();
            Enabled = false;
        }
    }

    /// <summary>Holds the fire button down from the first frame.</summary>
    private sealed class HeldTrigger : Component
    {
        protected override void OnFrame() => GetComponent<PlayerController>()?.StartShoot();
    }
}
