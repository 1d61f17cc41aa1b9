using Propwash.Engine.Input;
using Propwash.Game.Content;
using Propwash.Game.Interface;
using Propwash.Game.Menu;

namespace Propwash.Game.Tests.PlayThrough;

/// <summary>A player with nothing but a gamepad gets from the title card into a mission, flies it, and back to the menu.</summary>
public class GamepadRoundTripTests
{
    [Fact]
    public void From_the_title_card_to_a_mission_and_back_with_the_pad_alone()
    {
        using var world = new TestWorld();
        GameScenes.RegisterAll(world.Runtime);
        world.Runtime.Scenes.LoadNow(GameScenes.Splash);
        world.StepSeconds(5f);
        Assert.True(world.Scene.FindFirst<MenuManager>() is not null, "the title card did not hand over to the menu");

        // A on whatever the menu offers first, screen after screen: consent, play, the first level, fly.
        for (int i = 0; i < 12 && world.Scene.FindFirst<UIController>() is null; i++) Press(world, GamepadButton.South, 1.2f);
        var ui = world.Scene.FindFirst<UIController>();
        Assert.True(ui is not null, "A alone did not reach a mission");

        // The first mission's tutorial: B skips it; A begins from the briefing.
        for (int i = 0; i < 6 && (ui!.Screen != MissionScreen.None || ui.IsTutorialRunning); i++)
            Press(world, ui.IsTutorialRunning ? GamepadButton.East : GamepadButton.South, 1f);
        Assert.Equal(MissionScreen.None, ui.Screen);

        // In flight: A fires, Y changes weapon.
        var plane = ui.playerPlane!;
        var weapons = plane.GetComponent<Game.Combat.WeaponController>()!;
        world.Runner.BeforeFrame = input => { input.FeedGamepad(true); input.FeedGamepadButton(GamepadButton.South, true); };
        world.Step(3);
        Assert.True(plane.GetComponent<Game.Flight.PlayerController>()!.isShooting);
        world.Runner.BeforeFrame = input => { input.FeedGamepad(true); input.FeedGamepadButton(GamepadButton.South, false); };
        world.Step(2);
        Press(world, GamepadButton.North, 0.2f);
        Assert.Equal(1, weapons.currentWeapon);

        // Start pauses; down to MAIN MENU and A goes back to the menu.
        Press(world, GamepadButton.Start, 0.3f);
        Assert.Equal(MissionScreen.Pause, ui.Screen);
        for (int i = 0; i < 3; i++) Press(world, GamepadButton.DPadDown, 0.2f);
        Press(world, GamepadButton.South, 1f);
        for (int i = 0; i < 5 && world.Scene.FindFirst<MenuManager>() is null; i++) Press(world, GamepadButton.South, 1f);
        Assert.True(world.Scene.FindFirst<MenuManager>() is not null, "the pause screen did not lead back to the menu");
    }

    private static void Press(TestWorld world, GamepadButton button, float thenSeconds)
    {
        world.Runner.BeforeFrame = input => { input.FeedGamepad(true); input.FeedGamepadButton(button, true); };
        world.Step();
        world.Runner.BeforeFrame = input => { input.FeedGamepad(true); input.FeedGamepadButton(button, false); };
        world.StepSeconds(thenSeconds);
        world.Runner.BeforeFrame = null;
    }
}
