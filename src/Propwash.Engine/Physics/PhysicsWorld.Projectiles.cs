using System.Numerics;
using Jitter2.LinearMath;

namespace Propwash.Engine.Physics;

/// <summary>
/// Projectile bodies (<see cref="RigidBody.IsProjectile"/>): kept out of the physics library, moved by the engine
/// and swept against the library's tree once a step. The library widens every moving proxy's box by a tenth of a
/// second of its velocity, so a sky full of rounds in its tree would be thousands of long boxes that every sweep,
/// ray and pair search wades through.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Threads besides the stepping one that share the projectiles' sweeps (a quarter of the machine, at most 3).</summary>
    private static readonly int SweepHelpers = Math.Clamp(Environment.ProcessorCount / 4, 1, 4) - 1;
    // Walks shared with the helpers only from this many: a few hundred (the stress fight's usual step, at about a
    // microsecond each) are done sooner by the stepping thread alone than by waking the helpers for them.
    private const int FewestSharedWalks = 1024;

    private readonly List<RigidBody> projectiles = new();
    private WorkCrew? sweepCrew;
    private SweepFilter[] sweepFilters = [];
    private int[] firstSweep = [];
    private SweepHit[] sweepHits = [];
    // The sweeps whose boxes the occupied space may hold something in: only these walk the tree.
    private (int Projectile, int Collider)[] walks = [];
    private int walkCount;
    private float projectileStep;
    private readonly OccupiedSpace occupied = new();
    // Widens a sweep's box before it is looked up in the occupied space, well beyond any rounding.
    private const float SweepMargin = 1f;

    /// <summary>What one collider's sweep met, if anything.</summary>
    private readonly record struct SweepHit(Jitter2.Collision.IDynamicTreeProxy? Proxy, JVector Point, JVector Normal);

    /// <summary>One thread's sweep filter: <see cref="SweepAccepts"/> for the collider it is sweeping.</summary>
    private sealed class SweepFilter
    {
        private readonly PhysicsWorld owner;

        public SweepFilter(PhysicsWorld owner)
        {
            this.owner = owner;
            Pre = Accepts;
        }

        public Collider? Sweeping;
        public readonly Jitter2.Collision.DynamicTree.SweepCastFilterPre Pre;

        private bool Accepts(Jitter2.Collision.IDynamicTreeProxy proxy) => owner.Accepts(Sweeping!, proxy);
    }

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
    /// them; the first one met is touched. A projectile that stands still is tested where it stands. A sweep whose
    /// box the occupied space holds nothing in is not walked at all; the walks only read the tree and the ignored
    /// pairs, so they are shared among <see cref="sweepCrew"/>'s threads; the touches and the moves are applied
    /// after, in the projectiles' order, as one thread would have.
    /// </summary>
    private void StepProjectiles(float dt)
    {
        if (projectiles.Count == 0) return;
        projectileStep = dt;
        var g = Gravity;
        int sweeps = 0;
        walkCount = 0;
        if (firstSweep.Length < projectiles.Count) Array.Resize(ref firstSweep, projectiles.Count * 2);
        occupied.Remake(world!.DynamicTree, GroundTops());
        for (int i = 0; i < projectiles.Count; i++)
        {
            var body = projectiles[i];
            var v = body.Velocity;
            var w = body.AngularVelocity;
            if (!body.IsKinematic) Accelerate(body, g, dt, ref v, ref w);
            body.PendingForce = Vector3.Zero;
            body.PendingTorque = Vector3.Zero;
            body.VelocityWritten = false;
            body.AngularVelocityWritten = false;
            body.SetSimulatedMotion(v, w);
            var t = body.Transform;
            body.StepStart = t.Position.ToJitter();
            body.StepTurn = t.Rotation.ToJitter();
            firstSweep[i] = sweeps;
            var colliders = body.Colliders;
            if (sweepHits.Length < sweeps + colliders.Count) Array.Resize(ref sweepHits, (sweeps + colliders.Count) * 2);
            var along = (v * dt).ToJitter();
            for (int k = 0; k < colliders.Count; k++)
            {
                sweepHits[sweeps + k] = default;
                if (colliders[k].Shape is not { } shape || !occupied.MayHold(SweptBox(shape, body.StepStart, along))) continue;
                if (walkCount == walks.Length) Array.Resize(ref walks, Math.Max(64, walks.Length * 2));
                walks[walkCount++] = (i, k);
            }
            sweeps += colliders.Count;
        }
        sweepCrew ??= new WorkCrew(Walk, SweepHelpers, FewestSharedWalks);
        if (sweepFilters.Length < sweepCrew.Width)
        {
            sweepFilters = new SweepFilter[sweepCrew.Width];
            for (int k = 0; k < sweepFilters.Length; k++) sweepFilters[k] = new SweepFilter(this);
        }
        sweepCrew.Run(walkCount);

        writingBack = true;
        try
        {
            for (int i = 0; i < projectiles.Count; i++)
            {
                var body = projectiles[i];
                var v = body.Velocity;
                var w = body.AngularVelocity;
                var t = body.Transform;
                var start = body.StepStart.ToEngine();
                var end = start + v * dt;
                if (!Mathematics.Geometry.IsFinite(end))
                {
                    body.SetSimulatedMotion(Vector3.Zero, Vector3.Zero);
                    body.ReportRestored();
                    continue;
                }
                var colliders = body.Colliders;
                for (int k = 0; k < colliders.Count; k++)
                {
                    var hit = sweepHits[firstSweep[i] + k];
                    if (hit.Proxy is { } proxy && colliders[k].Shape is { } shape)
                        TouchSwept(colliders[k], shape, proxy, hit.Point, hit.Normal);
                }
                if (v != Vector3.Zero || w != Vector3.Zero)
                    t.SetPoseQuietly(end, w != Vector3.Zero ? Turned(body.StepTurn.ToEngine(), w, dt) : body.StepTurn.ToEngine());
            }
        }
        finally
        {
            writingBack = false;
        }
    }

    /// <summary>Walks the tree for the sweep <see cref="walks"/>[<paramref name="index"/>]; run by any of the crew's threads.</summary>
    private void Walk(int index, int worker)
    {
        var (i, k) = walks[index];
        var body = projectiles[i];
        var collider = body.Colliders[k];
        var filter = sweepFilters[worker];
        filter.Sweeping = collider;
        if (world!.DynamicTree.SweepCast(collider.Shape!, body.StepTurn, body.StepStart, (body.Velocity * projectileStep).ToJitter(),
                1f, filter.Pre, null, out var proxy, out _, out var pointB, out var normal, out _))
        {
            sweepHits[firstSweep[i] + k] = new SweepHit(proxy, pointB, normal);
        }
        filter.Sweeping = null;
    }

    /// <summary>A box that holds <paramref name="shape"/> all along its way, however it is turned, with <see cref="SweepMargin"/> to spare.</summary>
    private static JBoundingBox SweptBox(ColliderShape shape, in JVector start, in JVector along)
    {
        float r = shape.Translation.Length() + shape.VolumeReach + SweepMargin;
        var reach = new JVector(r, r, r);
        var end = start + along;
        return new JBoundingBox(JVector.Min(start, end) - reach, JVector.Max(start, end) + reach);
    }

    private static Quaternion Turned(Quaternion q, Vector3 w, float dt)
    {
        var spin = new Quaternion(w * (0.5f * dt), 0) * q;
        return Quaternion.Normalize(new Quaternion(q.X + spin.X, q.Y + spin.Y, q.Z + spin.Z, q.W + spin.W));
    }

    private static bool IsProjectile(Collider c) => c.Host is { ProjectileSlot: >= 0 };
}
