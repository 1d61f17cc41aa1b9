using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;

namespace Propwash.Engine.Physics;

/// <summary>
/// A collision volume on its object. It belongs to the nearest live <see cref="RigidBody"/> on its object or above
/// it (a compound body: its offset and turn are taken in that body's frame); with none above it, it is static.
/// A trigger reports contacts and pushes nothing. The volume is in the world while the collider is live; its size
/// follows the object's world scale.
/// </summary>
public abstract class Collider : Component
{
    private static int lastId;
    private Vector3 center;

    internal readonly int Id = Interlocked.Increment(ref lastId);
    internal readonly Action MovedHandler;

    protected Collider() { MovedHandler = OnMoved; }

    /// <summary>A trigger's contacts are reported through <see cref="Component.OnTriggerStart"/> and push nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the volume's centre in the object's local frame (scale included).</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            if (!Geometry.IsFinite(value))
            {
                Log.Line($"Refused a non-finite collider centre on \"{SceneObject.Name}\"");
                return;
            }
            center = value;
            GeometryChanged();
        }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public RigidBody? AttachedBody => InWorld ? Host : SceneObject.GetComponentInParent<RigidBody>();

    /// <summary>Registered with the world (live); its volume may still wait for a host while a body above it changes.</summary>
    internal bool InWorld;

    /// <summary>The volume is in the physics world, on <see cref="Host"/> or on <see cref="StaticBody"/>.</summary>
    internal bool Attached;

    internal RigidBody? Host;
    internal Jitter2.Dynamics.RigidBody? StaticBody;
    internal ColliderShape? Shape;

    /// <summary>Half the thinnest extent of the volume: a volume moving less than twice this in a step is never swept.</summary>
    internal float Thickness;

    /// <summary>Bumped at every attachment, so contacts remembered from an earlier one are not taken for this one.</summary>
    internal int Generation;

    internal bool OffsetDirty;
    internal Vector3 OffsetPosition;
    internal Quaternion OffsetRotation = Quaternion.Identity;
    internal int QueryStamp;
    internal List<Collider>? IgnoredWith;

    /// <summary>The volume in its own frame, at the given world scale; null for colliders made of many shapes.</summary>
    internal abstract RigidBodyShape? BuildVolume(Vector3 scale, out float thickness);

    /// <summary>The values the volume is built from (its sizes), to tell whether a kept volume still fits; null when none is kept.</summary>
    internal virtual Vector4? VolumeKey => null;

    private ColliderShape? keptShape;
    private Vector4 keptKey;
    private Vector3 keptScale;
    private float keptThickness;

    /// <summary>
    /// The volume placed at <paramref name="offset"/> for a body: the one built last when its sizes and scale are
    /// unchanged (an object switched on again, or reused, allocates nothing), else a new one. Null when the collider
    /// has no single volume.
    /// </summary>
    internal ColliderShape? PlacedShape(Vector3 scale, in JVector offset, in JMatrix turn)
    {
        var key = VolumeKey;
        if (keptShape is not null && key == keptKey && scale == keptScale)
        {
            keptShape.Translation = offset;
            keptShape.Transformation = turn;
            Thickness = keptThickness;
            return keptShape;
        }
        var volume = BuildVolume(scale, out Thickness);
        if (volume is null) return null;
        var shape = new ColliderShape(this, volume, offset, turn);
        if (key is { } k) (keptShape, keptKey, keptScale, keptThickness) = (shape, k, scale, Thickness);
        return shape;
    }

    /// <summary>Size or shape changed: a live collider rebuilds its volume.</summary>
    protected void GeometryChanged()
    {
        if (InWorld) Physics.Rebuild(this);
    }

    protected internal override void OnActivate() => Physics.AddCollider(this);
    protected internal override void OnDeactivate() => Physics.RemoveCollider(this);
    protected internal override void OnDestroyed() => Physics.ForgetCollider(this);

    private void OnMoved() => Physics.ColliderMoved(this);

    /// <summary>A size from editor values: positive and finite, or the smallest volume the world accepts.</summary>
    internal static float Positive(float v) => float.IsFinite(v) && v > MinimumExtent ? v : MinimumExtent;

    internal const float MinimumExtent = 1e-3f;

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
