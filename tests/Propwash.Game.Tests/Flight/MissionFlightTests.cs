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
        SavedKeys.CurrentLevel.Write(world.Runtime.Store, 1);
        GameScenes.RegisterAll(world.Runtime);
        world.Runtime.Scenes.LoadNow(GameScenes.Mission);
        world.Step();

        var plane = world.Scene.FindFirst<UIController>()!.playerPlane!;
        var view = world.Scene.FindFirst<FlightView>()!;
        var cockpit = plane.Find(PlayerPlaneKit.CockpitName)!;
        Assert.Same(plane, view.target);
        Assert.Equal(new[] { view.SceneObject, cockpit }, view.cameras);
        Assert.False(cockpit.GetComponent<Camera>()!.Enabled);
        Assert.Same(SoundBank.For(world.Runtime).EngineDrone, plane.GetComponent<AudioSource>()!.Clip);

        world.Runner.BeforeFrame = i => i.FeedKey(Key.C, true);
        world.Step();
        Assert.True(cockpit.GetComponent<Camera>()!.Enabled);
        Assert.False(view.GetComponent<Camera>()!.Enabled);
        Assert.Same(cockpit, world.Scene.FindFirst<UIController>()!.activeCameraObject);
    }

    [Theory]
    [InlineData(SavedKeys.On, ControlScheme.Joystick)]
    [InlineData(SavedKeys.TiltScheme, ControlScheme.Tilt)]
    [InlineData(7, ControlScheme.TouchPad)]
    [InlineData(0, ControlScheme.TouchPad)]
    public void The_plane_flies_the_stored_control_scheme(int stored, ControlScheme expected)
    {
        using var world = new TestWorld();
        SavedKeys.CurrentLevel.Write(world.Runtime.Store, 1);
        SavedKeys.IsJoyStick.Write(world.Runtime.Store, stored);
        GameScenes.RegisterAll(world.Runtime);
        world.Runtime.Scenes.LoadNow(GameScenes.Mission);
        world.Step();

        var plane = world.Scene.FindFirst<UIController>()!.playerPlane!;
        Assert.Equal(expected, ControlSchemeChoice.Of(plane.GetComponent<PlayerController>()!));
    }
}
