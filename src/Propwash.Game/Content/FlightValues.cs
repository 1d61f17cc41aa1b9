using System.Numerics;
using Propwash.Game.Flight;

namespace Propwash.Game.Content;

/// <summary>A plane type's own settings of the flight model; everything not named keeps the model's default.
/// <see cref="InputLimits"/> set how fast a full stick rolls (x) and pitches (y): the model turns 100·x degrees of
/// roll and 100·y of pitch a second at the limit. <see cref="YawRate"/> sets how fast the rudder that comes with
/// a sideways stick builds up.</summary>
public sealed record FlightValues(
    float MinThrottleSpeed,
    float BaseSpeed,
    float MaxThrottleSpeed,
    float RotationDamping,
    Vector2 InputLimits,
    float YawRate,
    float Mass)
{
    public void ApplyTo(FlightSystem flight)
    {
        flight.minThrottleSpeed = MinThrottleSpeed;
        flight.baseSpeed = BaseSpeed;
        flight.maxThrottleSpeed = MaxThrottleSpeed;
        flight.rotationDamping = RotationDamping;
        flight.inputLimits = InputLimits;
        flight.yawRate = YawRate;
        flight.mass = Mass;
    }
}
