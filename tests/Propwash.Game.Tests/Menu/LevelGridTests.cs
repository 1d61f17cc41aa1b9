/*
 * Checks the mission cards' layout and scrolling on a 1280 by 720 screen at several interface
 * scales. AtTheLevels opens the level screen with all missions unlocked, and the tests then
 * compare the cards' boxes in screen pixels with the grid's view, whose limits are in units of a
 * 1080-high layout. The factor 720 / 1080 converts between the two wherever they meet.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Input;
using Propwash.Engine.Ui;
using Propwash.Game.Flight;
using Propwash.Game.Menu;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Menu;

/// <summary>The mission cards above 100 %: fewer to a row, grown, and scrolled so the card the keys or pad rest on is in view.</summary>
public class LevelGridTests
{
    /// <summary>
    /// The scale and screen size are set before Play is pressed, so the level screen is first shown
    /// with them. The 2.1 seconds outlast the loading screen. The caller owns the world and must
    /// dispose of it.
    /// </summary>
    private static TestWorld AtTheLevels(float scale)
    {
        var world = MenuWorld.AtMainMenu(s => SavedKeys.LevelsUnlocked.Write(s, 10));
        ControlSettings.For(world.Runtime).InterfaceScale = scale;
        world.Runner.ScreenWidth = 1280;
        world.Runner.ScreenHeight = 720;
        Presses.Key(world, Key.Enter); // the focus rests on Play
        world.StepSeconds(2.1f);
        Assert.True(world.Menu().levelSelectionPanel!.ActiveSelf);
        return world;
    }

    private static Rect Box(SceneObject card) => card.GetComponent<RectLayout>()!.Area.ScreenBounds;

    private static void AssertInView(TestWorld world, LevelGrid grid, SceneObject card)
    {
        // One pixel of slack at each edge absorbs rounding.
        float k = 720 / 1080f, box = Box(card).Y, bottom = Box(card).YMax;
        Assert.True(box >= grid.ViewTop * k - 1 && bottom <= grid.ViewBottom * k + 1,
            $"{card.Name} at {box}..{bottom} is out of the view {grid.ViewTop * k}..{grid.ViewBottom * k}");
        // Being in view is not enough: the card must also hold the focus, otherwise the grid may
        // have scrolled for another one.
        Assert.Same(card.GetComponent<Button>(), world.Runtime.Ui.Selected);
    }

    /// <summary>
    /// Heights are 230 times the scale, in layout units: 230 * 1.25 = 287.5 and 230 * 1.5 = 345,
    /// which is 230 pixels on this screen.
    /// </summary>
    [Theory]
    [InlineData(1f, 4, 230)]
    [InlineData(1.25f, 3, 287.5f)]
    [InlineData(1.5f, 3, 345)]
    public void CardsGrowAndFlowToFewerColumns(float scale, int columns, float height)
    {
        using var world = AtTheLevels(scale);
        var grid = world.Scene.FindFirst<LevelGrid>()!;
        var cards = world.Menu().levelButtons;
        Assert.Equal(columns, grid.Columns);
        Assert.Equal(height * 720 / 1080f, Box(cards[0]).Height, 0.5f);
        // The next row starts under the first card of this one.
        Assert.Equal(Box(cards[0]).X, Box(cards[columns]).X, 0.5f);
        Assert.True(Box(cards[columns]).Y > Box(cards[0]).YMax);
    }

    [Fact]
    public void ArrowsTabAndThePadWalkEveryCardAndEachIsScrolledIntoView()
    {
        using var world = AtTheLevels(1.5f);
        var grid = world.Scene.FindFirst<LevelGrid>()!;
        var cards = world.Menu().levelButtons;
        // The screen opens on the last open mission, scrolled down to it.
        AssertInView(world, grid, cards[10]);
        // Without this the walk upwards would prove nothing, since card 0 might have been in view
        // all along.
        Assert.True(Box(cards[0]).YMax < grid.ViewTop * 720 / 1080f, "the first row is scrolled out");

        // With three columns, Up moves the focus back by three: 10, 7, 4, 1.
        foreach (int to in new[] { 7, 4, 1 })
        {
            Presses.Key(world, Key.Up);
            AssertInView(world, grid, cards[to]);
        }
        Presses.Pad(world, GamepadButton.DPadLeft);
        AssertInView(world, grid, cards[0]);
        // Tab goes card by card, also across row ends, and finishes on card 10.
        for (int i = 1; i < cards.Count; i++)
        {
            Presses.Key(world, Key.Tab);
            AssertInView(world, grid, cards[i]);
        }
        Presses.Pad(world, GamepadButton.DPadUp);
        AssertInView(world, grid, cards[7]);
    }

    [Fact]
    public void TheWheelScrollsARowOnceThePointerIsInUse()
    {
        using var world = AtTheLevels(1.5f);
        var grid = world.Scene.FindFirst<LevelGrid>()!;
        var first = world.Menu().levelButtons[0];
        float before = Box(first).Y;
        var at = new Vector2(640, 400);
        // The wheel turns one notch for a single frame; the hook is then replaced with a zero
        // notch so the scroll is not repeated.
        world.Runner.BeforeFrame = input => input.FeedMouse(at, false, 1);
        world.Step();
        world.Runner.BeforeFrame = input => input.FeedMouse(at, false, 0);
        world.Step(2);
        world.Runner.BeforeFrame = null;
        // A row is one card plus the gap. The grid opened scrolled down to the last mission, so
        // this notch moves the cards down and Y grows.
        Assert.Equal(before + (345 + LevelGrid.Gap) * 720 / 1080f, Box(first).Y, 0.5f);
    }
}
