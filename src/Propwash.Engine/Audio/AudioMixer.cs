using System.Numerics;

namespace Propwash.Engine.Audio;

/// <summary>The managed mixer: sums every playing source and one-shot into the host's output stream.</summary>
public sealed class AudioMixer
{
    /// <summary>A one-shot at a world position, fading with its distance to the listener.</summary>
    public void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f) { }
}
