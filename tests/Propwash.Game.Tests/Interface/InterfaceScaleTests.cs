/*
 * Lays out the flight panel, the mission screens and the menu at several interface scales and
 * window sizes, and measures the result in window pixels. A test sets scale and size, lets the
 * world settle, and shows one screen at a time; Check then composes the layout and walks the
 * object tree, adding each breach to a shared list of problems that is asserted empty at the end.
 * Text is measured with the same font set the painter uses, wrapped by the rules in Lines, so both
 * the overlap and the clipping checks rest on that one method. Further tests pin down single
 * layout rules with exact positions.
 */
using System.Numerics;
using Propwash.Desktop.Drawing;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Ui;
using Propwash.Game.Content;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using static Propwash.Game.Tests.Interface.MissionScreensTests;

namespace Propwash.Game.Tests.Interface;

/// <summary>
/// The whole interface at every interface scale in the two common 16:9 windows and three of other shapes: the control panel in flight and every
/// mission screen stay inside the window, no two controls of a group overlap (labels by the text they draw, not
/// their boxes), and no label's text runs out of its box, measured with the faces the painter draws with.
/// </summary>
public class InterfaceScaleTests
{
    /// <summary>
    /// Rasterising the faces happens on first use and the result is shared by all the cases, which
    /// would otherwise repeat it for every scale and window.
    /// </summary>
    private static readonly Lazy<FontSet> Fonts = new(() => FontSet.From(FontSet.Rasterise().GetAwaiter().GetResult()));

