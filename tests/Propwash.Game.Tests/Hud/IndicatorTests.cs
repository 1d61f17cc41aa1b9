/*
 * Checks which enemies get a marker, which crosshair is drawn and how the head-up display moves
 * with the plane. WithIndicator sets up the plain Indicator and WithHeadUpDisplay the
 * ModernIndicator, both with the same textures and offsets. Each test places enemies, cameras or
 * the plane, steps the world and reads the recorded images by texture. Since an indicator's choice
 * of view follows the enabled cameras, switching the cockpit camera on or off is how a test
 * changes view.
 */
using System.Numerics;
using Propwash.Engine.Gui;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;
using Propwash.Game.Flight;
using Propwash.Game.Hud;

namespace Propwash.Game.Tests.Hud;

public class IndicatorTests
{
    /// <summary>
    /// The two sizes differ so that the expected rectangles reveal both which crosshair was drawn
    /// and whether it was centred by its own size.
    /// </summary>
    private static readonly Texture Third = HudWorld.Solid("Third", 8, 6);
    private static readonly Texture Cockpit = HudWorld.Solid("Cockpit", 10, 10);

    private static HudWorld WithIndicator(Action<Indicator>? configure = null) => new(equip: plane => plane.AddComponent<Indicator>(i =>
    {
        i.targetTags.Add("Enemy");
        i.markerTextures.Add(HudWorld.Small);
        i.crosshairThird = Third;
        i.crosshairCockpit = Cockpit;
        i.crosshairThirdOffset = new Vector2(5, -3);
        i.crosshairCockpitOffset = new Vector2(-7, 2);
        configure?.Invoke(i);
    }));

    /// <summary>
    /// Zero degrees is straight along +z and positive angles go towards +x: 44 degrees at 500 is
    /// about (347, 0, 360).
    /// </summary>
    private static Vector3 OffNose(float degrees, float distance) =>
        new Vector3(MathF.Sin(degrees * Geometry.DegToRad), 0, MathF.Cos(degrees * Geometry.DegToRad)) * distance;

    /// <summary>
    /// The pairs close in on the limits, a range of 800 and 45 degrees to the side of the nose.
    /// </summary>
    [Theory]
    [InlineData(0, 799, true)]
    [InlineData(0, 801, false)]
    [InlineData(44, 500, true)]
    [InlineData(46, 500, false)]
    public void Marks_enemies_ahead_of_the_aircraft_and_within_range(float degrees, float distance, bool marked)
    {
        using var hud = WithIndicator();
        hud.Enemy(OffNose(degrees, distance));
        hud.Step(2);
        var markers = hud.Drawn(HudWorld.Small);
        Assert.Equal(marked ? 1 : 0, markers.Length);
        // Only an enemy dead ahead has a place that needs no field of view to work out: the screen
        // centre, less half of the 4 pixel image.
        if (marked && degrees == 0) Assert.Equal(new Rect(638, 358, 4, 4), markers[0].Rect);
    }

    [Fact]
    public void An_enemy_behind_the_camera_is_not_marked_though_ahead_of_the_aircraft()
    {
        using var hud = WithIndicator();
        // The enemy is 300 ahead of the plane but now 100 behind the camera. Moving the camera
        // alone shows that both the aircraft's and the camera's view must hold it.
        hud.MainCamera.Transform.Position = new Vector3(0, 0, 400);
        hud.Enemy(new Vector3(0, 0, 300));
        hud.Step(2);
        Assert.Empty(hud.Drawn(HudWorld.Small));

        hud.MainCamera.Transform.Position = new Vector3(0, 0, 200);
        hud.Step();
        Assert.Single(hud.Drawn(HudWorld.Small));
    }

    [Fact]
    public void The_crosshair_follows_the_camera_and_the_cockpit_view_hides_while_paused()
    {
        using var hud = WithIndicator();
        hud.Enemy(new Vector3(0, 0, 300));
        hud.Step(2);
        // The outside crosshair is centred and then shifted: 640 - 4 + 5 is 641 and 360 - 3 - 3 is
        // 354.
        Assert.Equal(new Rect(641, 354, 8, 6), Assert.Single(hud.Drawn(Third)).Rect);
        Assert.Empty(hud.Drawn(Cockpit));

        hud.Cockpit.Enabled = true;
        hud.Step();
        Assert.Equal(IndicatorViewMode.Cockpit, hud.Plane.GetComponent<Indicator>()!.viewMode);
        // Same sum with the cockpit's own size and offset: 640 - 5 - 7 is 628 and 360 - 5 + 2 is
        // 357.
        Assert.Equal(new Rect(628, 357, 10, 10), Assert.Single(hud.Drawn(Cockpit)).Rect);
        Assert.Empty(hud.Drawn(Third));
        Assert.Single(hud.Drawn(HudWorld.Small));

        // The enemy stays in range and in view, so the pause is the only thing that can remove its
        // marker.
        hud.Ui.isPaused = true;
        hud.Step();
        Assert.Empty(hud.Drawn(Cockpit));
        Assert.Empty(hud.Drawn(HudWorld.Small));

        // Paused in an outside view: both still show.
        hud.Cockpit.Enabled = false;
        hud.Step();
        Assert.Single(hud.Drawn(Third));
        Assert.Single(hud.Drawn(HudWorld.Small));
    }

