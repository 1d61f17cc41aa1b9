using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;

namespace Propwash.Game.Combat;

/// <summary>
/// Hit points of a destructible object. Each package plays a hit sound, takes its damage and, below half the
/// starting points, starts the damage smoke. At zero the object tells itself "OnDead" (its death handler counts
/// the kill), leaves its wreck tumbling on along the old flight path, disappears at the end of the frame and, for
/// an enemy, lowers the mission's enemies left. Packages arriving after death are ignored, so a kill counts once.
/// </summary>
public class DamageManager : Component, IApplyDamage
{
    private IEnemyTally? enemyTally;
    public List<AudioClip> hitSounds = new();
    /// <summary>Wreck or explosion left behind at death.</summary>
    public Template? effect;
    public int hitPoints = 100;
    private int maxHitPoints;
    public ParticleEmitter? damageSmoke;

    public int MaxHitPoints => maxHitPoints;

    protected override void OnReuse()
    {
        hitSounds.Clear();
        damageSmoke = null;
    }

    protected override void OnFirstRun()
    {
        enemyTally = Scene.FindFirst<IEnemyTally>();
        maxHitPoints = hitPoints;
        if (damageSmoke.Exists()) damageSmoke.Stop();
    }

    /// <summary>Adds <paramref name="points"/> hit points, with no upper limit (a healing zone's entry).</summary>
    public void Heal(int points) => hitPoints += points;

    public void ApplyDamage(DamagePackage package)
    {
        if (hitPoints <= 0) return;
        if (hitSounds.Count > 0) Audio.PlayClipAtPoint(hitSounds[Random.Range(0, hitSounds.Count)], Transform.Position);
        hitPoints -= package.damage;
        if (damageSmoke.Exists() && hitPoints < (int)(maxHitPoints * 0.5f) && !damageSmoke.IsPlaying) damageSmoke.Play();
        if (hitPoints > 0) return;
        Messages.OnDead(SceneObject, package.owner);
        Die();
    }

    private void Die()
    {
        if (effect is not null)
        {
            var wreck = Scene.Instantiate(effect, Transform.Position, Transform.Rotation);
            var body = GetComponent<RigidBody>();
            var wreckBody = wreck.GetComponent<RigidBody>();
            if (body is not null && wreckBody is not null)
            {
                wreckBody.Velocity = body.Velocity;
                wreckBody.AddTorque(Geometry.EulerAngles(Random.Rotation()) * Random.Range(100, 2000));
            }
        }
        SceneObject.Destroy();
        if (SceneObject.CompareTag(GameTags.Enemy) && enemyTally is Component { IsDestroyed: false }) enemyTally.EnemyDestroyed();
    }
}
