using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;

namespace Propwash.Game.Content.Playground;

/// <summary>
/// Demo-only flying: moves its object round a level circle at a steady angular speed, nose along the path and
/// banked into the turn, with a slow rise and fall. Positive <see cref="DegreesPerSecond"/> turns left seen from above.
/// </summary>
public sealed class CircuitFlight : Component
{
    public Vector3 Centre { get; set; }
    public float Radius { get; set; } = 1000f;
    public float DegreesPerSecond { get; set; } = 4f;
    public float Bank { get; set; } = 25f;

    /// <summary>Where on the circle the flight starts, in degrees.</summary>
    public float Phase { get; set; }

    private float angle;

    protected override void OnCreate()
    {
        angle = Phase;
        Place(0f);
    }

    protected override void OnFrame()
    {
        angle += DegreesPerSecond * Time.DeltaTime;
        Place((float)Time.GameTime);
    }

    private void Place(float time)
    {
        float a = angle * Geometry.DegToRad;
        var outward = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
        var along = new Vector3(-MathF.Sin(a), 0, MathF.Cos(a)) * MathF.Sign(DegreesPerSecond);
        float bank = Bank * Geometry.DegToRad;
        var up = Vector3.UnitY * MathF.Cos(bank) - outward * MathF.Sin(bank);
        var position = Centre + outward * Radius + new Vector3(0, 6f * MathF.Sin(time * 0.4f + Phase), 0);
        Transform.SetPositionAndRotation(position, Geometry.LookRotation(along, up));
    }
}
