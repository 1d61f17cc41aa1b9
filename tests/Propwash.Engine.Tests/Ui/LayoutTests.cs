/*
 * Checks UI geometry and drawing order: the canvas scale, the placement of anchored and turned
 * elements, the fill limits of images and the composed draw list. Most tests build a small
 * hierarchy, step one frame so the layout is worked out, and compare screen rectangles through
 * AssertRect. The scale and fill checks need no world, as they call the code directly. Screen y
 * grows downwards, which the expected rectangles rely on.
 */
using System.Numerics;
using Propwash.Engine.Gui;
using Propwash.Engine.Ui;

namespace Propwash.Engine.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// Where width and height ratios agree, match makes no difference. At 1280×1024 they are 0.667
    /// and 0.948: match 0 takes the first, 1 the second, and 0.5 their geometric mean, about 0.795,
    /// not the average of 0.807.
    /// </summary>
    public static TheoryData<float, float, float, float> Screens => new()
    {
        // screen width, height, match (0 width .. 1 height), expected pixels per canvas unit
        { 1920, 1080, 0.5f, 1f },
        { 1280, 720, 0.5f, 2f / 3f },
        { 3840, 2160, 0f, 2f },
        { 1280, 1024, 0f, 2f / 3f },
        { 1280, 1024, 1f, 1024f / 1080f },
        { 1280, 1024, 0.5f, MathF.Sqrt(2f / 3f * 1024f / 1080f) },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheCanvasScalesFromItsReferenceResolution(float w, float h, float match, float expected) =>
        Assert.Equal(expected, Canvas.ScaleFor(new Vector2(w, h), new Vector2(1920, 1080), match), 4);

    [Fact]
    public void AnchorsAndPivotsPlaceElementsOnTheScaledScreen()
    {
        using var w = new UiWorld();
        RectLayout corner = null!, stretched = null!, inner = null!;
        w.Load(s =>
        {
            var canvas = UiWorld.Canvas(s);
            var a = s.CreateObject("Corner", canvas);
            // Anchored at the bottom right corner with its pivot there too, so negative offsets
            // move it inwards: 30 units become 20 pixels.
            corner = a.AddComponent<RectLayout>(r => r.Place(Vector2.One, Vector2.One, new Vector2(-30, -30), new Vector2(300, 150)));
            var b = s.CreateObject("Panel", canvas);
            stretched = b.AddComponent<RectLayout>(r => r.Stretch(left: 60, top: 30, right: 60, bottom: 30));
            var c = s.CreateObject("Title", b);
            // Centred on the top edge of the panel, not of the screen. The panel's middle is x =
            // 40 + 600 = 640, so a 400-pixel title starts at 440; its top is 20 + 10 = 30.
            inner = c.AddComponent<RectLayout>(r => r.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 15), new Vector2(600, 90)));
        });
        w.Step();

        // 1280×720 against 1920×1080: two screen pixels for three canvas units.
        AssertRect(new Rect(1280 - 20 - 200, 720 - 20 - 100, 200, 100), corner.Area.ScreenBounds);
        AssertRect(new Rect(40, 20, 1200, 680), stretched.Area.ScreenBounds);
        AssertRect(new Rect(440, 30, 400, 60), inner.Area.ScreenBounds);
    }

    [Fact]
    public void ATurnedElementTurnsAboutItsPivotAndCarriesItsChildren()
    {
        using var w = new UiWorld();
        RectLayout child = null!;
        w.Load(s =>
        {
            var canvas = UiWorld.Canvas(s);
            canvas.GetComponent<Canvas>()!.ReferenceResolution = new Vector2(1280, 720);
            var spinner = UiWorld.Element(s, canvas, "Spinner", 100, 100, 200, 100);
            // Moving the pivot to the centre would shift the element, so the position below is set
            // to that centre, (200, 150), and the unturned rectangle stays where it was.
            spinner.GetComponent<RectLayout>()!.Pivot = new Vector2(0.5f, 0.5f);
            spinner.GetComponent<RectLayout>()!.AnchoredPosition = new Vector2(200, 150);
            spinner.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            child = UiWorld.Element(s, spinner, "Tip", 190, 40, 10, 20).GetComponent<RectLayout>()!;
        });
        w.Step();

        // Counterclockwise a quarter turn about (200,150): the tip at the right end now stands at the top.
        AssertRect(new Rect(190, 50, 20, 10), child.Area.ScreenBounds);
    }

    /// <summary>
    /// NaN needs handling of its own: it fails both range comparisons, so a plain clamp would let
    /// it through.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(float.NaN, 0f)]
    public void AnImageKeepsItsFillAmountBetweenZeroAndOne(float set, float expected)
    {
        var image = new Image { FillAmount = set };
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void CompositionDrawsParentsBeforeChildrenAndSkipsHiddenPanels()
    {
        using var w = new UiWorld();
        w.Load(s =>
        {
            var canvas = UiWorld.Canvas(s);
            var panel = UiWorld.Element(s, canvas, "Panel", 0, 0, 400, 400);
            panel.AddComponent<Image>(i => { i.Fill = FillMethod.Radial360; i.FillAmount = 0.3f; });
            UiWorld.Element(s, panel, "Label", 0, 0, 400, 50).AddComponent<TextLabel>(t => t.Text = "Paused");
            var hidden = UiWorld.Element(s, canvas, "Hidden", 0, 0, 10, 10);
            hidden.AddComponent<Image>();
            hidden.SetActive(false);
        });
        w.Step();
        var list = w.Runtime.Ui.Compose(UiWorld.Width, UiWorld.Height);

        // The list has an entry for the panel image and one for its label; the inactive element
        // adds none, and the panel comes first so that the label is drawn over it.
        Assert.Equal(2, list.Count);
        Assert.Equal((GuiCommandKind.Image, FillMethod.Radial360, 0.3f), (list[0].Kind, list[0].Fill, list[0].FillAmount));
        Assert.Equal("Paused", list[1].Text);
    }

    /// <summary>
    /// Allows 0.01 pixel per component for float rounding. A NaN component fails, since its
    /// comparison is false, and the message then shows both rectangles.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        bool near = MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f;
        Assert.True(near, $"expected {expected}, got {actual}");
    }
}
