/*
 * Checks when a scene replaces another, which objects outlive the swap, and what happens to a
 * component that loses the singleton claim. TwoScenes registers two builders and loads scene 0,
 * after which each test drives frames through the world's Runner and looks at the objects the
 * builders collected. Load takes effect in a later Step, LoadNow at once, and BuildNow leaves the
 * scene inactive until ActivateBuilt.
 */
using Propwash.Engine.Core;
using Propwash.Engine.Timing;

namespace Propwash.Engine.Tests.Core;

public class SceneLoadTests
{
    private sealed class Music : Component
    {
        /// <summary>
        /// Static, so it can be passed by ref to Singleton.Claim and stays readable after the scene
        /// that filled it has been replaced.
        /// </summary>
        public static Music? Instance;
        public int Beats, FirstRuns, Frames;
        public bool Refused;

        protected internal override void OnFirstRun() => FirstRuns++;
        protected internal override void OnFrame() => Frames++;

        protected internal override void OnCreate()
        {
            // Returning before StartSequence means a refused copy counts no beats, so Beats tells
            // of the surviving claimant alone.
            if (!Singleton.Claim(ref Instance, this)) { Refused = true; return; }
            StartSequence(Beat());
        }

        private IEnumerator<Wait> Beat()
        {
            while (true) { Beats++; yield return Wait.NextFrame; }
        }
    }

    private static TestWorld TwoScenes(out List<SceneObject> made)
    {
        var world = new TestWorld();
        // A lambda cannot capture an out parameter, so the builders add to this local, which is
        // the same list the caller receives. It grows with each load: entries 0 and 1 are Stage0
        // and Music0, entries 2 and 3 are Stage1 and Music1.
        var list = made = new List<SceneObject>();
        for (int i = 0; i < 2; i++)
        {
            // The builders run after the loop has moved on and would share its variable; the copy
            // keeps 0 and 1 apart.
            int index = i;
            world.Runtime.Scenes.Register(index, $"Scene{index}", scene =>
            {
                list.Add(scene.CreateObject($"Stage{index}"));
                var music = scene.CreateObject($"Music{index}");
                music.AddComponent<Music>();
                list.Add(music);
            });
        }
        world.Runtime.Scenes.LoadNow(0);
        return world;
    }

    [Fact]
    public void ALoadReplacesTheSceneAtTheEndOfTheFrameAndTheFirstSingletonSurvives()
    {
        using var world = TwoScenes(out var made);
        var (stage0, music0) = (made[0], made[1]);
        world.Runner.Step(2);
        Assert.Same(music0.GetComponent<Music>(), Music.Instance);

        // This records a request: the old stage and index must still be in place until the next
        // Step.
        world.Runtime.Scenes.Load(1);
        Assert.True(stage0.Exists());
        Assert.Equal(0, world.Runtime.Scenes.CurrentIndex);
        int beats = Music.Instance!.Beats;

        world.Runner.Step();
        var (stage1, music1) = (made[2], made[3]);
        Assert.Equal(("Scene1", 1), (world.Runtime.Scenes.CurrentName, world.Runtime.Scenes.CurrentIndex));
        Assert.False(stage0.Exists());
        Assert.True(stage1.Exists());
        Assert.True(music0.Exists());
        Assert.True(music1.GetComponent<Music>()!.Refused);

        var copy = music1.GetComponent<Music>()!;
        world.Runner.Step();
        // The refused copy still existed after the step that loaded it and is gone one step later,
        // without having had a first run or a frame.
        Assert.False(music1.Exists());
        Assert.Equal((0, 0), (copy.FirstRuns, copy.Frames));
        Assert.Same(music0.GetComponent<Music>(), Music.Instance);
        Assert.True(Music.Instance.Beats > beats, "the survivor's sequence keeps running across the load");
    }

    /// <summary>A manager claiming a per-thread instance, as the game's sound and ad managers do.</summary>
    private sealed class ThreadManager : Component
    {
        /// <summary>
        /// Each thread has its own slot, so a claim made on the worker would be visible there and
        /// leave the test thread's slot null.
        /// </summary>
        [ThreadStatic] public static ThreadManager? Instance;
        public int CreatedOnThread = -1;
        public int Frames;

        protected internal override void OnCreate()
        {
            CreatedOnThread = Environment.CurrentManagedThreadId;
            Singleton.Claim(ref Instance, this);
        }

        protected internal override void OnFrame() => Frames++;
    }

    [Fact]
    public void AFirstSceneBuiltOnAWorkerIsCreatedOnlyWhenActivatedAndOnTheActivatingThread()
    {
        using var world = new TestWorld();
        ThreadManager? manager = null;
        world.Runtime.Scenes.Register(0, "Title", scene => manager = scene.CreateObject("Manager").AddComponent<ThreadManager>());

        int builtOn = -1;
        ThreadManager? claimedOnWorker = null;
        var worker = new Thread(() =>
        {
            world.Runtime.Scenes.BuildNow(0);
            builtOn = Environment.CurrentManagedThreadId;
            claimedOnWorker = ThreadManager.Instance;
        });
        worker.Start();
        worker.Join();

        // After BuildNow the scene is already current by name, yet OnCreate has not run: the
        // thread id is still -1 and the worker's slot is empty.
        Assert.Equal(("Title", -1, null), (world.Runtime.Scenes.CurrentName, manager!.CreatedOnThread, claimedOnWorker));
        Assert.False(manager.SceneObject.ActiveInHierarchy);

        world.Runtime.Scenes.ActivateBuilt();
        // A second activation must add nothing: two steps still give exactly two frames.
        world.Runtime.Scenes.ActivateBuilt();
        world.Runner.Step(2);

        Assert.NotEqual(builtOn, manager.CreatedOnThread);
        Assert.Equal(Environment.CurrentManagedThreadId, manager.CreatedOnThread);
        Assert.Same(manager, ThreadManager.Instance);
        Assert.Equal(2, manager.Frames);
    }

    [Fact]
    public void LoadingAnAbsentIndexLogsOneLineAndKeepsTheScene()
    {
        using var world = TwoScenes(out var made);
        world.Runtime.Scenes.Load(3);
        world.Runner.Step();

        Assert.Equal(0, world.Runtime.Scenes.CurrentIndex);
        Assert.True(made[0].Exists());
        Assert.Single(world.LogLines, l => l.Contains("Scene 3"));
    }
}
