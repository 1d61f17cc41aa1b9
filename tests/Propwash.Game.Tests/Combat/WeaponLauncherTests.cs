/*
 * Tests a single launcher's firing rate, reloading, barrel order, target lock and lock markers by
 * running frames of a CombatWorld and reading the launcher's state afterwards. The firing and
 * reload tests go through Gun, which adds a held trigger that works through the controller; the
 * barrel test calls Shoot itself, and the seeker tests only place targets and let time pass. Times
 * are simulated seconds, so waits are chosen just short of or just past a delay. Each test owns
 * its world and disposes of it.
 */
using System.Numerics;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Game.Combat;
using Propwash.Game.Content.Combat;

namespace Propwash.Game.Tests.Combat;

public class WeaponLauncherTests
{
    /// <summary>
    /// Builds a world at the given frame rate with a one-gun aircraft whose trigger is held by a
    /// separate object. The projectile is set before configure runs, so a test may override it. The
    /// caller must dispose of the returned world.
    /// </summary>
    private static (CombatWorld World, WeaponLauncher Gun) Gun(float fps, Action<WeaponLauncher> configure)
    {
        var world = new CombatWorld(fps);
        var bullet = world.Counted("Bullet");
        var (controller, guns) = world.Aircraft(Vector3.Zero, "Player", g => { g.projectile = bullet; configure(g); });
        world.Scene.CreateObject("Finger").AddComponent<HoldTrigger>(t => t.controller = controller);
        return (world, guns[0]);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(144)]
    [InlineData(1000)]
    public void HeldTriggerFiresOncePerTwiceTheIntervalAtMost(float fps)
    {
        // Holds the simulated time at the end of the frame in which each shot appeared, so a gap
        // is exact only to one frame.
        var times = new List<double>();
        var (world, _) = Gun(fps, g => { g.fireInterval = 0.1f; g.infiniteAmmo = true; });
        using var _w = world;
        world.Runner.BeforeFrame = null;
        int seen = 0;
        // Runs three simulated seconds whatever the frame rate: 90 frames at 30 fps, 3000 at 1000
        // fps.
        for (int f = 0; f < (int)(3 * fps); f++)
        {
            world.Step();
            // Adds one entry for each new projectile, so two shots in one frame would give a gap
            // of zero and fail the lower bound below.
            for (; seen < world.Made.Count; seen++) times.Add(world.Now);
        }
        // Without enough shots the loop below would check little or nothing. Even at 30 fps, gaps
        // of at most 0.233 s leave room for about 12 shots in 3 s.
        Assert.True(times.Count >= 10);
        for (int i = 1; i < times.Count; i++)
        {
            // With an interval of 0.1 s a shot comes no sooner than 0.2 s after the last, and at
            // most one frame later than that; the small terms absorb rounding.
            double gap = times[i] - times[i - 1];
            Assert.True(gap > 0.2 - 1e-6, $"shots {gap:F4} s apart");
            Assert.True(gap <= 0.2 + 1 / fps + 1e-4, $"shots {gap:F4} s apart at {fps} fps");
        }
    }

    [Fact]
    public void EmptyWeaponReloadsOnItsNextSelectedFrameAndRefills()
    {
        var (world, gun) = Gun(60, g => { g.ammo = 10; g.ammoMax = 10; g.reloadTime = 1f; g.fireInterval = 0.01f; });
        using var _w = world;
        // An interval of 0.01 s allows a shot every second frame at 60 fps, so ten rounds are gone
        // after about a third of a second and the 1 s reload is still running at 0.5 s.
        world.StepSeconds(0.5f);
        Assert.Equal(10, world.Made.Count);
        Assert.Equal(0, gun.ammo);
        Assert.True(gun.isReloading);
        Assert.InRange(gun.reloadRemaining, 0f, 1f);

        // Long enough for the reload to end, but short enough that the refilled ten rounds, which
        // last about a third of a second, are not yet spent.
        world.StepSeconds(1.05f);
        Assert.False(gun.isReloading);
        Assert.True(gun.ammo > 0, "refilled and firing again");
        Assert.True(world.Made.Count > 10);
    }

