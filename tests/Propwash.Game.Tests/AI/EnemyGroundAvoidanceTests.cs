using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;
using Propwash.Game.AI;
using Propwash.Game.Combat;
using Propwash.Game.Content;
using Propwash.Game.Content.Levels;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.AI;

/// <summary>
/// The enemy pilots of the shipped levels, left alone for three minutes: the player's plane takes a ring every
/// quarter of a minute (so every wave comes out) and otherwise circles the battle centre at its height, never
/// firing and never hurt. The enemies chase it over the islands; none of them may touch the ground or a gun pit,
/// or be brought down by anything but another aircraft's or an island gun's rounds.
/// </summary>
public class EnemyGroundAvoidanceTests
{
    private const float FrameSeconds = 1f / 30f;
    private const float Minutes = 3f;
    private const float RingEvery = 15f;
    private const string Scenery = "Scene";

    /// <summary>A fighter with nobody to chase flies straight on at a cliff of scenery: it climbs over it, then
    /// flies straight on again as a pilot without a target does.</summary>
    [Fact]
    public void APilotPullsUpOverScenerySeenAhead()
    {
        using var world = new TestWorld();
        world.Load(scene =>
        {
            var cliff = scene.CreateObject("Cliff", null, GameTags.Scene);
            cliff.Transform.Position = new Vector3(0, 100, 400);
            cliff.AddComponent<BoxCollider>(c => c.Size = new Vector3(600, 200, 100));
        });
        var fighter = world.Scene.Instantiate(EnemyCatalog.Fighter, new Vector3(0, 120, 0), Quaternion.Identity);
        var pilot = fighter.GetComponent<AIController>()!;
        var crashes = new List<string>();
        fighter.AddComponent<GroundWatch>(w => w.crashes = crashes);
        world.Step();
        Assert.False(fighter.GetComponent<FlightSystem>()!.isFollowingTarget);

        bool pulledUp = false;
        for (int i = 0; i < 10 * 60 && !fighter.IsDestroyed; i++)
        {
            world.Step();
            pulledUp |= pilot.IsPullingUp;
        }
        Assert.True(pulledUp);
        Assert.Empty(crashes);
        Assert.False(fighter.IsDestroyed);
        Assert.True(fighter.Transform.Position.Z > 500f, $"the fighter turned back at {fighter.Transform.Position}");
        Assert.False(fighter.GetComponent<FlightSystem>()!.isFollowingTarget);
    }

    [Fact]
    public void NoEnemyPilotFliesIntoTheGroundInThreeMinutes()
    {
        var reports = new string?[LevelLibrary.Count];
        Parallel.For(0, LevelLibrary.Count, level => reports[level] = LeaveAlone(level));
        string found = string.Join("\n", reports.Where(r => r is not null));
        Assert.True(found.Length == 0, found);
    }

    private static string? LeaveAlone(int level)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 21, EchoLog = false });
        SavedKeys.CurrentLevel.Write(runtime.Store, level);
        GameScenes.RegisterAll(runtime);
        runtime.Scenes.LoadNow(GameScenes.Mission);
        var runner = new HeadlessRunner(runtime, FrameSeconds);
        runner.Step();
        var scene = runtime.Scene;
        var ui = scene.FindFirst<UIController>()!;
        var plane = ui.playerPlane!;
        plane.GetComponent<DamageManager>()!.hitPoints = int.MaxValue;
        plane.GetComponent<PlayerController>()!.controlsEnabled = false;
        var flight = plane.GetComponent<FlightSystem>()!;
        var levelManager = scene.FindFirst<LevelManager>()!;
        var centre = scene.FindFirst<BattleCenter>()!.Transform.Position;
        var enemies = new List<SceneObject>();
        var crashes = new List<string>();
        int seen = 0;
        double nextRing = RingEvery;

        for (int frame = 0; frame < Minutes * 60 / FrameSeconds; frame++)
        {
            // The briefing stops the clock; a player leaves it at once.
            if (ui.Screen == MissionScreen.Briefing) ui.BeginMission();
            double now = runtime.Time.GameTime;
            if (now >= nextRing && levelManager.checkPointIndex > 0)
            {
                var ring = levelManager.checkPoints[levelManager.checkPointIndex - 1];
                if (ring.ActiveInHierarchy) plane.Transform.Position = ring.Transform.Position;
                nextRing = now + RingEvery;
            }
            float angle = (float)now * 0.15f;
            var aim = centre + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * 500f;
            flight.targetRotation = Geometry.LookRotation(Vector3.Normalize(aim - plane.Transform.Position));

            scene.FindAllWithTag(GameTags.Enemy, enemies);
            foreach (var e in enemies)
                if (e.GetComponent<GroundWatch>() is null) { e.AddComponent<GroundWatch>(w => w.crashes = crashes); seen++; }
            runner.Step();
        }
        if (crashes.Count == 0) return null;
        return $"{LevelLibrary.FileName(level)}, {seen} enemies up: {string.Join("; ", crashes)}";
    }

    /// <summary>Notes every touch of scenery, and every death not dealt by a gun of another aircraft or an island
    /// (those are combat): a death by the ground, or by rounds that name no armed owner, is the pilot's own.</summary>
    private sealed class GroundWatch : Component, IOnDead
    {
        public List<string> crashes = null!;

        protected override void OnCollisionStart(Collision collision)
        {
            var other = collision.OtherObject;
            if (other.Tag == Scenery) crashes.Add($"{SceneObject.Name} hit {other.Name} at {Time.GameTime:0} s, {Transform.Position:0}");
        }

        public void OnDead(SceneObject? killer)
        {
            // An aircraft's rounds may land after it is gone: the tag still says whose they were.
            if (killer is not null && (killer.CompareTag(GameTags.Enemy) || killer.GetComponent<DamageManager>() is not null)) return;
            crashes.Add($"{SceneObject.Name} killed by {killer?.Name ?? "nothing"} at {Time.GameTime:0} s, {Transform.Position:0}");
        }
    }
}
