using System.Numerics;
using BenchmarkDotNet.Attributes;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Game.Combat;
using Propwash.Game.Content.Combat;

namespace Propwash.Bench;

/// <summary>
/// Bullets in flight: one frame of a scene where eight guns fire continuously, so several hundred bullets are
/// airborne and a steady stream is made and destroyed. Reports time and bytes per frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 5)]
public class BulletBench
{
    private Runtime runtime = null!;
    private HeadlessRunner runner = null!;
    private readonly List<WeaponController> guns = new();

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Seed = 1, EchoLog = false });
        runner = new HeadlessRunner(runtime, 1f / 60f);
        for (int i = 0; i < 8; i++)
        {
            var root = runtime.Scene.CreateObject("Gunship" + i, null, "Player");
            root.Transform.Position = new Vector3(i * 30, 100, 0);
            runtime.Scene.CreateObject("Gun", root).AddComponent<WeaponLauncher>(g =>
            {
                g.projectile = Projectiles.PlayerBullet;
                g.fireInterval = 0.01f;
                g.infiniteAmmo = true;
            });
            guns.Add(root.AddComponent<WeaponController>());
        }
        for (int i = 0; i < 240; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark]
    public void Frame()
    {
        for (int i = 0; i < guns.Count; i++) guns[i].LaunchWeapon();
        runner.Step();
    }
}
