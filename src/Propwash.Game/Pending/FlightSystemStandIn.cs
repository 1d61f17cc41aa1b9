/*
 * Turns steering and throttle input into the stored roll, pitch, yaw and throttleSpeed values.
 * Each control method blends its value towards a target by a share scaled with the frame time, so
 * input has to arrive every frame to keep it moving. Nothing here moves the plane.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Game.Combat;

namespace Propwash.Game.Flight;

/// <summary>Stand-in for the flight model until it is in main (same names); deleted at that merge.</summary>
public sealed class FlightSystem : Component
{
    public float minThrottleSpeed = 35f;
    public float baseSpeed = 50f;
    public float maxThrottleSpeed = 60f;
    public float throttleSpeed = 10f;
    public bool simpleControl;
    public float roll, pitch, yaw;
    public Vector2 inputLimits = new(2f, 1f);
    public bool fixedAxisX, fixedAxisY, fixedAxisZ;
    public bool directVelocity = true;
    public WeaponController? weaponController;

    protected override void OnFirstRun() => weaponController = GetComponent<WeaponController>();

    public void AxisControl(Vector2 input)
    {
        float dt = Time.DeltaTime;
        // Overwrites the pitch limit for good: switching simpleControl off later does not bring
        // back the old Y.
        if (simpleControl) inputLimits.Y = inputLimits.X;
        float x = Math.Clamp(input.X, -inputLimits.X, inputLimits.X);
        float y = Math.Clamp(input.Y, -inputLimits.Y, inputLimits.Y);
        // With input.X at 3, x is held to 2 and the target is 4; a 0.02 s frame blends by 0.05.
        roll = Geometry.Blend(roll, 2f * x, 2.5f * dt);
        pitch = Geometry.Blend(pitch, 2f * y, 2f * dt);
    }

    public void TurnControl(float input) => yaw = Geometry.Blend(yaw, 1.5f * input, Time.DeltaTime);

    public void SpeedUp(float amount)
    {
        // A negative amount is ignored rather than slowing the plane; SpeedDown does that, towards
        // minThrottleSpeed.
        if (amount >= 0) throttleSpeed = Geometry.Blend(throttleSpeed, maxThrottleSpeed, amount * 10f * Time.DeltaTime);
    }

    public void SpeedDown(float amount)
    {
        if (amount >= 0) throttleSpeed = Geometry.Blend(throttleSpeed, minThrottleSpeed, amount * 10f * Time.DeltaTime);
    }
}
