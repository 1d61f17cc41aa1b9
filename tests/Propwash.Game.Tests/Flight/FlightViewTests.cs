using System.Numerics;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Engine.Rendering;
using Propwash.Game.Flight;
using Propwash.Game.Hud;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Flight;

public class FlightViewTests : IDisposable
{
    private readonly Runtime runtime = new(new RuntimeOptions { Seed = 5, EchoLog = false });
    private readonly HeadlessRunner runner;
    private SceneObject plane = null!;
    private Camera cockpit = null!;
    private FlightView view = null!;
    private Camera rigCamera = null!;
    private UIController ui = null!;

    public FlightViewTests()
    {
        // One physics step per frame.
        runner = new HeadlessRunner(runtime, 0.02f);
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// The mission's camera objects: the rig (camera, listener, chase) 30 units off to the side, and a plane at the
    /// origin facing +z whose cockpit camera starts off and is listed on its indicator, flying at <paramref name="speed"/>.
    /// </summary>
    private void Load(float speed = 0f)
    {
        runtime.Scenes.Register(901, "View", scene =>
        {
            ui = scene.CreateObject("Interface").AddComponent<UIController>();
            var rig = scene.CreateObject("Main Camera");
            rig.Transform.Position = new Vector3(30, 0, 0);
            rigCamera = rig.AddComponent<Camera>();
            rig.AddComponent<AudioListener>();
            view = rig.AddComponent<FlightView>();
            plane = MakePlane(scene, speed);
        });
        runtime.Scenes.LoadNow(901);
    }

    private SceneObject MakePlane(Scene scene, float speed)
    {
        var p = scene.CreateObject("Plane", null, "Player");
        var eye = scene.CreateObject("Cockpit", p);
        cockpit = eye.AddComponent<Camera>(c => c.Enabled = false);
        eye.AddComponent<AudioListener>(l => l.Enabled = false);
        p.AddComponent<Indicator>();
        p.AddComponent<PlayerManager>();
        p.AddComponent<Cruise>(c => c.speed = speed);
        return p;
    }

    /// <summary>Flies its object along its nose at a steady speed, after the rig in each physics step.</summary>
    private sealed class Cruise : Component
    {
        public float speed;
        protected override void OnPhysicsStep() => Transform.Position += Transform.Forward * speed * Time.FixedStep;
    }

    [Fact]
    public void The_chase_settles_ten_behind_and_five_above_looking_ten_ahead_of_the_nose()
    {
        Load();
        // Near its place the catch-up creeps (the lag falls as 1 / (Δt·followSpeed·steps)).
        runner.Step(3000);
        Assert.Same(plane, view.target.Object);
        var at = view.Transform.Position;
        Assert.True(Vector3.Distance(at, new Vector3(0, 5, -10)) < 0.05f, $"camera at {at}");
        var looking = Vector3.Normalize(new Vector3(0, 0, 10) - at);
        Assert.True(Vector3.Dot(view.Transform.Forward, looking) > 0.9999f);
        Assert.True(MathF.Abs(view.Transform.Right.Y) < 1e-4f, "the camera does not roll");
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(50f)]
    public void Behind_a_plane_at_steady_speed_the_camera_trails_its_place_by_root_v_over_follow_speed(float speed)
    {
        Load(speed);
        runner.Step(600);
        var wanted = plane.Transform.Position + new Vector3(0, 5, -10);
        Assert.Equal(MathF.Sqrt(speed / 0.5f), Vector3.Distance(view.Transform.Position, wanted), 1);
    }

    [Theory]
    // 0.02 · 100 · 0.5 = 1: all the way in one step; 0.02 · 10 · 0.5 = 0.1 of the way.
    [InlineData(100f, 0f)]
    [InlineData(10f, 9f)]
    public void The_catch_up_of_one_step_grows_with_the_lag(float lag, float left)
    {
        Load();
        runner.Step();
        view.followDirection = new Vector3(0, 0.5f, -1);
        view.Transform.Position = new Vector3(0, 5, -10 - lag);
        runner.Step();
        Assert.Equal(left, Vector3.Distance(view.Transform.Position, new Vector3(0, 5, -10)), 3);
    }

    [Fact]
    public void Switching_cycles_the_rig_and_the_planes_cockpit()
    {
        Load();
        runner.Step();
        Assert.Equal(new SceneObject?[] { view.SceneObject, cockpit.SceneObject }, view.cameras);
        Assert.Null(view.GetActiveCamera());

        view.SwitchCameras();
        AssertLookingThrough(cockpit);
        view.SwitchCameras();
        AssertLookingThrough(rigCamera);
        view.SwitchCameras();
        AssertLookingThrough(cockpit);
    }

    [Fact]
    public void A_destroyed_entry_leaves_every_camera_off_for_a_frame_then_the_rig_takes_over()
    {
        Load();
        runner.Step();
        view.SwitchCameras();
        AssertLookingThrough(cockpit);

        // The plane dies in the cockpit view: the next frame falls back to the rig's own camera.
        plane.Destroy();
        runner.Step(2);
        Assert.True(rigCamera.Enabled);
        Assert.True(view.GetComponent<AudioListener>()!.Enabled);

        // A revived plane appends its cockpit behind the dead one's entry.
        var revived = MakePlane(runtime.Scene, 0f);
        view.target = revived;
        runner.Step();
        Assert.Equal(3, view.cameras.Count);

        // [rig, dead cockpit, new cockpit], last switched to the dead one.
        view.SwitchCameras();
        AssertLookingThrough(cockpit);
        view.SwitchCameras();
        AssertLookingThrough(rigCamera);
        view.SwitchCameras();
        Assert.False(rigCamera.Enabled);
        Assert.False(cockpit.Enabled);
        Assert.Same(rigCamera.SceneObject, view.GetActiveCamera());
        runner.Step();
        Assert.True(rigCamera.Enabled);
        view.SwitchCameras();
        AssertLookingThrough(cockpit);
    }

    private void AssertLookingThrough(Camera camera)
    {
        Assert.True(camera.Enabled);
        Assert.True(camera.GetComponent<AudioListener>()!.Enabled);
        var other = camera == cockpit ? rigCamera : cockpit;
        if (other.Exists()) Assert.False(other.Enabled);
        Assert.Same(camera.SceneObject, view.GetActiveCamera());
        Assert.Same(camera.SceneObject, ui.activeCameraObject);
    }
}
