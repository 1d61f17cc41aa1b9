using System.Numerics;
using Propwash.Engine.Mathematics;

namespace Propwash.Desktop.Host;

/// <summary>
/// The accelerometer of a phone held in landscape in front of the player, which the desktop has not got.
/// At rest the "device" is raised 35 degrees from lying flat, screen up (reading about (0, −0.57, −0.82) g), where
/// the tilt controls give almost no pitch. J/L roll it left/right (right edge down gives +x), I/K tip its top away/toward the
/// player (away lowers the nose), up to 40 degrees, easing back to rest when released. Holding the right mouse
/// button tilts it instead by the pointer's offset from the window's centre.
/// </summary>
internal sealed class TiltEmulator
{
    public const float RestRaiseDegrees = 35f;
    public const float MaxTiltDegrees = 40f;
    private const float DegreesPerSecond = 90f;

    private float roll;
    private float raise = RestRaiseDegrees;

    /// <summary>
    /// Advances the attitude: <paramref name="rollInput"/> and <paramref name="awayInput"/> are −1, 0 or 1 from keys;
    /// <paramref name="pointer"/>, while set, is the pointer's offset from the centre in [−1, 1] (y up) and wins.
    /// Returns the reading in g, device frame (x right, y up the screen, z out of it).
    /// </summary>
    public Vector3 Step(float dt, float rollInput, float awayInput, Vector2? pointer)
    {
        if (pointer is { } p)
        {
            roll = Math.Clamp(p.X, -1f, 1f) * MaxTiltDegrees;
            raise = RestRaiseDegrees - Math.Clamp(p.Y, -1f, 1f) * MaxTiltDegrees;
        }
        else
        {
            roll = Toward(roll, rollInput * MaxTiltDegrees, dt);
            raise = Toward(raise, RestRaiseDegrees - awayInput * MaxTiltDegrees, dt);
        }
        return Reading(roll, raise);
    }

    /// <summary>Gravity seen by a device rolled <paramref name="rollDegrees"/> and raised <paramref name="raiseDegrees"/> from lying flat.</summary>
    public static Vector3 Reading(float rollDegrees, float raiseDegrees)
    {
        float r = rollDegrees * Geometry.DegToRad;
        float l = raiseDegrees * Geometry.DegToRad;
        return new Vector3(MathF.Sin(r), -MathF.Sin(l) * MathF.Cos(r), -MathF.Cos(l) * MathF.Cos(r));
    }

    private static float Toward(float value, float target, float dt)
    {
        float step = DegreesPerSecond * dt;
        return MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
    }
}
