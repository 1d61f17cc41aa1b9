using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Physics;

namespace Propwash.Game.Combat;

/// <summary>Crash damage: touching scenery of a <see cref="crashTags"/> tag hurts; the <see cref="safeTag"/> (runways) never does.</summary>
public class FlightOnHit : Component
{
    public IReadOnlyList<string> crashTags = [GameTags.Scene];
    public string safeTag = GameTags.Airport;
    public int damage = 100;
    public List<AudioClip> crashSounds = new();

    /// <summary>The builder lists the sounds and sets the damage again.</summary>
    protected override void OnReuse()
    {
        crashSounds.Clear();
        damage = 100;
    }

    protected override void OnCollisionStart(Collision collision)
    {
        var other = collision.OtherObject;
        if (other.CompareTag(safeTag) || !IsCrashTag(other)) return;
        if (crashSounds.Count > 0) Audio.PlayClipAtPoint(crashSounds[Random.Range(0, crashSounds.Count)], Transform.Position);
        Messages.ApplyDamage(SceneObject, new DamagePackage(damage, other));
    }

    private bool IsCrashTag(SceneObject other)
    {
        for (int i = 0; i < crashTags.Count; i++)
            if (other.CompareTag(crashTags[i])) return true;
        return false;
    }
}
