/*
 * Checks the in-flight warnings and cues by the images, texts and component state they leave after
 * simulated frames. Most tests hand their components to HudWorld, which adds them to a plane at
 * the origin facing +z on a 1280 by 720 screen; the ring test loads a small mission instead. A
 * test steps first so the components are running, then causes the event, steps again and reads the
 * draw list of the last repaint. Expectations therefore depend on a frame having run between a
 * change and its check.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;
using Propwash.Game.Combat;
using Propwash.Game.Hud;
using Propwash.Game.Tests.Missions;

namespace Propwash.Game.Tests.Hud;

public class HudCueTests
{
    /// <summary>
    /// The draw list is searched by texture reference, so each kind of image needs a texture object
    /// of its own.
    /// </summary>
    private static readonly Texture Glow = HudWorld.Solid("Glow", 4, 16);
    private static readonly Texture Arrow = HudWorld.Solid("Arrow", 10, 10);
    private static readonly Texture Caret = HudWorld.Solid("Caret", 6, 6);

    /// <summary>
    /// The box is 20 deep, so its near face lies 10 short of its centre: at speed 100 that is 1.9
    /// seconds away for 200 and 4.9 for 500. The third case repeats the near distance with an
    /// enemy's tag, so only the tag can silence it.
    /// </summary>
    [Theory]
    [InlineData("Scene", 200f, true)]
    [InlineData("Scene", 500f, false)]
    [InlineData("Enemy", 200f, false)]
    public void Pull_up_warns_while_the_ground_lies_on_the_flight_path(string tag, float ahead, bool warned)
    {
        using var hud = new HudWorld(equip: plane =>
        {
            plane.AddComponent<RigidBody>(b => b.UseGravity = false);
            plane.AddComponent<PullUpWarning>();
            var hill = plane.Scene.CreateObject("Hill", null, tag);
            hill.Transform.Position = new Vector3(0, 0, ahead);
            hill.AddComponent<BoxCollider>(c => c.Size = new Vector3(200, 200, 20));
        });
        var body = hud.Plane.GetComponent<RigidBody>()!;
        body.Velocity = new Vector3(0, 0, 100);
        hud.Step(2);
        // Speed is set again before every checked frame, so nothing the physics does to it can
        // change how far ahead 100 units a second reaches.
        body.Velocity = new Vector3(0, 0, 100);
        hud.Step();
        Assert.Equal(warned, hud.Plane.GetComponent<PullUpWarning>()!.Warning);

        // It flashes: shown on some frames of half a second, never without a warning.
        int shown = 0;
        // The plane really moves during this loop, about 50 units in half a second, so the far
        // hill must still be out of warning reach at the end.
        for (int i = 0; i < 30; i++)
        {
            body.Velocity = new Vector3(0, 0, 100);
            hud.Step();
            if (hud.Texts(PullUpWarning.Text).Length > 0) shown++;
        }
        // A count of 30 would mean a steady text and 0 a missing one; the band between accepts
        // only a text that goes on and off.
        if (warned) Assert.InRange(shown, 10, 25);
        else Assert.Equal(0, shown);
    }

    /// <summary>
    /// The side comes from the larger part of the offset: (10, 50, 100) is ahead despite lying
    /// right and above, and (-10, 0, -100) is behind despite lying left.
    /// </summary>
    [Theory]
    [InlineData(-100, 0, 0, HitSide.Left)]
    [InlineData(100, 0, 0, HitSide.Right)]
    [InlineData(10, 50, 100, HitSide.Ahead)]
    [InlineData(-10, 0, -100, HitSide.Behind)]
    public void A_hit_glows_on_the_side_of_the_view_facing_the_shooter(float x, float y, float z, HitSide side)
    {
        using var hud = new HudWorld(equip: plane => plane.AddComponent<HitFlash>(f => f.glowTexture = Glow));
        var shooter = hud.Enemy(new Vector3(x, y, z));
        hud.Step(2);
        Messages.ApplyDamage(hud.Plane, new DamagePackage(5, shooter));
        hud.Step();
        var flash = hud.Plane.GetComponent<HitFlash>()!;
        Assert.Equal(side, flash.Side);
        var glow = Assert.Single(hud.Drawn(Glow));
        var centre = HudWorld.ScreenCentre(glow);
        // Screen y grows downwards, so a shooter ahead lights the top edge and one behind the
        // bottom. The glow's centre lies 75 pixels in from its edge and halfway along it.
        var expected = side switch
        {
            HitSide.Left => new Vector2(75, 360),
            HitSide.Right => new Vector2(1280 - 75, 360),
            HitSide.Ahead => new Vector2(640, 75),
            _ => new Vector2(640, 720 - 75),
        };
        Assert.True(Vector2.Distance(expected, centre) < 0.1f, $"glow centred at {centre}");

        // The glow must be gone once its own duration has run out, whatever value that field
        // holds.
        hud.World.StepSeconds(flash.seconds);
        Assert.Empty(hud.Drawn(Glow));
    }

    [Fact]
    public void A_hit_from_no_known_shooter_glows_all_round()
    {
        using var hud = new HudWorld(equip: plane => plane.AddComponent<HitFlash>(f => f.glowTexture = Glow));
        hud.Step(2);
        // With no shooter there is no direction to choose, so the glow image is drawn four times
        // in the one repaint.
        Messages.ApplyDamage(hud.Plane, new DamagePackage(5, null));
        hud.Step();
        Assert.Equal(4, hud.Drawn(Glow).Length);
    }

    [Fact]
    public void Passing_a_ring_shows_its_number_and_the_last_one_says_so()
    {
        using var world = new TestWorld();
        var mission = MiniMission.Load(world, 3);
        var plane = world.Scene.CreateObject("Plane", null, "Player");
        var cues = plane.AddComponent<HudCues>();
        world.Step(2);
        Assert.Equal("", cues.Cue);

        var level = mission.Level;
        var passed = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // What a checkpoint does when flown through.
            var ring = level.checkPoints[i];
            // There is no flight through the ring here: the level is advanced by hand and the ring
            // switched off, and the cue is read one frame later.
            level.OpenCheckPoint();
            ring.SetActive(false);
            world.Step();
            passed.Add(cues.Cue);
        }
        // The third entry is the special text and not "RING 3 OF 3", so the last ring must be told
        // apart from the count.
        Assert.Equal(["RING 1 OF 3", "RING 2 OF 3", HudCues.LastRingText], passed);
        world.StepSeconds(cues.seconds);
        Assert.Equal("", cues.Cue);
    }

    [Fact]
    public void Gaining_a_missile_lock_shows_the_lock_cue()
    {
        using var hud = new HudWorld(equip: plane =>
        {
            plane.Scene.CreateObject("Missiles", plane).AddComponent<WeaponLauncher>(m => { m.isSeeker = true; m.lockDelay = 0.2f; m.lockRange = 500; });
            plane.AddComponent<WeaponController>();
            plane.AddComponent<HudCues>();
        });
        var cues = hud.Plane.GetComponent<HudCues>()!;
        hud.Step(2);
        Assert.Equal("", cues.Cue);
        // The enemy appears only after the cue was seen empty. It is 300 away, inside the lock
        // range of 500, and the 0.4 seconds waited is twice the lock delay.
        hud.Enemy(new Vector3(0, 0, 300));
        hud.World.StepSeconds(0.4f);
        Assert.Equal(HudCues.LockText, cues.Cue);
        Assert.NotEmpty(hud.Texts(HudCues.LockText));
    }

    [Fact]
    public void Enemies_out_of_view_get_an_arrow_at_the_edge_and_far_ones_in_view_a_caret()
    {
        using var hud = new HudWorld(equip: plane => plane.AddComponent<ThreatArrows>(a =>
        {
            a.arrowTexture = Arrow;
            a.caretTexture = Caret;
            a.margin = 40;
        }));
        // In order: behind and near enough for an arrow, ahead but far for a caret, ahead and
        // close for neither, and behind but too far for anything.
        hud.Enemy(new Vector3(0, 0, -500));
        hud.Enemy(new Vector3(0, 0, 2000));
        hud.Enemy(new Vector3(0, 0, 300));
        hud.Enemy(new Vector3(0, 0, -20000));
        hud.Step(2);
        // Straight behind reads as below; the one within marker range in view, and the one past the far range, get nothing.
        var arrow = Assert.Single(hud.Drawn(Arrow));
        Assert.True(Vector2.Distance(new Vector2(640, 720 - 40), HudWorld.ScreenCentre(arrow)) < 0.1f);
        // Turns are clockwise on screen with 0 pointing right, so 90 points down.
        Assert.Equal(90, HudWorld.Turn(arrow), 1);
        Assert.Single(hud.Drawn(Caret));

        // Off to the right: the arrow sits on the right edge, pointing right.
        hud.Enemy(new Vector3(3000, 0, 100));
        hud.Step();
        // The enemy behind still has its arrow at x 640, so the new one is picked out by its place
        // near the right edge.
        var right = hud.Drawn(Arrow).Single(c => HudWorld.ScreenCentre(c).X > 1200);
        Assert.Equal(1280 - 40, HudWorld.ScreenCentre(right).X, 1);
        Assert.Equal(0, HudWorld.Turn(right), 1);
    }

    [Fact]
    public void The_flight_readout_shows_in_the_outside_views_only()
    {
        using var hud = new HudWorld(equip: plane =>
        {
            plane.AddComponent<RigidBody>(b => b.UseGravity = false);
            plane.AddComponent<Propwash.Game.Flight.FlightSystem>();
            plane.AddComponent<Indicator>();
            plane.AddComponent<FlightReadout>();
        });
        hud.Plane.Transform.Position = new Vector3(0, 420, 0);
        hud.Step(2);
        Assert.Single(hud.Texts(FlightReadout.SpeedCaption));
        Assert.Single(hud.Texts(FlightReadout.AltitudeCaption));
        // The altitude is read back from the plane and not assumed to be 420, because the flight
        // system may have moved it during the two frames.
        Assert.NotEmpty(hud.Texts(NumberText.Of((int)MathF.Round(hud.Plane.Transform.Position.Y))));

        hud.Cockpit.Enabled = true;
        hud.Step();
        Assert.Empty(hud.Texts(FlightReadout.SpeedCaption));
    }
}
