/*
 * Setup loads a scene and runs it for 120 frames, and each measured call then advances that same
 * runtime by 1/60 s, so state carries over between calls. Spinner turns its object in the frame
 * step and Follower reads the position in the late step, while a single Watcher makes the tag
 * look-ups and runs the sequences.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Propwash.Engine.Core;
using Propwash.Engine.Timing;

namespace Propwash.Bench;

/// <summary>
/// One steady-state engine frame: 2,000 objects with 3 components each (one frame step, one late step, one idle),
/// 50 tag look-ups a frame into a reused list, 20 sequences waiting frames and game seconds.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 5)]
public class EngineFrameBenchmark
{
    private const int Objects = 2000;
    private Runtime runtime = null!;

    private sealed class Spinner : Component
    {
        protected internal override void OnFrame() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Time.DeltaTime);
    }

    private sealed class Follower : Component
    {
        public Vector3 Seen;
        protected internal override void OnLateFrame() => Seen = Transform.Position;
    }

    private sealed class Idle : Component { }

    private sealed class Watcher : Component
    {
        private readonly List<SceneObject> found = new(256);
        public int Total;

        protected internal override void OnFirstRun()
        {
            // Even i resumes every frame; odd i waits from 0.05 s (i = 1) up to 0.95 s (i = 19).
            for (int i = 0; i < 20; i++) StartSequence(i % 2 == 0 ? EveryFrame() : Timed(0.05f * i));
        }

        protected internal override void OnFrame()
        {
            for (int i = 0; i < 50; i++)
            {
                Scene.FindAllWithTag((i & 1) == 0 ? "Enemy" : "Player", found);
                Total += found.Count;
            }
        }

        private IEnumerator<Wait> EveryFrame()
        {
            while (true) { Total++; yield return Wait.NextFrame; }
        }

        private IEnumerator<Wait> Timed(float seconds)
        {
            while (true) { Total++; yield return Wait.ForSeconds(seconds); }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Seed = 1, EchoLog = false });
        runtime.Scenes.Register(0, "Bench", scene =>
        {
            for (int i = 0; i < Objects; i++)
            {
                // Gives 200 objects Enemy (0, 10, 20...) and 20 objects Player (1, 101, 201...).
                string tag = i % 10 == 0 ? "Enemy" : i % 100 == 1 ? "Player" : Scene.Untagged;
                // Every fourth object is a root and the next three hang under the last root: 5, 6
                // and 7 under 4.
                var parent = i % 4 == 0 ? null : scene.Roots[^1];
                var o = scene.CreateObject($"Object{i}", parent, tag);
                o.AddComponent<Spinner>();
                o.AddComponent<Follower>();
                o.AddComponent<Idle>();
            }
            scene.CreateObject("Watcher").AddComponent<Watcher>();
        });
        runtime.Scenes.LoadNow(0);
        // Two seconds of game time, longer than the longest wait of 0.95 s, pass before measuring.
        for (int i = 0; i < 120; i++) runtime.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark(Description = "Engine frame (2,000 objects x 3 components, 50 tag look-ups, 20 sequences)")]
    public void Frame() => runtime.Frame(1f / 60f);
}
