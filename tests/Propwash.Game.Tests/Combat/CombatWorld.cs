using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Game.Combat;

namespace Propwash.Game.Tests.Combat;

/// <summary>A seeded runtime stepped at a fixed frame rate, its log captured, with small builders for armed aircraft and targets.</summary>
internal sealed class CombatWorld : IDisposable
{
    public CombatWorld(float fps = 60, int seed = 7)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = seed, EchoLog = false });
        Runtime.Log.Written += Lines.Add;
        Runner = new HeadlessRunner(Runtime, 1f / fps);
    }

    public Runtime Runtime { get; }
    public HeadlessRunner Runner { get; }
    public Scene Scene => Runtime.Scene;
    public double Now => Runtime.Time.GameTime;

    /// <summary>Every log line, in order.</summary>
    public List<string> Lines { get; } = new();

    /// <summary>Objects made from <see cref="Counted"/> templates, in order of creation.</summary>
    public List<SceneObject> Made { get; } = new();

    /// <summary>A template that records every copy it makes.</summary>
    public Template Counted(string name, string tag = "Projectile", Action<SceneObject>? build = null) =>
        new(name, tag, root => { Made.Add(root); build?.Invoke(root); });

    /// <summary>An aircraft root with a controller and one child launcher per configuration.</summary>
    public (WeaponController Controller, WeaponLauncher[] Launchers) Aircraft(
        Vector3 position, string tag = "Player", params Action<WeaponLauncher>[] launchers)
    {
        var root = Scene.CreateObject("Aircraft", null, tag);
        root.Transform.Position = position;
        root.SetActive(false);
        var made = new WeaponLauncher[launchers.Length];
        for (int i = 0; i < launchers.Length; i++)
        {
            var gun = Scene.CreateObject("Gun" + i, root);
            made[i] = gun.AddComponent(launchers[i]);
        }
        var controller = root.AddComponent<WeaponController>();
        root.SetActive(true);
        return (controller, made);
    }

    public SceneObject Target(string name, Vector3 position, string tag = "Enemy")
    {
        var o = Scene.CreateObject(name, null, tag);
        o.Transform.Position = position;
        return o;
    }

    public void Step(int frames = 1) => Runner.Step(frames);

    public void StepSeconds(float seconds) => Runner.StepSeconds(seconds);

    public void Dispose() => Runtime.Dispose();
}

/// <summary>Holds the fire button: pulls the controller's trigger every frame, as the player's input does.</summary>
internal sealed class HoldTrigger : Component
{
    public WeaponController? controller;

    protected override void OnFrame() => controller!.LaunchWeapon();
}
