using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Game.Missions;

namespace Propwash.Game.Audio;

/// <summary>
/// The one player of interface and event sounds: every effect plays through the single audio source on its own
/// object at the stored "SoundVolume" (read every late frame). A new effect cuts off whatever was playing; a click
/// never interrupts anything and is dropped while any sound plays. The first one created survives scene loads; a
/// copy in a later scene destroys its own object.
/// </summary>
public sealed class SoundManager : Component
{

    /// <summary>The live player; callers test <c>instance.Exists()</c> and skip the call otherwise. One per frame
    /// thread, so runtimes stepped side by side on different threads (tests) never reach each other's player.</summary>
    [ThreadStatic] public static SoundManager? instance;

    private AudioSource? source;

    public AudioClip? clickClip;

    /// <summary>A plane bought; a reward paid.</summary>
    public AudioClip? buySuccessClip;

    /// <summary>Not enough cash.</summary>
    public AudioClip? buyFailClip;

    /// <summary>A two-tone alert, for scene events.</summary>
    public AudioClip? tuuTuuClip;

    public AudioClip? levelCompleteClip;
    public AudioClip? levelFailClip;

    /// <summary>For scene events; the mission's own checkpoint chime plays from the mission state.</summary>
    public AudioClip? checkPointClip;

    /// <summary>A kill.</summary>
    public AudioClip? attackCompleteClip;

    private float volume = 1f;

    /// <summary>The volume last applied.</summary>
    public float Volume => volume;

    protected override void OnCreate()
    {
        if (!Singleton.Claim(ref instance, this)) return;
        source = GetComponent<AudioSource>();
    }

    protected override void OnLateFrame()
    {
        volume = SavedKeys.SoundVolume.Read(Store);
        if (source is not null) source.Volume = volume;
    }

    /// <summary>The click, only when nothing plays on the effects source.</summary>
    public void BtnSound()
    {
        if (source is null || source.IsPlaying) return;
        PlayEffect(clickClip);
    }

    public void BuySuccessSound() => PlayEffect(buySuccessClip);

    public void BuyFailSound() => PlayEffect(buyFailClip);

    public void TuuTuuEnableSound() => PlayEffect(tuuTuuClip);

    public void LevelCompleteSound() => PlayEffect(levelCompleteClip);

    public void LevelFailSound() => PlayEffect(levelFailClip);

    public void CheckPointSound() => PlayEffect(checkPointClip);

    public void AttackCompleteSound() => PlayEffect(attackCompleteClip);

    private void PlayEffect(AudioClip? clip)
    {
        if (source is null) return;
        source.Clip = null;
        source.Clip = clip;
        source.Play();
    }
}
