/*
 * Checks where the radar draws its frame, blips and arrow, and how its turning mode is switched
 * and stored. WithRadar puts a RadarSystem on the plane in a 1920 by 1080 window, with a separate
 * texture for each part so the draw list can be searched. Most tests anchor the square at the top
 * left, which puts its centre at (200, 200) and makes blip positions easy to work out. Turning is
 * done through the command's matrix, so those checks go through HudWorld.ScreenCentre and
 * HudWorld.Turn instead of the bare rectangle.
 */
using System.Numerics;
using Propwash.Engine.Gui;
using Propwash.Engine.Input;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;
using Propwash.Game.Content;
using Propwash.Game.Flight;
using Propwash.Game.Hud;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Hud;

public class RadarSystemTests
{
    private static readonly Texture Blip = HudWorld.Solid("Blip", 8, 8);
    private static readonly Texture WideBlip = HudWorld.Solid("WideBlip", 24, 24);
    private static readonly Texture Frame = HudWorld.Solid("Frame", 16, 16);
    private static readonly Texture Arrow = HudWorld.Solid("Arrow", 6, 10);

    /// <summary>
    /// The configure action runs last, so a test can replace what is set here, such as the first
    /// blip texture.
    /// </summary>
    private static HudWorld WithRadar(Action<RadarSystem>? configure = null) => new(1920, 1080, plane => plane.AddComponent<RadarSystem>(r =>
    {
        r.tags.Add("Enemy");
        r.blipTextures.Add(Blip);
        r.frameTexture = Frame;
        r.arrowTexture = Arrow;
        configure?.Invoke(r);
    }));

    /// <summary>
    /// The square is 400 wide: right is 1920 - 400 = 1520, bottom is 1080 - 400 = 680 and the
    /// middle is 960 - 200 = 760. None gives the same place as LeftTop, and MiddleTop lies at y
    /// 400.
    /// </summary>
    [Theory]
    [InlineData(RadarAlignment.None, 0, 0)]
    [InlineData(RadarAlignment.LeftTop, 0, 0)]
    [InlineData(RadarAlignment.RightTop, 1520, 0)]
    [InlineData(RadarAlignment.LeftBot, 0, 680)]
    [InlineData(RadarAlignment.RightBot, 1520, 680)]
    [InlineData(RadarAlignment.MiddleTop, 760, 400)]
    [InlineData(RadarAlignment.MiddleBot, 760, 680)]
    public void The_square_is_anchored_by_its_alignment_plus_the_offset(RadarAlignment alignment, float x, float y)
    {
        using var hud = WithRadar(r => r.alignment = alignment);
        hud.Step();
        Assert.Equal(new Rect(x, y, 400, 400), Assert.Single(hud.Drawn(Frame)).Rect);

        var radar = hud.Plane.GetComponent<RadarSystem>()!;
        radar.offset = new Vector2(-16, 30);
        hud.Step();
        // The offset is added as it is, even when it pushes the square past the screen's left
        // edge, as -16 does at x 0.
        Assert.Equal(new Vector2(x - 16, y + 30), radar.RadarPosition);
    }

    /// <summary>
    /// Range is compared after dividing by the scale: 150 at scale 2 becomes 75 and is shown within
    /// 100, its 8 pixel image drawn at 4. A scale of 0 or -3 gives the same result as 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 100f, 99f, 99f, 8f)]
    [InlineData(1f, 100f, 101f, null, 0f)]
    [InlineData(2f, 100f, 150f, 75f, 4f)]
    [InlineData(0f, 100f, 99f, 99f, 8f)]
    [InlineData(-3f, 100f, 99f, 99f, 8f)]
    public void Blips_are_placed_by_the_east_offset_over_the_scale_and_shrink_with_it(float scale, float range, float east, float? shownAt, float drawnSize)
    {
        using var hud = WithRadar(r => { r.scale = scale; r.range = range; r.alignment = RadarAlignment.LeftTop; });
        hud.Enemy(new Vector3(east, 0, 0));
        hud.Step();
        var blips = hud.Drawn(Blip);
        var radar = hud.Plane.GetComponent<RadarSystem>()!;
        // The component itself must end up with a positive scale, since positions and sizes are
        // divided by it.
        Assert.True(radar.scale > 0);
        if (shownAt is null)
        {
            Assert.Empty(blips);
            return;
        }
        var blip = Assert.Single(blips);
        Assert.Equal(new Vector2(200 + shownAt.Value, 200), blip.Rect.Center);
        Assert.Equal((drawnSize, drawnSize), (blip.Rect.Width, blip.Rect.Height));
    }