    [Fact]
    public void InfiniteAmmunitionNeverRunsDryAndCyclesReloadsWithTheirSoundsWhileFiring()
    {
        var click = new AudioClip("Click", new float[100], sampleRate: 10);
        var (world, gun) = Gun(60, g =>
        {
            g.infiniteAmmo = true; g.ammo = 1; g.reloadTime = 0.5f; g.fireInterval = 0.1f;
            g.reloadStartSound = click; g.reloadEndSound = click;
        });
        using var _w = world;
        int reloadStarts = 0, reloadEnds = 0;
        bool wasReloading = false;
        // 120 frames are 2 s, which at one shot per 0.2 s gives about ten shots. The reloads run
        // meanwhile without holding up the fire.
        for (int f = 0; f < 120; f++)
        {
            world.Step();
            // Counts changes between frames; a reload of 0.5 s spans about 30 frames, so none
            // slips by between two looks.
            if (gun.isReloading && !wasReloading) reloadStarts++;
            if (!gun.isReloading && wasReloading) reloadEnds++;
            wasReloading = gun.isReloading;
        }
        Assert.InRange(world.Made.Count, 9, 11);
        Assert.True(reloadStarts >= 2, $"{reloadStarts} reload cycles");
        // The clip lasts 10 s, so every reload sound played is still sounding.
        Assert.Equal(reloadStarts + reloadEnds, world.Runtime.Audio.VoiceCount);
    }

    [Fact]
    public void TwoBarrelsAlternateAndTheFlashEndsUnderTheNextBarrel()
    {
        var world = new CombatWorld();
        using var _w = world;
        var bullet = world.Counted("Bullet");
        var flash = new Template("Flash", "Particle", _ => { });
        var (_, guns) = world.Aircraft(Vector3.Zero, "Player", g => { g.projectile = bullet; g.muzzleFlash = flash; });
        var gun = guns[0];
        // The barrels are added once the aircraft exists, 2 m to either side of the gun, so a
        // projectile's X tells which barrel fired it.
        var left = world.Scene.CreateObject("Left", gun.SceneObject);
        left.Transform.LocalPosition = new Vector3(-2, 0, 0);
        var right = world.Scene.CreateObject("Right", gun.SceneObject);
        right.Transform.LocalPosition = new Vector3(2, 0, 0);
        gun.barrels.AddRange([left.Transform, right.Transform]);
        world.StepSeconds(0.25f);

        var xs = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            gun.Shoot();
            world.StepSeconds(0.25f);
            xs.Add(world.Made[^1].Transform.Position.X);
        }
        Assert.Equal([-2f, 2f, -2f, 2f], xs);

