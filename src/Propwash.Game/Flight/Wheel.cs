using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Game.Flight;

/// <summary>Spins its object about its own axes at <see cref="spinRate"/> degrees per second (propellers, turntables).</summary>
public sealed class Wheel : Component
{
    public Vector3 spinRate = Vector3.One;

    protected override void OnPhysicsStep() => Transform.RotateLocal(spinRate * Time.FixedStep);
}
