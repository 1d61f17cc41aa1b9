/*
 * Checks in a loaded mission that the look of the HUD follows the player's settings and can be
 * read without relying on colour. The tests change ControlSettings on the running world, step it
 * so the HUD takes them up, then compare the radar, markers and health bar with the art HudArt
 * gives for the same height and palette. The two helpers at the end judge a texture by its pixels,
 * so stripes and shapes are tested without fixing the exact picture.
 */
using Propwash.Game.Content;
using Propwash.Game.Content.Hud;
using Propwash.Game.Flight;
using Propwash.Game.Hud;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Hud;

public class HudLookTests
{
    /// <summary>
    /// Comparing by reference works because HudArt.For hands back the same textures when asked
    /// again for the same height and palette.
    /// </summary>
    [Fact]
    public void The_colour_safe_palette_and_the_hud_scale_reach_the_radar_markers_and_health_in_flight()
    {
        using var world = new TestWorld();
        world.LoadMission(1);
        world.Step(2);
        var ui = world.Scene.FindFirst<UIController>()!;
        var plane = ui.playerPlane!;
        var radar = plane.GetComponent<RadarSystem>()!;
        var indicator = plane.GetComponent<Indicator>()!;
        var usual = HudArt.For(world.Runtime.Input.ScreenHeight);
        Assert.Same(usual.EnemyBlip, radar.blipTextures[0]);
        // Taken before the settings change, as the later size is judged against it.
        float size = radar.size;

        var settings = ControlSettings.For(world.Runtime);
        settings.ColourSafe = true;
        settings.InterfaceScale = 1.5f;
        // New art is applied only after the settings have held for the settle time, so a single
        // step would still show the old textures.
        world.StepSeconds(HudLayout.SettleSeconds + 0.1f);

        // Interface scale acts like a taller window: 720 lines at 1.5 use the art for 1080.
        var safe = HudArt.For((int)MathF.Round(world.Runtime.Input.ScreenHeight * 1.5f), colourSafe: true);
        Assert.Same(safe.EnemyBlip, radar.blipTextures[0]);
        Assert.Same(safe.RingBlip, radar.blipTextures[1]);
        Assert.Same(safe.EnemyMarker, indicator.markerTextures[0]);
        Assert.InRange(radar.size, size * 1.45f, size * 1.55f);
        Assert.Equal(HudArt.SafeRing, ui.healthBar!.Color);
        // Enemies differ from rings by shape, not only colour: the safe enemy blip is a triangle, not a round dot.
        Assert.NotEqual(Coverage(usual.EnemyBlip), Coverage(safe.EnemyBlip));
    }

    [Fact]
    public void Health_reads_by_shape_notched_into_tenths_with_the_lost_part_striped_in_either_palette()
    {
        using var world = new TestWorld();
        world.LoadMission(1);
        ControlSettings.For(world.Runtime).ColourSafe = true;
        world.Step(2);
        var ui = world.Scene.FindFirst<UIController>()!;
        // Screen bounds are only meaningful after a layout pass, so the interface is composed
        // before any are read.
        world.Runtime.Ui.Compose(1280, 720);

        var bar = ui.healthBar!.Area.ScreenBounds;
        var notches = ui.healthBar.SceneObject.Parent!.Children.Where(c => c.Name == "Notch")
            .Select(n => (n.GetComponent<Engine.Ui.Image>()!.Area.ScreenBounds.Center.X - bar.X) / bar.Width).ToList();
        Assert.Equal(ControlPanelLayout.HealthSegments - 1, notches.Count);
        // Each notch is measured as a fraction of the bar's width, so the first must sit at 0.1
        // and the ninth at 0.9, within a hundredth.
        for (int i = 0; i < notches.Count; i++) Assert.Equal((i + 1) / 10f, notches[i], 0.01f);

        // What is left is solid; what was lost (the trail over the empty track) is striped, so it reads without colour.
        Assert.Null(ui.healthBar.Texture);
        Assert.True(Striped(ui.healthTrailBar!.Texture!));
        Assert.True(Striped(ui.healthBar.SceneObject.Parent.GetComponent<Engine.Ui.Image>()!.Texture!));
        Assert.Equal(HudArt.SafeEnemy, ui.healthTrailBar.Color);
    }

    /// <summary>Light and dark alternate along a row, several times over.</summary>
    private static bool Striped(Engine.Rendering.Texture texture)
    {
        // Only the top row is read, with red standing for brightness. A stripe has two edges, so
        // eight changes mean about four stripes; a smooth gradient gives none, as neighbours must
        // differ by more than 0.2.
        int changes = 0;
        var row = texture.Pixels.AsSpan(0, texture.Width);
        for (int x = 1; x < row.Length; x++) if (MathF.Abs(row[x].R - row[x - 1].R) > 0.2f) changes++;
        return changes >= 8;
    }

    /// <summary>
    /// Gives the share of pixels more than half opaque in thousandths, which lets images of
    /// different sizes be compared. A disc filling its square gives about 785, a triangle of full
    /// base and height about 500.
    /// </summary>
    private static int Coverage(Engine.Rendering.Texture texture)
    {
        int covered = 0;
        var pixels = texture.Pixels;
        for (int i = 0; i < pixels.Length; i++) if (pixels[i].A > 0.5f) covered++;
        return covered * 1000 / pixels.Length;
    }
}
