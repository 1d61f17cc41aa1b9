using System.Numerics;
using BenchmarkDotNet.Attributes;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;

namespace Propwash.Bench;

/// <summary>
/// One physics step of a busy battle over a height-field island: 200 plane-sized bodies flown by velocity every
/// step, and bullets (small trigger balls at 400 units/s) spawned at 100 per second, each gone on its first
/// contact or after 1.5 s — 2,000 of them every 20 s of play. One operation is one engine frame of exactly one
/// physics step.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 5)]
public class PhysicsStepBench
{
    private Runtime runtime = null!;
    private Gunnery gunnery = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Seed = 7, EchoLog = false });
        var scene = runtime.Scene;
        const int n = 257;
        var heights = new float[n * n];
        for (int z = 0; z < n; z++)
        for (int x = 0; x < n; x++)
            heights[z * n + x] = 60 + 50 * MathF.Sin(x * 0.07f) * MathF.Cos(z * 0.05f);
        var field = new HeightField(n, n, 20, new Vector3(-2560, 0, -2560), heights);
        scene.CreateObject("Island", null, "Scene").AddComponent<TerrainCollider>(t => t.Field = field);

        var random = runtime.Random;
        var planes = new List<RigidBody>();
        for (int i = 0; i < 200; i++)
        {
            var o = scene.CreateObject($"Plane {i}", null, "Enemy");
            o.Transform.Position = new Vector3(random.Range(-2000f, 2000f), random.Range(150f, 400f), random.Range(-2000f, 2000f));
            o.Transform.Rotation = Geometry.Euler(0, random.Range(0f, 360f), 0);
            var body = o.AddComponent<RigidBody>(b => b.Mass = 30);
            o.AddComponent<CapsuleCollider>(c => { c.Radius = 1; c.Height = 9; });
            var wing = scene.CreateObject("Wing", o);
            wing.AddComponent<BoxCollider>(c => c.Size = new Vector3(11, 0.4f, 2));
            o.AddComponent<Circling>(c => c.Turn = random.Range(-20f, 20f));
            planes.Add(body);
        }
        var gun = scene.CreateObject("Gunnery");
        gunnery = gun.AddComponent<Gunnery>(g => g.Planes = planes);
        runtime.Frame(0.02f);
        for (int i = 0; i < 200; i++) runtime.Frame(0.02f); // fill the sky with bullets in flight
    }

    [Benchmark(Description = "physics step with spawning")]
    public void StepWithSpawning()
    {
        gunnery.Firing = true;
        runtime.Frame(0.02f);
    }

    [Benchmark(Description = "physics step, no spawning")]
    public void StepSteady()
    {
        gunnery.Firing = false;
        runtime.Frame(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    /// <summary>Flies its plane along its nose at 100 units/s, turning steadily (the flight model's write pattern).</summary>
    private sealed class Circling : Component
    {
        public float Turn;
        private RigidBody body = null!;

        protected internal override void OnFirstRun() => body = GetComponent<RigidBody>()!;

        protected internal override void OnPhysicsStep()
        {
            body.Rotation = body.Rotation * Geometry.Euler(0, Turn * Time.FixedStep, 0);
            body.Velocity = Vector3.Transform(Geometry.Forward, body.Rotation) * 100;
        }
    }

    /// <summary>Two bullets per step from planes in turn, slightly downward, each ignoring its shooter.</summary>
    private sealed class Gunnery : Component
    {
        public List<RigidBody> Planes = null!;
        public bool Firing = true;
        private int next;

        protected internal override void OnPhysicsStep()
        {
            if (!Firing) return;
            for (int i = 0; i < 2; i++)
            {
                var shooter = Planes[next++ % Planes.Count];
                var nose = shooter.Rotation * Geometry.Euler(3, 0, 0);
                var bullet = Scene.CreateObject("Bullet", null, "Bullet");
                bullet.Transform.SetPositionAndRotation(shooter.Position + Vector3.Transform(Geometry.Forward, nose) * 6, nose);
                var body = bullet.AddComponent<RigidBody>(b => b.UseGravity = false);
                var ball = bullet.AddComponent<SphereCollider>(c => { c.Radius = 0.2f; c.IsTrigger = true; });
                Physics.IgnoreCollision(ball, shooter.GetComponent<CapsuleCollider>()!);
                bullet.AddComponent<Bullet>();
                body.Velocity = Vector3.Transform(Geometry.Forward, nose) * 400;
                bullet.Destroy(1.5f);
            }
        }
    }

    private sealed class Bullet : Component
    {
        protected internal override void OnPhysicsStep()
        {
            var body = GetComponent<RigidBody>()!;
            body.Velocity = Vector3.Transform(Geometry.Forward, body.Rotation) * 400;
        }

        protected internal override void OnTriggerStart(Collider other) => SceneObject.Destroy();
    }
}