    /// <summary>
    /// Four scales times five windows give 20 cases for each theory that uses them.
    /// </summary>
    public static TheoryData<float, int, int> Cases()
    {
        var cases = new TheoryData<float, int, int>();
        foreach (float scale in new[] { 0.75f, 1f, 1.25f, 1.5f })
            foreach (var (w, h) in new[] { (1280, 720), (1920, 1080), (1024, 768), (1280, 1024), (1920, 800) })
                cases.Add(scale, w, h);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ThePanelAndEveryScreenFitTheWindowWithoutOverlapOrClippedText(float scale, int w, int h)
    {
        using var m = Airborne(3);
        ControlSettings.For(m.World.Runtime).InterfaceScale = scale;
        m.World.Runner.ScreenWidth = w;
        m.World.Runner.ScreenHeight = h;
        // The fullest state of the flight panel is set up: joystick, speed controls and the
        // longest achievement message, so shorter messages need no case of their own.
        m.Ui.JoystickControl();
        m.Ui.speedControlGroup!.SetActive(true);
        m.Ui.achievementLabel!.Text = ControlPanelLayout.AchievementMessages.MaxBy(s => s.Length)!;
        m.Ui.achievementPanel!.SetActive(true);
        // Long enough for the HUD to take the new size (it waits for a size to settle).
        m.World.StepSeconds(0.4f);
        // Shown again because the panel has to be up in the frame that is measured, whatever the
        // wait above did to it.
        m.Ui.achievementPanel.SetActive(true);
        m.World.Step();
        // The readout and the radar are read from the draw list of the flight frame just stepped,
        // and kept as fixed boxes that the screens are compared with later.
        var readout = WeaponReadoutBox(m);
        var radarFrame = m.World.Scene.FindFirst<Game.Hud.RadarSystem>()!.frameTexture;
        var radar = Assert.Single(m.World.Runtime.Gui.DrawList.Commands.ToArray(), c => c.Texture == radarFrame).Rect;

        var problems = new List<string>();
        var flight = Canvases(m, "ControlPanelCanvas", "FlightControlsCanvas");
        Check(m, flight, $"flight at {scale:P0} in {w}x{h}", w, h, problems);

        // The flight controls are switched off so that the canvases checked from here on show only
        // the screen under test.
        m.Ui.controlPanel!.SetActive(false);
        m.Ui.joystick!.SetActive(false);
        var screens = Canvases(m, "MissionScreensCanvas");
        var pages = m.Ui.tutorialPanel!.Find("Block")!.Children.Where(c => c.Name.StartsWith("Page", StringComparison.Ordinal)).ToList();
        // Page is the tutorial page to show with the screen. The last row has none, which turns
        // every page off and stands for the pause between two tutorial panels.
        var all = new (string Name, SceneObject Screen, SceneObject? Page)[]
        {
            ("briefing", m.Ui.objectivePanel!, null), ("pause", m.Ui.pausePanel!, null), ("settings", m.Ui.settingsPanel!, null),
            ("help", m.Ui.helpPanel!, null), ("complete", m.Ui.levelCompletePanel!, null), ("failed", m.Ui.levelFailedPanel!, null),
            ("rating", m.Ui.rateUsPanel!, null), ("controls", m.Ui.controlsPanel!, null), ("keys", m.Ui.bindingsPanel!, null),
            ("tutorial 1", m.Ui.tutorialPanel!, pages[0]), ("tutorial 2", m.Ui.tutorialPanel!, pages[1]), ("tutorial 3", m.Ui.tutorialPanel!, pages[2]),
            ("tutorial between panels", m.Ui.tutorialPanel!, null),
        };
        // All screens start hidden, and the loop hides each one again after its check, so no two
        // are ever measured on top of each other.
        foreach (var screen in all) screen.Screen.SetActive(false);
        foreach (var (name, screen, page) in all)
        {
            screen.SetActive(true);
            foreach (var p in pages) p.SetActive(p == page);
            // Between the panels the opening hint is gone.
            m.Ui.tutorialPanel.Find("Block")!.Find("Hint")!.SetActive(screen != m.Ui.tutorialPanel || page is not null);
            Check(m, screens, $"{name} at {scale:P0} in {w}x{h}", w, h, problems);
            ClearOf(screens, readout, "weapon readout", $"{name} at {scale:P0} in {w}x{h}", problems);
            // Between the tutorial's panels the radar is back on.
            if (screen == m.Ui.tutorialPanel && page is null) ClearOf(screens, radar, "radar", $"{name} at {scale:P0} in {w}x{h}", problems);
            screen.SetActive(false);
        }
        // Problems are collected and not asserted one by one, so a single failing run lists every
        // element that does not fit.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheMenuScreensAndItsControlsPagesFitTheWindowToo(float scale, int w, int h)
    {
        using var world = Menu.MenuWorld.AtMainMenu();
        ControlSettings.For(world.Runtime).InterfaceScale = scale;
        world.Runner.ScreenWidth = w;
        world.Runner.ScreenHeight = h;
        world.Step(2);
        var menu = world.Scene.FindFirst<Game.Menu.MenuManager>()!;
        var canvases = Canvases(world, "MenuCanvas", "MenuControlsCanvas");
        var problems = new List<string>();
        var all = new (string Name, SceneObject Screen)[]
        {
            ("main menu", menu.mainMenuPanel!), ("hangar", menu.hangarPanel!), ("loading", menu.loadingPanel!),
            ("not enough cash", menu.notEnoughCashPanel!), ("exit", menu.exitPanel!), ("privacy", menu.privacyPanel!),
            ("consent", menu.consentPanel!), ("controls", menu.controlsPanel!), ("keys", menu.bindingsPanel!),
        };
        foreach (var screen in all) screen.Screen.SetActive(false);
        // Level selection is left out of the loop because its cards scroll; it gets its own pass
        // below, once per selected card.
        menu.levelSelectionPanel!.SetActive(false);
        foreach (var (name, screen) in all)
        {
            screen.SetActive(true);
            Check(world, canvases, $"{name} at {scale:P0} in {w}x{h}", w, h, problems);
            ClearOfTheFooter(screen, $"{name} at {scale:P0} in {w}x{h}", problems);
            screen.SetActive(false);
        }

        // The mission cards, every one open: with each selected in turn, it and every card in the grid's view fit;
        // cards scrolled out of the view are under its bands.
        menu.levelSelectionPanel.SetActive(true);
        var grid = world.Scene.FindFirst<Game.Menu.LevelGrid>()!;
        foreach (var card in menu.levelButtons) card.GetComponent<Button>()!.Interactable = true;
        foreach (var card in menu.levelButtons)
        {
            // No frame is stepped in this loop, so after the selection the scale is applied and
            // the layout composed by hand before any card's bounds are read.
            world.Runtime.Ui.Select(card.GetComponent<Button>());
            canvases[0].GetComponent<InterfaceScale>()!.Apply();
            string what = $"levels with {card.Name} selected at {scale:P0} in {w}x{h}";
            world.Runtime.Ui.Compose(w, h);
            var canvas = canvases[0];
            // ViewTop and ViewBottom are in canvas units; the scale factor turns them into window
            // pixels, and one pixel of slack on each side absorbs rounding.
            float top = grid.ViewTop * canvas.ScaleFactor - 1, bottom = grid.ViewBottom * canvas.ScaleFactor + 1;
            var box = card.GetComponent<RectLayout>()!.Area.ScreenBounds;
            if (box.Y < top || box.YMax > bottom) problems.Add($"{what}: the card at {box} is not in the view {top}..{bottom}");
            // ToHashSet fixes the set before any card is switched off, so the loop after the check
            // turns exactly the same cards back on.
            var hidden = menu.levelButtons.Where(c => c.GetComponent<RectLayout>()!.Area.ScreenBounds is var b && (b.Y < top || b.YMax > bottom)).ToHashSet();
            foreach (var o in hidden) o.SetActive(false);
            Check(world, canvases, what, w, h, problems);
            ClearOfTheFooter(menu.levelSelectionPanel, what, problems);
            foreach (var o in hidden) o.SetActive(true);
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>No control or label of a screen but the footer's own texts lies on the footer's strip.</summary>
    private static void ClearOfTheFooter(SceneObject screen, string what, List<string> problems)
    {
        // A screen without a footer has nothing to keep clear of and passes.
        if (screen.Find("Footer") is not { } footer) return;
        var strip = footer.GetComponent<RectLayout>()!.Area.ScreenBounds;
        var members = new List<(string Name, Rect Ink)>();
        Controls(screen, members);
        // Only the lower edge is compared, as the footer is the bottom strip. With the strip at
        // 680, a label ending at 681 passes and one ending at 682 is reported. The footer's own
        // texts are recognised by the end of their path.
        foreach (var (name, ink) in members)
            if (!name.EndsWith("/Keys", StringComparison.Ordinal) && !name.EndsWith("/Version", StringComparison.Ordinal) && ink.YMax > strip.Y + 1)
                problems.Add($"{what}: {name} reaches the footer at {strip.Y}");
    }

    /// <summary>
    /// The settings screen opens while the plane still flies, so its centre must lie at 600 or
    /// less, at least 40 pixels left of the window's middle. Once the plane is shot down, the
    /// failed screen must be back at 640, the middle of 1280.
    /// </summary>
    [Fact]
    public void ScreensMoveAsideForTheWeaponReadoutOnlyWhileThePlaneThatDrawsItFlies()
    {
        using var m = Airborne(3);
        ControlSettings.For(m.World.Runtime).InterfaceScale = 1.5f;
        m.World.StepSeconds(0.4f);
        // Composes at a fixed 1280 by 720 first, since the bounds are only current after a layout
        // pass.
        float Centre(SceneObject screen)
        {
            m.World.Runtime.Ui.Compose(1280, 720);
            return Body(screen).GetComponent<RectLayout>()!.Area.ScreenBounds.Center.X;
        }
        m.Ui.PauseGame();
        m.Ui.OpenSettingPanel();
        m.World.Step(2);
        Assert.True(m.Ui.settingsPanel!.ActiveSelf);
        Assert.InRange(Centre(m.Ui.settingsPanel), 0, 600);
        m.Ui.CloseSettingPanel();
        m.Ui.ResumeGame();
        m.World.Step(2);

        ShootDownThePlayer(m);
        m.World.StepSeconds(2.1f);
        Assert.True(m.Ui.levelFailedPanel!.ActiveSelf);
        Assert.Equal(640, Centre(m.Ui.levelFailedPanel), 0.5f);
    }

    /// <summary>Below 100 % the menu's screens are its 100 % layout shrunk about the window's centre; what keeps to an
    /// edge (the sidebar's left edge, the footer, the cash badge in the corner) stays on it.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void AtSeventyFivePercentTheMenuScreensSitInTheMiddle(int w, int h)
    {
        using var world = Menu.MenuWorld.AtMainMenu();
        world.Runner.ScreenWidth = w;
        world.Runner.ScreenHeight = h;
        var menu = world.Scene.FindFirst<Game.Menu.MenuManager>()!;
        var settings = ControlSettings.For(world.Runtime);
        Rect Bounds(SceneObject o) => o.GetComponent<RectLayout>()!.Area.ScreenBounds;
        // These keep their place relative to the window's centre; the three objects in edges are
        // tied to a window edge and are checked by rules of their own, in the order sidebar,
        // footer, cash badge.
        SceneObject[] framed = [menu.mainMenuPanel!.Find("Play")!, menu.mainMenuPanel.Find("Title")!, menu.levelButtons[0], menu.levelButtons[^1]];
        var edges = new[] { menu.mainMenuPanel.Find("Sidebar")!, menu.mainMenuPanel.Find("Footer")!, menu.mainMenuPanel.Find("Cash")! };
        (Rect[] Framed, Rect[] Edges) Look(float scale)
        {
            settings.InterfaceScale = scale;
            menu.levelSelectionPanel!.SetActive(true);
            world.Step(2);
            world.Runtime.Ui.Compose(w, h);
            var look = (framed.Select(Bounds).ToArray(), edges.Select(Bounds).ToArray());
            menu.levelSelectionPanel.SetActive(false);
            return look;
        }
        var (full, fullEdges) = Look(1);
        var (small, smallEdges) = Look(0.75f);
        var centre = new Vector2(w, h) / 2;
        for (int i = 0; i < full.Length; i++)
        {
            // The distance from the centre shrinks to three quarters. In a 1280 wide window an
            // element at x 240 lies 400 left of the centre and moves to 640 - 300 = 340.
            var at = centre + (new Vector2(full[i].X, full[i].Y) - centre) * 0.75f;
            Assert.Equal((at.X, at.Y, full[i].Width * 0.75f), (small[i].X, small[i].Y, small[i].Width), new Near(0.5f));
        }
        // The sidebar keeps its left edge at 0 and its full height, the footer keeps the bottom
        // edge and the whole width, and the badge's gap to the right edge shrinks with the scale:
        // 40 pixels become 30.
        Assert.Equal((0, fullEdges[0].Height), (smallEdges[0].X, smallEdges[0].Height), new Near(0.5f));
        Assert.True(smallEdges[0].XMax > small[0].XMax, "the sidebar reaches past the buttons on it");
        Assert.Equal((0, h, w), (smallEdges[1].X, smallEdges[1].YMax, smallEdges[1].Width), new Near(0.5f));
        Assert.Equal((w - fullEdges[2].XMax) * 0.75f, w - smallEdges[2].XMax, 0.5f);
    }

    /// <summary>
    /// Compares tuples component by component within a tolerance. The hash is constant because two
    /// values that count as equal must have equal hashes, and no hash of the raw numbers could
    /// promise that here.
    /// </summary>
    private sealed class Near(float within) : IEqualityComparer<(float, float, float)>, IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) <= within && MathF.Abs(a.Item2 - b.Item2) <= within && MathF.Abs(a.Item3 - b.Item3) <= within;
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) <= within && MathF.Abs(a.Item2 - b.Item2) <= within;
        public int GetHashCode((float, float, float) o) => 0;
        public int GetHashCode((float, float) o) => 0;
    }

    [Theory]
    [InlineData(1f, 1280, 720)]
    [InlineData(1.25f, 1280, 720)]
    [InlineData(1.5f, 1280, 720)]
    [InlineData(1.5f, 1920, 1080)]
    [InlineData(1.5f, 1024, 768)]
    public void TheRingCueDropsBelowTheKillBannerWhileBothShowAndKeepsOffTheTutorial(float scale, int w, int h)
    {
        using var m = Airborne(3);
        ControlSettings.For(m.World.Runtime).InterfaceScale = scale;
        m.World.Runner.ScreenWidth = w;
        m.World.Runner.ScreenHeight = h;
        m.World.StepSeconds(0.4f);
        var level = m.World.Scene.FindFirst<Game.Missions.LevelManager>()!;
        var cues = m.World.Scene.FindFirst<Game.Hud.HudCues>()!;
        // Switching off the ring before the current index makes the level's ring cue appear two
        // frames later.
        level.checkPoints[level.checkPointIndex - 1].SetActive(false);
        m.World.Step(2);
        Assert.StartsWith("RING 1 OF", cues.Cue);
        var alone = CueBox(m, cues.Cue);
        // Alone, the cue starts at 27 % of the window's height, for example 194.4 in a window 720
        // high.
        Assert.Equal(h * 0.27f, alone.Y, 0.5f);

        m.Ui.ShowAchievement();
        m.World.Step(2);
        var banner = m.Ui.achievementPanel!.GetComponent<RectLayout>()!.Area.ScreenBounds;
        var both = CueBox(m, cues.Cue);
        Assert.True(both.Y >= banner.YMax, $"the cue at {both} meets the banner at {banner}");
        // A cue that already starts below the banner must not move at all; where it has to drop,
        // the check above decides.
        Assert.Equal(alone.Y >= banner.YMax ? alone.Y : both.Y, both.Y);
        Assert.InRange(both.YMax, 0, h / 2f);

        // None over a tutorial panel.
        m.Ui.tutorialPanel!.SetActive(true);
        m.Ui.tutorialPanel.Find("Block")!.Find("Page1")!.SetActive(true);
        m.World.Step();
        // The cue keeps its text while the tutorial is up, so its absence from the draw list means
        // it was held back and had not merely run out.
        Assert.NotEmpty(cues.Cue);
        Assert.DoesNotContain(m.World.Runtime.Gui.DrawList.Commands.ToArray(), c => c.Text == cues.Cue);
    }

    /// <summary>
    /// The same text may be drawn by more than one command, so the topmost box is taken; no match
    /// at all fails the test.
    /// </summary>
    private static Rect CueBox(Mission m, string cue)
    {
        var boxes = m.World.Runtime.Gui.DrawList.Commands.ToArray().Where(c => c.Kind == GuiCommandKind.Text && c.Text == cue).Select(c => c.Rect).ToList();
        Assert.NotEmpty(boxes);
        return boxes.MinBy(b => b.Y);
    }

    /// <summary>
    /// Runs through the scales within one mission and records the line count of the top row and the
    /// shrink factor of the help screen for each, so the whole progression is compared at once.
    /// </summary>
    [Fact]
    public void TheTopRowWrapsOnlyWhereTheCanvasIsTooNarrowAndTheHeldScreensShrinkToTheWindow()
    {
        using var m = Airborne(1);
        var settings = ControlSettings.For(m.World.Runtime);
        var row = m.Ui.gameplayGroup!.GetComponent<RowFlow>()!;
        var help = Body(m.Ui.helpPanel!);
        var block = m.Ui.tutorialPanel!.Find("Block")!.GetComponent<RectLayout>()!;
        m.Ui.tutorialPanel.SetActive(true);
        var lines = new List<(float, int, float)>();
        foreach (float scale in new[] { 0.75f, 1f, 1.25f, 1.5f })
        {
            settings.InterfaceScale = scale;
            m.World.Step();
            m.World.Runtime.Ui.Compose(1280, 720);
            lines.Add((scale, row.Lines, MathF.Round(help.Transform.LocalScale.X, 2)));
            // The tutorial stays above the speed readout, whose top is 118 units (of 1080 lines) over the bottom at 100 % and up.
            Assert.InRange(block.Area.ScreenBounds.YMax, 0, 720 - 118 * 720 / 1080f * MathF.Max(1, scale));
        }
        // The help is 1040 units tall: above 100 % it is shrunk to the window's height less the margins.
        Assert.Equal([(0.75f, 1, 1f), (1f, 1, 1f), (1.25f, 2, 0.8f), (1.5f, 2, 0.66f)], lines);
    }

    /// <summary>Where the HUD draws the selected weapon's name and its rounds (the texts it draws over every screen),
    /// with their plates' margin, in window pixels.</summary>
    private static Rect WeaponReadoutBox(Mission m)
    {
        // Needs a frame already drawn with the weapon on it, since the box comes from the draw
        // list. The weapon's name is matched in capitals, the way the HUD draws it.
        var launcher = m.World.Scene.FindFirst<PlayerController>()!.GetComponent<Game.Combat.WeaponController>()!.GetCurrentWeapon()!;
        string name = launcher.SceneObject.Name.ToUpperInvariant(), rounds = Game.Hud.NumberText.Of(launcher.ammo);
        var texts = m.World.Runtime.Gui.DrawList.Commands.ToArray()
            .Where(c => c.Kind == GuiCommandKind.Text && (c.Text == name || c.Text == rounds)).Select(c => c.Rect).ToList();
        // Exactly one name and one count of rounds are expected; any other text with the same
        // content would widen the box, so it fails here instead.
        Assert.Equal(2, texts.Count);
        // A text height of 28 stands for a factor of 1, so k carries the HUD's scale into the
        // margins. With k at 1, texts spanning x 100 to 300 give a box from 88 to 312.
        float x = texts.Min(r => r.X), y = texts.Min(r => r.Y), k = texts.Min(r => r.Height) / 28;
        return new Rect(x - 12 * k, y - 8 * k, texts.Max(r => r.XMax) - x + 24 * k, texts.Max(r => r.YMax) - y + 16 * k);
    }

    /// <summary>No control or label of a screen lies under the HUD's <paramref name="hud"/> box.</summary>
    private static void ClearOf(List<Canvas> canvases, Rect box, string hud, string what, List<string> problems)
    {
        var members = new List<(string Name, Rect Ink)>();
        foreach (var canvas in canvases) Controls(canvas.SceneObject, members);
        foreach (var (name, ink) in members)
            if (MathF.Min(ink.XMax, box.XMax) - MathF.Max(ink.X, box.X) > 0 && MathF.Min(ink.YMax, box.YMax) - MathF.Max(ink.Y, box.Y) > 0)
                problems.Add($"{what}: {name} lies under the {hud} at {box}");
    }

    /// <summary>
    /// Goes through the whole active subtree, into buttons and panels too, and lists each label by
    /// its letters and each other control by its box. Collect, in contrast, stops at the members of
    /// one group.
    /// </summary>
    private static void Controls(SceneObject parent, List<(string Name, Rect Ink)> into)
    {
        foreach (var child in parent.Children)
        {
            if (!child.ActiveInHierarchy) continue;
            if (child.GetComponent<TextLabel>() is { Text.Length: > 0 } label) into.Add((Path(child), Ink(label)));
            else if (child.GetComponent<Selectable>() is not null) into.Add((Path(child), child.GetComponent<RectLayout>()!.Area.ScreenBounds));
            Controls(child, into);
        }
    }

    private static List<Canvas> Canvases(Mission m, params string[] names) => Canvases(m.World, names);

    /// <summary>
    /// Looks only among the scene's root objects and keeps the order of the names, which callers
    /// rely on when they take the first canvas. A name that is not found ends in an exception.
    /// </summary>
    private static List<Canvas> Canvases(TestWorld world, params string[] names) =>
        names.Select(n => world.Scene.FindRoot(n)!.GetComponent<Canvas>()!).ToList();

    /// <summary>
    /// Relies on a screen's first child being the block that holds its content, so the order of the
    /// children matters.
    /// </summary>
    private static SceneObject Body(SceneObject screen) => screen.Children[0];

    private static void Check(Mission m, List<Canvas> canvases, string what, int w, int h, List<string> problems) =>
        Check(m.World, canvases, what, w, h, problems);

    /// <summary>
    /// Composes first, as every bounds read below depends on it. The top groups of all the canvases
    /// are then pooled into one list, so controls on different canvases are also held apart; the
    /// walk handles the deeper groups canvas by canvas.
    /// </summary>
    private static void Check(TestWorld world, List<Canvas> canvases, string what, int w, int h, List<string> problems)
    {
        world.Runtime.Ui.Compose(w, h);
        var top = new List<(string Name, Rect Ink)>();
        foreach (var canvas in canvases) Collect(canvas.SceneObject, top);
        Overlaps(top, what, problems);
        foreach (var canvas in canvases) Walk(canvas.SceneObject, what, w, h, problems);
    }

    /// <summary>Every drawn element inside the window, every label's text inside its box, and each group's members apart.</summary>
    private static void Walk(SceneObject o, string what, int w, int h, List<string> problems)
    {
        foreach (var child in o.Children)
        {
            if (!child.ActiveInHierarchy) continue;
            if (child.GetComponent<Graphic>() is { } g)
            {
                var b = g.Area.ScreenBounds;
                // One pixel of overhang is allowed on each side for rounding.
                if (b.X < -1 || b.Y < -1 || b.XMax > w + 1 || b.YMax > h + 1) problems.Add($"{what}: {Path(child)} leaves the window at {b}");
            }
            if (child.GetComponent<TextLabel>() is { Text.Length: > 0 } label && !Fits(label, out var why))
                problems.Add($"{what}: {Path(child)} \"{label.Text}\" {why}");
            // A button's own label and icon may lie on each other, so its children are not
            // compared. The members of a plain stretched container were already counted with its
            // parent's group.
            if (child.GetComponent<Button>() is null && !Stretched(child))
            {
                var members = new List<(string Name, Rect Ink)>();
                Collect(child, members);
                Overlaps(members, what, problems);
            }
            Walk(child, what, w, h, problems);
        }
    }

    /// <summary>The members of a group: its active children, looking through the stretched containers between them.</summary>
    private static void Collect(SceneObject parent, List<(string Name, Rect Ink)> into)
    {
        foreach (var child in parent.Children)
        {
            if (!child.ActiveInHierarchy) continue;
            if (Stretched(child) && child.GetComponent<Button>() is null)
            {
                // A stretched image is a backdrop that would overlap everything on it, so neither
                // it nor its content joins the group. A stretched container without an image is
                // only a frame and is looked through.
                if (child.GetComponent<Image>() is null) Collect(child, into);
                continue;
            }
            if (child.GetComponent<RectLayout>() is null) continue;
            // Controls and labels, and the panels that carry them; a bare image (a bar's fill, an icon) may lie under them.
            if (child.GetComponent<TextLabel>() is { } label)
            {
                if (label.Text.Length > 0) into.Add((Path(child), Ink(label)));
            }
            else if (child.GetComponent<Selectable>() is not null || (child.Children.Count > 0 && child.GetComponent<Graphic>() is not null))
                into.Add((Path(child), child.GetComponent<RectLayout>()!.Area.ScreenBounds));
        }
    }

    private static void Overlaps(List<(string Name, Rect Ink)> members, string what, List<string> problems)
    {
        for (int i = 0; i < members.Count; i++)
            for (int j = i + 1; j < members.Count; j++)
            {
                // Each pair is met once. The overlap must exceed one pixel on both axes, so boxes
                // spanning 0 to 100 and 99.5 to 200 count as neighbours and not as a collision.
                var (a, b) = (members[i].Ink, members[j].Ink);
                float x = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X), y = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y);
                if (x > 1 && y > 1) problems.Add($"{what}: {members[i].Name} overlaps {members[j].Name}");
            }
    }

    /// <summary>
    /// Anchors that differ on either axis tie the element's size to its parent, which marks it as a
    /// container and not as a placed control.
    /// </summary>
    private static bool Stretched(SceneObject o) => o.GetComponent<RectLayout>() is { } r && r.AnchorMin != r.AnchorMax;

    /// <summary>
    /// Joins the names from just below the canvas down to the object, such as Panel/Footer/Keys.
    /// The footer check matches the ends of these paths, so their form is more than wording for
    /// messages.
    /// </summary>
    private static string Path(SceneObject o) => o.Parent is { } p && p.GetComponent<Canvas>() is null ? Path(p) + "/" + o.Name : o.Name;

    /// <summary>The lines the painter draws for the label, with their widths in screen pixels.</summary>
    private static (List<float> Widths, float Px, float Scale) Lines(TextLabel label)
    {
        var m = label.Area.ToScreen;
        // The length of the transformed x axis is the scale, which stays right when the element is
        // turned. With a scale of 0.6 a font size of 30 is measured at 18 pixels.
        float scale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float px = label.FontSize * scale, box = label.Area.Local.Width * scale;
        var widths = new List<float>();
        foreach (var paragraph in label.Text.Split('\n'))
        {
            if (!label.WordWrap || Measure(paragraph, px, label.Bold) <= box)
            {
                widths.Add(Measure(paragraph, px, label.Bold));
                continue;
            }
            string line = "";
            foreach (var word in paragraph.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                // With a box of 100, words that measure 95 together stay on one line, and a third
                // that takes them to 130 starts the next. A single word wider than the box is kept
                // whole on its line, so Fits can report it.
                if (line.Length > 0 && Measure(candidate, px, label.Bold) > box)
                {
                    widths.Add(Measure(line, px, label.Bold));
                    line = word;
                }
                else line = candidate;
            }
            // The loop stores a line only when the next word overflows, so the last one has to be
            // added here.
            widths.Add(Measure(line, px, label.Bold));
        }
        return (widths, px, scale);
    }

    private static float Measure(string s, float px, bool bold) => Fonts.Value.Measure(s, px, bold);

    private static bool Fits(TextLabel label, out string why)
    {
        var (widths, px, scale) = Lines(label);
        var box = label.Area.Local;
        // Lines are 1.2 font sizes apart and the last takes one, so three lines at size 20 need 2
        // * 24 + 20 = 68 units. Dividing by the scale brings the pixels back to the units of the
        // box.
        float widest = widths.Max(), block = ((widths.Count - 1) * 1.2f * px + px) / scale;
        // Width is judged before height, with one unit of slack each, so a label that fails both
        // is reported as too wide. An empty reason means that the text fits.
        why = widest / scale > box.Width + 1 ? $"is {widest / scale:F0} wide in a box of {box.Width:F0}"
            : block > box.Height + 1 ? $"is {block:F0} tall in a box of {box.Height:F0}" : "";
        return why.Length == 0;
    }

    /// <summary>Where the label's letters are, in screen pixels: its widest line and its block of lines, aligned in its box.</summary>
    private static Rect Ink(TextLabel label)
    {
        var (widths, px, scale) = Lines(label);
        var r = label.Area.Local;
        float width = widths.Max() / scale, height = ((widths.Count - 1) * 1.2f * px + px) / scale;
        // A text 120 wide in a box of 200 starts 40 units in when centred and 80 when right
        // aligned; every other alignment starts at the box's left edge.
        float left = label.Alignment switch
        {
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => r.X + (r.Width - width) / 2,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => r.XMax - width,
            _ => r.X,
        };
        float top = label.Alignment switch
        {
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => r.Y + (r.Height - height) / 2,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => r.YMax - height,
            _ => r.Y,
        };
        var a = Vector2.Transform(new Vector2(left, top), label.Area.ToScreen);
        var b = Vector2.Transform(new Vector2(left + width, top + height), label.Area.ToScreen);
        // Minimum and absolute difference keep the rectangle's size positive even if the transform
        // swaps the two corners.
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }
}
