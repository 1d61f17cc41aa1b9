/*
 * Loads real missions and checks how the plane, the chase camera and the stored settings come
 * together in them. Settings must be written to the store before LoadMission, and a step must
 * follow it before the controller's scheme or the camera list is read. The player's plane is
 * reached through UIController.playerPlane.
 */
using Propwash.Engine.Audio;
using Propwash.Engine.Input;
using Propwash.Engine.Rendering;
using Propwash.Game.Content;
using Propwash.Game.Content.Sounds;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Flight;

public class MissionFlightTests
{
    [Fact]
    public void In_a_mission_the_rig_chases_the_players_plane_and_the_camera_key_reaches_its_cockpit()
    {
        using var world = new TestWorld();
        world.LoadMission(1);
        world.Step();

        var plane = world.Scene.FindFirst<UIController>()!.playerPlane!;
        var view = world.Scene.FindFirst<FlightView>()!;
        var cockpit = plane.Find(PlayerPlaneKit.CockpitName)!;
        Assert.Same(plane, view.target.Object);
        Assert.Equal(new[] { view.SceneObject, cockpit }, view.cameras);
        Assert.False(cockpit.GetComponent<Camera>()!.Enabled);
        Assert.Same(SoundBank.For(world.Runtime).EngineDrone, plane.GetComponent<AudioSource>()!.Clip);

        // The key is fed before the frame runs, so a single step is enough to switch the camera,
        // its enabled state and the interface's active camera object.
        world.Runner.BeforeFrame = i => i.FeedKey(Key.C, true);
        world.Step();
        Assert.True(cockpit.GetComponent<Camera>()!.Enabled);
        Assert.False(view.GetComponent<Camera>()!.Enabled);
        Assert.Same(cockpit, world.Scene.FindFirst<UIController>()!.activeCameraObject);
    }

    /// <summary>A host draws right after the frame that loaded the mission, before anything in it first ran, and
    /// a first frame may be too short for a physics step: neither may show the view from where the rig was built.</summary>
    [Fact]
    public void No_picture_is_taken_before_the_rig_sits_behind_the_players_plane()
    {
        using var world = new TestWorld();
        world.LoadMission(3);
        // Straight after loading, with no frame run, there must be no main camera to draw from.
        Assert.Null(Camera.FindMain(world.Scene));

        // One millisecond is shorter than a physics step, so the camera has to be placed without
        // waiting for one.
        world.Runner.FrameSeconds = 0.001f;
        world.Step();
        var plane = world.Scene.FindFirst<UIController>()!.playerPlane!.Transform;
        var camera = Camera.FindMain(world.Scene)!;
        Assert.Same(world.Scene.FindFirst<FlightView>()!.SceneObject, camera.SceneObject);
        // A chase place ten behind and five above lies about 11.2 units away, well inside this
        // range.
        Assert.InRange(System.Numerics.Vector3.Distance(camera.Transform.Position, plane.Position), 5f, 20f);
        Assert.True(System.Numerics.Vector3.Dot(camera.Transform.Forward, plane.Forward) > 0.9f);
    }

    /// <summary>
    /// Stored values without a scheme of their own, such as 7 or 0, fall back to the touch pad.
    /// </summary>
    [Theory]
    [InlineData(SavedKeys.On, ControlScheme.Joystick)]
    [InlineData(SavedKeys.TiltScheme, ControlScheme.Tilt)]
    [InlineData(7, ControlScheme.TouchPad)]
    [InlineData(0, ControlScheme.TouchPad)]
    public void The_plane_flies_the_stored_control_scheme(int stored, ControlScheme expected)
    {
        using var world = new TestWorld();
        SavedKeys.IsJoyStick.Write(world.Runtime.Store, stored);
        world.LoadMission(1);
        world.Step();

        var plane = world.Scene.FindFirst<UIController>()!.playerPlane!;
        Assert.Equal(expected, ControlSchemeChoice.Of(plane.GetComponent<PlayerController>()!));
    }

    [Fact]
    public void A_scheme_asked_at_launch_holds_for_its_own_runtime_only_and_is_not_stored()
    {
        using var asked = new TestWorld(controls: "tilt");
        using var stored = new TestWorld();
        // Both stores ask for the joystick and both worlds are alive together, so a launch choice
        // kept in shared static state would leak into the second one and fail the comparison.
        foreach (var world in new[] { asked, stored })
        {
            SavedKeys.IsJoyStick.Write(world.Runtime.Store, SavedKeys.On);
            world.LoadMission(1);
        }
        asked.Step();
        stored.Step();

        ControlScheme Flown(TestWorld w) => ControlSchemeChoice.Of(w.Scene.FindFirst<UIController>()!.playerPlane!.GetComponent<PlayerController>()!);
        Assert.Equal((ControlScheme.Tilt, ControlScheme.Joystick), (Flown(asked), Flown(stored)));
        // The tilt choice applied at launch must leave the saved joystick setting as it was.
        Assert.Equal(SavedKeys.On, SavedKeys.IsJoyStick.Read(asked.Runtime.Store));
    }
}
