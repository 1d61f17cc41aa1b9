using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;

namespace Propwash.Game.Content.Playground;

/// <summary>Demo-only: turns its object about its local z axis at a steady rate (the real propeller wheel belongs to flight).</summary>
public sealed class PropellerSpin : Component
{
    public float DegreesPerSecond { get; set; } = 1500f;

    protected override void OnFrame()
    {
        var turn = Quaternion.CreateFromAxisAngle(Geometry.Forward, DegreesPerSecond * Geometry.DegToRad * Time.DeltaTime);
        Transform.LocalRotation = Transform.LocalRotation * turn;
    }
}
