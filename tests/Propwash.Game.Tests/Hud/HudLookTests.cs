using Propwash.Game.Content;
using Propwash.Game.Content.Hud;
using Propwash.Game.Flight;
using Propwash.Game.Hud;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Hud;

public class HudLookTests
{
    [Fact]
    public void The_colour_safe_palette_and_the_hud_scale_reach_the_radar_markers_and_health_in_flight()
    {
        using var world = new TestWorld();
        SavedKeys.CurrentLevel.Write(world.Runtime.Store, 1);
        GameScenes.RegisterAll(world.Runtime);
        world.Runtime.Scenes.LoadNow(GameScenes.Mission);
        world.Step(2);
        var ui = world.Scene.FindFirst<UIController>()!;
        var plane = ui.playerPlane!;
        var radar = plane.GetComponent<RadarSystem>()!;
        var indicator = plane.GetComponent<Indicator>()!;
        var usual = HudArt.For(world.Runtime.Input.ScreenHeight);
        Assert.Same(usual.EnemyBlip, radar.blipTextures[0]);
        float size = radar.size;

        var settings = ControlSettings.For(world.Runtime);
        settings.ColourSafe = true;
        settings.InterfaceScale = 1.5f;
        world.StepSeconds(HudLayout.SettleSeconds + 0.1f);

        var safe = HudArt.For((int)MathF.Round(world.Runtime.Input.ScreenHeight * 1.5f), colourSafe: true);
        Assert.Same(safe.EnemyBlip, radar.blipTextures[0]);
        Assert.Same(safe.RingBlip, radar.blipTextures[1]);
        Assert.Same(safe.EnemyMarker, indicator.markerTextures[0]);
        Assert.InRange(radar.size, size * 1.45f, size * 1.55f);
        Assert.Equal(HudArt.SafeRing, ui.healthBar!.Color);
        // Enemies differ from rings by shape, not only colour: the safe enemy blip is a triangle, not a round dot.
        Assert.NotEqual(Coverage(usual.EnemyBlip), Coverage(safe.EnemyBlip));
    }

    private static int Coverage(Engine.Rendering.Texture texture)
    {
        int covered = 0;
        var pixels = texture.Pixels;
        for (int i = 0; i < pixels.Length; i++) if (pixels[i].A > 0.5f) covered++;
        return covered * 1000 / pixels.Length;
    }
}
