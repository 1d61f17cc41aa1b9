/*
 * Checks that a pooled Template hands a destroyed instance out again as if it were new. An
 * instance goes through Instantiate, Destroy and a stepped frame, which returns it to the pool;
 * the next Instantiate gives back the same object and runs the builder over it again. The Spark
 * component counts builder runs and callbacks across lives, so its totals tell a reused instance
 * from a fresh one. Other tests cover what bars reuse, ObjectRef, instances built ahead,
 * allocations and scene order.
 */
using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Engine.Tests.Core;

public class PooledTemplateTests
{
    /// <summary>Counts its lives: what a life changed must not reach the next one.</summary>
    private sealed class Spark : Component
    {
        /// <summary>
        /// Raised by the builder's configure step, which runs again on reuse, so a value of 2 means
        /// a second life or an instance that was built ahead.
        /// </summary>
        public int Configured;
        public int Hits;
        /// <summary>
        /// These are left alone on reuse and so count over all lives of the component.
        /// </summary>
        public int Creations, FirstRuns, Destroyed;

        protected internal override void OnCreate() => Creations++;
        protected internal override void OnFirstRun() => FirstRuns++;
        protected internal override void OnDestroyed() => Destroyed++;
        /// <summary>
        /// Clears the state that belongs to one life, as the builder does not touch Hits.
        /// </summary>
        protected internal override void OnReuse() => Hits = 0;
    }

    private static readonly Template Pooled = new("Spark", "Effect", root =>
        root.AddComponent<Spark>(static s => s.Configured++)) { Pooled = true };

    [Fact]
    public void A_destroyed_instance_comes_back_as_a_new_object_would()
    {
        using var world = new TestWorld();
        world.Load(_ => { });
        var first = world.Scene.Instantiate(Pooled, new Vector3(1, 2, 3), Quaternion.Identity);
        // Scale, tag and hits are altered so that the second life can show they were put back.
        first.Transform.LocalScale = new Vector3(4);
        first.Tag = "Changed";
        var spark = first.GetComponent<Spark>()!;
        spark.Hits = 5;
        first.Destroy(10);   // its own delayed end, asked in the first life
        world.Runner.Step();
        first.Destroy();
        world.Runner.Step();
        Assert.False(first.Exists());
        Assert.Equal(1, spark.Destroyed);

        var older = world.Scene.CreateObject("Older", null, "Effect");
        var second = world.Scene.Instantiate(Pooled, new Vector3(7, 0, 0), Quaternion.Identity);
        world.Runner.Step();

        Assert.Same(first, second);
        Assert.Same(spark, second.GetComponent<Spark>());
        Assert.True(second.Exists() && second.ActiveInHierarchy);
        Assert.Equal(("Spark", "Effect"), (second.Name, second.Tag));
        Assert.Equal((new Vector3(7, 0, 0), Vector3.One), (second.Transform.Position, second.Transform.LocalScale));
        // Two lives give two builder runs, two creations and two first runs on the same component,
        // while Hits is back at 0.
        Assert.Equal((2, 0, 2, 2), (spark.Configured, spark.Hits, spark.Creations, spark.FirstRuns));
        // A new object comes after the older ones in scene order.
        var tagged = new List<SceneObject>();
        world.Scene.FindAllWithTag("Effect", tagged);
        Assert.Equal(new[] { older, second }, tagged);

        // The first life's delayed end does not end the second one.
        world.Runner.Step(11 * 60);
        Assert.True(second.Exists());
        Assert.Equal(2, world.Scene.ObjectCount);
    }

    private static readonly Template Tree = new("Blast", "Effect", root =>
    {
        root.AddComponent<Spark>(static s => s.Configured++);
        // When the builder runs again for a reused tree, this call yields the child already there,
        // and AddComponent likewise the existing component; otherwise the object count would grow.
        var smoke = root.Scene.CreateObject("Smoke", root, "Effect");
        smoke.Transform.LocalPosition = new Vector3(0, 1, 0);
        smoke.AddComponent<Spark>(static s => s.Configured++);
    }) { Pooled = true };

