/*
 * Covers the end of objects and components, the building of objects from a Template and the order
 * of the scene's roots. Destroy only marks its target; the removal comes when the Runner steps a
 * frame, so tests check the state before and after a Step. Creation is different: Instantiate runs
 * the builder and the creation callbacks before it returns. Probe components record their
 * callbacks in a Journal, which shows what ran and in which order.
 */
using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Engine.Tests.Core;

public class DestructionTests
{
    private sealed class Wing : Component { }

    [Fact]
    public void ADestroyedObjectStaysUntilTheEndOfTheFrameThenReadsAsAbsentEverywhere()
    {
        using var world = new TestWorld();
        SceneObject plane = null!;
        Probe probe = null!, childProbe = null!;
        var enemies = new List<SceneObject>();
        world.Load(scene =>
        {
            plane = scene.CreateObject("Plane", tag: "Enemy");
            probe = plane.AddComponent<Probe>();
            childProbe = scene.CreateObject("Gun", plane, "Enemy").AddComponent<Probe>();
        });
        world.Runner.Step();

        plane.Destroy();
        // Until the frame ends the object and its components can still be found, so code later in
        // the same frame may go on using them.
        Assert.True(plane.Exists());
        Assert.Same(probe, world.Scene.FindFirst<Probe>());

        world.Runner.Step();
        world.Scene.FindAllWithTag("Enemy", enemies);
        Assert.False(plane.Exists());
        Assert.False(probe.Exists());
        // The child was not destroyed by name; it goes with its parent.
        Assert.False(childProbe.Exists());
        Assert.Null(plane.GetComponent<Probe>());
        Assert.Null(world.Scene.FindFirst<Probe>());
        Assert.Empty(enemies);
        Assert.Equal(0, world.Scene.ObjectCount);
        Assert.Equal(new[] { "probe.Deactivate", "probe.Destroyed" }, probe.Journal.TakeLast(2));

        // The journal must stay the same length over further frames, which shows that a destroyed
        // component gets no more callbacks.
        int seen = probe.Journal.Count;
        world.Runner.Step(3);
        Assert.Equal(seen, probe.Journal.Count);
    }

    [Fact]
    public void ADelayedDestructionWaitsGameSecondsAndStandsStillWhilePaused()
    {
        using var world = new TestWorld(frameSeconds: 0.1f);
        SceneObject shell = null!;
        world.Load(scene => shell = scene.CreateObject("Shell"));
        shell.Destroy(1f);

        // Nine frames of 0.1 s leave the shell at 0.9 s of its 1 s. The 20 frames at scale 0 add
        // nothing, and two more bring it to 1.1 s, clear of rounding at exactly 1.
        world.Runner.Step(9);
        Assert.True(shell.Exists());
        world.Runtime.Time.Scale = 0;
        world.Runner.Step(20);
        Assert.True(shell.Exists());
        world.Runtime.Time.Scale = 1;
        world.Runner.Step(2);
        Assert.False(shell.Exists());
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObjectAndSiblings()
    {
        using var world = new TestWorld();
        SceneObject plane = null!;
        Probe probe = null!;
        world.Load(scene =>
        {
            plane = scene.CreateObject("Plane");
            probe = plane.AddComponent<Probe>();
            plane.AddComponent<Wing>();
        });
        probe.Destroy();
        world.Runner.Step();

        Assert.True(plane.Exists());
        Assert.False(probe.Exists());
        Assert.Null(plane.GetComponent<Probe>());
        Assert.NotNull(plane.GetComponent<Wing>());
        Assert.Equal("probe.Destroyed", probe.Journal[^1]);
        world.Runner.Step(2);
        Assert.Equal("probe.Destroyed", probe.Journal[^1]);
    }

    [Fact]
    public void ATemplateKnowsItsTagUnbuiltAndInstantiatingPlacesAndCreatesInsideTheCall()
    {
        using var world = new TestWorld();
        int builds = 0;
        var bullet = new Template("Bullet", "Projectile", root =>
        {
            builds++;
            root.AddComponent<Probe>();
            world.Scene.CreateObject("Tracer", root).AddComponent<Wing>();
        });
        // Making the template does not run the builder, so name and tag are readable with a build
        // count of 0.
        Assert.Equal(("Bullet", "Projectile", 0), (bullet.Name, bullet.Tag, builds));

        world.Load(_ => { });
        var carrier = world.Scene.CreateObject("Carrier");
        carrier.Transform.Position = new Vector3(100, 0, 0);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var a = world.Scene.Instantiate(bullet, new Vector3(1, 2, 3), rotation, carrier);
        var b = world.Scene.Instantiate(bullet, Vector3.Zero, Quaternion.Identity);

        Assert.Equal(2, builds);
        // No frame has been stepped since Instantiate, so these two entries were written inside
        // the call.
        Assert.Equal(new[] { "probe.Create", "probe.Activate" }, a.GetComponent<Probe>()!.Journal);
        Assert.Equal(("Bullet", "Projectile", carrier), (a.Name, a.Tag, a.Parent));
        // The position given is in world space even under a parent: with the carrier at x = 100, a
        // local reading would put the object at x = 101.
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), a.Transform.Position) < 1e-5f);
        Assert.True(Quaternion.Dot(rotation, a.Transform.Rotation) > 0.99999f);
        Assert.NotSame(a.Find("Tracer"), b.Find("Tracer"));
        Assert.True(a.Find("Tracer")!.ActiveInHierarchy);
    }

    [Fact]
    public void ReparentingKeepsTheRootListTrue()
    {
        using var world = new TestWorld();
        world.Load(_ => { });
        var a = world.Scene.CreateObject("A");
        var b = world.Scene.CreateObject("B");
        b.SetParent(a);
        Assert.Equal(new[] { a }, world.Scene.Roots);
        b.SetParent(null);
        // An object that becomes a root again joins at the end and does not regain an earlier
        // place.
        Assert.Equal(new[] { a, b }, world.Scene.Roots);
        b.Destroy();
        world.Runner.Step();
        Assert.Equal(new[] { a }, world.Scene.Roots);

        // Roots leaving from the middle, one coming back, others joining: the rest keep their order.
        var c = world.Scene.CreateObject("C");
        var d = world.Scene.CreateObject("D");
        var e = world.Scene.CreateObject("E");
        c.SetParent(a);
        d.SetParent(a);
        // C and D have left from before E, and the lookup by name must still reach it.
        Assert.Same(e, world.Scene.FindRoot("E"));
        c.SetParent(null);
        var f = world.Scene.CreateObject("F");
        e.Destroy();
        world.Runner.Step();
        // C came back behind E and F joined after it, giving A, E, C, F; destroying E closes the
        // gap without moving the others.
        Assert.Equal(new[] { a, c, f }, world.Scene.Roots);
        d.SetParent(null);
        Assert.Equal(new[] { a, c, f, d }, world.Scene.Roots);
        f.SetParent(a);
        Assert.Equal(new[] { a, c, d }, world.Scene.Roots);
    }
}
