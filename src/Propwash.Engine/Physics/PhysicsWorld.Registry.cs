using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Propwash.Engine.Core;

namespace Propwash.Engine.Physics;

/// <summary>Bodies and colliders joining and leaving the world as they become live or stop being live.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Cosine of half of the largest turn written straight into a body's data (10°).</summary>
    private const float SmallTurn = 0.9962f;

    /// <summary>How many emptied bodies are kept for reuse; more are given back to the world.</summary>
    private const int SpareBodiesKept = 1024;

    internal void AddBody(RigidBody body)
    {
        if (body.InWorld) return;
        var w = EnsureWorld();
        if (body.IsProjectile)
        {
            AddProjectile(body);
            TakeCollidersBelow(body);
            return;
        }
        bool spare = spareBodies.Count > 0;
        var handle = spare ? spareBodies.Pop() : w.CreateRigidBody();
        handle.Tag = body;
        handle.Damping = (0f, 0f);
        handle.AffectedByGravity = false;
        handle.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        handle.SetActivationState(true);
        var t = body.Transform;
        handle.Position = t.Position.ToJitter();
        handle.Orientation = t.Rotation.ToJitter();
        handle.Velocity = body.Velocity.ToJitter();
        handle.AngularVelocity = body.AngularVelocity.ToJitter();
        body.LastValidPosition = handle.Position;
        body.LastValidOrientation = handle.Orientation;
        body.Handle = handle;
        body.Slot = bodies.Count;
        bodies.Add(body);
        if (spare) Waking(body);
        t.ListenMoved(body.MovedHandler);
        TakeCollidersBelow(body);
        handle.SetMassInertia(body.Mass);
    }

    /// <summary>Colliders already live below take a new body as their host unless a nearer body holds them.</summary>
    private void TakeCollidersBelow(RigidBody body)
    {
        scratchColliders.Clear();
        body.SceneObject.GetComponentsInChildren(scratchColliders);
        for (int i = 0; i < scratchColliders.Count; i++)
        {
            var c = scratchColliders[i];
            if (!c.InWorld || c is TerrainCollider || NearestHost(c) != body) continue;
            Detach(c);
            Attach(c);
        }
        scratchColliders.Clear();
    }

    internal void RemoveBody(RigidBody body)
    {
        if (!body.InWorld || world is null) return;
        scratchColliders.Clear();
        scratchColliders.AddRange(body.Colliders);
        body.Colliders.Clear();
        if (body.Handle is { } handle)
        {
            body.Transform.StopListeningMoved(body.MovedHandler);
            Retire(handle, scratchColliders);
            body.Handle = null;
            int last = bodies.Count - 1;
            bodies[body.Slot] = bodies[last];
            bodies[body.Slot].Slot = body.Slot;
            bodies.RemoveAt(last);
            body.Slot = -1;
            body.PoseDirty = false;
        }
        else RemoveProjectile(body);

        // Colliders that stay live move to the next body above, or become static; those leaving with the body wait
        // for their own switch-off.
        for (int i = 0; i < scratchColliders.Count; i++)
        {
            var c = scratchColliders[i];
            c.Shape = null;
            c.Host = null;
            c.Attached = false;
            if (c.IsActiveAndEnabled && StaysActive(c.SceneObject)) Attach(c);
        }
        scratchColliders.Clear();
    }

    /// <summary>
    /// Takes a body out of play: its colliders' shapes leave it (with their contacts), and it waits, static and empty, to be the
    /// next body added, so bodies that come and go all the time (shots) allocate nothing in the world.
    /// </summary>
    private void Retire(Jitter2.Dynamics.RigidBody handle, List<Collider> colliders)
    {
        // One by one: clearing them all at once allocates.
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].Shape is { } shape) handle.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        if (spareBodies.Count >= SpareBodiesKept)
        {
            world!.Remove(handle);
            return;
        }
        handle.Tag = null;
        handle.Velocity = JVector.Zero;
        handle.AngularVelocity = JVector.Zero;
        handle.MotionType = MotionType.Static;
        spareBodies.Push(handle);
    }

    internal void AddCollider(Collider c)
    {
        if (c.InWorld) return;
        EnsureWorld();
        c.InWorld = true;
        c.Transform.ListenMoved(c.MovedHandler);
        Attach(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.InWorld) return;
        c.Transform.StopListeningMoved(c.MovedHandler);
        Detach(c);
        c.InWorld = false;
        c.OffsetDirty = false;
    }

    /// <summary>A destroyed collider's ignored pairs are forgotten (its list is kept for a reused collider).</summary>
    internal void ForgetCollider(Collider c)
    {
        var partners = c.IgnoredWith;
        if (partners is null) return;
        for (int i = 0; i < partners.Count; i++)
        {
            ignored.Remove(PairKey(c.Id, partners[i].Id));
            partners[i].IgnoredWith?.Remove(c);
        }
        partners.Clear();
    }

    internal void Rebuild(Collider c)
    {
        if (!c.InWorld) return;
        Detach(c);
        Attach(c);
    }

    internal void MassChanged(RigidBody body) => body.Handle?.SetMassInertia(body.Mass);

    internal void KinematicChanged(RigidBody body)
    {
        if (body.Handle is { } handle) handle.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
    }

    internal void BodyMoved(RigidBody body)
    {
        if (writingBack || body.PoseDirty) return;
        body.PoseDirty = true;
        movedBodies.Add(body);
    }

    internal void ColliderMoved(Collider c)
    {
        if (writingBack || c.OffsetDirty || c is TerrainCollider) return;
        // A collider on its body's own object keeps its offset whatever the object does.
        if (c.Host is { } host && host.SceneObject == c.SceneObject) return;
        c.OffsetDirty = true;
        movedColliders.Add(c);
    }

    /// <summary>Game writes of poses reach the world: before every step and every query.</summary>
    private void Flush()
    {
        for (int i = 0; i < movedBodies.Count; i++)
        {
            var body = movedBodies[i];
            if (!body.PoseDirty) continue;
            body.PoseDirty = false;
            if (body.Handle is not { } handle) continue;
            var t = body.Transform;
            var p = t.Position.ToJitter();
            var q = t.Rotation.ToJitter();
            // A full pose write re-bounds the body's shapes and drops its contact cache, which costs more than the
            // rest of the step for a sky full of planes turning every step. Small turns (the flight model's) go into
            // the body's data directly: its bounds, grown for its motion, still hold them until the step re-bounds.
            if (!p.Equals(body.LastValidPosition)) handle.Position = p;
            if (!q.Equals(body.LastValidOrientation))
            {
                if (MathF.Abs(JQuaternion.Dot(q, body.LastValidOrientation)) > SmallTurn) handle.Data.Orientation = q;
                else handle.Orientation = q;
                if (!handle.IsActive) handle.SetActivationState(true);
            }
            body.LastValidPosition = p;
            body.LastValidOrientation = q;
        }
        movedBodies.Clear();
        for (int i = 0; i < movedColliders.Count; i++)
        {
            var c = movedColliders[i];
            if (!c.OffsetDirty) continue;
            c.OffsetDirty = false;
            if (!c.Attached) continue;
            if (c.StaticBody is { } fixedBody)
            {
                fixedBody.Position = c.Transform.Position.ToJitter();
                fixedBody.Orientation = c.Transform.Rotation.ToJitter();
                staticChanges++;
            }
            else if (c.Host is { } host && c.Shape is { } shape)
            {
                Offset(c, host.Transform, out var offset, out var turn);
                if (offset == c.OffsetPosition && turn == c.OffsetRotation) continue;
                c.OffsetPosition = offset;
                c.OffsetRotation = turn;
                shape.Translation = offset.ToJitter();
                shape.Transformation = turn.ToJitterMatrix();
                if (host.Handle is not { } handle) continue;
                handle.SetMassInertia(host.Mass);
                handle.SetActivationState(true);
            }
        }
        movedColliders.Clear();
    }

    private void Attach(Collider c)
    {
        var w = world!;
        var host = c is TerrainCollider ? null : NearestHost(c);
        c.Generation++;
        c.Host = host;
        if (host is not null)
        {
            Offset(c, host.Transform, out c.OffsetPosition, out c.OffsetRotation);
            var shape = c.PlacedShape(c.Transform.LossyScale, c.OffsetPosition.ToJitter(), c.OffsetRotation.ToJitterMatrix());
            if (shape is null) return;
            c.Shape = shape;
            if (host.Handle is { } handle)
            {
                handle.AddShape(shape, MassInertiaUpdateMode.Preserve);
                handle.SetMassInertia(host.Mass);
            }
            host.Colliders.Add(c);
            c.Attached = true;
            return;
        }
        var fixedBody = w.CreateRigidBody();
        fixedBody.Tag = c;
        fixedBody.MotionType = MotionType.Static;
        if (c is TerrainCollider terrain)
        {
            JoinGround(terrain, fixedBody);
        }
        else
        {
            var volume = c.BuildVolume(c.Transform.LossyScale, out c.Thickness);
            if (volume is not null)
            {
                var centre = c.Center * c.Transform.LossyScale;
                c.Shape = new ColliderShape(c, volume, centre.ToJitter(), Jitter2.LinearMath.JMatrix.Identity);
                fixedBody.AddShape(c.Shape, MassInertiaUpdateMode.Preserve);
            }
            fixedBody.Position = c.Transform.Position.ToJitter();
            fixedBody.Orientation = c.Transform.Rotation.ToJitter();
        }
        c.StaticBody = fixedBody;
        c.Attached = true;
        staticChanges++;
    }

    private void Detach(Collider c)
    {
        if (!c.Attached) return;
        if (c is TerrainCollider terrain) LeaveGround(terrain);
        if (c.StaticBody is { } fixedBody)
        {
            world!.Remove(fixedBody);
            staticChanges++;
        }
        else if (c.Host is { } host && c.Shape is { } shape)
        {
            if (host.Handle is { } handle)
            {
                handle.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                handle.SetMassInertia(host.Mass);
            }
            host.Colliders.Remove(c);
        }
        c.StaticBody = null;
        c.Shape = null;
        c.Host = null;
        c.Attached = false;
    }

    /// <summary>The collider's centre and turn in its host's frame (world units, the host's scale left out).</summary>
    private static void Offset(Collider c, Transform host, out Vector3 offset, out Quaternion turn)
    {
        var inverse = Quaternion.Inverse(host.Rotation);
        offset = Vector3.Transform(c.Transform.TransformPoint(c.Center) - host.Position, inverse);
        turn = Quaternion.Normalize(inverse * c.Transform.Rotation);
    }

    /// <summary>The nearest body in the world on the collider's object or above it.</summary>
    private static RigidBody? NearestHost(Collider c)
    {
        for (var o = c.SceneObject; o is not null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is RigidBody { InWorld: true } body) return body;
        }
        return null;
    }

    /// <summary>False while the object is on its way out of the active hierarchy (an ancestor already switched off).</summary>
    private static bool StaysActive(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (!p.ActiveInHierarchy) return false;
        return true;
    }
}
