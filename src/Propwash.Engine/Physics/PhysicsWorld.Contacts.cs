using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Propwash.Engine.Core;

namespace Propwash.Engine.Physics;

/// <summary>Which collider pairs touch, which pairs began touching in this step, and telling their components.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>How far apart two bounding boxes may drift before a contact that stopped touching ends.</summary>
    private const float ContactMargin = 0.05f;

    private readonly HashSet<long> ignored = new();
    private readonly Dictionary<long, Touching> touching = new();
    private readonly List<Began> began = new();
    private readonly List<long> ended = new();
    private int stepNumber;

    private struct Touching
    {
        public Collider A, B;
        public int GenerationA, GenerationB;
        /// <summary>Null for the ground, whose touched triangle's box is <see cref="GroundBox"/>.</summary>
        public RigidBodyShape? ShapeA, ShapeB;
        public JBoundingBox GroundBox;
        public int LastStep;

        public readonly JBoundingBox BoxA => ShapeA?.WorldBoundingBox ?? GroundBox;
        public readonly JBoundingBox BoxB => ShapeB?.WorldBoundingBox ?? GroundBox;
    }

    private readonly record struct Began(
        Collider A, Collider B, Vector3 Point, Vector3 NormalAToB, Vector3 VelocityA, Vector3 VelocityB, bool Trigger);

    private static long PairKey(int a, int b) =>
        a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Two volumes touch in this step; the first touch of a pair is a contact start.</summary>
    private void Touch(Collider a, Collider b, RigidBodyShape shapeA, RigidBodyShape shapeB, in JVector point, in JVector normalAToB) =>
        Touch(a, b, shapeA, shapeB, default, point, normalAToB);

    /// <summary>As <see cref="Touch(Collider, Collider, RigidBodyShape, RigidBodyShape, in JVector, in JVector)"/>, one side (its shape null) being the ground's triangle in <paramref name="groundBox"/>.</summary>
    private void Touch(Collider a, Collider b, RigidBodyShape? shapeA, RigidBodyShape? shapeB, in JBoundingBox groundBox,
        in JVector point, in JVector normalAToB)
    {
        ref var t = ref CollectionsMarshal.GetValueRefOrAddDefault(touching, PairKey(a.Id, b.Id), out bool known);
        bool same = known && ((t.A == a && t.GenerationA == a.Generation && t.GenerationB == b.Generation)
                              || (t.A == b && t.GenerationA == b.Generation && t.GenerationB == a.Generation));
        if (!same)
        {
            t.A = a; t.B = b;
            t.GenerationA = a.Generation; t.GenerationB = b.Generation;
            began.Add(new Began(a, b, point.ToEngine(), normalAToB.ToEngine(),
                a.Host?.Velocity ?? Vector3.Zero, b.Host?.Velocity ?? Vector3.Zero, a.IsTrigger || b.IsTrigger));
        }
        if (t.A == a) { t.ShapeA = shapeA; t.ShapeB = shapeB; }
        else { t.ShapeA = shapeB; t.ShapeB = shapeA; }
        t.GroundBox = groundBox;
        t.LastStep = stepNumber;
    }

    /// <summary>
    /// A pair not touched in this step ends once a collider left the world or the two bounding boxes parted;
    /// a pair whose bodies both sleep (or are static) keeps its contact; a projectile's pair ends with the first
    /// step whose sweep did not meet it.
    /// </summary>
    private void EndSeparatedContacts()
    {
        foreach (var (key, t) in touching)
        {
            if (t.LastStep == stepNumber) continue;
            if (IsProjectile(t.A) || IsProjectile(t.B) || !t.A.Attached || !t.B.Attached || t.A.Generation != t.GenerationA || t.B.Generation != t.GenerationB)
            {
                ended.Add(key);
                continue;
            }
            if (!Awake(t.A) && !Awake(t.B)) continue;
            if (!Apart(t.BoxA, t.BoxB)) continue;
            ended.Add(key);
        }
        for (int i = 0; i < ended.Count; i++) touching.Remove(ended[i]);
        ended.Clear();
    }

    private static bool Awake(Collider c) => c.Host?.Handle is { IsActive: true };

    private static bool Apart(in JBoundingBox a, in JBoundingBox b) =>
        a.Max.X + ContactMargin < b.Min.X || b.Max.X + ContactMargin < a.Min.X ||
        a.Max.Y + ContactMargin < b.Min.Y || b.Max.Y + ContactMargin < a.Min.Y ||
        a.Max.Z + ContactMargin < b.Min.Z || b.Max.Z + ContactMargin < a.Min.Z;

    private void DeliverStartedContacts()
    {
        for (int i = 0; i < began.Count; i++)
        {
            var s = began[i];
            if (s.Trigger)
            {
                TellTrigger(s.A, s.B);
                TellTrigger(s.B, s.A);
            }
            else
            {
                TellCollision(s.A, new Collision(s.B, s.Point, -s.NormalAToB, s.VelocityA - s.VelocityB));
                TellCollision(s.B, new Collision(s.A, s.Point, s.NormalAToB, s.VelocityB - s.VelocityA));
            }
        }
        began.Clear();
    }

    private static void TellCollision(Collider receiver, in Collision collision)
    {
        if (!receiver.IsActiveAndEnabled) return;
        var own = receiver.SceneObject;
        TellCollision(own, collision);
        var bodyObject = receiver.Host?.SceneObject;
        if (bodyObject is not null && bodyObject != own) TellCollision(bodyObject, collision);
    }

    private static void TellCollision(SceneObject o, in Collision collision)
    {
        var comps = o.Components;
        int count = comps.Count;
        for (int i = 0; i < count && i < comps.Count; i++)
            if (comps[i].IsActiveAndEnabled) comps[i].OnCollisionStart(collision);
    }

    private static void TellTrigger(Collider receiver, Collider other)
    {
        if (!receiver.IsActiveAndEnabled) return;
        var own = receiver.SceneObject;
        TellTrigger(own, other);
        var bodyObject = receiver.Host?.SceneObject;
        if (bodyObject is not null && bodyObject != own) TellTrigger(bodyObject, other);
    }

    private static void TellTrigger(SceneObject o, Collider other)
    {
        var comps = o.Components;
        int count = comps.Count;
        for (int i = 0; i < count && i < comps.Count; i++)
            if (comps[i].IsActiveAndEnabled) comps[i].OnTriggerStart(other);
    }

    /// <summary>
    /// The world's pair filters: pairs within one compound body, static-static pairs and ignored pairs are never
    /// tested; a touching pair is recorded, and a pair with a trigger pushes nothing. The world steps on one thread.
    /// </summary>
    private sealed class ContactFilter : IBroadPhaseFilter, INarrowPhaseFilter
    {
        private readonly PhysicsWorld owner;

        public ContactFilter(PhysicsWorld owner) { this.owner = owner; }

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var a = OwnerOf(proxyA);
            var b = OwnerOf(proxyB);
            if (a is null || b is null) return true;
            if (a.Host is null && b.Host is null) return false;
            if (a.Host == b.Host) return false;
            // The ground's contacts are made here, from the heights under the volume; the world never sees the pair.
            if (proxyA is TerrainPatch patchA) { if (proxyB is RigidBodyShape shapeB) owner.CollideWithGround(patchA, shapeB); return false; }
            if (proxyB is TerrainPatch patchB) { if (proxyA is RigidBodyShape shapeA) owner.CollideWithGround(patchB, shapeA); return false; }
            return !owner.IsIgnoring(a, b);
        }

        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
            ref JVector normal, ref float penetration)
        {
            var a = OwnerOf(shapeA);
            var b = OwnerOf(shapeB);
            if (a is null || b is null) return true;
            if (owner.IsIgnoring(a, b)) return false;
            if (penetration >= 0) owner.Touch(a, b, shapeA, shapeB, (pointA + pointB) * 0.5f, normal);
            return !(a.IsTrigger || b.IsTrigger);
        }
    }
}
