using System.Numerics;
using Propwash.Engine.Gui;
using Propwash.Game.Flight;

namespace Propwash.Game.Tests.Flight;

public class PlayerControllerTests
{
    private const float Dt = 1f / 60f;

    /// <summary>Limits wide enough that the flight model passes the controller's input through unclamped.</summary>
    private static void Unclamped(FlightSystem f) => f.inputLimits = new Vector2(100, 100);

    [Fact]
    public void Zones_on_a_full_hd_screen_leave_the_right_half_and_the_top_band_free()
    {
        using var rig = new InputRig(Unclamped);
        rig.Release();
        Assert.Equal(new Rect(0, 0, 960, 980), rig.Controller.steerArea!.area);
        Assert.Equal(new Rect(0, 0, 960, 50), rig.Controller.throttleArea!.area);

        rig.TouchFor(new Vector2(1500, 500));
        rig.TouchFor(new Vector2(1400, 300), 5);
        Assert.Equal(0f, rig.Flight.roll);
        Assert.Equal(0f, rig.Flight.pitch);
        Assert.Equal(0f, rig.Flight.yaw);
        Assert.Equal(Vector2.Zero, rig.Controller.throttleArea.value);
    }

    [Fact]
    public void A_finger_that_lands_and_stays_still_never_steers()
    {
        using var rig = new InputRig(Unclamped);
        rig.TouchFor(new Vector2(300, 400));
        Assert.Equal(0f, rig.Flight.roll);
        rig.TouchFor(new Vector2(300, 400), 10);
        Assert.Equal(0f, rig.Flight.roll);
        Assert.Equal(0f, rig.Flight.pitch);
        Assert.Equal(0f, rig.Flight.yaw);
    }

    [Theory]
    // A 40-pixel drag is clamped to length 1 before the gain: AxisControl((3.5, 0)) and TurnControl(1.5).
    [InlineData(40f, 0f, 3.5f, 0f, 1.5f)]
    [InlineData(-40f, 0f, -3.5f, 0f, -1.5f)]
    // Dragging down the screen (touch y falls) is a positive drag y and so a nose-up (negative) pitch input.
    [InlineData(0f, -40f, 0f, -3.5f, 0f)]
    // Half a pixel is under the clamp and steers in proportion.
    [InlineData(0.5f, 0f, 1.75f, 0f, 0.75f)]
    public void A_drag_in_one_frame_steers_the_plane_at_the_touch_pad_gains(float dx, float dy, float roll, float pitch, float yaw)
    {
        using var rig = new InputRig(Unclamped);
        rig.TouchFor(new Vector2(300, 400));
        rig.TouchFor(new Vector2(300 + dx, 400 + dy));
        // One frame of each flight-model blend from rest: roll toward 2x at 2.5Δt, pitch toward 2y at 2Δt, yaw toward 1.5t at Δt.
        Assert.Equal(2f * roll * 2.5f * Dt, rig.Flight.roll, 4);
        Assert.Equal(2f * pitch * 2f * Dt, rig.Flight.pitch, 4);
        Assert.Equal(1.5f * yaw * Dt, rig.Flight.yaw, 4);
        Assert.True(rig.Flight.fixedAxisX && !rig.Flight.fixedAxisY && rig.Flight.fixedAxisZ);
    }

    [Fact]
    public void A_drag_beyond_the_roll_limit_is_clamped_by_the_flight_model()
    {
        using var rig = new InputRig();
        rig.TouchFor(new Vector2(300, 400));
        rig.TouchFor(new Vector2(340, 400));
        Assert.Equal(2f * 2f * 2.5f * Dt, rig.Flight.roll, 4);
    }

    [Fact]
    public void The_throttle_strip_keeps_its_last_value_after_the_finger_lifts()
    {
        using var rig = new InputRig();
        rig.Release(30);
        Assert.Equal(10f, rig.Flight.throttleSpeed);

        rig.TouchFor(new Vector2(960, 10));
        Assert.Equal(1f, rig.Controller.throttleArea!.value.X);
        rig.Release(60);
        Assert.Equal(60f, rig.Flight.throttleSpeed, 2);

        // Touching the strip's left end sets a value of 0: the throttle is left alone from then on.
        rig.Flight.throttleSpeed = 20f;
        rig.TouchFor(new Vector2(0, 10));
        rig.Release(30);
        Assert.Equal(20f, rig.Flight.throttleSpeed);
    }

