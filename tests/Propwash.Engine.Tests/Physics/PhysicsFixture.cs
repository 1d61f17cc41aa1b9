/*
 * Gives physics tests a running engine and a few small components to observe it with. A test
 * builds the fixture, places objects through its helpers, advances time with Steps and then reads
 * bodies, queries or a ContactLog. ContactLog collects what the engine reports to one object,
 * while EveryStep lets a test act from inside a step. Disposing the fixture ends the runtime it
 * created.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Engine.Physics;

namespace Propwash.Engine.Tests.Physics;

/// <summary>A real runtime stepped one physics step per frame, with helpers to place bodies and colliders.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    /// <summary>
    /// Seconds per step, so a test turns step counts into time: 50 steps make one second.
    /// </summary>
    public const float Step = 0.02f;

    public PhysicsFixture()
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 1, EchoLog = false });
        Runtime.Log.Written += Lines.Add;
        Runner = new HeadlessRunner(Runtime, Step);
    }

    public Runtime Runtime { get; }
    public HeadlessRunner Runner { get; }
    public Scene Scene => Runtime.Scene;
    public PhysicsWorld Physics => Runtime.Physics;
    public List<string> Lines { get; } = new();

    public void Steps(int n) => Runner.Step(n);

    /// <summary>
    /// The position is a world position even under a parent, because it is set through the
    /// transform after parenting.
    /// </summary>
    public SceneObject Object(string name, Vector3 position, SceneObject? parent = null)
    {
        var o = Scene.CreateObject(name, parent);
        o.Transform.Position = position;
        return o;
    }

    /// <summary>
    /// Gravity and angular drag are off by default, so an untouched body keeps its spin and tests
    /// can predict paths by hand.
    /// </summary>
    public RigidBody Body(SceneObject o, float mass = 1, bool gravity = false) =>
        o.AddComponent<RigidBody>(b => { b.Mass = mass; b.UseGravity = gravity; b.AngularDrag = 0; });

    public BoxCollider Box(SceneObject o, Vector3 size, bool trigger = false) =>
        o.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });

    public SphereCollider Sphere(SceneObject o, float radius, bool trigger = false) =>
        o.AddComponent<SphereCollider>(c => { c.Radius = radius; c.IsTrigger = trigger; });

    /// <summary>A static floor box whose top face is at y = 0.</summary>
    public BoxCollider Floor(float size = 40) => Box(Object("Floor", new Vector3(0, -0.5f, 0)), new Vector3(size, 1, size));

    public ContactLog Listen(SceneObject o) => o.AddComponent<ContactLog>();

    public void Dispose() => Runtime.Dispose();
}

/// <summary>Records every contact start its object is told of.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<Collision> Collisions = new();
    public readonly List<Collider> Triggers = new();
    public Action<Collision>? OnCollision;

    protected internal override void OnCollisionStart(Collision collision)
    {
        Collisions.Add(collision);
        // Runs after the add, so a handler already finds this collision in the list.
        OnCollision?.Invoke(collision);
    }

    protected internal override void OnTriggerStart(Collider other) => Triggers.Add(other);
}

/// <summary>Calls <see cref="Action"/> with its body every physics step (the flight model's rhythm).</summary>
internal sealed class EveryStep : Component
{
    public Action<RigidBody>? Action;

    /// <summary>
    /// The body must sit on the same object, or a set Action receives null.
    /// </summary>
    protected internal override void OnPhysicsStep() => Action?.Invoke(GetComponent<RigidBody>()!);
}
