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
        if (useGyroscope) ReadTilt(flight);
        else if (useJoystick) ReadJoystick(flight);
        else ReadTouchPad(flight);

        throttleArea!.GetDrag(true);
        flight.SpeedUp(throttleArea.value.X);
        flight.SpeedUp(isSpeedingUp ? 1f : 0f);
        BlendEnginePitch(isSpeedingUp ? 1.25f : 1f, 10f);
    }

    private void ReadTilt(FlightSystem flight)
    {
        if (!isTiltCalibrated)
        {
            tiltCenter = new Vector3(Input.Acceleration.X, TiltCenterY, 0);
            isTiltCalibrated = true;
        }
        var input = TiltInput(Input.Acceleration, tiltCenter, sensitivity);
        flight.AxisControl(input);
        flight.TurnControl(input.X);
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

    private void ReadJoystick(FlightSystem flight)
    {
        flight.simpleControl = simpleControl;
        float h = Input.GetAxis(InputState.Horizontal), v = Input.GetAxis(InputState.Vertical);
        flight.AxisControl(new Vector2(h * sensitivity, v * sensitivity));
        if (simpleControl)
        {
            flight.directVelocity = false;
            flight.TurnControl(h);
        }
        else
        {
            flight.directVelocity = savedDirectVelocity;
        }
        // The yaw takes the raw axis; under the levelling aid it blends twice this frame.
        flight.TurnControl(h);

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
    }

    private void ReadTouchPad(FlightSystem flight)
    {
        flight.fixedAxisX = true;
        flight.fixedAxisY = false;
        flight.fixedAxisZ = true;
        var d = steerArea!.GetDrag(true);
        if (d.LengthSquared() > 1f) d = Vector2.Normalize(d);
        float s = sensitivity;
        flight.AxisControl(new Vector2(d.X * s * 0.7f, d.Y * s * -0.7f));
        flight.TurnControl(d.X * s * 0.3f);
    }

    private void BlendEnginePitch(float target, float rate)
    {
        if (engineSound.Exists()) engineSound!.Pitch = Geometry.Blend(engineSound.Pitch, target, Time.DeltaTime * rate);
    }
}
