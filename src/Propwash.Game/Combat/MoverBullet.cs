using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;

namespace Propwash.Game.Combat;

/// <summary>
/// A bullet: straight flight at <see cref="speed"/>, gaining <see cref="speedGain"/> per second until
/// <see cref="speedMax"/>, for <see cref="lifetime"/> seconds. It searches for nothing, so hundreds cost little.
/// </summary>
public class MoverBullet : WeaponBase
{
    /// <summary>Whole seconds before the bullet is destroyed; 0 ends it with its first frame.</summary>
    public int lifetime;
    public float speed = 80;
    public float speedMax = 80;
    public float speedGain = 1;

    private RigidBody? body;

    protected override void OnFirstRun()
    {
        body = GetComponent<RigidBody>();
        SceneObject.Destroy(lifetime);
    }

    protected override void OnPhysicsStep()
    {
        if (!body.Exists()) return;
        if (!physicsDriven)
        {
            body.Velocity = Transform.Forward * speed;
        }
        else
        {
            var v = body.Velocity;
            if (v.LengthSquared() > 0) Transform.Rotation = Geometry.LookRotation(v, Transform.Up);
        }
        // The last gain may overshoot the maximum.
        if (speed < speedMax) speed += speedGain * Time.FixedStep;
    }
}
