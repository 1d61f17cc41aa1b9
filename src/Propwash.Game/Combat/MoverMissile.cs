using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;

namespace Propwash.Game.Combat;

/// <summary>
/// A missile: thrust along the nose with random jitter, homing on <see cref="WeaponBase.target"/> while it stays
/// inside the <see cref="lockCone"/>, and, as a seeker, picking the nearest target ahead by itself after
/// <see cref="seekDelayFrames"/> frames. It detonates half a second before its <see cref="lifetime"/> ends.
/// </summary>
public class MoverMissile : WeaponBase
{
    public float damping = 3;
    /// <summary>Thrust: the speed in units per second is this × the physics step length.</summary>
    public float speed = 80;
    public float speedMax = 80;
    public float speedGain = 1;
    /// <summary>Half-width per axis of the random velocity jitter added every step.</summary>
    public Vector3 noise = new(20, 20, 20);
    public float lockCone = 0.5f;
    public int lockRange = 70;
    public int seekDelayFrames = 40;
    public bool isSeeker;
    public float lifetime = 5;
    /// <summary>The smoke trail laid from launch, hung at <see cref="smokeAt"/> facing backwards; the missile's <see cref="Damage"/> leaves it behind when it bursts.</summary>
    public Template? smoke;
    public Vector3 smokeAt;
    private bool locked;
    private int frameCount;
    private double launchTime;

    private static readonly Quaternion Backwards = Geometry.Euler(0, 180, 0);

    private RigidBody? body;
    private Damage? damage;

    protected override void OnFirstRun()
    {
        body = GetComponent<RigidBody>();
        damage = GetComponent<Damage>();
        launchTime = Time.GameTime;
        SceneObject.Destroy(lifetime);
        if (smoke is not null && damage is not null)
        {
            var trail = Scene.Instantiate(smoke, Transform.Position, Transform.Rotation, SceneObject);
            trail.Transform.LocalPosition = smokeAt;
            trail.Transform.LocalRotation = Backwards;
            damage.trail = trail;
        }
    }

    /// <summary>A reused missile starts unlocked, its seeking delay to run again.</summary>
    protected override void OnReuse()
    {
        base.OnReuse();
        locked = false;
        frameCount = 0;
    }

    protected override void OnPhysicsStep()
    {
        if (!body.Exists()) return;
        float step = Time.FixedStep;
        body.Velocity = Transform.Forward * speed * step
            + new Vector3(Random.Range(-noise.X, noise.X), Random.Range(-noise.Y, noise.Y), Random.Range(-noise.Z, noise.Z));
        if (speed < speedMax) speed += speedGain * step;
    }

    protected override void OnFrame()
    {
        if (Time.GameTime >= launchTime + lifetime - 0.5 && damage.Exists()) damage.Active();
        if (target.Object is { } homedOn) Home(homedOn);
        if (isSeeker) Seek();
    }

    private void Home(SceneObject homedOn)
    {
        var position = Transform.Position;
        var at = homedOn.Transform.Position;
        var wanted = Geometry.LookRotation(at - position, Geometry.Up);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, Math.Clamp(Time.DeltaTime * damping, 0f, 1f));
        if (LockCone.Cosine(position, Transform.Forward, at, out _) < lockCone) target = default;
    }

    /// <summary>Counts rendered frames, so the delay depends on the frame rate (40 → first search on frame 42).</summary>
    private void Seek()
    {
        if (frameCount <= seekDelayFrames)
        {
            frameCount++;
        }
        else if (!locked && target.Object is null)
        {
            var origin = Transform.Position;
            var forward = Transform.Forward;
            float best = 2147483648f;
            for (int t = 0; t < targetTags.Count; t++)
            {
                var candidates = TagScan.Tagged(Scene, targetTags[t]);
                for (int i = 0; i < candidates.Count; i++)
                {
                    if (LockCone.Contains(origin, forward, candidates[i].Transform.Position, lockCone, lockRange, out float d))
                    {
                        locked = true;
                        if (d < best)
                        {
                            target = candidates[i];
                            best = d;
                        }
                    }
                }
            }
        }
        if (target.Object is null) locked = false;
    }
}
