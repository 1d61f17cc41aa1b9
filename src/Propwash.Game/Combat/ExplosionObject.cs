using System.Numerics;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Physics;

namespace Propwash.Game.Combat;

/// <summary>Debris scattered from an explosion: pieces close around it, each pushed at random and gone after a while.</summary>
public class ExplosionObject : Component
{
    /// <summary>Half-range per axis of the random push given to each piece.</summary>
    public Vector3 force;
    public Template? debrisTemplate;
    public int debrisCount;
    /// <summary>Uniform scale of each piece, or its exclusive upper bound with <see cref="randomScale"/>.</summary>
    public int maxScale = 20;
    public List<AudioClip> sounds = new();
    public float debrisLifetime = 2;
    public bool randomScale;

    protected override void OnReuse() => sounds.Clear();

    protected override void OnFirstRun()
    {
        var position = Transform.Position;
        if (sounds.Count > 0) Audio.PlayClipAtPoint(sounds[Random.Range(0, sounds.Count)], position);
        if (debrisTemplate is null) return;
        for (int i = 0; i < debrisCount; i++)
        {
            int a = Random.Range(-10, 10), b = Random.Range(-10, 20), c = Random.Range(-10, 10);
            var piece = Scene.Instantiate(debrisTemplate, position + new Vector3(a, b, c) / 10f, Transform.Rotation);
            piece.Destroy(debrisLifetime);
            // An empty range [1, 1) yields its lower bound, so maxScale 1 gives scale 1 throughout.
            int s = randomScale ? Random.Range(1, maxScale) : maxScale;
            if (s >= 1) piece.Transform.LocalScale = new Vector3(s, s, s);
            var body = piece.GetComponent<RigidBody>();
            if (body is not null)
                body.AddForce(new Vector3(Random.Range(-force.X, force.X), Random.Range(-force.Y, force.Y), Random.Range(-force.Z, force.Z)));
        }
    }
}
