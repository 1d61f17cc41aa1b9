using System.Numerics;
using BenchmarkDotNet.Attributes;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Game.Content.Sounds;

namespace Propwash.Bench;

/// <summary>
/// One 1/60 s stereo buffer mixed from a full house of 32 voices: 8 flat, 24 positional with their own pitch.
/// They loop so the house stays full however long the run (a one-shot costs the same per frame as a loop).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 5)]
public class AudioMixBenchmark
{
    private readonly float[] buffer = new float[735 * 2];
    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Seed = 1, EchoLog = false });
        var bank = SoundBank.For(runtime);
        var ears = runtime.Scene.CreateObject("ears");
        ears.AddComponent<AudioListener>();
        for (int i = 0; i < AudioMixer.VoiceLimit; i++)
        {
            var o = runtime.Scene.CreateObject("plane");
            o.Transform.Position = new Vector3(i * 40, 100, 200);
            var s = o.AddComponent<AudioSource>(s =>
            {
                s.Clip = (i % 4) switch { 0 => MusicLibrary.Tracks.Flight.Result, 1 => bank.EngineDrone, 2 => bank.Explosion, _ => bank.Gunfire };
                s.Loop = true;
                s.Flat = i % 4 == 0;
                s.Pitch = 0.9f + i * 0.02f;
            });
            s.Play();
        }
        if (runtime.Audio.VoiceCount != AudioMixer.VoiceLimit) throw new InvalidOperationException("expected a full house of voices");
        runtime.Audio.Prepare(735, AudioClip.DefaultSampleRate);
    }

    [Benchmark]
    public void MixOneFrame() => runtime.Audio.Mix(buffer, AudioClip.DefaultSampleRate);

    /// <summary>The main thread's share of a mix: taking back the last stretch and capturing the next.</summary>
    [Benchmark]
    public void PrepareOneFrame() => runtime.Audio.Prepare(735, AudioClip.DefaultSampleRate);

    /// <summary>The mixing thread's share: rendering a captured stretch.</summary>
    [Benchmark]
    public void RenderOneFrame() => runtime.Audio.Render(buffer);

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
