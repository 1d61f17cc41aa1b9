using BenchmarkDotNet.Attributes;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Game.Content;

namespace Propwash.Bench;

/// <summary>
/// The simulation of one frame of the "stress" playground (200 aircraft fighting, 320 flak guns, about 2,000 rounds
/// in flight), headless at 60 frames a second: everything the window's frame runs except the drawing.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 20)]
public class StressBench
{
    private Runtime runtime = null!;
    private HeadlessRunner runner = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Seed = 1, EchoLog = false });
        runner = new HeadlessRunner(runtime, 1f / 60f);
        Playgrounds.RegisterAll(runtime);
        runtime.Scenes.LoadNow(Playgrounds.IndexOf("stress"));
        // Past the opening, once both sides have closed and the flak has found them.
        runner.Step(600);
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark]
    public void Frame() => runner.Step();
}
