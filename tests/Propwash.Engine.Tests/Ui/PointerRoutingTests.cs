/*
 * Checks which element hears a pointer event when elements overlap, nest or are left mid-press.
 * Most tests build the same pair of overlapping images, script finger or mouse positions frame by
 * frame through UiWorld, and compare the journal each Listener kept. Input is sampled once per
 * frame, so every scripted position needs a Step before the next one replaces it.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;

namespace Propwash.Engine.Tests.Ui;

public class PointerRoutingTests
{
    /// <summary>Journals the pointer events its object receives.</summary>
    private sealed class Listener : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
    {
        public readonly List<string> Heard = new();
        public void OnPointerDown(PointerEventData d) => Heard.Add("down");
        public void OnPointerUp(PointerEventData d) => Heard.Add("up");
        public void OnPointerEnter(PointerEventData d) => Heard.Add("enter");
        public void OnPointerExit(PointerEventData d) => Heard.Add("exit");
        public void OnPointerClick(PointerEventData d) => Heard.Add("click");
    }

    /// <summary>
    /// Under spans 100 to 400 on both axes and Over 200 to 500, so they share the square from 200
    /// to 400, where Over, created second, is on top. The reference resolution equals the screen
    /// size, which makes canvas units equal to pixels; changing either moves every test point off
    /// its element.
    /// </summary>
    private static (Listener Under, Listener Over) TwoOverlapping(Scene s)
    {
        var canvas = UiWorld.Canvas(s);
        canvas.GetComponent<Canvas>()!.ReferenceResolution = new Vector2(1280, 720);
        var under = UiWorld.Element(s, canvas, "Under", 100, 100, 300, 300);
        under.AddComponent<Image>();
        var over = UiWorld.Element(s, canvas, "Over", 200, 200, 300, 300);
        over.AddComponent<Image>();
        return (under.AddComponent<Listener>(), over.AddComponent<Listener>());
    }

    [Fact]
    public void TheTopmostElementUnderTheFingerGetsItsEventsAndTheOneBelowNone()
    {
        using var w = new UiWorld();
        Listener under = null!, over = null!;
        w.Load(s => (under, over) = TwoOverlapping(s));
        // The point (250, 250) lies in both squares and (150, 150) in Under alone, so each
        // listener should record exactly one full tap.
        w.Tap(new Vector2(250, 250));
        w.Tap(new Vector2(150, 150));

        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, over.Heard);
        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, under.Heard);
        // Outside both squares, so the five events each has already heard must stay five.
        w.Tap(new Vector2(600, 600));
        Assert.Equal((5, 5), (under.Heard.Count, over.Heard.Count));
    }

    [Fact]
    public void ReleasingAwayFromThePressedElementLiftsItWithoutAClick()
    {
        using var w = new UiWorld();
        Listener over = null!;
        w.Load(s => (_, over) = TwoOverlapping(s));
        w.Finger = new Vector2(450, 450);
        w.Step();
        // The held finger leaves Over, which ends at 500, so the exit comes before the release.
        // The up still goes to the element that was pressed, but no click follows.
        w.Finger = new Vector2(900, 600);
        w.Step();
        w.Finger = null;
        w.Step();

        Assert.Equal(new[] { "enter", "down", "exit", "up" }, over.Heard);
    }

    public static TheoryData<bool, string> Covers => new()
    {
        // a full-screen graphic on top that catches the pointer blocks; a label (which does not) lets it through
        { true, "" },
        { false, "down" },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void OnlyGraphicsThatCatchThePointerBlockWhatLiesBelow(bool blocking, string expected)
    {
        using var w = new UiWorld();
        Listener over = null!;
        w.Load(s => (_, over) = TwoOverlapping(s));
        // Created last under the same canvas, the cover lies above both squares, and stretching
        // makes it span the whole canvas.
        var cover = w.Scene.CreateObject("Cover", w.Scene.FindRoot("Canvas"));
        cover.AddComponent<RectLayout>(r => r.Stretch());
        // The image is fully transparent and must block all the same: catching the pointer does
        // not depend on visible colour.
        if (blocking) cover.AddComponent<Image>(i => i.Color = Color.Clear);
        else cover.AddComponent<TextLabel>(t => t.Text = "Cover");
        w.Finger = new Vector2(450, 450);
        w.Step();

        // Keeps only the downs, so a blocked press joins to an empty string, matching the first
        // case.
        Assert.Equal(expected, string.Join(",", over.Heard.Where(e => e == "down")));
    }

    [Fact]
    public void TheMouseHoverEntersAndExitsAndAChildGraphicReachesItsParentsHandler()
    {
        using var w = new UiWorld();
        Listener under = null!;
        w.Load(s =>
        {
            (under, _) = TwoOverlapping(s);
            // The icon covers 110 to 150 on screen and has no handler of its own. Both first mouse
            // positions fall on it, so its parent must hear one enter, not one per move.
            UiWorld.Element(s, under.SceneObject, "Icon", 10, 10, 40, 40).AddComponent<Image>();
        });
        w.Mouse = new Vector2(120, 120);
        w.Step();
        w.Mouse = new Vector2(130, 125);
        w.Step();
        w.Mouse = new Vector2(1000, 10);
        w.Step();

        Assert.Equal(new[] { "enter", "exit" }, under.Heard);
    }

    [Fact]
    public void TouchPositionsFromTheBottomLeftHitTheElementDrawnThere()
    {
        using var w = new UiWorld();
        Listener over = null!;
        w.Load(s => (_, over) = TwoOverlapping(s));
        // Device positions count y from the bottom: 720 - 450 = 270 is fed, which must land at 450
        // from the top, inside Over.
        w.AlsoFeed = input => input.FeedPointer(7, new Vector2(450, UiWorld.Height - 450));
        w.Step();

        Assert.Contains("down", over.Heard);
    }
}
