using Propwash.Engine.Rendering;
using Propwash.Game.Content.Hud;

namespace Propwash.Game.Tests.Hud;

public class HudArtTests
{
    [Theory]
    [InlineData(540)]
    [InlineData(720)]
    [InlineData(1080)]
    [InlineData(1440)]
    public void Every_image_is_painted_at_its_drawn_size_for_the_height(int height)
    {
        var art = HudArt.For(height);
        float k = height / 1080f;
        Assert.Equal(k, art.Scale);

        // Sizes follow the height; the radar's frame is stretched over exactly its own pixel size.
        Assert.Equal(art.RadarSize, art.RadarFrame.Width);
        Assert.InRange(art.RadarSize, 340 * k - 2, 340 * k + 2);
        Assert.InRange(art.CrosshairCockpit.Width, 150 * k - 2, 150 * k + 2);
        Assert.InRange(art.Horizon.Width, 700 * k - 2, 700 * k + 2);

        // A blip is drawn at its image size over the radar's scale: 10 pixels at 1080 lines, in proportion elsewhere,
        // and every object within the radar's range keeps its whole unshrunk image inside the circle.
        Assert.InRange(art.EnemyBlip.Width / HudArt.RadarUnitsPerPixel, 10 * k - 0.2f, 10 * k + 0.2f);
        Assert.True(art.RadarRange + art.EnemyBlip.Width / 2 < art.RadarSize / 2f);
        Assert.Equal(art.EnemyBlip.Width, art.RingBlip.Width);

        foreach (var t in new[] { art.CrosshairThird, art.CrosshairCockpit, art.EnemyMarker, art.HeadUpMarker, art.RadarFrame,
                     art.RadarArrow, art.EnemyBlip, art.RingBlip, art.Horizon, art.AltitudeTape, art.EdgeArrow, art.FarCaret, art.HitGlow })
        {
            Assert.Contains(t.Pixels, p => p.A > 0.5f);
            Assert.Contains(t.Pixels, p => p.A < 0.05f);
        }
        Assert.InRange(art.Skin.Label.FontSize, 26 * k - 1, 26 * k + 1);
    }

    [Fact]
    public void The_head_up_display_marker_is_white_so_its_green_tint_shows()
    {
        var art = HudArt.For(1080);
        var brightest = art.HeadUpMarker.Pixels.MaxBy(p => p.A);
        Assert.True(brightest.G > 0.9f);
        Assert.True(art.EnemyMarker.Pixels.MaxBy(p => p.A).G < 0.5f);
    }
}
