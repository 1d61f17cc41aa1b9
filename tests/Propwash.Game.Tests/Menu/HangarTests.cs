/*
 * Covers the hangar screen: browsing planes, ownership, buying, and the turntable with its camera.
 * The shop tests seed cash or ownership before the menu starts, drive MenuManager directly, and
 * compare both the panel and the saved keys. The turntable tests feed pointers through the
 * runner's BeforeFrame hook, which stays in force until it is replaced or cleared, and read the
 * spin after enough time for it to settle. The helpers at the end read the playing effect and
 * measure a turn across the 360 degree wrap.
 */
using System.Numerics;
using Propwash.Engine.Audio;
using Propwash.Engine.Input;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Audio;
using Propwash.Game.Content;
using Propwash.Game.Menu;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Menu;

public class HangarTests
{
    [Fact]
    public void BrowsingStopsAtBothEndsAndThePanelDescribesThePlaneOnShow()
    {
        using var world = MenuWorld.InHangar();
        var menu = world.Menu();
        // The menu starts on plane 0, so a step left must leave it there.
        menu.OnLeft();
        Assert.Equal(0, menu.CurrentPlane);
        // Eight steps over six planes overrun the end on purpose: the index climbs 1, 2, 3, 4, 5
        // and then holds at 5 for the last three.
        for (int i = 0; i < 8; i++)
        {
            menu.OnRight();
            int shown = menu.CurrentPlane;
            var plane = PlaneCatalog.Planes[shown];
            Assert.Equal(Math.Min(i + 1, 5), shown);
            // Collecting the active indices proves that the shown plane is visible and that the
            // other five are hidden.
            Assert.Equal(new[] { shown }, Enumerable.Range(0, 6).Where(p => menu.planes[p].ActiveSelf));
            Assert.Equal(plane.Price.ToString(), menu.priceLabel!.Text);
            // Ratings are out of 100 while a bar's fill runs from 0 to 1, hence the division.
            Assert.Equal(plane.Ratings.Speed / 100f, menu.stat1Bar!.FillAmount);
            Assert.Equal(plane.Ratings.Agility / 100f, menu.stat2Bar!.FillAmount);
            Assert.Equal(plane.Ratings.Firepower / 100f, menu.stat3Bar!.FillAmount);
            Assert.Equal(plane.Ratings.Armour / 100f, menu.stat4Bar!.FillAmount);
            Assert.Equal(plane.Name.ToUpperInvariant(), menu.planeNameLabel!.Text);
        }
        // One step left must give 4 at once; had the extra steps right been counted past the end,
        // the plane would still be 5.
        menu.OnLeft();
        Assert.Equal(4, menu.CurrentPlane);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(1, false)]
    [InlineData(null, false)]
    public void OnlyTheOwnedMarkerShowsFly(int? stored, bool owned)
    {
        // A null leaves the key unwritten, which is a different case from a stored value that is
        // not the marker, such as 1.
        using var world = MenuWorld.InHangar(s => { if (stored is { } v) SavedKeys.Plane(3).Write(s, v); });
        var menu = world.Menu();
        for (int i = 0; i < 3; i++) menu.OnRight();
        Assert.Equal(owned, menu.flyButton!.ActiveSelf);
        Assert.Equal(!owned, menu.buyButton!.ActiveSelf);
        Assert.Equal(!owned, menu.priceTag!.ActiveSelf);
    }

    [Fact]
    public void ABalanceEqualToThePriceBuysThePlane()
    {
        // The price is read from the catalogue, so a change of price does not break the test.
        int price = PlaneCatalog.Planes[1].Price;
        using var world = MenuWorld.InHangar(s => SavedKeys.Cash.Write(s, price));
        var menu = world.Menu();
        var store = world.Runtime.Store;
        menu.OnRight();
        menu.BuyPlane();

        // Buying takes the whole price, so a balance equal to it ends at exactly 0, and ownership
        // is saved in the same call.
        Assert.Equal(0, SavedKeys.Cash.Read(store));
        Assert.Equal(SavedKeys.On, SavedKeys.Plane(1).Read(store));
        Assert.True(menu.flyButton!.ActiveSelf);
        Assert.False(menu.buyButton!.ActiveSelf);
        Assert.False(menu.notEnoughCashPanel!.ActiveSelf);
        Assert.Equal(1, world.Vibrations);
        Assert.Same(SoundManager.instance!.buySuccessClip, EffectPlaying());
        Assert.All(menu.cashTexts, t => Assert.Equal("0", t.GetComponent<TextLabel>()!.Text));

        // Leaving for the mission stores the plane on show, here the one just bought.
        menu.openGame();
        Assert.Equal(1, SavedKeys.CurrentPlane.Read(store));
    }

