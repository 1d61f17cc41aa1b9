using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Game.Content.World;
using Propwash.Game.Flight;
using Propwash.Game.Hud;
using Propwash.Game.Interface;

namespace Propwash.Game.Content.Playground;

/// <summary>
/// Staged scenes for the combat HUD over the mission's archipelago, each with the mission's interface, overlay and
/// camera rig: "hud-dogfight" (the Wren meets three fighters of the hardest level head on, with the next ring
/// beyond them), "hud-cockpit" (the Peregrine's cockpit, banked 30° to the right, two fighters ahead) and
/// "hud-reload" (the Wren fires its guns dry and reloads).
/// </summary>
public static class HudShowcase
{
    public static void BuildDogfight(Scene scene)
    {
        var start = Rig(scene, 0, out _);
        Enemies(scene, start, new Vector3(-60, 30, 700), new Vector3(80, -10, 820), new Vector3(10, 60, 950));
        ShowcaseStage.Ring(scene, start + new Vector3(-150, 40, 1500));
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

    /// <summary>The mission's interface, overlay and camera rig, and plane <paramref name="planeIndex"/> at the start
    /// heading north.</summary>
    private static Vector3 Rig(Scene scene, int planeIndex, out SceneObject plane)
    {
        var start = ShowcaseStage.SouthOfRunway(Archipelago.Build(scene, MissionScene.WorldSeed));
        var ui = ShowcaseStage.Interface(scene);
        scene.CreateObject("MissionOverlay").AddComponent<GameUI>(g => g.uiController = ui);
        ShowcaseStage.Camera(scene, ui);
        ShowcaseStage.BattleCentre(scene, start + new Vector3(0, 0, 900));
        plane = scene.Instantiate(PlaneCatalog.Templates[planeIndex], start, Quaternion.Identity);
        return start;
    }

    private static void Enemies(Scene scene, Vector3 start, params Vector3[] offsets)
    {
        foreach (var o in offsets) ShowcaseStage.Fighter(scene, start + o, 180);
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
