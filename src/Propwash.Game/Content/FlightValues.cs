using System.Numerics;
using Propwash.Game.Flight;

namespace Propwash.Game.Content;

/// <summary>A plane type's own settings of the flight model; everything not named keeps the model's default.</summary>
public sealed record FlightValues(
    float MinThrottleSpeed,
    float BaseSpeed,
    float MaxThrottleSpeed,
    float RotationDamping,
    Vector2 InputLimits,
    float Mass)
{
    public void ApplyTo(FlightSystem flight)
    {
        flight.minThrottleSpeed = MinThrottleSpeed;
        flight.baseSpeed = BaseSpeed;
        flight.maxThrottleSpeed = MaxThrottleSpeed;
        flight.rotationDamping = RotationDamping;
        flight.inputLimits = InputLimits;
        flight.mass = Mass;
    }
}
