using BenchmarkDotNet.Attributes;
using Propwash.Game.Content.Sounds;

namespace Propwash.Bench;

/// <summary>Start-up synthesis of every clip of the game.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 5)]
public class SoundBankBenchmark
{
    [Benchmark]
    public SoundBank Synthesize() => new();
}