    [Fact]
    public void Tilt_calibrates_once_on_its_first_frame_from_the_x_reading()
    {
        using var rig = new InputRig(Unclamped, c => c.useGyroscope = true);
        rig.Tilt = new Vector3(0.2f, -0.3f, -0.9f);
        rig.Release();
        Assert.Equal(new Vector3(0.2f, -0.7f, 0), rig.Controller.tiltCenter);
        // x input 5·0.2 − 0.2 = 0.8: the starting attitude is not the centre unless a.x was 0.
        Assert.Equal(2f * 0.8f * 2.5f * Dt, rig.Flight.roll, 4);
        Assert.Equal(1.5f * 0.8f * Dt, rig.Flight.yaw, 4);

        rig.Tilt = new Vector3(-0.5f, -0.3f, -0.9f);
        rig.Release(3);
        Assert.Equal(0.2f, rig.Controller.tiltCenter.X);
    }

    [Theory]
    [InlineData(0f, -0.3f, -0.3f, 0.7f)]
    // (5·(−0.35) + 0.7)·1.5: a nose-up input is half as strong again, before the flight model's clamp.
    [InlineData(0f, -1.0f, -0.3f, -1.575f)]
    [InlineData(0.3f, -0.58f, 1.2f, 0f)]
    public void Tilt_input_from_an_accelerometer_reading(float ax, float ay, float x, float y)
    {
        var input = PlayerController.TiltInput(new Vector3(ax, ay, 0), new Vector3(0.3f, -0.7f, 0), 5f);
        Assert.Equal(x, input.X, 4);
        Assert.Equal(y, input.Y, 4);
    }

    [Theory]
    [InlineData(ControlScheme.Joystick, 35f)]
    [InlineData(ControlScheme.TouchPad, 50f)]
    [InlineData(ControlScheme.Tilt, 50f)]
    public void Slowing_down_works_only_in_the_joystick_scheme(ControlScheme scheme, float throttle)
    {
        using var rig = new InputRig(f => f.throttleSpeed = 50f, c => ControlSchemeChoice.ApplyTo(c, scheme));
        rig.Controller.DecreaseSpeed();
        rig.Release(60);
        Assert.Equal(throttle, rig.Flight.throttleSpeed, 2);
    }

    [Theory]
    [InlineData(ControlScheme.TouchPad, false, 1.24f, 1.26f)]
    [InlineData(ControlScheme.TouchPad, true, 0.99f, 1.01f)]
    // The joystick blends twice a frame, toward its own target at Δt·3 and then toward 1.25 or 1.0 at Δt·10,
    // so the note settles between the two targets, nearer the second.
    [InlineData(ControlScheme.Joystick, false, 1.3f, 1.5f)]
    [InlineData(ControlScheme.Joystick, true, 0.85f, 0.95f)]
    public void The_engine_note_follows_the_speed_buttons(ControlScheme scheme, bool slowDown, float low, float high)
    {
        using var rig = new InputRig(controller: c => ControlSchemeChoice.ApplyTo(c, scheme));
        if (slowDown) rig.Controller.DecreaseSpeed(); else rig.Controller.IncreaseSpeed();
        rig.Release(120);
        Assert.InRange(rig.Engine.Pitch, low, high);
    }

    [Fact]
    public void Joystick_axes_roll_and_pitch_at_the_gain_and_yaw_on_the_raw_axis()
    {
        using var rig = new InputRig(Unclamped, c => c.useJoystick = true);
        rig.Runner.BeforeFrame += i => { i.SetAxis("Horizontal", 0.5f); i.SetAxis("Vertical", -0.2f); };
        rig.Release();
        Assert.Equal(2f * 2.5f * 2.5f * Dt, rig.Flight.roll, 4);
        Assert.Equal(2f * -1f * 2f * Dt, rig.Flight.pitch, 4);
        Assert.Equal(1.5f * 0.5f * Dt, rig.Flight.yaw, 4);
    }
}
