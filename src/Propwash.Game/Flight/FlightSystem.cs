using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;
using Propwash.Game.Combat;

namespace Propwash.Game.Flight;

/// <summary>
/// The arcade flight model of every plane: it always flies along its nose at <see cref="baseSpeed"/> +
/// <see cref="throttleSpeed"/>, and it turns by piling small Euler increments into a wanted orientation that the
/// body is blended toward each physics step. Input (roll, pitch, yaw, throttle) arrives once per frame through
/// <see cref="AxisControl"/>, <see cref="TurnControl"/>, <see cref="SpeedUp(float)"/> and <see cref="SpeedDown"/>;
/// the enemy pilot instead sets <see cref="isAutoPilot"/> and steers toward <see cref="targetPosition"/>.
/// Without a rigid body the physics step does nothing; the operations still update the fields.
/// </summary>
public sealed class FlightSystem : Component
{
    public float minThrottleSpeed = 35f;
    public float baseSpeed = 50f;
    public float maxThrottleSpeed = 60f;
    public float rotationDamping = 50f;
    public float pitchGain = 2f;
    public float rollGain = 3f;
    public float yawRate = 1f;
    public float targetSmoothing = 10f;
    public bool isAutoPilot;

    /// <summary>Variable part of the airspeed; relaxes toward <see cref="baseSpeed"/> every physics step.</summary>
    public float throttleSpeed = 10f;

    public bool isEnemy;

    /// <summary>Levelling aid, copied every frame from the player's input.</summary>
    public bool simpleControl;

    public bool isFollowingTarget;
    public Vector3 targetPosition;

    /// <summary>The plane's hit points, bound at first run.</summary>
    public DamageManager? damageManager;

    /// <summary>The plane's weapon set, bound at first run; the input and the pilot fire through it.</summary>
    public WeaponController? weaponController;

    public Vector3 smoothedTarget;
    public Quaternion targetRotation = Quaternion.Identity;

    /// <summary>Increments in degrees per physics step. Roll and pitch hold their last value; yaw decays by itself.</summary>
    public float roll;
    public float pitch;
    public float yaw;

    /// <summary>Clamp of the roll input (x) and of the pitch input (y).</summary>
    public Vector2 inputLimits = new(2f, 1f);

    public bool fixedAxisX;
    public bool fixedAxisY;
    public bool fixedAxisZ;
    public float mass = 30f;
    public bool directVelocity = true;
    public float velocityDamping = 5f;
    public RigidBody? body;

    /// <summary>A reused flight model flies as a new one: level, at its starting throttle, steered by nobody yet.</summary>
    protected override void OnReuse()
    {
        isAutoPilot = simpleControl = isFollowingTarget = false;
        throttleSpeed = 10f;
        targetPosition = smoothedTarget = default;
        targetRotation = Quaternion.Identity;
        roll = pitch = yaw = 0;
        inputLimits = new Vector2(2f, 1f);
        damageManager = null;
        weaponController = null;
        body = null;
    }

    /// <summary>The airspeed this step would give: the constant part plus the throttle part.</summary>
    public float Airspeed => baseSpeed + throttleSpeed;

    protected override void OnFirstRun()
    {
        damageManager = GetComponent<DamageManager>();
        weaponController = GetComponent<WeaponController>();
        targetRotation = Transform.Rotation;
        body = GetComponent<RigidBody>();
        if (body.Exists()) body!.Mass = mass;
    }

    /// <summary>Roll (x) and pitch (y) input, once per frame. Under <see cref="simpleControl"/> the pitch limit
    /// becomes the roll limit for good.</summary>
    public void AxisControl(Vector2 input)
    {
        float dt = Time.DeltaTime;
        if (simpleControl) inputLimits.Y = inputLimits.X;
        float x = Math.Clamp(input.X, -inputLimits.X, inputLimits.X);
        float y = Math.Clamp(input.Y, -inputLimits.Y, inputLimits.Y);
        if (isEnemy)
        {
            roll = Geometry.Blend(roll, x * rollGain, dt);
            pitch = Geometry.Blend(pitch, y * pitchGain, dt);
        }
        else
        {
            roll = Geometry.Blend(roll, 2f * x, 2.5f * dt);
            pitch = Geometry.Blend(pitch, 2f * y, 2f * dt);
        }
    }

    /// <summary>Yaw input, once per frame.</summary>
    public void TurnControl(float input) => yaw = Geometry.Blend(yaw, 1.5f * input, Time.DeltaTime * yawRate);

    /// <summary>Pulls the throttle toward <see cref="maxThrottleSpeed"/>; negative amounts do nothing.</summary>
    public void SpeedUp(float amount)
    {
        if (amount >= 0) throttleSpeed = Geometry.Blend(throttleSpeed, maxThrottleSpeed, amount * 10f * Time.DeltaTime);
    }

    /// <summary>Pulls the throttle toward <see cref="minThrottleSpeed"/>; negative amounts do nothing.</summary>
    public void SpeedDown(float amount)
    {
        if (amount >= 0) throttleSpeed = Geometry.Blend(throttleSpeed, minThrottleSpeed, amount * 10f * Time.DeltaTime);
    }

    /// <summary>Full throttle for this frame (the enemy pilot's call).</summary>
    public void SpeedUp() => throttleSpeed = Geometry.Blend(throttleSpeed, maxThrottleSpeed, 10f * Time.DeltaTime);

    protected override void OnPhysicsStep()
    {
        if (!body.Exists()) return;
        float dt = Time.FixedStep;
        if (!isAutoPilot) SteerByHand(dt);
        else if (isFollowingTarget) SteerToTarget(dt);

        var v = Vector3.Transform(Geometry.Forward, body!.Rotation) * Airspeed;
        body.Velocity = directVelocity ? v : Geometry.Blend(body.Velocity, v, dt * velocityDamping);

        yaw = Geometry.Blend(yaw, 0f, dt);
        throttleSpeed = Geometry.Blend(throttleSpeed, baseSpeed, dt);
    }

    private void SteerByHand(float dt)
    {
        targetRotation *= Geometry.Euler(pitch, yaw, -roll);
        if (simpleControl)
        {
            var e = Geometry.EulerAngles(targetRotation);
            var level = Geometry.Euler(fixedAxisX ? 1f : e.X, fixedAxisY ? 1f : e.Y, fixedAxisZ ? 1f : e.Z);
            targetRotation = Geometry.Blend(targetRotation, level, 2f * dt);
        }
        body!.Rotation = Geometry.Blend(body.Rotation, targetRotation, dt * rotationDamping);
    }

    private void SteerToTarget(float dt)
    {
        smoothedTarget = Geometry.Blend(smoothedTarget, targetPosition, dt * targetSmoothing);
        var local = Transform.InverseTransformPoint(smoothedTarget);
        var p = local.LengthSquared() > 1e-12f ? Vector3.Normalize(local) : Vector3.Zero;
        targetRotation = Geometry.LookRotation(smoothedTarget - Transform.Position, Geometry.Up);
        var rotation = Geometry.Blend(body!.Rotation, targetRotation, dt * rotationDamping * 0.01f);
        body.Rotation = rotation * Geometry.Euler(-2f * p.Y, 0f, -10f * p.X);
    }
}
