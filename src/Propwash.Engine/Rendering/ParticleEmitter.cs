using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;

namespace Propwash.Engine.Rendering;

/// <summary>
/// Emits particles from its object along its forward axis within a cone of <see cref="Spread"/> degrees, moves them
/// in game time (they stand still while the time scale is 0) and lets them die after their lifetime. The host draws
/// each as a camera-facing square of <see cref="SizeAt"/> in <see cref="ColorAt"/>.
/// Particles live in a pool of <see cref="MaxParticles"/> made once: when it is full, new particles are dropped.
/// In <see cref="WorldSpace"/> particles stay where they were born as the object moves (smoke trails); otherwise
/// they move with it (positions are then in the object's local frame, see <see cref="WorldPosition"/>).
/// </summary>
public sealed class ParticleEmitter : Component
{
    private Particle[] pool = Array.Empty<Particle>();
    private int count;
    private float emitDebt;
    private float playedFor;
    private Vector3 lastEmitterPosition;
    private bool hasLastPosition;
    private int maxParticles = 256;

    /// <summary>Start emitting when the object first becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once each time <see cref="Play"/> starts.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds of emission after <see cref="Play"/>; 0 emits until <see cref="Stop"/>.</summary>
    public float Duration { get; set; }

    /// <summary>Seconds a particle lives; each one's is picked in [Lifetime − LifetimeVariation, Lifetime + LifetimeVariation].</summary>
    public float Lifetime { get; set; } = 1f;
    public float LifetimeVariation { get; set; }

    /// <summary>Start speed in units per second, picked in [Speed − SpeedVariation, Speed + SpeedVariation].</summary>
    public float Speed { get; set; } = 5f;
    public float SpeedVariation { get; set; }

    /// <summary>Half-angle in degrees of the emission cone about the object's forward axis; 180 emits all round.</summary>
    public float Spread { get; set; } = 15f;

    /// <summary>Particles are born at a random point within this radius of the object.</summary>
    public float StartRadius { get; set; }

    /// <summary>Downward acceleration in units per second squared; negative values make particles rise (smoke).</summary>
    public float Gravity { get; set; }

    /// <summary>Fraction of velocity kept per second (1 keeps all; 0.2 slows smoke quickly).</summary>
    public float Damping { get; set; } = 1f;

    public float StartSize { get; set; } = 1f;
    public float EndSize { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Drawn adding light (fire, flashes) instead of covering (smoke).</summary>
    public bool Additive { get; set; }

    public bool WorldSpace { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Playing, or still showing particles.</summary>
    public bool IsAlive => IsPlaying || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles (valid until the next frame step).</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);

    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(1, value);
            if (pool.Length != 0 && pool.Length != maxParticles) Resize();
        }
    }

    protected internal override void OnReuse()
    {
        count = 0;
        IsPlaying = false;
        emitDebt = playedFor = 0;
        lastEmitterPosition = default;
        hasLastPosition = false;
    }

    protected internal override void OnCreate()
    {
        Resize();
        if (PlayOnAwake) Play();
    }

    /// <summary>Starts (or restarts) emitting; emits <see cref="Burst"/> particles now.</summary>
    public void Play()
    {
        IsPlaying = true;
        playedFor = 0;
        emitDebt = 0;
        hasLastPosition = false;
        if (Burst > 0) Emit(Burst);
    }

    /// <summary>Stops emitting; live particles play out their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="particles"/> particles now, at the object, whether or not it is playing.</summary>
    public void Emit(int particles)
    {
        if (pool.Length == 0) Resize();
        var origin = WorldSpace ? Transform.Position : Vector3.Zero;
        for (int i = 0; i < particles; i++) Spawn(origin);
    }

    /// <summary>A particle's size at its age: blend of <see cref="StartSize"/> to <see cref="EndSize"/>.</summary>
    public float SizeAt(in Particle p) => Geometry.Blend(StartSize, EndSize, p.LifeFraction);

    public Color ColorAt(in Particle p) => Color.Lerp(StartColor, EndColor, p.LifeFraction);

    public Vector3 WorldPosition(in Particle p) => WorldSpace ? p.Position : Transform.TransformPoint(p.Position);

    protected internal override void OnLateFrame()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        Age(dt);
        if (!IsPlaying) return;

        playedFor += dt;
        if (Duration > 0 && playedFor >= Duration) IsPlaying = false;
        emitDebt += EmissionRate * dt;
        int due = (int)emitDebt;
        emitDebt -= due;

        var here = WorldSpace ? Transform.Position : Vector3.Zero;
        var from = hasLastPosition ? lastEmitterPosition : here;
        lastEmitterPosition = here;
        hasLastPosition = true;
        // Births spread along the path the emitter moved this frame, so a fast emitter leaves an even trail.
        for (int i = 0; i < due; i++) Spawn(Vector3.Lerp(from, here, (i + 1f) / due));
    }

    private void Age(float dt)
    {
        float keep = Damping >= 1f ? 1f : MathF.Pow(Math.Clamp(Damping, 0f, 1f), dt);
        var fall = new Vector3(0, -Gravity * dt, 0);
        if (!WorldSpace) fall = Transform.InverseTransformDirection(fall);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                pool[i--] = pool[--count];
                continue;
            }
            p.Velocity = p.Velocity * keep + fall;
            p.Position += p.Velocity * dt;
        }
    }

    private void Spawn(Vector3 origin)
    {
        if (count >= pool.Length) return;
        var random = Random;
        var direction = ConeDirection(random.Range(0f, 1f), random.Range(0f, 1f));
        if (WorldSpace) direction = Transform.TransformDirection(direction);
        var offset = StartRadius > 0 ? random.InsideUnitSphere() * StartRadius : Vector3.Zero;
        pool[count++] = new Particle
        {
            Position = origin + offset,
            Velocity = direction * MathF.Max(0f, Speed + random.Range(-SpeedVariation, SpeedVariation)),
            Age = 0,
            Lifetime = MathF.Max(0.01f, Lifetime + random.Range(-LifetimeVariation, LifetimeVariation)),
        };
    }

    /// <summary>A direction in the local frame, uniform over the cap of half-angle <see cref="Spread"/> about +z.</summary>
    private Vector3 ConeDirection(float u, float v)
    {
        float cosMax = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * Geometry.DegToRad);
        float cos = 1f - u * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = v * 2f * MathF.PI;
        return new Vector3(sin * MathF.Cos(phi), sin * MathF.Sin(phi), cos);
    }

    private void Resize()
    {
        if (pool.Length == maxParticles) return;
        var next = new Particle[maxParticles];
        count = Math.Min(count, maxParticles);
        Array.Copy(pool, next, Math.Min(count, pool.Length));
        pool = next;
    }
}
