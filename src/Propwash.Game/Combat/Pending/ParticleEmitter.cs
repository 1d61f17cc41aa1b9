using Propwash.Engine.Core;

namespace Propwash.Game.Combat.Pending;

/// <summary>Stand-in for the engine's particle emitter until it is in main; removed on merge.</summary>
public class ParticleEmitter : Component
{
    public float EmissionRate { get; set; } = 10;
    public bool IsPlaying { get; private set; } = true;
    public void Play() => IsPlaying = true;
    public void Stop() => IsPlaying = false;
}
