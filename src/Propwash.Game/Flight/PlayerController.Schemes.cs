using Propwash.Engine.Core;
using System.Numerics;
using Propwash.Engine.Input;
using Propwash.Engine.Mathematics;

namespace Propwash.Game.Flight;

public sealed partial class PlayerController
{
    /// <summary>Tilt centre's y: with it a device raised about 35 degrees from lying flat gives no pitch input.</summary>
    public const float TiltCenterY = -0.7f;

    private void ReadControls()
    {
        var flight = flightSystem!;
        flight.simpleControl = simpleControl;
        float steering = useGyroscope ? ReadTilt(flight) : useJoystick ? ReadJoystick(flight) : useMouseAim ? ReadMouseAim(flight) : ReadTouchPad(flight);
        if (LevellingAssistOn && !simpleControl && steering < LevellingAssist.HandsOff) LevelHandsOff(flight);

        // Under mouse aim the left button fires, so the throttle strip is not read: the wheel sets the throttle.
        if (!useMouseAim)
        {
            throttleArea!.GetDrag(true);
            flight.SpeedUp(throttleArea.value.X);
        }
        flight.SpeedUp(isSpeedingUp ? 1f : 0f);
        BlendEnginePitch(isSpeedingUp ? 1.25f : 1f, 10f);
    }

    /// <summary>
    /// Switches the flight model's levelling aid on for the physics steps up to the next frame, wings and nose
    /// pulled to the model's near-level 1 degree. It is switched on only after this frame's axis call, and the next
    /// frame clears it before its own, so the aid never widens the plane's pitch limit to its roll limit: the
    /// assist changes nothing while the player steers.
    /// </summary>
    private static void LevelHandsOff(FlightSystem flight)
    {
        flight.fixedAxisX = true;
        flight.fixedAxisY = false;
        flight.fixedAxisZ = true;
        flight.simpleControl = true;
    }

    /// <summary>Steers by tilt; returns the deflection as a share of full (0..1 and beyond).</summary>
    private float ReadTilt(FlightSystem flight)
    {
        if (!isTiltCalibrated)
        {
            tiltCenter = new Vector3(Input.Acceleration.X, TiltCenterY, 0);
            isTiltCalibrated = true;
        }
        var input = TiltInput(Input.Acceleration, tiltCenter, sensitivity);
        flight.AxisControl(ForDevice(flight, input, InputDevice.Tilt));
        flight.TurnControl(TurnForDevice(input.X, InputDevice.Tilt, TouchTurnLimit));
        return input.Length() / MathF.Max(sensitivity, 1f);
    }

    /// <summary>
    /// Roll and pitch input from an accelerometer reading <paramref name="a"/> (in g). The centre's x is subtracted
    /// after the gain, so only a reading of x 0 at calibration centres exactly; a nose-up (negative) pitch input is
    /// half as strong again.
    /// </summary>
    public static Vector2 TiltInput(Vector3 a, Vector3 center, float sensitivity)
    {
        float x = a.X * sensitivity - center.X;
        float y = sensitivity * ((a.Y + 0.3f) * 0.5f) - center.Y;
        if (y < 0) y *= 1.5f;
        return new Vector2(x, y);
    }

    /// <summary>Steers by the joystick axes; returns the larger deflection (0..1).</summary>
    private float ReadJoystick(FlightSystem flight)
    {
        flight.simpleControl = simpleControl;
        float h = Input.GetAxis(InputState.Horizontal), v = Input.GetAxis(InputState.Vertical);
        var device = settings!.JoystickDevice(Input);
        flight.AxisControl(ForDevice(flight, new Vector2(h * sensitivity, v * sensitivity), device));
        float turn = TurnForDevice(h, device, 1f);
        if (simpleControl)
        {
            flight.directVelocity = false;
            flight.TurnControl(turn);
        }
        else
        {
            flight.directVelocity = savedDirectVelocity;
        }
        // The yaw takes the raw axis; under the levelling aid it blends twice this frame.
        flight.TurnControl(turn);

        float target = 1f;
        if (isSpeedingUp)
        {
            flight.SpeedUp(5f);
            target = 2f;
        }
        else if (isSlowingDown)
        {
            flight.SpeedDown(5f);
            target = 0.5f;
        }
        else
        {
            flight.SpeedUp(0f);
        }
        BlendEnginePitch(target, 3f);
        return MathF.Max(MathF.Abs(h), MathF.Abs(v));
    }

    /// <summary>Steers by the drag in the steering zone; returns its length (0..1).</summary>
    private float ReadTouchPad(FlightSystem flight)
    {
        flight.fixedAxisX = true;
        flight.fixedAxisY = false;
        flight.fixedAxisZ = true;
        var d = steerArea!.GetDrag(true);
        if (d.LengthSquared() > 1f) d = Vector2.Normalize(d);
        float s = sensitivity;
        flight.AxisControl(ForDevice(flight, new Vector2(d.X * s * 0.7f, d.Y * s * -0.7f), InputDevice.Mouse));
        flight.TurnControl(TurnForDevice(d.X * s * 0.3f, InputDevice.Mouse, TouchTurnLimit));
        return d.Length();
    }

    private float Pitch(float input) => InvertPitch ? -input : input;

    /// <summary>Largest yaw input the touch pad gives (its full drag); tilt is held to the same.</summary>
    private const float TouchTurnLimit = 1.5f;

    /// <summary>
    /// A scheme's roll and pitch input as the player's settings for <paramref name="device"/> want it. Away from
    /// 100 % the input is first held to the flight model's limits and then scaled, so a gentler setting lowers the
    /// largest deflection and a keener one reaches it with less travel; the model's limits hold either way. The
    /// device's own invert applies on top of the mission's INVERT CONTROLS.
    /// </summary>
    private Vector2 ForDevice(FlightSystem flight, Vector2 input, InputDevice device)
    {
        float gain = settings!.Sensitivity(device);
        if (gain != 1f)
        {
            float rollLimit = flight.inputLimits.X;
            float pitchLimit = flight.simpleControl ? rollLimit : flight.inputLimits.Y;
            input = new Vector2(Math.Clamp(input.X, -rollLimit, rollLimit) * gain, Math.Clamp(input.Y, -pitchLimit, pitchLimit) * gain);
        }
        if (settings.InvertPitch(device)) input.Y = -input.Y;
        return input with { Y = Pitch(input.Y) };
    }

    /// <summary>A scheme's yaw input scaled for the device, never beyond the scheme's own full <paramref name="limit"/>.</summary>
    private float TurnForDevice(float input, InputDevice device, float limit)
    {
        float gain = settings!.Sensitivity(device);
        return gain == 1f ? input : Math.Clamp(input * gain, -limit, limit);
    }

    private void BlendEnginePitch(float target, float rate)
    {
        if (engineSound.Exists()) engineSound!.Pitch = Geometry.Blend(engineSound.Pitch, target, Time.DeltaTime * rate);
    }
}