    [Fact]
    public void OneShortOfThePriceChangesNothingAndShowsTheNotEnoughCashPanel()
    {
        int price = PlaneCatalog.Planes[1].Price;
        // One below the price is the nearest balance that must be refused; together with the test
        // above it pins the comparison as "at least the price".
        using var world = MenuWorld.InHangar(s => SavedKeys.Cash.Write(s, price - 1));
        var menu = world.Menu();
        var store = world.Runtime.Store;
        menu.OnRight();
        menu.BuyPlane();

        Assert.Equal(price - 1, SavedKeys.Cash.Read(store));
        // The menu's own copy of the balance must agree with the store after a refusal.
        Assert.Equal(price - 1, menu.Cash);
        Assert.Equal(0, SavedKeys.Plane(1).Read(store));
        Assert.True(menu.buyButton!.ActiveSelf);
        Assert.True(menu.notEnoughCashPanel!.ActiveSelf);
        // The shortfall is price - (price - 1) = 1.
        Assert.Contains("1 more to go", menu.shortfallLabel!.Text);
        Assert.Equal(0, world.Vibrations);
        Assert.Same(SoundManager.instance!.buyFailClip, EffectPlaying());

        // A frame passes before the click, after the panel has been opened by a direct call.
        world.Step();
        Presses.Click(world, world.ButtonIn(menu.notEnoughCashPanel, "Close"));
        Assert.False(menu.notEnoughCashPanel.ActiveSelf);
    }

    [Fact]
    public void TheTurntableCreepsRoundByItselfAtATenthOfADegreeAFrame()
    {
        using var world = MenuWorld.AtMainMenu();
        var table = world.Scene.FindFirst<MainMenu>()!;
        // Four seconds let the spin settle to its idle value before the heading is sampled.
        world.StepSeconds(4f);
        Assert.Equal(0.1f, table.Spin, 3);

        float before = Heading(table);
        world.Step(60);
        // 60 frames at 0.1 degree each make 6 degrees. The turn is counted in frames, not in
        // seconds.
        Assert.Equal(6f, Turned(before, Heading(table)), 1);
        Assert.Equal(60f, Camera.FindMain(world.Scene)!.FieldOfView, 1);
    }

    [Fact]
    public void OneFingerDraggingInTheHangarSpinsTheTableAndNarrowsTheView()
    {
        using var world = MenuWorld.InHangar();
        var table = world.Scene.FindFirst<MainMenu>()!;
        var camera = Camera.FindMain(world.Scene)!;
        // The captured x drops by 6 each time the hook runs, so the finger is dragging left in
        // every frame of the three seconds.
        float x = 900;
        world.Runner.BeforeFrame = input => input.FeedPointer(0, new Vector2(x -= 6, 400));
        world.StepSeconds(3f);
        // A drag to the left settles at a negative spin of 10, a hundred times the idle rate and
        // the other way round.
        Assert.Equal(-10f, table.Spin, 1);
        Assert.InRange(camera.FieldOfView, 50f, 52f);

        // A finger held still keeps the spin as it is.
        world.Runner.BeforeFrame = input => input.FeedPointer(0, new Vector2(400, 400));
        // The finger jumps to x = 400 when the hook is replaced, and that jump counts as movement;
        // two frames pass before the held spin is sampled.
        world.Step(2);
        float held = table.Spin;
        world.Step(30);
        Assert.Equal(held, table.Spin);

        // Without the hook no pointer is fed, and the table eases back to its idle turn.
        world.Runner.BeforeFrame = null;
        world.StepSeconds(4f);
        Assert.Equal(0.1f, table.Spin, 2);
    }

    /// <summary>
    /// Each row breaks one condition of the drag: two fingers in the hangar, or one finger on the
    /// main menu.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void TwoFingersOrADragOutsideTheHangarFallBackToTheIdleTurn(bool inHangar, int fingers)
    {
        using var world = inHangar ? MenuWorld.InHangar() : MenuWorld.AtMainMenu();
        var table = world.Scene.FindFirst<MainMenu>()!;
        float x = 900;
        world.Runner.BeforeFrame = input =>
        {
            x -= 6;
            // The fingers stay 300 apart and move together, so the row with two differs from a
            // drag only in their number.
            for (int f = 0; f < fingers; f++) input.FeedPointer(f, new Vector2(x + f * 300, 400));
        };
        world.StepSeconds(3f);
        Assert.Equal(0.1f, table.Spin, 3);
    }

    /// <summary>
    /// The lookup goes through the static SoundManager instance, so a world must be running when
    /// this is called.
    /// </summary>
    private static AudioClip? EffectPlaying() => SoundManager.instance!.GetComponent<AudioSource>()!.Clip;

    private static float Heading(MainMenu table) => Geometry.EulerAngles(table.Transform.Rotation).Y;

    /// <summary>
    /// Gives the shortest signed turn, from -180 up to but not including 180. From 358 to 4: -354 %
    /// 360 = -354, + 540 = 186, % 360 = 186, - 180 = 6. Plain subtraction would report -354.
    /// </summary>
    private static float Turned(float from, float to) => ((to - from) % 360 + 540) % 360 - 180;
}
