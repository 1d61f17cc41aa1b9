/*
 * Stages a scripted dogfight: Build creates the islands and the interface, then two enemy
 * fighters, the player's plane, and last the chase camera, which needs the plane as its target. An
 * aircraft starts with its model, because Body and Armament work from the half extents and gun
 * ports the model returns. From there CombatDemoPilot runs the show: it fires until the near
 * fighter no longer exists, then switches to the missiles and waits for a lock.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;
using Propwash.Game.Interface;
using Propwash.Game.Content.Models;
using Propwash.Game.Content.Playground;
using Propwash.Game.Content.World;

namespace Propwash.Game.Content.Combat;

/// <summary>
/// The "combat-demo" playground: high over the archipelago the player's fighter closes on two enemy fighters flying
/// the same way, hammers the near one with tracer fire until it blows up into a burning, tumbling wreck, then locks
/// a seeker missile on to the far one and fires it.
/// </summary>
public static class CombatDemo
{
    public const int Seed = 1944;
    private const float Altitude = 900f;

    public static void Build(Scene scene)
    {
        var world = Archipelago.Build(scene, Seed);
        var start = new Vector3(world.IslandCentres[0].X, Altitude, world.IslandCentres[0].Z);
        var heading = Quaternion.Identity;

        scene.CreateObject("Interface").AddComponent<UIController>();
        // Both targets sit ahead along +Z, 110 and 230 units out. At speed 48 against their 44 the
        // player gains 4 units a second, so closing the first gap would take about 27 seconds.
        var near = Fighter(scene, "Fighter", start + new Vector3(1.5f, 1.5f, 110f), heading, FighterShape.Presets[2], 300);
        Fighter(scene, "Raider", start + new Vector3(26f, 8f, 230f), heading, FighterShape.Presets[5], 100);

        var player = scene.CreateObject("Player fighter", null, GameTags.Player);
        // Stays inactive until fully assembled: the pilot looks up its WeaponController on its
        // first run, so ArmPlayer must have added one by then.
        player.SetActive(false);
        player.Transform.SetPositionAndRotation(start, heading);
        var parts = AircraftModels.AddFighter(player, FighterShape.Presets[0], Livery.OliveDrab);
        foreach (var propeller in parts.Propellers) propeller.AddComponent<PropellerSpin>();
        Body(player, parts, speed: 48f);
        Armament.ArmPlayer(player, parts.GunPorts, 4, 2, 100, parts.HalfExtents);
        player.AddComponent<CombatDemoPilot>(p => p.GunTarget = near);
        player.SetActive(true);

        var camera = scene.CreateObject("Chase camera");
        camera.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.FarClip = 7000f; c.NearClip = 0.5f; });
        camera.AddComponent<ChaseCamera>(c => { c.Target = player; c.Distance = 20f; c.Height = 7f; });
    }

    private static SceneObject Fighter(Scene scene, string name, Vector3 position, Quaternion heading, FighterShape shape, int hitPoints)
    {
        var root = scene.CreateObject(name, null, GameTags.Enemy);
        root.SetActive(false);
        root.Transform.SetPositionAndRotation(position, heading);
        var parts = AircraftModels.AddFighter(root, shape, Livery.Enemy);
        foreach (var propeller in parts.Propellers) propeller.AddComponent<PropellerSpin>();
        Body(root, parts, speed: 44f);
        Armament.ArmEnemyFighter(root, parts.GunPorts, hitPoints, parts.HalfExtents);
        root.SetActive(true);
        return root;
    }

    private static void Body(SceneObject root, AircraftParts parts, float speed)
    {
        root.AddComponent<RigidBody>(b => { b.Mass = 30f; b.UseGravity = false; b.AngularDrag = 5f; });
        // Half extents reach from the centre to a face, so the full box is twice that.
        root.AddComponent<BoxCollider>(c => c.Size = parts.HalfExtents * 2);
        root.AddComponent<SteadyFlight>(f => f.Speed = speed);
    }
}
