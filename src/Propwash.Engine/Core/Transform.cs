using System.Numerics;
using Propwash.Engine.Mathematics;

namespace Propwash.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent. World values are cached and
/// recomputed only after a change of this transform or one above it: each transform numbers its recomputations, and
/// a child's cache holds for as long as its parent's number is the one it was computed from, so a change marks one
/// transform however many lie below it. Writes of non-finite values are refused (logged, ignored).
/// </summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;
    private bool localChanged = true;
    // How many times the world values were computed, and the parent's count they were last computed from.
    private int poseStamp;
    private int parentStampSeen;
    // Movement listeners on this transform and all below it: a change looks for listeners only where there are some.
    private int listenersBelow;

    internal Transform(SceneObject owner) { SceneObject = owner; }

    public SceneObject SceneObject { get; }

    // Told after any change of this transform or one above it (physics uses it to pick up game writes). A list
    // rather than a multicast delegate: joining and leaving, as a reused object does every life, allocates nothing.
    private List<Action>? moved;

    internal void ListenMoved(Action listener)
    {
        (moved ??= new List<Action>(2)).Add(listener);
        CountListenersUp(1);
    }

    internal void StopListeningMoved(Action listener)
    {
        if (moved is not null && moved.Remove(listener)) CountListenersUp(-1);
    }

    /// <summary>Around a change of parent: this subtree's listeners leave the counts above (-1) or join them (+1).</summary>
    internal void CountListenersAbove(int sign)
    {
        if (listenersBelow != 0) Parent?.CountListenersUp(sign * listenersBelow);
    }

    private void CountListenersUp(int n)
    {
        for (var t = this; t is not null; t = t.Parent) t.listenersBelow += n;
    }

    public Transform? Parent => SceneObject.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { if (Accept(value)) { localPosition = value; MarkDirty(); } }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { if (Accept(value)) { localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { if (Accept(value)) { localScale = value; MarkDirty(); } }
    }

    public Vector3 Position
    {
        get { Refresh(); return worldPosition; }
        set
        {
            if (!Accept(value)) return;
            localPosition = LocalFromWorld(value);
            MarkDirty();
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            if (!Accept(value)) return;
            localRotation = LocalFromWorld(value);
            MarkDirty();
        }
    }

    /// <summary>The world scale as the product of the scales above (no shear).</summary>
    public Vector3 LossyScale { get { Refresh(); return worldScale; } }

    /// <summary>Euler angles of the world rotation, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Geometry.EulerAngles(Rotation);
        set => Rotation = Geometry.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Geometry.EulerAngles(localRotation);
        set => LocalRotation = Geometry.Euler(value);
    }

    public Vector3 Forward => Vector3.Transform(Geometry.Forward, Rotation);
    public Vector3 Up => Vector3.Transform(Geometry.Up, Rotation);
    public Vector3 Right => Vector3.Transform(Geometry.Right, Rotation);

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// The physics world writing back where it moved a body: as <see cref="SetPositionAndRotation"/>, but no movement
    /// listener is told (they are the world's own, and it knows).
    /// </summary>
    internal void SetPoseQuietly(Vector3 position, Quaternion rotation)
    {
        if (Accept(position)) localPosition = LocalFromWorld(position);
        if (Accept(rotation)) localRotation = LocalFromWorld(rotation);
        localChanged = true;
    }

    private Vector3 LocalFromWorld(Vector3 position) => Parent is { } p ? p.InverseTransformPoint(position) : position;

    private Quaternion LocalFromWorld(Quaternion rotation)
    {
        var q = Quaternion.Normalize(rotation);
        return Parent is { } p ? Quaternion.Normalize(Quaternion.Inverse(p.Rotation) * q) : q;
    }

    /// <summary>A point from this transform's local frame (scale included) to the world.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return worldPosition + Vector3.Transform(local * worldScale, worldRotation);
    }

    /// <summary>A world point into this transform's local frame (scale included).</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        return DivideOrZero(Vector3.Transform(world - worldPosition, Quaternion.Inverse(worldRotation)), worldScale);
    }

    /// <summary>A direction from local to world (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>A world direction into the local frame (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns so the forward axis points at <paramref name="target"/>, world up kept up.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Geometry.Up);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var d = target - Position;
        if (d.LengthSquared() > 1e-12f) Rotation = Geometry.LookRotation(d, up);
    }

    /// <summary>Rotates by Euler angles (degrees) about the local axes: rotation := rotation · euler.</summary>
    public void RotateLocal(Vector3 eulerDegrees) => Rotation = Rotation * Geometry.Euler(eulerDegrees);

    /// <summary>Rotates about a world axis through a world point by <paramref name="degrees"/>, moving and turning.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() < 1e-12f) return;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Geometry.DegToRad);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void Translate(Vector3 world) => Position += world;

    internal void MarkDirty()
    {
        localChanged = true;
        if (listenersBelow != 0) TellMoved();
    }

    private void TellMoved()
    {
        if (moved is not null)
            for (int i = 0; i < moved.Count; i++) moved[i]();
        var children = SceneObject.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Transform;
            if (child.listenersBelow != 0) child.TellMoved();
        }
    }

    /// <summary>Back to the pose of a new object: at the origin, unturned, unscaled.</summary>
    internal void ResetPose()
    {
        localPosition = Vector3.Zero;
        localRotation = Quaternion.Identity;
        localScale = Vector3.One;
        localChanged = true;
    }

    /// <summary>Keeps the world pose while the parent changes.</summary>
    internal void Reparent(Transform? newParent, bool keepWorld)
    {
        if (!keepWorld) { MarkDirty(); return; }
        var pos = Position; var rot = Rotation; var scale = LossyScale;
        if (newParent is null)
        {
            localPosition = pos; localRotation = rot; localScale = scale;
        }
        else
        {
            localPosition = newParent.InverseTransformPoint(pos);
            localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * rot);
            localScale = DivideOrZero(scale, newParent.LossyScale);
        }
    }

    /// <summary>Undoes a scale per axis; an axis scaled to nothing comes back as 0.</summary>
    private static Vector3 DivideOrZero(Vector3 v, Vector3 scale) => new(
        scale.X != 0 ? v.X / scale.X : 0,
        scale.Y != 0 ? v.Y / scale.Y : 0,
        scale.Z != 0 ? v.Z / scale.Z : 0);

    private void Refresh()
    {
        var p = SceneObject.Parent?.Transform;
        if (p is null)
        {
            if (!localChanged) return;
            worldPosition = localPosition; worldRotation = localRotation; worldScale = localScale;
        }
        else
        {
            p.Refresh();
            if (!localChanged && parentStampSeen == p.poseStamp) return;
            parentStampSeen = p.poseStamp;
            worldRotation = Quaternion.Normalize(p.worldRotation * localRotation);
            worldScale = p.worldScale * localScale;
            worldPosition = p.worldPosition + Vector3.Transform(localPosition * p.worldScale, p.worldRotation);
        }
        localChanged = false;
        poseStamp++;
    }

    private bool Accept(Vector3 v)
    {
        if (Geometry.IsFinite(v)) return true;
        SceneObject.Scene.Runtime.Log.Line($"Refused a non-finite transform value on \"{SceneObject.Name}\"");
        return false;
    }

    private bool Accept(Quaternion q)
    {
        if (Geometry.IsFinite(q) && q.LengthSquared() > 1e-12f) return true;
        SceneObject.Scene.Runtime.Log.Line($"Refused a non-finite transform rotation on \"{SceneObject.Name}\"");
        return false;
    }
}
