using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Propwash.Engine.Physics;

/// <summary>
/// The physics facade: the world stepped by the engine's fixed step (and nothing else), and its queries.
/// Each step: game writes of poses and velocities go in, gravity, drag and pending forces are applied, the world
/// moves, small fast volumes are swept along their path so they cannot pass through things between steps, poses
/// come back out to the transforms, and the contacts that began in this step are delivered — after the world has
/// finished moving, so callbacks may create, move, switch off or destroy anything.
/// A contact lasts while the two volumes touch or their bounding boxes still overlap (so resting or grazing
/// contacts are told once); it is told to the components of both colliders' objects, and of their bodies' objects
/// where those differ. Kinematic and static volumes do not touch each other.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private World? world;
    private readonly ContactFilter filter;
    private readonly List<RigidBody> bodies = new();
    private readonly Stack<Jitter2.Dynamics.RigidBody> spareBodies = new();
    private readonly List<RigidBody> movedBodies = new();
    private readonly List<RigidBody> waking = new();
    private readonly List<Collider> movedColliders = new();
    private readonly List<Collider> scratchColliders = new();
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private bool writingBack;

    public PhysicsWorld()
    {
        filter = new ContactFilter(this);
        rayPre = static proxy => OwnerOf(proxy) is { IsTrigger: false };
        rayPost = static result => result.Lambda > 0;
        sweepPre = SweepAccepts;
    }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>
    /// The nearest hit along a ray of at most <paramref name="maxDistance"/> units. Triggers are not hit, nor is a
    /// collider the ray starts inside (a gun's aim ray leaves its own plane). The direction need not be unit length.
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (world is null || !(maxDistance > 0) || !(length > 1e-12f) || !float.IsFinite(length)
            || !Mathematics.Geometry.IsFinite(origin)) return false;
        Flush();
        var unit = direction / length;
        if (!world.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), maxDistance, rayPre, rayPost,
                out var proxy, out var normal, out float lambda)) return false;
        hit = new RayHit(origin + unit * lambda, normal.ToEngine(), lambda, OwnerOf(proxy)!);
        return true;
    }

    /// <summary>
    /// Every collider whose volume overlaps the sphere, triggers and static ones included, each once, written into
    /// <paramref name="into"/> (cleared first).
    /// </summary>
    public void OverlapSphere(Vector3 centre, float radius, List<Collider> into)
    {
        into.Clear();
        if (world is null || !(radius >= 0) || !float.IsFinite(radius) || !Mathematics.Geometry.IsFinite(centre)) return;
        Flush();
        int stamp = ++queryStamp;
        var c = centre.ToJitter();
        var reach = new Jitter2.LinearMath.JVector(radius);
        var box = new Jitter2.LinearMath.JBoundingBox(c - reach, c + reach);
        candidates.Clear();
        world.DynamicTree.Query(candidates, box);
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, Collider.MinimumExtent));
        for (int i = 0; i < candidates.Count; i++)
        {
            if (OwnerOf(candidates[i]) is not { } owner || owner.QueryStamp == stamp) continue;
            if (candidates[i] is TerrainPatch patch)
            {
                if (!patch.Overlaps(sphere, c, box)) continue;
            }
            else if (candidates[i] is not RigidBodyShape { RigidBody: { } body } shape
                     || !NarrowPhase.Overlap(sphere, shape, body.Orientation, body.Position - c)) continue;
            owner.QueryStamp = stamp;
            into.Add(owner);
        }
        candidates.Clear();
    }

    /// <summary>
    /// Stops (or restores) collisions and trigger contacts between two colliders, from the next step on; it holds
    /// while both exist, through switching off and on.
    /// </summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a == b) return;
        long key = PairKey(a.Id, b.Id);
        if (ignore)
        {
            if (!ignored.Add(key)) return;
            (a.IgnoredWith ??= new List<Collider>(1)).Add(b);
            (b.IgnoredWith ??= new List<Collider>(1)).Add(a);
        }
        else if (ignored.Remove(key))
        {
            a.IgnoredWith?.Remove(b);
            b.IgnoredWith?.Remove(a);
        }
    }

    public bool IsIgnoring(Collider a, Collider b) => ignored.Count > 0 && ignored.Contains(PairKey(a.Id, b.Id));

    public void Dispose()
    {
        sweepCrew?.Dispose();
        sweepCrew = null;
        world?.Dispose();
        world = null;
        spareBodies.Clear();
    }

    private int queryStamp;

    internal static Collider? OwnerOf(IDynamicTreeProxy? proxy) => (proxy as IColliderShape)?.Owner;

    private World EnsureWorld()
    {
        if (world is not null) return world;
        world = new World
        {
            Gravity = Jitter2.LinearMath.JVector.Zero,
            NarrowPhaseFilter = filter,
            BroadPhaseFilter = filter,
        };
        return world;
    }
}
