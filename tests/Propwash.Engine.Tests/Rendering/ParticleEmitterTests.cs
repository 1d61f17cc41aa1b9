/*
 * Runs a ParticleEmitter through simulated time and checks how many particles live, where they are
 * and how they look. Make configures the emitter as it is added to its object and returns a runner
 * with frames of 0.02 seconds, so StepSeconds(1) is 50 frames. Tests that need exact particles
 * turn PlayOnAwake off and call Emit or Play themselves, which add particles at once, without a
 * step.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Engine.Rendering;

namespace Propwash.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    private static (HeadlessRunner Runner, ParticleEmitter Emitter) Make(Action<ParticleEmitter> configure)
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 3, EchoLog = false });
        var emitter = runtime.Scene.CreateObject("fx").AddComponent(configure);
        return (new HeadlessRunner(runtime, frameSeconds: 0.02f), emitter);
    }

    [Fact]
    public void ASteadyRateKeepsRateTimesLifetimeParticlesAlive()
    {
        // The count climbs for one lifetime and then holds: 50 · 1 = 50 after the first second, 50
        // · 2 = 100 from the second one on. The range allows one particle either way for frame
        // rounding.
        var (runner, emitter) = Make(e => { e.EmissionRate = 50; e.Lifetime = 2; });
        runner.StepSeconds(1f);
        Assert.InRange(emitter.ParticleCount, 49, 51);
        runner.StepSeconds(4f);
        Assert.InRange(emitter.ParticleCount, 99, 101);
    }

    [Fact]
    public void StoppedParticlesLiveOutTheirLivesThenTheEmitterIsDone()
    {
        var (runner, emitter) = Make(e => { e.EmissionRate = 100; e.Lifetime = 0.5f; });
        runner.StepSeconds(1f);
        emitter.Stop();
        Assert.True(emitter.ParticleCount > 0);
        runner.StepSeconds(0.3f);
        Assert.True(emitter.ParticleCount > 0);
        // Brings the time since Stop to 0.6 seconds, past the 0.5 that the youngest particle can
        // live.
        runner.StepSeconds(0.3f);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void BurstsBeyondThePoolAreDroppedAndNothingEmitsWithoutPlay()
    {
        var (runner, emitter) = Make(e => { e.PlayOnAwake = false; e.MaxParticles = 30; e.Lifetime = 10; });
        runner.StepSeconds(1f);
        Assert.Equal(0, emitter.ParticleCount);
        emitter.Emit(50);
        Assert.Equal(30, emitter.ParticleCount);
    }

    [Fact]
    public void PlayEmitsItsBurstAndADurationEndsEmission()
    {
        // The burst of 12 and one second at 10 a second make 22. The lifetime of 10 outlasts the 3
        // seconds run, so no particle has died by the count.
        var (runner, emitter) = Make(e => { e.PlayOnAwake = false; e.Burst = 12; e.EmissionRate = 10; e.Duration = 1; e.Lifetime = 10; });
        emitter.Play();
        Assert.Equal(12, emitter.ParticleCount);
        runner.StepSeconds(3f);
        Assert.False(emitter.IsPlaying);
        Assert.InRange(emitter.ParticleCount, 21, 23);
    }

    [Fact]
    public void SizeAndColourBlendOverLife()
    {
        var (runner, emitter) = Make(e =>
        {
            e.PlayOnAwake = false; e.Lifetime = 1; e.StartSize = 2; e.EndSize = 6;
            e.StartColor = Color.White; e.EndColor = Color.Black.WithAlpha(0);
        });
        emitter.Emit(1);
        // Half of the lifetime, so each value sits midway: size between 2 and 6 is 4, and red and
        // alpha between 1 and 0 are 0.5.
        runner.StepSeconds(0.5f);
        var p = emitter.Particles[0];
        Assert.Equal(4f, emitter.SizeAt(p), 1);
        Assert.Equal(0.5f, emitter.ColorAt(p).R, 1);
        Assert.Equal(0.5f, emitter.ColorAt(p).A, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WorldSpaceParticlesStayBehindAMovingEmitterLocalOnesMoveWithIt(bool worldSpace)
    {
        var (runner, emitter) = Make(e => { e.PlayOnAwake = false; e.Speed = 0; e.Lifetime = 10; e.WorldSpace = worldSpace; });
        emitter.Emit(1);
        // The particle has no speed of its own, so its x shows only whether it followed this move.
        emitter.Transform.Position = new Vector3(100, 0, 0);
        runner.Step();
        float x = emitter.WorldPosition(emitter.Particles[0]).X;
        Assert.Equal(worldSpace ? 0f : 100f, x, 2);
    }

    [Fact]
    public void ParticlesFlyInsideTheConeAndFallWithGravity()
    {
        var (runner, emitter) = Make(e => { e.PlayOnAwake = false; e.Spread = 10; e.Speed = 10; e.Lifetime = 10; e.Gravity = 10; });
        emitter.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // forward = +x
        emitter.Emit(40);
        float cos10 = MathF.Cos(10f * MathF.PI / 180f);
        foreach (var p in emitter.Particles) Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX) >= cos10 - 1e-4f);
        runner.StepSeconds(1f);
        // Gravity takes 10 off the vertical speed in one second. The cone allows 10 · sin 10° =
        // 1.74 either way at the start, which gives −11.74 to −8.26, slightly widened here.
        foreach (var p in emitter.Particles) Assert.InRange(p.Velocity.Y, -11.8f, -8.2f);
    }

    [Fact]
    public void NothingMovesWhileTimeStandsStill()
    {
        var (runner, emitter) = Make(e => { e.EmissionRate = 100; e.Lifetime = 0.2f; });
        // Stops at about 10 particles, half of the steady 100 · 0.2 = 20, so time that still ran
        // would show as a changed count.
        runner.StepSeconds(0.1f);
        int before = emitter.ParticleCount;
        runner.Runtime.Time.Scale = 0;
        runner.StepSeconds(1f);
        Assert.Equal(before, emitter.ParticleCount);
    }
}
