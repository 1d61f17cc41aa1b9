/*
 * Pins down when a component's callbacks run: Create and Activate on entering an active hierarchy,
 * FirstRun once before its first steps, then the physics, frame, late-frame and GUI steps. Probes
 * write each callback to a Journal under their Label, and tests compare that list after a Load and
 * some Runner steps. Several probes can share one journal, which puts their callbacks on a single
 * timeline. The WhenCreated and EachFrame hooks let a test change the scene from inside a
 * callback, where ordering is most delicate.
 */
using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void SwitchingAnInactiveRootOnRunsItsCreationStepsInsideTheCall()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        world.Load(scene =>
        {
            var level = scene.CreateObject("Level");
            // Because Level is off when Plane is added beneath it, the plane's probe gets no
            // Create yet; that waits for the manager's hook.
            level.SetActive(false);
            var plane = scene.CreateObject("Plane", level);
            plane.AddComponent<Probe>(p => { p.Journal = journal; p.Label = "plane"; });
            scene.CreateObject("Manager").AddComponent<Probe>(p =>
            {
                p.Journal = journal;
                p.Label = "manager";
                p.WhenCreated = _ =>
                {
                    level.SetActive(true);
                    journal.Add("switched on");
                };
            });
        });

        // The plane's Create and Activate stand before "switched on", so SetActive ran them before
        // returning. The manager's own Activate comes last, since its Create was still under way.
        Assert.Equal(new[] { "manager.Create", "plane.Create", "plane.Activate", "switched on", "manager.Activate" }, journal);
    }

    [Fact]
    public void FirstRunComesAfterEveryCreationStepOfTheLoadAndBeforeAnyStep()
    {
        using var world = new TestWorld(frameSeconds: 0.02f);
        var journal = new List<string>();
        var wreck = new Template("Wreck", "Untagged", root => root.AddComponent<Probe>(p => { p.Journal = journal; p.Label = "made"; }));
        world.Load(scene =>
        {
            scene.CreateObject("A").AddComponent<Probe>(p =>
            {
                p.Journal = journal;
                p.Label = "a";
                // The wreck is made while A is being created, so its Create joins the same load
                // and must also precede every FirstRun.
                p.WhenCreated = self => self.SceneObject.Scene.Instantiate(wreck, Vector3.Zero, Quaternion.Identity);
            });
            scene.CreateObject("B").AddComponent<Probe>(p => { p.Journal = journal; p.Label = "b"; });
        });
        world.Runner.Step();

        int lastCreate = journal.FindLastIndex(e => e.EndsWith(".Create"));
        int firstRun = journal.FindIndex(e => e.EndsWith(".FirstRun"));
        int firstStep = journal.FindIndex(e => e.EndsWith(".PhysicsStep") || e.EndsWith(".Frame"));
        // The counts come first because a search that finds nothing gives -1, which could satisfy
        // the ordering below by accident. Three probes are expected: A, B and the wreck.
        Assert.Equal(3, journal.Count(e => e.EndsWith(".Create")));
        Assert.Equal(3, journal.Count(e => e.EndsWith(".FirstRun")));
        Assert.True(lastCreate < firstRun && firstRun < firstStep, string.Join(", ", journal));
    }

    [Fact]
    public void OneFrameRunsTheCallbacksInTheWrittenOrder()
    {
        // A frame of 0.02 s holds exactly one physics step, which the expected list relies on.
        using var world = new TestWorld(frameSeconds: 0.02f);
        Probe probe = null!;
        world.Load(scene => probe = scene.CreateObject("P").AddComponent<Probe>());
        world.Runner.Step();

        Assert.Equal(
            new[] { "probe.Create", "probe.Activate", "probe.FirstRun", "probe.PhysicsStep", "probe.Frame", "probe.LateFrame", "probe.Gui" },
            probe.Journal);
    }

    [Fact]
    public void SwitchingOffStopsStepsAndSwitchingOnAgainDoesNotRepeatCreationOrFirstRun()
    {
        using var world = new TestWorld();
        Probe probe = null!;
        SceneObject parent = null!;
        world.Load(scene =>
        {
            parent = scene.CreateObject("Parent");
            probe = scene.CreateObject("Child", parent).AddComponent<Probe>();
        });
        world.Runner.Step();
        // Only the parent is switched, so the child's probe must follow the state of its hierarchy
        // and not just its own flag.
        parent.SetActive(false);
        Assert.False(probe.IsActiveAndEnabled);
        int framesBefore = probe.Count("Frame");
        world.Runner.Step(3);
        Assert.Equal(framesBefore, probe.Count("Frame"));

        parent.SetActive(true);
        world.Runner.Step();
        // Activate runs a second time, paired with the one Deactivate, while Create and FirstRun
        // stay at one for the component's life.
        Assert.Equal((1, 1, 2, 1), (probe.Count("Create"), probe.Count("FirstRun"), probe.Count("Activate"), probe.Count("Deactivate")));
        Assert.Equal(framesBefore + 1, probe.Count("Frame"));
    }

    [Fact]
    public void ObjectsMadeAndDestroyedDuringAStepAreSafeAndJoinAfterTheirFirstRun()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        SceneObject victim = null!;
        Probe? spawned = null;
        world.Load(scene =>
        {
            victim = scene.CreateObject("Victim");
            victim.AddComponent<Probe>(p => { p.Journal = journal; p.Label = "victim"; });
            scene.CreateObject("Spawner").AddComponent<Probe>(p => p.EachFrame = self =>
            {
                // The hook runs in every frame, so this guard limits the spawning and the
                // destruction to the first.
                if (spawned is not null) return;
                spawned = self.SceneObject.Scene.CreateObject("New").AddComponent<Probe>(n => { n.Journal = journal; n.Label = "new"; });
                victim.Destroy();
                self.SceneObject.Scene.CreateObject("Other").AddComponent<Probe>(n => n.Journal = journal);
            });
        });
        world.Runner.Step(2);

        var ofNew = journal.Where(e => e.StartsWith("new.")).Take(5).ToArray();
        // Made in the middle of the Frame pass, the new probe misses that pass but has its
        // FirstRun in time for LateFrame and Gui of the same frame.
        Assert.Equal(new[] { "new.Create", "new.Activate", "new.FirstRun", "new.LateFrame", "new.Gui" }, ofNew);
        // Two frames were stepped and the first Frame pass was missed, which leaves one.
        Assert.Equal(1, spawned!.Count("Frame"));
        Assert.Equal("victim.Destroyed", journal.Last(e => e.StartsWith("victim.")));
        Assert.False(victim.Exists());
    }

    [Fact]
    public void ADisabledComponentIsCreatedButGetsNoStepsUntilEnabled()
    {
        using var world = new TestWorld();
        Probe probe = null!;
        world.Load(scene => probe = scene.CreateObject("P").AddComponent<Probe>(p => p.Enabled = false));
        world.Runner.Step(2);
        // Creation depends on the object being active, not on the component being enabled;
        // Activate and FirstRun are held back until it is.
        Assert.Equal(new[] { "probe.Create" }, probe.Journal);

        probe.Enabled = true;
        world.Runner.Step();
        Assert.Equal(new[] { "probe.Create", "probe.Activate", "probe.FirstRun" }, probe.Journal.Take(3));
        Assert.Equal(1, probe.Count("Frame"));
    }
}
