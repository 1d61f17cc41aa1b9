using System.Numerics;

namespace Propwash.Engine.Audio;

/// <summary>
/// The managed mixer: sums every playing source and one-shot into the host's stereo stream.
/// Main thread, apart from <see cref="Render"/>: sources start and stop voices from game code, and the host calls
/// <see cref="Prepare"/> after the engine frame, which captures what the next stretch plays; <see cref="Render"/>
/// turns that capture into samples on any thread (the desktop mixes on its own thread while the frame draws), so
/// no state is shared and nothing is locked.
/// At most <see cref="VoiceLimit"/> voices sound at once; a new one takes the slot of a voice being released, else of
/// the quietest one-shot (the oldest among equals), so a storm of gunfire stays cheap and the loudest shots stay heard.
/// Until a host mixes, each engine frame advances playback by its real time, so sounds end on time with no output
/// (headless runs, no sound device).
/// </summary>
public sealed partial class AudioMixer
{
    public const int VoiceLimit = 32;

    /// <summary>The rate at which playback advances while no host mixes.</summary>
    public const int SilentRate = AudioClip.DefaultSampleRate;

    private readonly Voice[] playing = new Voice[VoiceLimit];
    private readonly Stack<Voice> free = new(VoiceLimit);
    private readonly List<AudioListener> listeners = new();
    private int playingCount;
    private long nextOrder;
    private float masterVolume = 1f;
    private float pointMinDistance = 15f;
    private float pointMaxDistance = 1500f;

    public AudioMixer()
    {
        for (int i = 0; i < VoiceLimit; i++) free.Push(new Voice());
    }

    /// <summary>Scales everything heard, in [0, 1]; other values are clamped, non-finite ones refused.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set { if (float.IsFinite(value)) masterVolume = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>Full-volume radius of <see cref="PlayClipAtPoint"/> one-shots (as <see cref="AudioSource.MinDistance"/>).</summary>
    public float PointMinDistance
    {
        get => pointMinDistance;
        set { if (float.IsFinite(value) && value > 0f) pointMinDistance = value; }
    }

    /// <summary>Silent beyond this distance (as <see cref="AudioSource.MaxDistance"/>).</summary>
    public float PointMaxDistance
    {
        get => pointMaxDistance;
        set { if (float.IsFinite(value) && value > 0f) pointMaxDistance = value; }
    }

    /// <summary>Voices now in use, releasing ones included.</summary>
    public int VoiceCount => playingCount;

    /// <summary>The listener that hears: the live one activated last; null when none.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>A one-shot at a world position, fading with its distance to the listener; plays to its end.</summary>
    public void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null || !(volume > 0f) || !float.IsFinite(volume)) return;
        Start(clip, null, main: false, volume, position);
    }

    /// <summary>Takes a voice for <paramref name="clip"/>; null when it is refused (empty clip, or quieter than every voice it could displace).</summary>
    internal Voice? Start(AudioClip clip, AudioSource? source, bool main, float scale, Vector3 point)
    {
        if (clip.Samples.Length == 0) return null;
        if (free.Count == 0 && !MakeRoom(source, main, scale, point)) return null;
        var v = free.Pop();
        v.Clip = clip;
        v.Position = 0;
        v.Source = source;
        v.Main = main;
        v.Scale = scale;
        v.Point = point;
        v.Order = nextOrder++;
        v.Releasing = false;
        v.Fresh = true;
        v.Rate = 0;
        v.Looping = false;
        v.GainLeft = v.GainRight = 0f;
        playing[playingCount++] = v;
        return v;
    }

    /// <summary>Stops a voice: detached from its source at once, faded out by the next mix (freed at once if never heard).</summary>
    internal void Release(Voice v)
    {
        Detach(v);
        if (!v.Fresh) v.Releasing = true;
        else if (IndexOf(v) is >= 0 and var i) Free(i);
    }

    /// <summary>Stops the clip and every one-shot of <paramref name="source"/>.</summary>
    internal void StopSource(AudioSource source)
    {
        for (int i = playingCount - 1; i >= 0; i--)
            if (playing[i].Source == source) Release(playing[i]);
    }

    internal void AddListener(AudioListener l)
    {
        listeners.Remove(l);
        listeners.Add(l);
    }

    internal void RemoveListener(AudioListener l) => listeners.Remove(l);

    /// <summary>Frees a slot for the voice about to start; false when every candidate is louder than it.</summary>
    private bool MakeRoom(AudioSource? source, bool main, float scale, Vector3 point)
    {
        var ears = CurrentEars();
        float newLoudness = main ? float.PositiveInfinity : Loudness(source, scale, point, ears);
        int victim = -1;
        float quietest = float.PositiveInfinity;
        for (int i = 0; i < playingCount; i++)
        {
            var v = playing[i];
            float loud = v.Releasing ? -1f : v.Main ? float.PositiveInfinity : Loudness(v.Source, v.Scale, v.Point, ears);
            if (loud < quietest || (loud == quietest && victim >= 0 && v.Order < playing[victim].Order))
            {
                quietest = loud;
                victim = i;
            }
        }
        if (victim < 0)
        {
            // Every voice is a source's own clip: a new clip displaces the oldest; a one-shot is dropped.
            if (!float.IsPositiveInfinity(newLoudness)) return false;
            victim = 0;
            for (int i = 1; i < playingCount; i++) if (playing[i].Order < playing[victim].Order) victim = i;
        }
        else if (newLoudness < quietest) return false;
        Free(victim);
        return true;
    }

    private void Free(int index)
    {
        var v = playing[index];
        Detach(v);
        v.Clip = null!;
        playing[index] = playing[--playingCount];
        playing[playingCount] = null!;
        free.Push(v);
    }

    /// <summary>Cuts a voice from its source, which forgets it when it was the source's own clip.</summary>
    private static void Detach(Voice v)
    {
        if (v.Source is { } s && v.Main && s.MainVoice == v) s.MainVoice = null;
        v.Source = null;
    }

    private int IndexOf(Voice v)
    {
        for (int i = 0; i < playingCount; i++) if (playing[i] == v) return i;
        return -1;
    }
}
