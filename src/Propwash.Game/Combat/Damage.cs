using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Engine.Physics;

namespace Propwash.Game.Combat;

/// <summary>
/// Sets a projectile off on contact or on a timer: the impact effect, direct or area damage, the push, the trail
/// left to fade, and the projectile's end. A projectile never hits its shooter's root collider; an explosion's
/// sphere spares no one, the shooter included.
/// </summary>
public class Damage : DamageBase
{
    private const float UpwardsModifier = 3.0f;

    public bool explosive;
    public float explosionRadius = 20;
    public float explosionForce = 1000;
    public bool damageOnHit = true;
    /// <summary>If positive, the projectile sets itself off this long after it starts.</summary>
    public float activateAfter;
    /// <summary>Draw <see cref="activateAfter"/> at start from [half of it, all of it].</summary>
    public bool randomActivateTime;
    private double startTime;
    /// <summary>A child effect (smoke trail) that outlives the projectile.</summary>
    public ObjectRef trail;
    public float trailLifetime = 10;

    protected override void OnFirstRun()
    {
        startTime = Time.GameTime;
        if (randomActivateTime) activateAfter = Random.Range(activateAfter * 0.5f, activateAfter);
        if (owner.Object is not { } shooterObject) return;
        var shooter = shooterObject.GetComponent<Collider>();
        var own = GetComponent<Collider>();
        if (shooter is not null && own is not null) Physics.IgnoreCollision(shooter, own);
    }

    /// <summary>A reused projectile's trail is the one its new life hands it: the last one was left behind.</summary>
    protected override void OnReuse()
    {
        base.OnReuse();
        trail = default;
    }

    protected override void OnFrame()
    {
        if (activateAfter > 0 && Time.GameTime >= startTime + activateAfter) Active();
    }

    /// <summary>Projectiles of one kind pass through each other, and effects ("Particle") never set one off.</summary>
    protected override void OnCollisionStart(Collision collision)
    {
        if (!damageOnHit) return;
        var other = collision.OtherObject;
        if (other.CompareTag(GameTags.Particle) || other.CompareTag(Tag)) return;
        if (!explosive) Messages.ApplyDamage(other, new DamagePackage(damage, owner.Object));
        Active();
    }

    /// <summary>Sets the projectile off now. A second call in the same frame repeats the effect and the damage.</summary>
    public void Active()
    {
        var position = Transform.Position;
        if (effect is not null)
            Scene.Instantiate(effect, position, Transform.Rotation).Destroy(effectLifetime);
        if (explosive) Explode(position);
        if (trail.Object is { } left)
        {
            left.SetParent(null, keepWorldPose: true);
            var emitter = left.GetComponent<ParticleEmitter>();
            if (emitter is not null) emitter.EmissionRate = 0;
            left.Destroy(trailLifetime);
        }
        SceneObject.Destroy();
    }

    /// <summary>One package per collider in the sphere: an aircraft of several colliders is hit once per collider.</summary>
    private void Explode(Vector3 position)
    {
        var hits = TagScan.RentOverlap();
        Physics.OverlapSphere(position, explosionRadius, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            var collider = hits[i];
            if (!collider.Exists()) continue;
            var hitObject = collider.SceneObject;
            Messages.ApplyDamage(hitObject, new DamagePackage(damage, owner.Object));
            hitObject.GetComponent<RigidBody>()?.AddExplosionForce(explosionForce, position, explosionRadius, UpwardsModifier);
        }
        TagScan.ReturnOverlap(hits);
    }
}
