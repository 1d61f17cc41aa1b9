using System.Numerics;
using Jitter2.LinearMath;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;

namespace Propwash.Engine.Physics;

/// <summary>
/// A simulated body on its object; the colliders on its object and below it (down to the next body) are its shape.
/// Game writes of position, rotation or velocity take effect at once: a velocity written is the velocity the body
/// moves with in the next step (gravity and drag act from the step after, so a body whose velocity is set every
/// step follows it exactly; collisions may still change it). Forces and torques use the continuous-force mode:
/// velocity change = force × physics step ÷ mass, applied once, in the next step. Angular velocity is in radians
/// per second about world axes. A kinematic body moves only as written (position, rotation or velocity) and pushes
/// dynamic bodies; forces, gravity and collisions leave it alone, and it touches dynamic bodies only.
/// Non-finite writes are refused with a log line naming the object; the body keeps its last valid state.
/// A body marked <see cref="IsProjectile"/> is moved by the engine itself instead (see there).
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>The smallest mass a body takes; lower (or zero, or negative) masses are clamped to it.</summary>
    public const float MinimumMass = 1e-3f;

    private float mass = 1f;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private float drag;
    private float angularDrag = 0.05f;
    private bool isKinematic;
    private bool isProjectile;

    internal readonly Action MovedHandler;
    internal Jitter2.Dynamics.RigidBody? Handle;
    internal int Slot = -1;
    internal int ProjectileSlot = -1;
    internal readonly List<Collider> Colliders = new(2);
    internal Vector3 PendingForce;
    internal Vector3 PendingTorque;
    internal bool VelocityWritten;
    internal bool AngularVelocityWritten;
    internal bool PoseDirty;
    internal JVector StepStart;
    internal JQuaternion StepTurn;
    internal JVector LastValidPosition;
    internal JQuaternion LastValidOrientation = JQuaternion.Identity;

    public RigidBody() { MovedHandler = OnMoved; }

    public float Mass
    {
        get => mass;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Line($"Refused a non-finite mass on \"{SceneObject.Name}\"");
                return;
            }
            if (!(value >= MinimumMass) || float.IsInfinity(value))
            {
                float clamped = float.IsPositiveInfinity(value) ? float.MaxValue : MinimumMass;
                Log.Line($"Mass {value} of \"{SceneObject.Name}\" is out of range; clamped to {clamped}");
                value = clamped;
            }
            mass = value;
            Physics.MassChanged(this);
        }
    }

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            if (!Accept(value, "velocity")) return;
            velocity = value;
            VelocityWritten = true;
        }
    }

    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            if (!Accept(value, "angular velocity")) return;
            angularVelocity = value;
            AngularVelocityWritten = true;
        }
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Linear drag per second: each step the velocity is divided by (1 + drag × step). Never negative.</summary>
    public float Drag
    {
        get => drag;
        set { if (float.IsFinite(value)) drag = MathF.Max(0, value); }
    }

    /// <summary>Angular drag per second, applied like <see cref="Drag"/> to the angular velocity.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { if (float.IsFinite(value)) angularDrag = MathF.Max(0, value); }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            Physics.KinematicChanged(this);
        }
    }

    /// <summary>
    /// A projectile (a round, a shell) is not simulated by the physics library but moved by the engine: each step it
    /// travels its velocity (gravity, drag and forces act as on any body; a kinematic one keeps its velocity) and each of
    /// its colliders is swept along the way against every other non-trigger volume, the ground included; the first
    /// one met is touched, and told as any contact is (an ignored pair is never touched, nor the projectile's own
    /// colliders). It pushes nothing and nothing pushes it; projectiles never meet each other; trigger volumes do
    /// not notice it; rays and overlap queries do not find it. A contact lasts while each step's sweep meets it.
    /// Thousands of them cost one sweep each a step and leave the library's tree to the bodies it simulates.
    /// </summary>
    public bool IsProjectile
    {
        get => isProjectile;
        set
        {
            if (isProjectile == value) return;
            isProjectile = value;
            Physics.ProjectileChanged(this);
        }
    }

    /// <summary>In the world: simulated by the library, or moved as a projectile.</summary>
    internal bool InWorld => Handle is not null || ProjectileSlot >= 0;

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
    public Quaternion Rotation { get => Transform.Rotation; set => Transform.Rotation = value; }

    /// <summary>A push for the next step: velocity change = force × step ÷ mass.</summary>
    public void AddForce(Vector3 force)
    {
        if (Accept(force, "force")) PendingForce += force;
    }

    /// <summary>A twist for the next step: angular velocity change = inverse inertia × torque × step.</summary>
    public void AddTorque(Vector3 torque)
    {
        if (Accept(torque, "torque")) PendingTorque += torque;
    }

    /// <summary>
    /// A push away from <paramref name="centre"/> as a force for the next step, of <paramref name="strength"/> at the
    /// centre falling off linearly to zero at <paramref name="radius"/> (nothing beyond it; a radius of zero or less
    /// means no fall-off). Its direction runs from the centre lowered by <paramref name="upwardsModifier"/> units to
    /// the body's position, so a positive modifier makes the push lift.
    /// </summary>
    public void AddExplosionForce(float strength, Vector3 centre, float radius, float upwardsModifier)
    {
        if (!float.IsFinite(strength) || !float.IsFinite(radius) || !float.IsFinite(upwardsModifier) || !Geometry.IsFinite(centre))
        {
            Log.Line($"Refused a non-finite explosion force on \"{SceneObject.Name}\"");
            return;
        }
        var position = Transform.Position;
        float distance = Vector3.Distance(position, centre);
        float falloff = 1f;
        if (radius > 0)
        {
            if (distance >= radius) return;
            falloff = 1f - distance / radius;
        }
        var away = position - (centre - Geometry.Up * upwardsModifier);
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Geometry.Up;
        PendingForce += direction * (strength * falloff);
    }

    internal void SetSimulatedMotion(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    internal void ReportRestored() =>
        Log.Line($"Physics produced a non-finite state for \"{SceneObject.Name}\"; restored its last valid pose");

    protected internal override void OnReuse()
    {
        mass = 1f; drag = 0f; angularDrag = 0.05f; isKinematic = false; isProjectile = false; UseGravity = true;
        velocity = angularVelocity = PendingForce = PendingTorque = Vector3.Zero;
        VelocityWritten = AngularVelocityWritten = PoseDirty = false;
        StepStart = LastValidPosition = default;
        StepTurn = default;
        LastValidOrientation = JQuaternion.Identity;
    }

    protected internal override void OnActivate() => Physics.AddBody(this);
    protected internal override void OnDeactivate() => Physics.RemoveBody(this);

    private void OnMoved() => Physics.BodyMoved(this);

    private bool Accept(Vector3 v, string what)
    {
        if (Geometry.IsFinite(v)) return true;
        Log.Line($"Refused a non-finite {what} on \"{SceneObject.Name}\"");
        return false;
    }
}
