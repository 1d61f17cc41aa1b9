using BenchmarkDotNet.Attributes;
using Propwash.Engine.Audio;
using Propwash.Game.Content.Sounds;

namespace Propwash.Bench;

/// <summary>Composing each music track, as the background composer does once per process.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 5)]
public class MusicBenchmark
{
    [Benchmark]
    public AudioClip ComposeMenu() => MusicSynth.Menu();

    [Benchmark]
    public AudioClip ComposeBriefing() => MusicSynth.Briefing();

    [Benchmark]
    public AudioClip ComposeFlight() => MusicSynth.Flight();
}
