using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Game.Missions;

namespace Propwash.Game.Audio;

/// <summary>
/// The one music player of the run: one track at a time through the audio source on its own object, at the
/// "MusicVolume" the store holds, read every late frame (paused or not), so the settings slider is heard on the
/// next frame. The first one created survives scene loads; a copy in a later scene destroys its own object.
/// Tracks are composed in the background: one asked for before it has arrived starts from its beginning when it
/// does, unless another request or <see cref="PauseMusic"/> came in between.
/// </summary>
public sealed class MusicManager : Component
{
    public const float BriefingPitch = 0.85f;

    /// <summary>The live player; callers test <c>instance.Exists()</c> and skip the call otherwise. One per frame
    /// thread, so runtimes stepped side by side on different threads (tests) never reach each other's player.</summary>
    [ThreadStatic] public static MusicManager? instance;

    private AudioSource? source;

    /// <summary>The menu track; also the mission's pause, settings and end screens.</summary>
    public Task<AudioClip>? menuMusic;

    /// <summary>The flying track.</summary>
    public Task<AudioClip>? gameMusic;

    /// <summary>The briefing track, played at <see cref="BriefingPitch"/>.</summary>
    public Task<AudioClip>? objectiveMusic;

    private float volume = 1f;

    /// <summary>A requested track still being composed; it starts when it arrives.</summary>
    private Task<AudioClip>? awaited;

    /// <summary>The volume last applied.</summary>
    public float Volume => volume;

    protected override void OnCreate()
    {
        if (!Singleton.Claim(ref instance, this)) return;
        // Taken at creation, not first run: a caller's first run in the same scene load may come first.
        source = GetComponent<AudioSource>();
    }

    protected override void OnLateFrame()
    {
        volume = SavedKeys.MusicVolume.Read(Store);
        if (source is null) return;
        source.Volume = volume;
        if (awaited is { IsCompleted: true } track)
        {
            awaited = null;
            if (track.IsCompletedSuccessfully) Start(track.Result);
            else Log.Line($"A music track could not be composed: {track.Exception?.InnerException?.Message}");
        }
    }

    public void MenuMusic() => Play(menuMusic, 1f);

    public void GameMusic() => Play(gameMusic, 1f);

    public void ObjectiveMusic() => Play(objectiveMusic, BriefingPitch);

    /// <summary>Silences and disables the source; the next track starts from its beginning, never from here.</summary>
    public void PauseMusic()
    {
        awaited = null;
        if (source is null) return;
        if (source.IsPlaying) source.Pause();
        source.Enabled = false;
    }

    private void Play(Task<AudioClip>? track, float pitch)
    {
        if (source is null) return;
        if (!source.Enabled) source.Enabled = true;
        source.Clip = null;
        source.Pitch = pitch;
        awaited = null;
        if (track is null) return;
        if (track.IsCompletedSuccessfully) Start(track.Result);
        else awaited = track;
    }

    private void Start(AudioClip clip)
    {
        source!.Clip = clip;
        source.Play();
    }
}