    [Fact]
    public void Cameras_are_found_below_the_aircraft_when_none_are_listed()
    {
        using var hud = WithIndicator();
        var indicator = hud.Plane.GetComponent<Indicator>()!;
        Assert.Same(hud.Cockpit, Assert.Single(indicator.cameras));
    }

    private static readonly Texture Horizon = HudWorld.Solid("Horizon", 20, 4);
    private static readonly Texture Tape = HudWorld.Solid("Tape", 10, 8);

    /// <summary>
    /// The body and flight system give the display a moving plane, whose speed the roll test
    /// compares with the number drawn.
    /// </summary>
    private static HudWorld WithHeadUpDisplay() => new(equip: plane =>
    {
        plane.AddComponent<RigidBody>();
        plane.AddComponent<FlightSystem>();
        plane.AddComponent<ModernIndicator>(i =>
        {
            i.targetTags.Add("Enemy");
            i.markerTextures.Add(HudWorld.Small);
            i.crosshairThird = Third;
            i.crosshairCockpit = Cockpit;
            i.crosshairThirdOffset = new Vector2(5, -3);
            i.crosshairCockpitOffset = new Vector2(-7, 2);
            i.horizonTexture = Horizon;
            i.altitudeTapeTexture = Tape;
        });
    });

    [Fact]
    public void The_head_up_display_draws_nothing_outside_the_cockpit()
    {
        using var hud = WithHeadUpDisplay();
        hud.Enemy(new Vector3(0, 0, 300));
        // The enemy would qualify for a marker in the cockpit, so an empty result comes from the
        // view and not from a lack of targets.
        hud.Step(3);
        Assert.Empty(hud.Drawn(Third));
        Assert.Empty(hud.Drawn(Cockpit));
        Assert.Empty(hud.Drawn(Horizon));
        Assert.Empty(hud.Drawn(HudWorld.Small));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(-30)]
    public void The_horizon_and_tape_turn_with_the_roll_about_the_screen_centre_while_the_speed_stays_level(float roll)
    {
        using var hud = WithHeadUpDisplay();
        hud.Plane.Transform.SetPositionAndRotation(new Vector3(0, 250, 0), Geometry.Euler(0, 0, roll));
        // The main camera is not a child of the plane, so it has to be raised to the same height
        // by hand.
        hud.MainCamera.Transform.Position = new Vector3(0, 250, 0);
        hud.Enemy(new Vector3(0, 250, 300));
        hud.Cockpit.Enabled = true;
        hud.Step(3);

        // The cockpit crosshair is shifted by the outside view's offset.
        Assert.Equal(new Rect(640 - 5 + 5, 360 - 5 - 3, 10, 10), Assert.Single(hud.Drawn(Cockpit)).Rect);
        Assert.Single(hud.Drawn(HudWorld.Small));

        var horizon = Assert.Single(hud.Drawn(Horizon));
        Assert.Equal(roll, HudWorld.Turn(horizon), 2);
        // A matrix turning about any other point would move the image's centre away from the
        // middle of the screen.
        Assert.True(Vector2.Distance(new Vector2(640, 360), HudWorld.ScreenCentre(horizon)) < 0.01f);

        var tape = Assert.Single(hud.Drawn(Tape));
        Assert.Equal(roll, HudWorld.Turn(tape), 2);
        // The rectangle is the one before the matrix turns it: 10 wide and 400 high, centred on
        // (640, 360).
        Assert.Equal(new Rect(635, 160, 10, 400), tape.Rect);
        Assert.Equal(1, tape.TexCoords.X);
        // At altitude 250 the tape starts 2.5 images along, and the next assertion has it show
        // five images over its height.
        Assert.Equal(2.5f, tape.TexCoords.Y, 3);
        Assert.Equal((1f, 5f), (tape.TexCoords.Width, tape.TexCoords.Height));

        float speed = hud.Plane.GetComponent<RigidBody>()!.Velocity.Length();
        Assert.True(speed > 10);
        // The speed, level, over its shadow.
        var label = hud.Texts(NumberText.Of((int)MathF.Round(speed))).Last();
        // Commands are kept in drawing order, so the last match is the label on top; the shadow
        // carries the same text earlier in the list.
        Assert.Equal(new Rect(470, 210, 400, 30), label.Rect);
        Assert.Equal(Color.Green, label.Color);
        Assert.Equal(0, HudWorld.Turn(label));
    }
}
