using Propwash.Engine.Core;

namespace Propwash.Engine.Audio;

/// <summary>
/// Plays a clip from its object: play, pause, stop, loop, volume, pitch, and one-shots layered over it.
/// Only a live source sounds: while disabled or switched off it is silent and ignores Play and PlayOneShot, and
/// switching it off, disabling or destroying it stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MaxPitch = 4f;

    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private float minDistance = 15f;
    private float maxDistance = 1500f;

    /// <summary>The voice playing <see cref="Clip"/>; null when stopped or finished.</summary>
    internal Voice? MainVoice;

    /// <summary>The clip <see cref="Play"/> starts. Setting another clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            StopMain();
            clip = value;
        }
    }

    /// <summary>Volume of the clip and of every one-shot, in [0, 1]; other values are clamped, non-finite ones refused.</summary>
    public float Volume
    {
        get => volume;
        set { if (float.IsFinite(value)) volume = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>Playback rate: 2 plays an octave up and twice as fast; in [0, <see cref="MaxPitch"/>], 0 holds the sound silent.</summary>
    public float Pitch
    {
        get => pitch;
        set { if (float.IsFinite(value)) pitch = Math.Clamp(value, 0f, MaxPitch); }
    }

    /// <summary>The clip starts over when it ends; read while it plays, so clearing it lets the current pass finish.</summary>
    public bool Loop { get; set; }

    /// <summary>Starts the clip each time the source becomes live.</summary>
    public bool PlayOnActivate { get; set; }

    /// <summary>True: heard at full volume wherever the listener is (music, interface); false: fades with distance and pans.</summary>
    public bool Flat { get; set; } = true;

    /// <summary>Within this distance a positional sound is at full volume; beyond it the volume falls as MinDistance / distance.</summary>
    public float MinDistance
    {
        get => minDistance;
        set { if (float.IsFinite(value) && value > 0f) minDistance = value; }
    }

    /// <summary>Beyond this distance a positional sound is silent (it fades out over the last quarter).</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set { if (float.IsFinite(value) && value > 0f) maxDistance = value; }
    }

    /// <summary>The clip is sounding: started, not paused, not yet at its end.</summary>
    public bool IsPlaying => MainVoice is not null && !IsPaused;

    /// <summary>The clip is held by <see cref="Pause"/> until <see cref="UnPause"/>; one-shots are not held.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Starts <see cref="Clip"/> from its beginning (restarting it if it plays).</summary>
    public void Play()
    {
        StopMain();
        if (clip is null || !IsActiveAndEnabled) return;
        MainVoice = Audio.Start(clip, this, main: true, 1f, default);
    }

    public void Pause()
    {
        if (MainVoice is not null) IsPaused = true;
    }

    public void UnPause() => IsPaused = false;

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        IsPaused = false;
        Audio.StopSource(this);
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever the source plays, at Volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !IsActiveAndEnabled || !(volumeScale > 0f)) return;
        Audio.Start(oneShot, this, main: false, volumeScale, default);
    }

    private void StopMain()
    {
        IsPaused = false;
        if (MainVoice is not null) Audio.Release(MainVoice);
    }

    protected internal override void OnReuse()
    {
        clip = null;
        volume = pitch = 1f;
        minDistance = 15f;
        maxDistance = 1500f;
        Loop = PlayOnActivate = false;
        Flat = true;
    }

    protected internal override void OnActivate()
    {
        if (PlayOnActivate) Play();
    }

    protected internal override void OnDeactivate() => Stop();

    protected internal override void OnDestroyed() => Stop();
}
