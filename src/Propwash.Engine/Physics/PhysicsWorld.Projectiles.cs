using System.Numerics;

namespace Propwash.Engine.Physics;

/// <summary>
/// Projectile bodies (<see cref="RigidBody.IsProjectile"/>): kept out of the physics library, moved by the engine
/// and swept against the library's tree once a step. The library widens every moving proxy's box by a tenth of a
/// second of its velocity, so a sky full of rounds in its tree would be thousands of long boxes that every sweep,
/// ray and pair search wades through.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<RigidBody> projectiles = new();

    private void AddProjectile(RigidBody body)
    {
        body.ProjectileSlot = projectiles.Count;
        projectiles.Add(body);
    }

    private void RemoveProjectile(RigidBody body)
    {
        int last = projectiles.Count - 1;
        projectiles[body.ProjectileSlot] = projectiles[last];
        projectiles[body.ProjectileSlot].ProjectileSlot = body.ProjectileSlot;
        projectiles.RemoveAt(last);
        body.ProjectileSlot = -1;
    }

    /// <summary>A live body switching between simulated and projectile leaves the world and comes back as the other.</summary>
    internal void ProjectileChanged(RigidBody body)
    {
        if (!body.InWorld) return;
        RemoveBody(body);
        AddBody(body);
    }

    /// <summary>
    /// Each projectile moves by its velocity (worked out as <see cref="PrepareBodies"/> does for simulated bodies) and
    /// each of its colliders is swept from where it was to where it is now, against the volumes where the step left
    /// them; the first one met is touched. A projectile that stands still is tested where it stands.
    /// </summary>
    private void StepProjectiles(float dt)
    {
        if (projectiles.Count == 0) return;
        var tree = world!.DynamicTree;
        var g = Gravity;
        writingBack = true;
        try
        {
            for (int i = 0; i < projectiles.Count; i++)
            {
                var body = projectiles[i];
                var v = body.Velocity;
                var w = body.AngularVelocity;
                if (!body.IsKinematic)
                {
                    if (!body.VelocityWritten)
                    {
                        if (body.UseGravity) v += g * dt;
                        v /= 1f + body.Drag * dt;
                    }
                    if (!body.AngularVelocityWritten) w /= 1f + body.AngularDrag * dt;
                    v += body.PendingForce * (dt / body.Mass);
                }
                body.PendingForce = Vector3.Zero;
                body.PendingTorque = Vector3.Zero;
                body.VelocityWritten = false;
                body.AngularVelocityWritten = false;
                body.SetSimulatedMotion(v, w);

                var t = body.Transform;
                var start = t.Position;
                var turn = t.Rotation;
                var path = v * dt;
                var end = start + path;
                if (!Mathematics.Geometry.IsFinite(end))
                {
                    body.SetSimulatedMotion(Vector3.Zero, Vector3.Zero);
                    body.ReportRestored();
                    continue;
                }
                var from = start.ToJitter();
                var orientation = turn.ToJitter();
                var along = path.ToJitter();
                var colliders = body.Colliders;
                for (int k = 0; k < colliders.Count; k++)
                {
                    var c = colliders[k];
                    if (c.Shape is not { } shape) continue;
                    sweeping = c;
                    if (tree.SweepCast(shape, orientation, from, along, 1f, sweepPre, null,
                            out var proxy, out _, out var pointB, out var normal, out _))
                    {
                        TouchSwept(c, shape, proxy, pointB, normal);
                    }
                }
                sweeping = null;
                if (w != Vector3.Zero) turn = Turned(turn, w, dt);
                if (path != Vector3.Zero || w != Vector3.Zero) t.SetPositionAndRotation(end, turn);
            }
        }
        finally
        {
            writingBack = false;
        }
    }

    private static Quaternion Turned(Quaternion q, Vector3 w, float dt)
    {
        var spin = new Quaternion(w * (0.5f * dt), 0) * q;
        return Quaternion.Normalize(new Quaternion(q.X + spin.X, q.Y + spin.Y, q.Z + spin.Z, q.W + spin.W));
    }

    private static bool IsProjectile(Collider c) => c.Host is { ProjectileSlot: >= 0 };
}