        // The fifth shot is the left barrel's turn again. Its flash is a child of the right
        // barrel, next in line, yet keeps the left one's world position: X is -2, not 2.
        gun.Shoot();
        var flashOfBarrel0 = right.Children[^1];
        Assert.Equal("Flash", flashOfBarrel0.Name);
        Assert.Equal(-2f, flashOfBarrel0.Transform.Position.X, 3);
    }

    [Fact]
    public void SeekerCannotLockBeforeTheDelayThenLocksTheNearestInTheCone()
    {
        var world = new CombatWorld();
        using var _w = world;
        var (_, guns) = world.Aircraft(Vector3.Zero, "Player", g => { g.isSeeker = true; g.lockDelay = 2; });
        var gun = guns[0];
        // Near is about 61 m away and almost dead ahead, so it beats Far. Behind is closer still
        // at 20 m but lies outside the cone, and OutOfRange is too distant.
        world.Target("Far", new Vector3(0, 0, 150));
        var near = world.Target("Near", new Vector3(10, 0, 60));
        world.Target("Behind", new Vector3(0, 0, -20));
        world.Target("OutOfRange", new Vector3(0, 0, 250));

        // The two waits straddle the 2 s delay, ending at 1.9 s and 2.1 s.
        world.StepSeconds(1.9f);
        Assert.Null(gun.LockedTarget);
        world.StepSeconds(0.2f);
        Assert.Same(near, gun.LockedTarget);
    }

    [Fact]
    public void TargetOnTheConeBoundaryIsTakenAndReleasedInTheSameFrame()
    {
        var world = new CombatWorld();
        using var _w = world;
        var (_, guns) = world.Aircraft(Vector3.Zero, "Player", g => { g.isSeeker = true; g.lockDelay = 1; g.lockCone = 0.8f; });
        var gun = guns[0];
        // The target is 50 m away, and 40 / 50 = 0.8 is the cosine of its angle off the nose,
        // exactly the lockCone set above.
        var target = world.Target("Edge", new Vector3(30, 0, 40));

        world.StepSeconds(3f);
        Assert.Null(gun.LockedTarget);

        // Each release restarted the lock timer, so inside the cone the delay runs afresh.
        target.Transform.Position = new Vector3(0, 0, 50);
        world.StepSeconds(0.5f);
        Assert.Null(gun.LockedTarget);
        world.StepSeconds(0.6f);
        Assert.Same(target, gun.LockedTarget);
    }

    [Fact]
    public void LockIsLostWhenTheTargetLeavesTheRangeOrTheCone()
    {
        var world = new CombatWorld();
        using var _w = world;
        var (_, guns) = world.Aircraft(Vector3.Zero, "Player", g => { g.isSeeker = true; g.lockDelay = 0.5f; });
        var gun = guns[0];
        var target = world.Target("Fighter", new Vector3(0, 0, 100));
        world.StepSeconds(0.6f);
        Assert.Same(target, gun.LockedTarget);

        // Still dead ahead, so only the distance can break the lock.
        target.Transform.Position = new Vector3(0, 0, 201);
        world.Step();
        Assert.Null(gun.LockedTarget);

        target.Transform.Position = new Vector3(0, 0, 100);
        // The 0.5 s delay has to pass again after a loss before the cone can be tried.
        world.StepSeconds(0.6f);
        // About 100.5 m away and so within range, but the cosine is only about 0.1, which leaves
        // the cone as the cause.
        target.Transform.Position = new Vector3(100, 0, 10);
        world.Step();
        Assert.Null(gun.LockedTarget);
    }

    /// <summary>
    /// Both distances would round up, to 100 and 154, so the labels tell flooring from rounding.
    /// </summary>
    [Theory]
    [InlineData(99.99f, "Fighter 99m.")]
    [InlineData(153.7f, "Fighter 153m.")]
    public void LockedTargetIsFramedAndLabelledInWholeMetresFloored(float distance, string label)
    {
        var world = new CombatWorld();
        using var _w = world;
        // The markers are placed by projecting the target through a camera; this one looks along
        // the same axis as the gun, which puts the target at (640, 360).
        world.Scene.CreateObject("Camera").AddComponent<Camera>();
        var (_, guns) = world.Aircraft(Vector3.Zero, "Player", g =>
        {
            g.isSeeker = true; g.lockDelay = 0.1f; g.lockedMarkerTexture = HudTextures.LockedFrame; g.targetMarkerTexture = HudTextures.TargetFrame;
        });
        world.Target("Fighter", new Vector3(0, 0, distance));
        world.StepSeconds(0.3f);
        Assert.NotNull(guns[0].LockedTarget);

        var commands = world.Runtime.Gui.DrawList.Commands.ToArray();
        var text = Assert.Single(commands, c => c.Kind == GuiCommandKind.Text);
        Assert.Equal(label, text.Text);
        // The target sits at the screen's centre: the label starts 40 px right of it, the frames are centred on it.
        Assert.Equal(new Rect(640 + 40, 360, 200, 30), text.Rect);
        // The order counts as well: the locked frame is drawn before the target frame. Each is
        // offset by half its size, 36 for 72 px and 28 for 56 px.
        var frames = commands.Where(c => c.Kind == GuiCommandKind.Image).Select(c => (c.Texture, c.Rect)).ToArray();
        Assert.Equal([(HudTextures.LockedFrame, new Rect(640 - 36, 360 - 36, 72, 72)), (HudTextures.TargetFrame, new Rect(640 - 28, 360 - 28, 56, 56))], frames);
    }
}