    /// <summary>
    /// The circle's radius is 200 and half the image is 12: 175 + 12 fits, while 190 + 12 is 202
    /// and crosses the edge although the centre is inside. The range of 300 keeps the range limit
    /// out of it.
    /// </summary>
    [Theory]
    [InlineData(175f, true)]
    [InlineData(190f, false)]
    public void A_blip_whose_image_would_cross_the_circle_is_not_drawn(float north, bool drawn)
    {
        using var hud = WithRadar(r => { r.range = 300; r.blipTextures[0] = WideBlip; r.alignment = RadarAlignment.LeftTop; });
        hud.Enemy(new Vector3(0, 0, north));
        hud.Step();
        var blips = hud.Drawn(WideBlip);
        Assert.Equal(drawn ? 1 : 0, blips.Length);
        // North is up and screen y grows downwards, so a distance north is subtracted.
        if (drawn) Assert.Equal(new Vector2(200, 200 - north), blips[0].Rect.Center);
    }

    [Fact]
    public void North_up_turns_the_arrow_and_heading_up_turns_the_map()
    {
        using var hud = WithRadar(r => r.alignment = RadarAlignment.LeftTop);
        // A turn of 90 degrees about the vertical points the plane east, towards the enemy.
        hud.Plane.Transform.Rotation = Geometry.Euler(0, 90, 0);
        hud.Enemy(new Vector3(50, 0, 0));
        hud.Step();
        Assert.Equal(0, HudWorld.Turn(Assert.Single(hud.Drawn(Frame))), 2);
        Assert.Equal(new Vector2(250, 200), HudWorld.ScreenCentre(Assert.Single(hud.Drawn(Blip))));
        var arrow = Assert.Single(hud.Drawn(Arrow));
        Assert.Equal(90, HudWorld.Turn(arrow), 2);
        Assert.True(Vector2.Distance(new Vector2(200, 200), HudWorld.ScreenCentre(arrow)) < 0.01f);

        // The map now turns against the heading, by -90, which carries the blip from (250, 200) to
        // (200, 150), while the arrow stays upright.
        hud.Plane.GetComponent<RadarSystem>()!.headingUp = true;
        hud.Step();
        Assert.Equal(-90, HudWorld.Turn(Assert.Single(hud.Drawn(Frame))), 2);
        // Flying east, the enemy to the east lies straight ahead: at the top.
        Assert.True(Vector2.Distance(new Vector2(200, 150), HudWorld.ScreenCentre(Assert.Single(hud.Drawn(Blip)))) < 0.01f);
        Assert.Equal(0, HudWorld.Turn(Assert.Single(hud.Drawn(Arrow))), 2);
    }

    [Fact]
    public void M_switches_the_radar_mode_and_the_choice_is_kept_for_the_next_plane()
    {
        var keys = new HashSet<Key>();
        using var hud = WithRadar(r => r.alignment = RadarAlignment.LeftTop);
        // Every key is fed on every frame from the set, so adding to or clearing the set presses
        // and releases keys.
        hud.World.Runner.BeforeFrame = input => { foreach (var k in Enum.GetValues<Key>()) input.FeedKey(k, keys.Contains(k)); };
        hud.Scene.CreateObject("Bindings").AddComponent<FlightBindings>();
        var radar = hud.Plane.GetComponent<RadarSystem>()!;
        hud.Step();
        Assert.False(radar.headingUp);

        keys.Add(Key.M);
        hud.Step(3);
        Assert.True(radar.headingUp);
        Assert.Equal(SavedKeys.On, SavedKeys.RadarHeadingUp.Read(hud.World.Runtime.Store));
        // A frame with M up is needed before the second press, or the key would just seem to be
        // held.
        keys.Clear();
        hud.Step();

        // A fresh plane reads the stored choice.
        var next = hud.Scene.Instantiate(PlaneCatalog.Templates[0], new Vector3(0, 300, 0), Quaternion.Identity);
        hud.Step();
        Assert.True(next.GetComponent<RadarSystem>()!.headingUp);

        keys.Add(Key.M);
        hud.Step();
        // One press switches both planes' radars, so the mode belongs to the whole scene and not
        // to a single plane.
        Assert.False(radar.headingUp);
        Assert.False(next.GetComponent<RadarSystem>()!.headingUp);
        Assert.Equal(0, SavedKeys.RadarHeadingUp.Read(hud.World.Runtime.Store));
    }
}
