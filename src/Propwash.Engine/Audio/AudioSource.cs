using Propwash.Engine.Core;

namespace Propwash.Engine.Audio;

/// <summary>Plays a clip from its object: play, pause, stop, loop, volume, pitch, and one-shots over it.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnActivate { get; set; }

    /// <summary>True: heard at full volume wherever the listener is (music, interface); false: fades with distance.</summary>
    public bool Flat { get; set; } = true;

    public bool IsPlaying { get; internal set; }
    public bool IsPaused { get; internal set; }

    public void Play() { IsPlaying = Clip is not null; IsPaused = false; }
    public void Pause() { if (IsPlaying) IsPaused = true; }
    public void UnPause() => IsPaused = false;
    public void Stop() { IsPlaying = false; IsPaused = false; }
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) { }
}
