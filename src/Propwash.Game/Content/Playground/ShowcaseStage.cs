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
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Content.Playground;

/// <summary>The pieces the staged showcases share: the mission's interface and camera rig, a starting point over
/// the archipelago, the battle centre, the hardest level's fighters and checkpoint rings as a level builds them.</summary>
internal static class ShowcaseStage
{
    /// <summary>A point 320 m up, 600 m south of the runway's start (the player flies north from it).</summary>
    public static Vector3 SouthOfRunway(ArchipelagoWorld world) =>
        new(world.RunwayStart.X, 320f, world.RunwayStart.Z - 600);

    public static UIController Interface(Scene scene) =>
        scene.CreateObject("MissionInterface").AddComponent<UIController>();

    /// <summary>The mission's camera, looked through by <paramref name="ui"/>, and the mission state's sound source.</summary>
    public static SceneObject Camera(Scene scene, UIController ui)
    {
        var view = scene.CreateObject("Main Camera");
        view.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.NearClip = 0.5f; c.FarClip = 6000f; });
        view.AddComponent<AudioListener>();
        view.AddComponent<FlightView>();
        ui.activeCameraObject = view;
        scene.CreateObject("GameManager").AddComponent<AudioSource>();
        return view;
    }

    public static void BattleCentre(Scene scene, Vector3 at)
    {
        var centre = scene.CreateObject("BattleCenter");
        centre.Transform.Position = at;
        centre.AddComponent<BattleCenter>();
    }

    /// <summary>A fighter of the hardest level at <paramref name="at"/>, heading <paramref name="heading"/> degrees.</summary>
    public static void Fighter(Scene scene, Vector3 at, float heading) =>
        scene.Instantiate(EnemyCatalog.ByName(EnemyCatalog.FighterName, 10)!, at, Geometry.Euler(0, heading, 0));

    public static void Ring(Scene scene, Vector3 at)
    {
        var point = scene.CreateObject("CheckPoint", null, GameTags.CheckPoint);
        point.Transform.Position = at;
        point.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 32; });
        CheckpointRingModel.Add(point, 32);
        point.AddComponent<CheckPoint>();
    }
}