    [Fact]
    public void A_reused_tree_brings_back_its_children_and_their_components()
    {
        using var world = new TestWorld();
        world.Load(_ => { });
        var first = world.Scene.Instantiate(Tree, Vector3.Zero, Quaternion.Identity);
        var smoke = first.Find("Smoke")!;
        var spark = smoke.GetComponent<Spark>()!;
        smoke.Transform.LocalPosition = new Vector3(5, 5, 5);
        world.Runner.Step();
        first.Destroy();
        world.Runner.Step();
        Assert.False(smoke.Exists());

        var second = world.Scene.Instantiate(Tree, new Vector3(10, 0, 0), Quaternion.Identity);
        world.Runner.Step();
        Assert.Same(first, second);
        Assert.Same(smoke, second.Find("Smoke"));
        Assert.True(smoke.Exists() && smoke.ActiveInHierarchy);
        // The builder has set the child's local offset back to (0, 1, 0), which under a root at x
        // = 10 gives (10, 1, 0); the (5, 5, 5) of the first life is gone.
        Assert.Equal(new Vector3(10, 1, 0), smoke.Transform.Position);
        Assert.Equal((2, 2, 2), (spark.Configured, spark.Creations, spark.FirstRuns));
        Assert.Equal(2, world.Scene.ObjectCount);
        Assert.Equal(2, world.Scene.CountWithTag("Effect"));

        // A tree that lost a child is not reused.
        smoke.Destroy();
        world.Runner.Step();
        second.Destroy();
        world.Runner.Step();
        Assert.NotSame(second, world.Scene.Instantiate(Tree, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void An_instance_that_lost_a_component_or_gained_a_child_is_not_reused()
    {
        using var world = new TestWorld();
        world.Load(_ => { });
        var maimed = world.Scene.Instantiate(Pooled, Vector3.Zero, Quaternion.Identity);
        maimed.GetComponent<Spark>()!.Destroy();
        var parent = world.Scene.Instantiate(Pooled, Vector3.Zero, Quaternion.Identity);
        world.Scene.CreateObject("Child", parent);
        // This frame completes the loss of the component before the objects themselves are
        // destroyed, so both reach their end with a shape the builder did not make.
        world.Runner.Step();
        maimed.Destroy();
        parent.Destroy();
        world.Runner.Step();

        var fresh = world.Scene.Instantiate(Pooled, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(maimed, fresh);
        Assert.NotSame(parent, fresh);
        Assert.NotNull(fresh.GetComponent<Spark>());
    }

    [Fact]
    public void A_reference_holds_one_life_and_reads_absent_once_the_object_comes_back_as_another()
    {
        using var world = new TestWorld();
        world.Load(_ => { });
        var first = world.Scene.Instantiate(Pooled, Vector3.Zero, Quaternion.Identity);
        // The conversion ties the reference to the object's present life and not just to the
        // object.
        ObjectRef held = first;
        world.Runner.Step();
        Assert.Same(first, held.Object);

        first.Destroy();
        world.Runner.Step();
        Assert.Null(held.Object);
        var second = world.Scene.Instantiate(Pooled, Vector3.Zero, Quaternion.Identity);
        Assert.Same(first, second);
        // The object is alive again and is the same instance, yet the old reference stays empty;
        // only one made in the new life finds it.
        Assert.Null(held.Object);
        Assert.Same(second, new ObjectRef(second).Object);
        Assert.Null(default(ObjectRef).Object);
    }

    [Fact]
    public void Prebuilt_instances_wait_unstarted_and_are_what_instantiation_hands_out()
    {
        using var world = new TestWorld();
        world.Load(_ => { });
        int objects = world.Scene.ObjectCount;
        world.Scene.Prebuild(Tree, 3);
        // Prebuild tops up to a number and does not add to it: asking for 2 when 3 are waiting
        // builds none, or the fourth instance below would also come from the pool.
        world.Scene.Prebuild(Tree, 2);
        world.Runner.Step();
        // Waiting instances are neither counted as scene objects nor found by tag.
        Assert.Equal(objects, world.Scene.ObjectCount);
        Assert.Equal(0, world.Scene.CountWithTag("Effect"));

        var made = new List<SceneObject>();
        for (int i = 0; i < 4; i++) made.Add(world.Scene.Instantiate(Tree, Vector3.Zero, Quaternion.Identity));
        world.Runner.Step();
        var sparks = made.Select(o => o.Find("Smoke")!.GetComponent<Spark>()!).ToList();
        // Three were built ahead (their builder ran then and again now, their creation steps only now); the fourth is new.
        Assert.Equal([(2, 1, 1), (2, 1, 1), (2, 1, 1), (1, 1, 1)], sparks.Select(s => (s.Configured, s.Creations, s.FirstRuns)));
        // Four trees of two objects each have joined the scene.
        Assert.Equal(objects + 8, world.Scene.ObjectCount);
        // The template here is not pooled, so there is nowhere to keep instances and the call is
        // refused.
        Assert.Throws<ArgumentException>(() => world.Scene.Prebuild(new Template("Plain", "Effect", _ => { }), 1));
    }

    [Fact]
    public void Spawning_and_destroying_pooled_instances_allocates_nothing_once_the_pool_is_full()
    {
        using var world = new TestWorld();
        world.Load(_ => { });
        var frame = 0;
        world.Runner.BeforeFrame = _ =>
        {
            // A spawn every second frame with a life of 0.2 s means several instances overlap, so
            // the pool must hold more than one.
            if (frame++ % 2 == 0) world.Scene.Instantiate(Pooled, Vector3.Zero, Quaternion.Identity).Destroy(0.2f);
        };
        // These frames fill the pool and let lists grow to their working size before the measuring
        // starts.
        world.Runner.Step(120);
        long least = long.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Runner.Step(60);
            // The lowest of three runs is kept, because a single stray allocation by the runtime
            // could spoil one of them.
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    private static readonly Template PooledProbe = new("Pooled", "Effect", root =>
        root.AddComponent<Probe>(static p => p.Label = "P")) { Pooled = true };

    [Fact]
    public void An_instance_reused_life_after_life_is_stepped_and_found_once_and_after_those_made_before_it()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        world.Load(scene =>
        {
            scene.CreateObject("A").AddComponent<Probe>(p => (p.Label, p.Journal) = ("A", journal));
            // The journal is set on the component, not in the builder, and reuse leaves it in
            // place, so later lives write to the same list.
            scene.Instantiate(PooledProbe, Vector3.Zero, Quaternion.Identity).GetComponent<Probe>()!.Journal = journal;
            scene.CreateObject("B").AddComponent<Probe>(p => (p.Label, p.Journal) = ("B", journal));
        });
        world.Runner.Step();
        for (int life = 2; life <= 5; life++)
        {
            world.Scene.FindFirst<Probe>(); // keeps a list of the type, as a host gathering what to draw does
            var all = new List<Probe>();
            world.Scene.FindAll(all);
            // Single throws if the reused probe is listed twice, as could happen if an entry from
            // an earlier life were left behind.
            var pooled = all.Single(p => p.Label == "P");
            pooled.SceneObject.Destroy();
            world.Runner.Step();
            var again = world.Scene.Instantiate(PooledProbe, Vector3.Zero, Quaternion.Identity);
            Assert.Same(pooled, again.GetComponent<Probe>());
            // This step takes the new life through its FirstRun, so the journal cleared next holds
            // one ordinary frame.
            world.Runner.Step();
            journal.Clear();
            world.Runner.Step();

            // In its first life P stood between A and B. Once reused it counts as the newest
            // object and comes last, with one Frame entry however many lives it has had.
            Assert.Equal(new[] { "A", "B", "P" }, journal.Where(e => e.EndsWith(".Frame")).Select(e => e[..1]));
            Assert.Equal(3, journal.Count(e => e.EndsWith(".LateFrame")));
            world.Scene.FindAll(all);
            Assert.Equal(new[] { "A", "B", "P" }, all.Select(p => p.Label));
        }
    }
}
