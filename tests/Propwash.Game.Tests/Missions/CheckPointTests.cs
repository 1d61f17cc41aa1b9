/*
 * Flies planes through a three-checkpoint level and checks what each passage sets off: the chime,
 * the next checkpoint, an enemy wave or the end of the level. Course builds the scene, loads it
 * and runs two frames, so a test starts with checkpoint 0 open and the player plane made.
 * FlyThrough then moves an object into a trigger, and the tests read the level, interface, camera
 * rig and log that Course exposes. The last tests use the same scene for checkpoint facing and for
 * the revive point.
 */
using System.Numerics;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Engine.Physics;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Missions;

public class CheckPointTests
{
    /// <summary>
    /// One level of three checkpoints (triggers of radius 20 on a line along +z, 500 apart) with the given flags on
    /// checkpoint 0, a player plane made at the start, the mission interface, the mission state with a chime,
    /// a camera rig and a revive point. Planes are bodies without gravity that stay where they are put.
    /// </summary>
    private sealed class Course : IDisposable
    {
        /// <summary>
        /// Tagged as the player, which is what a checkpoint reacts to. The body and collider let
        /// physics report the overlap with a trigger, and switching gravity off keeps the plane
        /// where a test puts it.
        /// </summary>
        public static readonly Template Plane = new("Plane", GameTags.Player, root =>
        {
            root.AddComponent<RigidBody>(b => b.UseGravity = false);
            root.AddComponent<SphereCollider>(c => c.Radius = 2);
        });

        /// <summary>
        /// Has the same body and collider as Plane, so the tag is the difference that matters when
        /// it flies through a checkpoint.
        /// </summary>
        public static readonly Template Enemy = new("Enemy", "Enemy", root =>
        {
            root.AddComponent<RigidBody>(b => b.UseGravity = false);
            root.AddComponent<SphereCollider>(c => c.Radius = 2);
        });

        public readonly Runtime Runtime = new(new RuntimeOptions { Seed = 5, EchoLog = false });
        public readonly HeadlessRunner Runner;
        public UIController Ui = null!;
        public GameManager State = null!;
        public LevelManager Level = null!;
        public FlightView View = null!;
        public SceneObject RevivePoint = null!;
        public readonly List<SceneObject> Points = new();
        public readonly List<string> Lines = new();

        /// <summary>
        /// Gives (0, 300, 500) for checkpoint 0 and (0, 300, 1500) for checkpoint 2. With a trigger
        /// radius of 20 and gaps of 500, a plane can touch only one checkpoint at a time.
        /// </summary>
        public static Vector3 PointAt(int i) => new(0, 300, 500 * (i + 1));

