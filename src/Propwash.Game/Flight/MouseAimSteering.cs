using System.Numerics;
using Propwash.Engine.Mathematics;

namespace Propwash.Game.Flight;

/// <summary>
/// How the mouse-aim scheme flies toward its aim point, as a pilot would: far off the nose it rolls the aim
/// overhead (or under the wheels, when it lies below) and pulls; near the nose it brings the wings level and lets
/// the rudder finish the job. The result is plain stick input for <see cref="FlightSystem.AxisControl"/> and
/// <see cref="FlightSystem.TurnControl"/>, so the model's own limits hold.
/// </summary>
public static class MouseAimSteering
{
    /// <summary>Within this angle of the nose the wings are brought level instead of rolling the aim overhead.</summary>
    public const float LevelWithinDegrees = 8f;

    /// <summary>Bank error, in degrees, that asks for full roll.</summary>
    public const float FullRollDegrees = 25f;

    /// <summary>Aim angle above or below the nose, in degrees, that asks for full pull or push.</summary>
    public const float FullPitchDegrees = 6f;

    /// <summary>Aim angle beside the nose, in degrees, that asks for full rudder.</summary>
    public const float FullYawDegrees = 6f;

    /// <summary>
    /// Roll (x, right positive), pitch (y, nose down positive, as the flight model takes it) and yaw (z) input for an
    /// aim direction <paramref name="localAim"/> in the plane's own frame (x right, y up, z ahead) and the plane's
    /// bank in degrees (right wing down positive). Roll is within ±2 and pitch and yaw within ±1.
    /// </summary>
    public static Vector3 Steer(Vector3 localAim, float bankDegrees)
    {
        if (localAim.LengthSquared() < 1e-12f) return Vector3.Zero;
        var a = Vector3.Normalize(localAim);
        float offNose = MathF.Acos(Math.Clamp(a.Z, -1f, 1f)) * Geometry.RadToDeg;
        float side = MathF.Atan2(a.X, MathF.Max(a.Z, 1e-4f)) * Geometry.RadToDeg;
        float above = MathF.Atan2(a.Y, MathF.Max(a.Z, 1e-4f)) * Geometry.RadToDeg;
        if (a.Z <= 0)
        {
            // Behind: turn the shortest way round, pulling hard.
            side = MathF.Sign(a.X == 0 ? 1f : a.X) * 90f;
            above = 90f;
        }

        float overhead = MathF.Atan2(a.X, MathF.Abs(a.Y)) * Geometry.RadToDeg;
        float far = Math.Clamp(offNose / LevelWithinDegrees, 0f, 1f);
        far *= far;
        float bankError = far * overhead + (1f - far) * -bankDegrees;

        return new Vector3(
            Math.Clamp(bankError / FullRollDegrees, -2f, 2f),
            Math.Clamp(-above / FullPitchDegrees, -1f, 1f),
            Math.Clamp(side / FullYawDegrees, -1f, 1f));
    }

    /// <summary>A plane's bank in degrees from its right and up vectors: positive with the right wing down.</summary>
    public static float Bank(Vector3 right, Vector3 up) => MathF.Atan2(-right.Y, up.Y) * Geometry.RadToDeg;
}
