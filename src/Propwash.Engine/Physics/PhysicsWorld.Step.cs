using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Propwash.Engine.Physics;

/// <summary>One physics step: game state in, the world moves, fast volumes and projectiles swept, poses out, contacts told.</summary>
public sealed partial class PhysicsWorld
{
    private Collider? sweeping;

    /// <summary>Called by the engine's fixed step only.</summary>
    internal void Step(float dt)
    {
        if (world is null || !(dt > 0)) return;
        stepNumber++;
        Flush();
        PrepareBodies(dt);
        world.Step(dt, multiThread: false);
        MoveWoken(dt);
        SweepFastVolumes();
        StepProjectiles(dt);
        WriteBack();
        EndSeparatedContacts();
        DeliverStartedContacts();
    }

    /// <summary>Gravity, drag and pending forces turned into the velocities the world moves with in this step.</summary>
    private void PrepareBodies(float dt)
    {
        var g = Gravity;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var handle = body.Handle!;
            body.StepStart = handle.Position;
            bool written = body.VelocityWritten || body.AngularVelocityWritten;
            bool pushed = body.PendingForce != Vector3.Zero || body.PendingTorque != Vector3.Zero;
            if (body.IsKinematic)
            {
                if (written) SetMotion(handle, body.Velocity, body.AngularVelocity);
            }
            else if (handle.IsActive || written || pushed)
            {
                var v = body.Velocity;
                var w = body.AngularVelocity;
                Accelerate(body, g, dt, ref v, ref w);
                if (body.PendingTorque != Vector3.Zero) w += AngularResponse(handle, body.PendingTorque) * dt;
                body.SetSimulatedMotion(v, w);
                SetMotion(handle, v, w);
                if (!handle.IsActive)
                {
                    handle.SetActivationState(true);
                    Waking(body);
                }
            }
            body.PendingForce = Vector3.Zero;
            body.PendingTorque = Vector3.Zero;
            body.VelocityWritten = false;
            body.AngularVelocityWritten = false;
        }
    }

    /// <summary>
    /// A sleeping body set moving, or one just taken from the spare bodies (which sleep), may still sleep through
    /// the world's step: it is moved along its velocities here instead, so it starts moving in the same step as a
    /// new body would.
    /// </summary>
    private void Waking(RigidBody body)
    {
        if (!waking.Contains(body)) waking.Add(body);
    }

    private void MoveWoken(float dt)
    {
        for (int i = 0; i < waking.Count; i++)
        {
            var handle = waking[i].Handle;
            if (handle is null || handle.IsActive) continue;
            var w = handle.AngularVelocity.ToEngine();
            handle.Position += handle.Velocity * dt;
            if (w != Vector3.Zero) handle.Orientation = Turned(handle.Orientation.ToEngine(), w, dt).ToJitter();
        }
        waking.Clear();
    }

    /// <summary>
    /// A step of gravity, drag and the pending force on a body's velocities; a velocity written since the last step
    /// stands as written (no gravity or drag), the force still adds to it.
    /// </summary>
    private static void Accelerate(RigidBody body, Vector3 g, float dt, ref Vector3 v, ref Vector3 w)
    {
        if (!body.VelocityWritten)
        {
            if (body.UseGravity) v += g * dt;
            v /= 1f + body.Drag * dt;
        }
        if (!body.AngularVelocityWritten) w /= 1f + body.AngularDrag * dt;
        v += body.PendingForce * (dt / body.Mass);
    }

    private static void SetMotion(JBody handle, Vector3 v, Vector3 w)
    {
        handle.Velocity = v.ToJitter();
        handle.AngularVelocity = w.ToJitter();
    }

    /// <summary>World inverse inertia times a world torque.</summary>
    private static Vector3 AngularResponse(JBody handle, Vector3 torque)
    {
        var q = handle.Orientation;
        var local = JVector.ConjugatedTransform(torque.ToJitter(), q);
        var inverseInertia = handle.InverseInertia;
        var turned = JVector.Transform(local, inverseInertia);
        return JVector.Transform(turned, q).ToEngine();
    }

    /// <summary>
    /// A volume that moved further in this step than its own length along the way it moved (so that where it began
    /// and where it ended leave a gap) is swept from start to end, against every non-trigger collider not of its own
    /// body; the first one it met is touched. Other volumes are taken where they stand after the step.
    /// </summary>
    private void SweepFastVolumes()
    {
        var tree = world!.DynamicTree;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var handle = body.Handle!;
            var start = body.StepStart;
            var path = handle.Position - start;
            float travelled = path.LengthSquared();
            if (travelled < 1e-8f) continue;
            var orientation = handle.Orientation;
            float distance = MathF.Sqrt(travelled);
            var along = JVector.ConjugatedTransform(path * (1f / distance), orientation);
            var back = -along;
            var colliders = body.Colliders;
            for (int k = 0; k < colliders.Count; k++)
            {
                var c = colliders[k];
                if (c.Shape is not { } shape || 2 * c.Thickness >= distance) continue;
                // Where the volume's start and end overlap along the path, nothing can have slipped between them.
                shape.SupportMap(along, out var front);
                shape.SupportMap(back, out var rear);
                if (JVector.Dot(front - rear, along) >= distance) continue;
                sweeping = c;
                if (tree.SweepCast(shape, orientation, start, path, 1f, sweepPre, null,
                        out var proxy, out _, out var pointB, out var normal, out _))
                {
                    TouchSwept(c, shape, proxy, pointB, normal);
                }
            }
        }
        sweeping = null;
    }

    private bool SweepAccepts(IDynamicTreeProxy proxy) => Accepts(sweeping!, proxy);

    /// <summary>Whether a sweep of <paramref name="c"/> may meet <paramref name="proxy"/>; safe on any thread while nothing changes.</summary>
    private bool Accepts(Collider c, IDynamicTreeProxy proxy)
    {
        var other = OwnerOf(proxy);
        if (other is null || other.IsTrigger || (other.Host is not null && other.Host == c.Host)) return false;
        return !IsIgnoring(c, other);
    }

    /// <summary>Poses go back to the transforms without counting as game writes; a non-finite state is undone.</summary>
    private void WriteBack()
    {
        writingBack = true;
        try
        {
            for (int i = 0; i < bodies.Count; i++)
            {
                var body = bodies[i];
                var handle = body.Handle!;
                var p = handle.Position;
                var q = handle.Orientation;
                var v = handle.Velocity;
                var w = handle.AngularVelocity;
                if (!JitterMath.IsFinite(p) || !JitterMath.IsFinite(q) || !JitterMath.IsFinite(v) || !JitterMath.IsFinite(w))
                {
                    handle.Position = body.LastValidPosition;
                    handle.Orientation = body.LastValidOrientation;
                    handle.Velocity = JVector.Zero;
                    handle.AngularVelocity = JVector.Zero;
                    body.SetSimulatedMotion(Vector3.Zero, Vector3.Zero);
                    body.ReportRestored();
                    continue;
                }
                body.SetSimulatedMotion(v.ToEngine(), w.ToEngine());
                if (p.Equals(body.LastValidPosition) && q.Equals(body.LastValidOrientation)) continue;
                body.LastValidPosition = p;
                body.LastValidOrientation = q;
                body.Transform.SetPoseQuietly(p.ToEngine(), q.ToEngine());
            }
        }
        finally
        {
            writingBack = false;
        }
    }
}
