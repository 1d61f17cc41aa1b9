/*
 * Compares the drawn height of selected menu parts at scale 1.5 with their height at scale 1. One
 * local function shows a screen, lets it lay out and measures a part; the loop divides the two
 * results and checks the ratio against that part's own lower bound.
 */
using Propwash.Engine.Core;
using Propwash.Engine.Ui;
using Propwash.Game.Flight;

namespace Propwash.Game.Tests.Menu;

/// <summary>Above 100 % the menu's texts and controls are drawn larger, each part as far as its room allows.</summary>
public class MenuGrowthTests
{
    [Fact]
    public void AtOneHundredFiftyPercentTheMenusPartsAreDrawnLarger()
    {
        using var world = MenuWorld.AtMainMenu();
        world.Runner.ScreenWidth = 1280;
        world.Runner.ScreenHeight = 720;
        var menu = world.Menu();
        // AtLeast is the smallest growth accepted. Parts with free room must reach the full 1.5,
        // while those in tighter places, such as PLAY at 1.15, may stop earlier.
        var parts = new (string Name, SceneObject Screen, SceneObject Part, float AtLeast)[]
        {
            ("PLAY", menu.mainMenuPanel!, menu.mainMenuPanel!.Find("Play")!, 1.15f),
            ("main menu's key hint", menu.mainMenuPanel, menu.mainMenuPanel.Find("Keys")!, 1.5f),
            ("a stat label", menu.hangarPanel!, menu.hangarPanel!.Find("SPEED")!, 1.1f),
            ("the hangar's arrow", menu.hangarPanel, menu.hangarPanel.Find("Previous")!, 1.5f),
            ("a mission card", menu.levelSelectionPanel!, menu.levelButtons[0], 1.5f),
            ("the exit dialog", menu.exitPanel!, menu.exitPanel!.Find("Panel")!, 1.5f),
            ("the loading tip", menu.loadingPanel!, menu.loadingPanel!.Find("Tip")!, 1.5f),
        };
        // Changes the scale and the visible screen for the whole world, so each call sets both
        // again and does not rely on the call before.
        float Height(SceneObject screen, SceneObject part, float scale)
        {
            ControlSettings.For(world.Runtime).InterfaceScale = scale;
            foreach (var p in parts) p.Screen.SetActive(p.Screen == screen);
            world.Step(2);
            // The box is read after composing at the runner's size, so it belongs to the scale
            // just set.
            world.Runtime.Ui.Compose(1280, 720);
            return part.GetComponent<RectLayout>()!.Area.ScreenBounds.Height;
        }
        foreach (var (name, screen, part, atLeast) in parts)
        {
            float grown = Height(screen, part, 1.5f) / Height(screen, part, 1f);
            // The 0.01 either way absorbs rounding; growth beyond the interface scale itself is a
            // failure too.
            Assert.True(grown >= atLeast - 0.01f && grown <= 1.51f, $"{name} grew {grown:F2}, not {atLeast:F2}..1.5");
        }
    }
}
