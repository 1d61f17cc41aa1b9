/*
 * Keeps a particle effect's settings as plain values beside one playing flag, which creation may
 * raise and Play and Stop then switch; no setting but PlayOnAwake is read here.
 */
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Combat.Pending;

/// <summary>Stand-in for the engine's particle emitter until it is in main; removed on merge.</summary>
public class ParticleEmitter : Component
{
    public bool PlayOnAwake { get; set; } = true;
    public float EmissionRate { get; set; } = 10;
    public int Burst { get; set; }
    public float Duration { get; set; }
    public float Lifetime { get; set; } = 1f;
    public float LifetimeVariation { get; set; }
    public float Speed { get; set; } = 5f;
    public float SpeedVariation { get; set; }
    public float Spread { get; set; } = 15f;
    public float StartRadius { get; set; }
    public float Gravity { get; set; }
    public float Damping { get; set; } = 1f;
    public float StartSize { get; set; } = 1f;
    public float EndSize { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>
    /// The same white as StartColor at alpha 0, so a blend from one to the other changes opacity
    /// alone.
    /// </summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public bool Additive { get; set; }
    public bool WorldSpace { get; set; } = true;
    public int MaxParticles { get; set; } = 256;
    /// <summary>
    /// Stays true until Stop is called; Duration does not clear it.
    /// </summary>
    public bool IsPlaying { get; private set; }
    /// <summary>
    /// PlayOnAwake is read only here, so changing it later neither starts nor stops the emitter.
    /// </summary>
    protected override void OnCreate() { if (PlayOnAwake) Play(); }
    public void Play() => IsPlaying = true;
    public void Stop() => IsPlaying = false;
}
