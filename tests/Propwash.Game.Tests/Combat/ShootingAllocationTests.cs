using System.Numerics;
using Propwash.Engine.Physics;
using Propwash.Game;
using Propwash.Game.Content;
using Propwash.Game.Interface;
using Propwash.Game.Missions;
using Propwash.Game.Content.Combat;

namespace Propwash.Game.Tests.Combat;

public class ShootingAllocationTests
{
    /// <summary>
    /// Two guns firing without pause into a wall through the real loop and the real physics world: each shot makes
    /// a bullet and a muzzle flash, each strike a spray of sparks, and each ends on its own timer or its hit. Once
    /// the pools hold as many as are out at once, a frame allocates nothing on the main thread. The least of three
    /// runs counts (one-off runtime work on a busy machine can land on the thread once; a per-shot allocation shows
    /// in every run).
    /// </summary>
    [Fact]
    public void Steady_shooting_allocates_nothing()
    {
        using var world = new CombatWorld();
        var wall = world.Target("Wall", new Vector3(0, 100, 80), GameTags.Enemy);
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(60, 60, 2));
        var (controller, _) = world.Aircraft(new Vector3(0, 100, 0), GameTags.Player,
            g => { g.projectile = Projectiles.PlayerBullet; g.muzzleFlash = CombatEffects.MuzzleFlash; g.fireInterval = 0.05f; g.infiniteAmmo = true; },
            g => { g.projectile = Projectiles.PlayerBullet; g.muzzleFlash = CombatEffects.MuzzleFlash; g.fireInterval = 0.07f; g.infiniteAmmo = true; });
        // The shooter's own volume, which every bullet is told to pass through.
        controller.SceneObject.AddComponent<BoxCollider>(c => c.Size = new Vector3(8, 2, 6));
        controller.SceneObject.AddComponent<HoldTrigger>(h => h.controller = controller);
        world.Step(300);
        Assert.True(world.Scene.CountWithTag(GameTags.Particle) > 10);

        Assert.Equal(0, Allocation.LeastOf(3, () => world.Step(60)));
    }

    /// <summary>
    /// A missile every half second into a wall: each bursts on the wall, leaving its smoke to drift for three
    /// seconds. A reused missile comes back whole (its flame, a smoke of its own hung under it) and, once the pools
    /// of missiles, smoke and explosions are full, a frame allocates nothing.
    /// </summary>
    [Fact]
    public void Repeated_missiles_come_back_whole_and_allocate_nothing()
    {
        using var world = new CombatWorld();
        var wall = world.Target("Wall", new Vector3(0, 100, 120), GameTags.Enemy);
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(200, 200, 2));
        var (controller, _) = world.Aircraft(new Vector3(0, 100, 0), GameTags.Player,
            g => { g.projectile = Projectiles.SeekerMissile; g.fireInterval = 0.5f; g.infiniteAmmo = true; });
        controller.SceneObject.AddComponent<HoldTrigger>(h => h.controller = controller);
        var missiles = new HashSet<Propwash.Engine.Core.SceneObject>();
        var inFlight = new List<Propwash.Engine.Core.SceneObject>();
        world.Runner.BeforeFrame = _ =>
        {
            world.Scene.FindAllWithTag(GameTags.Projectile, inFlight);
            missiles.UnionWith(inFlight);
        };
        world.Step(900);
        world.Runner.BeforeFrame = null;
        var last = inFlight[^1];
        var smoke = last.Find("MissileSmoke");

        Assert.True(missiles.Count < 10, $"{missiles.Count} missiles made in 15 s of firing (15 when none is reused)");
        Assert.NotNull(last.Find("Flame"));
        Assert.NotNull(smoke);
        Assert.Equal(70, smoke.GetComponent<Propwash.Engine.Rendering.ParticleEmitter>()!.EmissionRate);
        Assert.Equal(0, Allocation.LeastOf(3, () => world.Step(120)));
    }

    /// <summary>
    /// An explosion every half second (fireball, flash and smoke, seven debris pieces, a push and a sound), each
    /// ending on its own timer: the reused ones are built as the first was (one sound, the same debris), and once
    /// the pools are full a frame allocates nothing.
    /// </summary>
    [Fact]
    public void Repeated_explosions_are_rebuilt_alike_and_allocate_nothing()
    {
        using var world = new CombatWorld();
        int frame = 0;
        Propwash.Engine.Core.SceneObject? last = null;
        world.Runner.BeforeFrame = _ =>
        {
            if (frame++ % 30 == 0) last = world.Scene.Instantiate(CombatEffects.Explosion, new Vector3(0, 50, 0), Quaternion.Identity);
        };
        world.Step(600);
        var blast = last!.GetComponent<Propwash.Game.Combat.Explosion>()!;
        Assert.Single(blast.sounds);
        Assert.Equal(3, last.Children.Count);

        Assert.Equal(0, Allocation.LeastOf(3, () => world.Step(120)));
    }

    /// <summary>
    /// A wreck every second, each falling, burning and blowing up after its 4.5 to 9 s: a reused wreck comes back
    /// whole (its burst, fire and smoke under it, its blast sound once), and once the pool is full nothing is allocated.
    /// </summary>
    [Fact]
    public void Repeated_wrecks_come_back_whole_and_allocate_nothing()
    {
        using var world = new CombatWorld();
        int frame = 0;
        var made = new HashSet<Propwash.Engine.Core.SceneObject>();
        Propwash.Engine.Core.SceneObject? last = null;
        world.Runner.BeforeFrame = _ =>
        {
            if (frame++ % 60 != 0) return;
            last = world.Scene.Instantiate(CombatEffects.Wreck, new Vector3(0, 500, 0), Quaternion.Identity);
            made.Add(last);
        };
        world.Step(1500);
        Assert.True(made.Count < 25, $"{made.Count} wrecks made for 25 spawned");
        Assert.Equal(new[] { "Blast", "Fire", "Smoke" }, last!.Children.Select(c => c.Name));
        Assert.Single(last.Find("Blast")!.GetComponent<Propwash.Game.Combat.Explosion>()!.sounds);

        Assert.Equal(0, Allocation.LeastOf(3, () => world.Step(120)));
    }

    /// <summary>
    /// The busiest mission through the real loop, past its briefing: flak, turrets and fighters shooting, bullets
    /// striking, the HUD, markers and interface drawn. Its kills and waves make new aircraft and wrecks now and
    /// then, so the least of many short runs counts: in one without such an event nothing is allocated. Which fights happen differs between processes, so the runs are short enough
    /// that a busy stretch cannot fill all of them.
    /// </summary>
    [Fact]
    public void A_steady_mission_frame_with_shooting_allocates_nothing()
    {
        using var world = new TestWorld();
        world.LoadMission(10);
        world.Step();
        var ui = world.Scene.FindFirst<UIController>()!;
        // The briefing comes up once the level is on; take off as the player would.
        for (int i = 0; i < 1200; i++)
        {
            if (ui.Screen == MissionScreen.Briefing) ui.BeginMission();
            world.Step();
        }
        Assert.Equal(MissionScreen.None, ui.Screen);

        long least = long.MaxValue;
        int shotsInFlight = 0;
        for (int run = 0; run < 12; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(15);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            shotsInFlight = Math.Max(shotsInFlight, world.Scene.CountWithTag(GameTags.Projectile));
            least = Math.Min(least, bytes);
        }
        Assert.True(shotsInFlight > 5, $"{shotsInFlight} shots in flight");
        Assert.Equal(0, least);
    }
}
