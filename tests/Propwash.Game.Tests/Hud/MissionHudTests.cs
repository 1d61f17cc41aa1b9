/*
 * Checks the HUD as a real mission assembles it, from the plane the player chose to the settings
 * screen. The Mission helper loads mission 2 with a given plane, and the tests then follow
 * HudLayout, which holds the art for the window height and hands its textures and sizes to the
 * indicator, radar and overlay. The last test goes through the interface to show that the radar,
 * its caption and the saved choice stay in agreement.
 */
using Propwash.Engine.Ui;
using Propwash.Game.Content;
using Propwash.Game.Content.Hud;
using Propwash.Game.Hud;
using Propwash.Game.Interface;
using Propwash.Game.Missions;
using Propwash.Game.Tests.Menu;

namespace Propwash.Game.Tests.Hud;

public class MissionHudTests
{
    /// <summary>
    /// The plane's index must be in the store before the mission loads, because the player's plane
    /// is picked from it then.
    /// </summary>
    private static TestWorld Mission(int plane)
    {
        var world = new TestWorld();
        SavedKeys.CurrentPlane.Write(world.Runtime.Store, plane);
        world.LoadMission(2);
        world.Step(2);
        return world;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(5, true)]
    public void The_player_plane_carries_its_hud_dressed_for_the_window(int plane, bool headUpDisplay)
    {
        using var world = Mission(plane);
        var player = world.Scene.FindWithTag(GameTags.Player)!;
        var indicator = player.GetComponent<Indicator>()!;
        // ModernIndicator is also found when asking for an Indicator, so one lookup serves both
        // planes and the type test tells them apart.
        Assert.Equal(headUpDisplay, indicator is ModernIndicator);
        Assert.Equal(["Enemy"], indicator.targetTags);

        var art = player.GetComponent<HudLayout>()!.Art!;
        Assert.Equal(720, art.Height);
        Assert.Same(art.CrosshairThird, indicator.crosshairThird);
        Assert.Equal([headUpDisplay ? art.HeadUpMarker : art.EnemyMarker], indicator.markerTextures);

        var radar = player.GetComponent<RadarSystem>()!;
        // Tags and blip textures are matched by position: the enemy tag goes with the enemy blip
        // and the checkpoint tag with the ring blip. Changing the order of one list alone would
        // swap the images.
        Assert.Equal(["Enemy", GameTags.CheckPoint], radar.tags);
        Assert.Equal([art.EnemyBlip, art.RingBlip], radar.blipTextures);
        Assert.Equal(art.RadarSize, radar.size);
        // The open ring carries the tag the radar shows.
        Assert.Equal(1, world.Scene.CountWithTag(GameTags.CheckPoint));

        var overlay = world.Scene.FindFirst<GameUI>()!;
        Assert.Same(world.Scene.FindFirst<UIController>(), overlay.uiController);
        Assert.Same(art.Skin, overlay.skin);
    }

    [Fact]
    public void A_new_window_height_repaints_the_hud_once_it_has_held()
    {
        using var world = Mission(0);
        var layout = world.Scene.FindWithTag(GameTags.Player)!.GetComponent<HudLayout>()!;
        world.Runner.ScreenWidth = 1920;
        world.Runner.ScreenHeight = 1080;
        // Three frames are too short for the new height to settle, so the old art must still be in
        // use.
        world.Step(3);
        Assert.Equal(720, layout.Art!.Height);
        world.StepSeconds(HudLayout.SettleSeconds + 0.05f);
        Assert.Equal(1080, layout.Art!.Height);
        Assert.Equal(1, layout.Art.Scale);
        var radar = layout.GetComponent<RadarSystem>()!;
        // The art is at scale 1 for 1080 lines, so the radar has its full 340 pixels and the frame
        // image matches it pixel for pixel.
        Assert.Equal(340, radar.size);
        Assert.Equal(340, layout.Art.RadarFrame.Width);
    }

    [Fact]
    public void The_settings_screen_switches_the_radar_and_says_which_way_it_turns_and_the_radar_keeps_off_it()
    {
        using var world = Mission(0);
        var ui = world.Scene.FindFirst<UIController>()!;
        var radar = world.Scene.FindWithTag(GameTags.Player)!.GetComponent<RadarSystem>()!;
        world.StepSeconds(5);
        ui.BeginMission();
        world.Step();
        ui.OpenSettingPanel();
        world.Step();
        Assert.Equal(MissionScreen.Settings, ui.Screen);
        // The radar keeps off the screen while it is up.
        Assert.False(radar.show);
        var caption = ui.settingsPanel!.GetComponentInChildren<RadarTurningCaption>()!;
        var label = caption.GetComponentInChildren<TextLabel>()!;
        Assert.Equal(RadarTurning.NorthUpText, label.Text);

        // One click has three effects to check: the radar's mode, the caption's wording and the
        // stored value.
        Presses.Click(world, caption.GetComponent<Button>()!);
        Assert.True(radar.headingUp);
        Assert.Equal(RadarTurning.HeadingUpText, label.Text);
        Assert.Equal(SavedKeys.On, SavedKeys.RadarHeadingUp.Read(world.Runtime.Store));

        // Switched back by the key in flight, the screen reads the choice again when it opens.
        ui.CloseSettingPanel();
        world.Step(2);
        Assert.False(ui.settingsPanel.ActiveSelf);
        Assert.True(radar.show);
        // The mode changes while the panel is closed, so the caption is out of date until opening
        // the panel reads it again. The label found earlier can still be used, as the panel is
        // switched off and on.
        RadarTurning.Toggle(world.Scene);
        ui.OpenSettingPanel();
        world.Step();
        Assert.Equal((MissionScreen.Settings, true, false), (ui.Screen, ui.settingsPanel.ActiveSelf, radar.headingUp));
        Assert.Equal(RadarTurning.NorthUpText, label.Text);
    }
}
