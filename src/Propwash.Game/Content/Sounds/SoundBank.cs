using System.Runtime.CompilerServices;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;

namespace Propwash.Game.Content.Sounds;

/// <summary>
/// Every effect of the game, synthesized by our own code when the bank is made (fixed seeds: the same samples every
/// run). Made once per runtime and shared by every scene: reach it with <see cref="For"/>. The looping
/// <see cref="EngineDrone"/> repeats without a seam. The music is composed apart, in the background
/// (<see cref="MusicLibrary"/>).
/// </summary>
public sealed class SoundBank
{
    private static readonly ConditionalWeakTable<Runtime, SoundBank> Banks = new();
    private static Task<SoundBank>? prepared;

    /// <summary>The bank of <paramref name="runtime"/>, synthesized on first use (or taken from <see cref="Prepare"/>).</summary>
    public static SoundBank For(Runtime runtime) =>
        Banks.GetValue(runtime, static _ => Interlocked.Exchange(ref prepared, null)?.Result ?? new SoundBank());

    /// <summary>Starts synthesizing a bank on a worker at start-up; the first runtime to ask takes it.</summary>
    public static void Prepare() => prepared ??= Task.Run(() => new SoundBank());

    /// <summary>Synthesizes every clip, side by side on the machine's cores (each clip has its own seeds, so the result does not depend on the order).</summary>
    public SoundBank()
    {
        Parallel.Invoke(
            () => LevelFailed = EffectSynth.LevelFailed(),
            () => LevelComplete = EffectSynth.LevelComplete(),
            () => EngineDrone = EffectSynth.EngineDrone(),
            () => Explosion = EffectSynth.Explosion(),
            () =>
            {
                Gunfire = EffectSynth.Gunfire();
                MissileLaunch = EffectSynth.MissileLaunch();
                Hit = EffectSynth.Hit();
                ReloadStart = EffectSynth.ReloadStart();
                ReloadEnd = EffectSynth.ReloadEnd();
            },
            () =>
            {
                Click = EffectSynth.Click();
                PurchaseSuccess = EffectSynth.PurchaseSuccess();
                Failure = EffectSynth.Failure();
                CheckpointChime = EffectSynth.CheckpointChime();
                TuuTuu = EffectSynth.TuuTuu();
            },
            () => AttackComplete = EffectSynth.AttackComplete());
    }

    /// <summary>The plane's engine at cruise; loops; pitch follows the throttle.</summary>
    public AudioClip EngineDrone { get; private set; } = null!;

    /// <summary>One shot of a gun; played as a one-shot per round.</summary>
    public AudioClip Gunfire { get; private set; } = null!;

    public AudioClip MissileLaunch { get; private set; } = null!;

    /// <summary>A boom with a rumbling tail of about two and a half seconds.</summary>
    public AudioClip Explosion { get; private set; } = null!;

    /// <summary>A round striking an airframe: a metallic clank.</summary>
    public AudioClip Hit { get; private set; } = null!;

    /// <summary>An interface button.</summary>
    public AudioClip Click { get; private set; } = null!;

    /// <summary>A plane bought, a reward paid.</summary>
    public AudioClip PurchaseSuccess { get; private set; } = null!;

    /// <summary>Buying refused.</summary>
    public AudioClip Failure { get; private set; } = null!;

    public AudioClip CheckpointChime { get; private set; } = null!;

    public AudioClip LevelComplete { get; private set; } = null!;

    /// <summary>A two-tone alert.</summary>
    public AudioClip TuuTuu { get; private set; } = null!;

    /// <summary>A kill: a short bugle flourish.</summary>
    public AudioClip AttackComplete { get; private set; } = null!;

    public AudioClip LevelFailed { get; private set; } = null!;

    public AudioClip ReloadStart { get; private set; } = null!;

    public AudioClip ReloadEnd { get; private set; } = null!;
}
