using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Physics;

namespace Propwash.Game.Flight;

/// <summary>One push and one spin for the object's rigid body when it first runs (debris, wrecks). With the
/// random flags each component c is replaced by a uniform draw from [−c, c].</summary>
public sealed class AddForce : Component
{
    public Vector3 force;
    public bool randomForce;
    public Vector3 torque;
    public bool randomTorque;

    protected override void OnFirstRun()
    {
        var body = GetComponent<RigidBody>();
        if (!body.Exists()) return;
        if (randomForce) force = Scatter(force);
        body!.AddForce(force);
        if (randomTorque) torque = Scatter(torque);
        body.AddTorque(torque);
    }

    private Vector3 Scatter(Vector3 v) =>
        new(Random.Range(-v.X, v.X), Random.Range(-v.Y, v.Y), Random.Range(-v.Z, v.Z));
}