        public Course(bool spawnsEnemies = false, bool isLevelComplete = false, int enemyCount = 0)
        {
            Runner = new HeadlessRunner(Runtime, 1f / 60f);
            // Subscribed before the scene loads, so lines written during loading are collected
            // too.
            Runtime.Log.Written += Lines.Add;
            Runtime.Scenes.Register(0, "Course", scene =>
            {
                Ui = scene.CreateObject("Interface").AddComponent<UIController>();
                View = scene.CreateObject("Rig").AddComponent<FlightView>();
                var root = scene.CreateObject("Level");
                // The level stays off while it is assembled; the GameManager below switches it on,
                // by which time its start, checkpoints and settings are in place.
                root.SetActive(false);
                var start = scene.CreateObject("Start", root);
                start.Transform.Position = new Vector3(0, 300, 0);
                var container = scene.CreateObject("CheckPoints", root);
                for (int i = 0; i < 3; i++)
                {
                    var p = scene.CreateObject("CheckPoint " + i, container);
                    p.Transform.Position = PointAt(i);
                    p.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 20; });
                    // Taken into a local of this iteration because a lambda would capture the loop
                    // variable i itself, which is shared by all the passes.
                    bool first = i == 0;
                    p.AddComponent<CheckPoint>(c =>
                    {
                        if (!first) return;
                        c.spawnsEnemies = spawnsEnemies;
                        c.isLevelComplete = isLevelComplete;
                        c.enemyCount = enemyCount;
                    });
                    // Checkpoints begin closed. The level opens the first one when it starts, and
                    // passing one opens the next.
                    p.SetActive(false);
                    Points.Add(p);
                }
                Level = root.AddComponent<LevelManager>(l =>
                {
                    // Above zero so that the mission is not complete on its first frame, as one
                    // without enemies is.
                    l.totalEnemies = 10;
                    l.playerStart = start;
                    l.checkPoints = Points;
                    l.enemyTemplates = new List<Template> { Enemy };
                    l.spawnRadius = 10;
                    l.spawnInterval = 3;
                    l.Uc = Ui;
                });
                RevivePoint = scene.CreateObject("RevivePoint");
                RevivePoint.Transform.Position = new Vector3(50, 400, -100);
                RevivePoint.AddComponent<RevivePlayerHere>();
                // Left off so that a test can trigger a revive by switching it on.
                RevivePoint.SetActive(false);
                var state = scene.CreateObject("GameManager");
                // One silent buffer of DefaultSampleRate samples is long enough to be still
                // playing when a test looks, two frames after the passage.
                state.AddComponent<AudioSource>(s => s.Clip = new AudioClip("Chime", new float[AudioClip.DefaultSampleRate]));
                State = state.AddComponent<GameManager>(g =>
                {
                    g.uiController = Ui;
                    g.levels = new List<SceneObject> { root };
                    g.planes = new List<Template> { Plane };
                });
            });
            Runtime.Scenes.LoadNow(0);
            Runner.Step(2);
        }

        /// <summary>
        /// Searched anew on each read, so it follows the scene: once the plane is destroyed and
        /// another made, it returns the new one.
        /// </summary>
        public SceneObject Player => Runtime.Scene.FindWithTag(GameTags.Player)!;
        public AudioSource Chime => State.GetComponent<AudioSource>()!;
        public int Enemies => Runtime.Scene.CountWithTag("Enemy");

        /// <summary>Puts <paramref name="flier"/> inside checkpoint <paramref name="i"/> and lets physics notice.</summary>
        public void FlyThrough(SceneObject flier, int i)
        {
            // The object is placed straight inside the trigger, without crossing the space
            // between; the frames that follow let physics report the overlap and the checkpoint
            // act on it.
            flier.Transform.Position = PointAt(i);
            Runner.Step(2);
        }

        public void Dispose() => Runtime.Dispose();
    }

    [Fact]
    public void PassingAWaveCheckpointChimesOpensTheNextThenGathersTheWaveThereAndHidesItself()
    {
        using var course = new Course(spawnsEnemies: true, enemyCount: 3);
        Assert.True(course.Points[0].ActiveSelf);
        Assert.False(course.Points[1].ActiveSelf);
        Assert.False(course.Chime.IsPlaying);

        course.FlyThrough(course.Player, 0);
        Assert.True(course.Chime.IsPlaying);
        Assert.False(course.Points[0].ActiveSelf);
        Assert.True(course.Points[1].ActiveSelf);
        // The index is one ahead of the open checkpoint: it is 1 while checkpoint 0 is open, and 2
        // once checkpoint 1 has been opened.
        Assert.Equal(2, course.Level.checkPointIndex);

        // The first of the wave comes at once, round the checkpoint ahead; the rest follow at the interval.
        Assert.Equal(1, course.Enemies);
        var offset = course.Runtime.Scene.FindWithTag("Enemy")!.Transform.Position - Course.PointAt(1);
        Assert.InRange(offset.X, -10, 9);
        Assert.InRange(offset.Z, -10, 9);
        // With an interval of 3 seconds the second and third enemies come about 3 and 6 seconds
        // after the first, so 7 seconds hold the full wave.
        course.Runner.StepSeconds(7);
        Assert.Equal(3, course.Enemies);
        Assert.False(course.Ui.IsLevelCompleted);
    }

    [Fact]
    public void AnythingNotTaggedPlayerPassesThroughUnnoticed()
    {
        using var course = new Course(spawnsEnemies: true, enemyCount: 3);
        // Made 700 units short of checkpoint 0, outside its trigger, so the passage happens only
        // in FlyThrough.
        var enemy = course.Runtime.Scene.Instantiate(Course.Enemy, new Vector3(0, 300, -200), Quaternion.Identity);
        course.FlyThrough(enemy, 0);
        Assert.True(course.Points[0].ActiveSelf);
        Assert.False(course.Points[1].ActiveSelf);
        Assert.False(course.Chime.IsPlaying);
        // The one enemy counted is the flier itself, so no wave was started.
        Assert.Equal(1, course.Enemies);
    }

    /// <summary>
    /// When both flags are set the wave wins and the level stays open. After 4 seconds at an
    /// interval of 3, two enemies have come: one at once and one at 3 seconds.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, true)]
    [InlineData(true, true, 2, false)]
    [InlineData(false, false, 0, false)]
    public void LevelCompletesOnlyFromACheckpointFlaggedForItWithoutAWave(bool spawnsEnemies, bool isLevelComplete, int wave, bool completes)
    {
        using var course = new Course(spawnsEnemies, isLevelComplete, enemyCount: 2);
        course.FlyThrough(course.Player, 0);
        course.Runner.StepSeconds(4);
        Assert.Equal(completes, course.Ui.IsLevelCompleted);
        Assert.Equal(wave, course.Enemies);
        // The chain moves on in every case, even when the passage completes the level.
        Assert.True(course.Points[1].ActiveSelf);
    }

    [Fact]
    public void ChainOpensStrictlyInOrderAndAnUnopenedCheckpointCannotBePassed()
    {
        using var course = new Course();
        // Checkpoint 1 is still closed, so being inside it neither advances the index nor counts
        // later.
        course.FlyThrough(course.Player, 1);
        Assert.False(course.Points[1].ActiveSelf);
        Assert.Equal(1, course.Level.checkPointIndex);

        for (int i = 0; i < 3; i++) course.FlyThrough(course.Player, i);
        Assert.All(course.Points, p => Assert.False(p.ActiveSelf));
        Assert.Contains(LevelManager.ChainEndedLine, course.Lines);
    }

    [Fact]
    public void OpenCheckpointFacesTheActiveCameraAfterTheFramesWork()
    {
        using var course = new Course();
        var camera = course.Runtime.Scene.CreateObject("Camera");
        // Level with checkpoint 0 and 300 units to its side, so the expected facing is (1, 0, 0),
        // across the course.
        camera.Transform.Position = new Vector3(300, 300, 500);
        course.Ui.activeCameraObject = camera;
        course.Runner.Step(1);
        var toCamera = Vector3.Normalize(camera.Transform.Position - Course.PointAt(0));
        // The dot product of two unit vectors is the cosine of the angle between them, so this
        // allows less than one degree of error.
        Assert.True(Vector3.Dot(course.Points[0].Transform.Forward, toCamera) > 0.9999f);
    }

    [Fact]
    public void TwoRevivesMakeTwoPlanesAtTheRevivePointAndTheRigAndInterfaceEndOnTheSecond()
    {
        using var course = new Course();
        var first = course.Player;
        // The starting plane is removed and a frame run, so that the tag search at the end finds
        // the revived planes alone.
        first.Destroy();
        course.Runner.Step(1);

        var revived = new List<SceneObject>();
        for (int i = 0; i < 2; i++)
        {
            course.RevivePoint.SetActive(true);
            // Checked before any frame runs: the revive happens inside SetActive, which also
            // switches the point off again, ready for the next use.
            Assert.False(course.RevivePoint.ActiveSelf);
            var plane = course.View.target.Object!;
            Assert.Equal(course.RevivePoint.Transform.Position, plane.Transform.Position);
            revived.Add(plane);
            course.Runner.Step(1);
        }

        var planes = new List<SceneObject>();
        course.Runtime.Scene.FindAllWithTag(GameTags.Player, planes);
        // The second revive leaves the first plane in the scene; both are found, in the order they
        // were made.
        Assert.Equal(revived, planes);
        Assert.NotSame(revived[0], revived[1]);
        Assert.Same(revived[1], course.View.target.Object);
        Assert.Same(revived[1], course.Ui.playerPlane);
    }
}
