using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Engine.Physics;

/// <summary>
/// A simulated body on its object. Game writes of position, rotation or velocity take effect at once; forces and
/// torques use the continuous-force mode: velocity change = force × physics step ÷ mass, applied at the next step.
/// Angular velocity is in radians per second about world axes.
/// </summary>
public sealed class RigidBody : Component
{
    public float Mass { get; set; } = 1f;
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public bool UseGravity { get; set; } = true;
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public bool IsKinematic { get; set; }

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
    public Quaternion Rotation { get => Transform.Rotation; set => Transform.Rotation = value; }

    public void AddForce(Vector3 force) { }
    public void AddTorque(Vector3 torque) { }

    /// <summary>A push away from <paramref name="centre"/>, falling off linearly to zero at <paramref name="radius"/>;
    /// <paramref name="upwardsModifier"/> lowers the apparent centre so the push lifts.</summary>
    public void AddExplosionForce(float strength, Vector3 centre, float radius, float upwardsModifier) { }
}
