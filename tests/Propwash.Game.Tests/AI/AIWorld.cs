using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Engine.Mathematics;
using Propwash.Game.AI;
using Propwash.Game.Combat;
using Propwash.Game.Flight;

namespace Propwash.Game.Tests.AI;

/// <summary>
/// A scene for pilots and gunners at 60 frames a second. Aircraft here have no rigid body, so the flight model
/// never moves them: each test places the aircraft and its targets itself. Every gun is a counting gun (no
/// projectile, no cadence limit within a frame, ammunition enough for any test), so one shot = one trigger pull.
/// </summary>
internal sealed class AIWorld : IDisposable
{
    public const int Rounds = 1_000_000;

    public AIWorld(int seed = 3)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = seed, EchoLog = false });
        Runner = new HeadlessRunner(Runtime, 1f / 60f);
        Runtime.Scenes.Register(0, "AI", static _ => { });
        Runtime.Scenes.LoadNow(0);
    }

    public Runtime Runtime { get; }
    public HeadlessRunner Runner { get; }
    public Scene Scene => Runtime.Scene;
    public double Now => Runtime.Time.GameTime;

    public BattleCenter Centre(Vector3 position, bool holdAltitude = false)
    {
        var o = Scene.CreateObject("BattleCenter");
        o.Transform.Position = position;
        return o.AddComponent<BattleCenter>(b => b.holdAltitude = holdAltitude);
    }

    public SceneObject Target(Vector3 position, string tag = "Player", string name = "Target")
    {
        var o = Scene.CreateObject(name, null, tag);
        o.Transform.Position = position;
        return o;
    }

    /// <summary>An enemy at <paramref name="position"/> flying along +z, with one counting gun.</summary>
    public Pilot Enemy(Vector3 position, Action<AIController>? configure = null, bool withFlight = true)
    {
        var o = Scene.CreateObject("Enemy", null, "Enemy");
        o.Transform.Position = position;
        var flight = withFlight ? o.AddComponent<FlightSystem>(f => f.isEnemy = true) : null;
        var gun = CountingGun(o);
        var ai = o.AddComponent<AIController>(a =>
        {
            a.targetTags = new List<string> { "Player" };
            configure?.Invoke(a);
        });
        return new Pilot(o, ai, flight, gun);
    }

    /// <summary>A gunner at <paramref name="position"/> looking along <paramref name="facing"/>.</summary>
    public (AILook Look, WeaponLauncher Gun) Gunner(Vector3 position, Vector3 facing, bool armed = true, params string[] tags)
    {
        var o = Scene.CreateObject("Gun");
        o.Transform.SetPositionAndRotation(position, Geometry.LookRotation(facing));
        var gun = armed ? CountingGun(o) : null!;
        var look = o.AddComponent<AILook>(l => { if (tags.Length > 0) l.targetTags = new List<string>(tags); });
        return (look, gun);
    }

    private WeaponLauncher CountingGun(SceneObject owner)
    {
        var child = Scene.CreateObject("Gun", owner);
        var gun = child.AddComponent<WeaponLauncher>(g => { g.fireInterval = 0; g.ammo = g.ammoMax = Rounds; });
        owner.AddComponent<WeaponController>();
        return gun;
    }

    public void Step(int frames = 1) => Runner.Step(frames);

    public void StepSeconds(float seconds) => Runner.StepSeconds(seconds);

    public void Dispose() => Runtime.Dispose();
}

internal sealed record Pilot(SceneObject Aircraft, AIController AI, FlightSystem? Flight, WeaponLauncher Gun)
{
    public int Shots => AIWorld.Rounds - Gun.ammo;

    /// <summary>Parks the throttle at zero so the next frame shows whether the pilot asked for speed.</summary>
    public void IdleThrottle() => Flight!.throttleSpeed = 0;

    public bool AskedForSpeed => Flight!.throttleSpeed > 0;
}
