using Propwash.Engine.Core;
using Propwash.Engine.Physics;

namespace Propwash.Game.Content.Combat;

/// <summary>Demo-only flying: holds its body's velocity along the nose at <see cref="Speed"/>, so a wreck inherits it.</summary>
public sealed class SteadyFlight : Component
{
    public float Speed { get; set; } = 45f;

    private RigidBody? body;

    protected override void OnFirstRun() => body = GetComponent<RigidBody>();

    protected override void OnPhysicsStep()
    {
        if (body.Exists()) body.Velocity = Transform.Forward * Speed;
    }
}
