using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Physics;

namespace Propwash.Game.Combat;

/// <summary>The blast of an explosion object as it appears: a push on every body in <see cref="radius"/> and a sound. No damage.</summary>
public class Explosion : Component
{
    private const float UpwardsModifier = 3.0f;

    public int force;
    public int radius;
    public List<AudioClip> sounds = new();

    // The builder adds the sounds again.
    protected override void OnReuse() => sounds.Clear();

    protected override void OnFirstRun()
    {
        var position = Transform.Position;
        var hits = TagScan.RentOverlap();
        Physics.OverlapSphere(position, radius, hits);
        if (sounds.Count > 0) Audio.PlayClipAtPoint(sounds[Random.Range(0, sounds.Count)], position);
        for (int i = 0; i < hits.Count; i++)
        {
            if (!hits[i].Exists()) continue;
            hits[i].SceneObject.GetComponent<RigidBody>()?.AddExplosionForce(force, position, radius, UpwardsModifier);
        }
        TagScan.ReturnOverlap(hits);
    }
}
