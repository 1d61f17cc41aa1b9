/*
 * Covers the way through the menu: loading, consent, main menu, levels, hangar, mission, and back
 * out again. Some tests call MenuManager directly to check timing and saved choices; others press
 * keys or gamepad buttons and follow the focus, which decides what Enter or A does.
 * MenuWorld.Start gives a menu still on its loading screen, so those tests step past one second
 * themselves, while AtMainMenu begins beyond it. Waits come as a step just short of the limit and
 * a small one over it. Choices are read back from the store, and two tests also run the house ads.
 */
using Propwash.Engine.Core;
using Propwash.Engine.Input;
using Propwash.Engine.Ui;
using Propwash.Game.Ads;
using Propwash.Game.Content;
using Propwash.Game.Content.Ads;
using Propwash.Game.Content.Levels;
using Propwash.Game.Menu;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Menu;

public class MenuNavigationTests
{
    [Fact]
    public void AFreshInstallShowsLoadingForOneSecondThenTheMainMenuUnderTheConsentPanel()
    {
        using var world = MenuWorld.Start();
        var menu = world.Menu();
        // 0.95 and then 0.1 seconds bracket the one-second loading screen.
        world.StepSeconds(0.95f);
        Assert.True(menu.loadingPanel!.ActiveSelf);
        Assert.False(menu.mainMenuPanel!.ActiveSelf);
        Assert.False(menu.consentPanel!.ActiveSelf);

        world.StepSeconds(0.1f);
        Assert.False(menu.loadingPanel.ActiveSelf);
        Assert.True(menu.mainMenuPanel.ActiveSelf);
        Assert.True(menu.consentPanel.ActiveSelf);

        // Accepting closes the panel and saves the marker in the same call, with no frame in
        // between.
        menu.AcceptGDPR();
        Assert.False(menu.consentPanel.ActiveSelf);
        Assert.Equal(SavedKeys.On, SavedKeys.AppFirstOpened.Read(world.Runtime.Store));
    }

    [Fact]
    public void TheBannerIsRequestedOnlyOnceConsentIsGivenAndAtOnceOnLaterStarts()
    {
        // The ads can be installed only once the world exists, so the callback that runs before
        // the start hands them out through this variable.
        HouseAds? ads = null;
        using (var world = MenuWorld.Start(before: w => ads = QuickHouseAds(w)))
        {
            world.StepSeconds(1.1f);
            // The consent panel is up by now; 120 frames without a request show that the banner is
            // waiting for the answer and is not merely late.
            Assert.False(BannerRequestedWithin(world, ads!));
            world.Menu().AcceptGDPR();
            Assert.True(BannerRequestedWithin(world, ads!));
        }
        // A second world with the marker already saved stands for a later start, where no call to
        // AcceptGDPR is needed.
        using (var world = MenuWorld.Start(s => SavedKeys.AppFirstOpened.Write(s, SavedKeys.On), w => ads = QuickHouseAds(w)))
        {
            world.StepSeconds(1.1f);
            Assert.True(BannerRequestedWithin(world, ads!));
        }
    }

    /// <summary>
    /// Both latency settings are zero, so a slow answer cannot be mistaken for a missing request.
    /// </summary>
    private static HouseAds QuickHouseAds(TestWorld world) =>
        HouseAds.Install(world.Runtime, HouseAdSettings.House with { LatencySeconds = 0, LatencySpread = 0 });

    /// <summary>Whether the ad manager requests or shows a banner within a generous bound of frames, the networks answering in between.</summary>
    private static bool BannerRequestedWithin(TestWorld world, HouseAds ads)
    {
        for (int i = 0; i < 120; i++)
        {
            // Waiting before the step lets pending answers arrive in time for the frame about to
            // run.
            ads.WaitIdle();
            world.Step();
            var manager = AdsManager.instance!;
            // Either flag counts, because with no latency a banner may already have finished
            // loading when it is looked at.
            if (manager.isBannerLoading || manager.isBannerLoaded) return true;
        }
        return false;
    }

    /// <summary>
    /// A stored 1 still shows the panel: the key holds a marker value, not a plain yes or no.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(10, false)]
    public void OnlyTheConsentMarkerSkipsTheConsentPanel(int? stored, bool shown)
    {
        using var world = MenuWorld.Start(s => { if (stored is { } v) SavedKeys.AppFirstOpened.Write(s, v); });
        world.StepSeconds(1.05f);
        Assert.Equal(shown, world.Menu().consentPanel!.ActiveSelf);
    }

    [Fact]
    public void EveryVisitOwnsTheFirstPlaneResetsTheJoystickSchemeAndRunsTime()
    {
        using var world = MenuWorld.Start(s =>
        {
            SavedKeys.IsJoyStick.Write(s, SavedKeys.TiltScheme);
            // Neither seeded value is the one expected later, so the assertions show that the
            // visit overwrites them.
            SavedKeys.Plane(0).Write(s, 3);
        });
        // Time is stopped before the first frame, as a paused mission could leave it; the menu has
        // to set it running again.
        world.Runtime.Time.Scale = 0;
        world.Step();
        var store = world.Runtime.Store;
        Assert.Equal(SavedKeys.On, SavedKeys.Plane(0).Read(store));
        Assert.Equal(SavedKeys.On, SavedKeys.IsJoyStick.Read(store));
        Assert.Equal(1f, world.Runtime.Time.Scale);
        Assert.Equal(0, world.Menu().CurrentPlane);
    }

    /// <summary>
    /// The saved number is an index, so 3 opens four cards, 0 to 3. A missing value opens just the
    /// first, and 14 is beyond the last index, 10, so all eleven open.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(3, 3)]
    [InlineData(10, 10)]
    [InlineData(14, 10)]
    public void LevelButtonsOpenUpToTheUnlockedLevelAndShowTheMissionsNames(int? stored, int highestOpen)
    {
        using var world = MenuWorld.Start(s => { if (stored is { } u) SavedKeys.LevelsUnlocked.Write(s, u); });
        world.Step();
        var buttons = world.Menu().levelButtons;
        // The names come from the level files themselves, so a renamed mission does not break the
        // test.
        var names = LevelLibrary.LoadAll(LevelLibrary.DefaultFolder, world.Runtime.Log);

        Assert.Equal(11, buttons.Count);
        for (int i = 0; i < buttons.Count; i++)
        {
            bool open = i <= highestOpen;
            Assert.Equal(open, buttons[i].GetComponent<Button>()!.Interactable);
            // The children are found by position: the second shows on open cards, the third on
            // locked ones. Reordering a card's children breaks these two lines.
            Assert.Equal(open, buttons[i].Children[1].ActiveSelf);
            Assert.Equal(!open, buttons[i].Children[2].ActiveSelf);
            Assert.Equal(names[i].Level.Name, buttons[i].Find("Name")!.GetComponent<TextLabel>()!.Text);
        }
    }

    /// <summary>
    /// With a time scale of 0 a wait in game time would never end, so the second row shows that the
    /// loading screen counts real time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void ForwardStepsPassTheLoadingScreenForTwoRealSecondsAndStoreTheChoiceAtOnce(float timeScale)
    {
        using var world = MenuWorld.AtMainMenu(s => SavedKeys.LevelsUnlocked.Write(s, 5));
        var menu = world.Menu();
        var store = world.Runtime.Store;
        world.Runtime.Time.Scale = timeScale;

        menu.PlayBtn();
        Assert.False(menu.mainMenuPanel!.ActiveSelf);
        Assert.True(menu.loadingPanel!.ActiveSelf);
        // Each forward step is bracketed at 1.95 and 2.05 seconds.
        world.StepSeconds(1.95f);
        Assert.False(menu.levelSelectionPanel!.ActiveSelf);
        world.StepSeconds(0.1f);
        Assert.True(menu.levelSelectionPanel.ActiveSelf);
        Assert.False(menu.loadingPanel.ActiveSelf);

        menu.selectLevel(4);
        // Read before any time passes: the choice must be saved when the card is pressed, not when
        // the hangar opens.
        Assert.Equal(4, SavedKeys.CurrentLevel.Read(store));
        Assert.True(menu.loadingPanel.ActiveSelf);
        world.StepSeconds(1.95f);
        Assert.False(menu.hangarPanel!.ActiveSelf);
        world.StepSeconds(0.1f);
        Assert.True(menu.hangarPanel.ActiveSelf);

        menu.openGame();
        Assert.Equal(0, SavedKeys.CurrentPlane.Read(store));
        Assert.False(menu.hangarPanel.ActiveSelf);
        world.StepSeconds(1.95f);
        // The menu scene stays current while the loading screen is up; the mission scene is loaded
        // only after it.
        Assert.Equal(GameScenes.Menu, world.Runtime.Scenes.CurrentIndex);
        world.StepSeconds(0.1f);
        Assert.Equal(GameScenes.Mission, world.Runtime.Scenes.CurrentIndex);
        // The mission picks up the level chosen in the menu, which closes the path from card to
        // game.
        Assert.Equal(4, world.Scene.FindFirst<GameManager>()!.currentLevelIndex);
    }

    [Fact]
    public void TheKeyboardReachesEveryScreenAndEscapeBacksOutOneAtATime()
    {
        // Consent is left unset so that the panel is part of the walk, and level 2 is the last one
        // open.
        using var world = MenuWorld.Start(s => SavedKeys.LevelsUnlocked.Write(s, 2));
        var menu = world.Menu();
        world.StepSeconds(1.1f);
        Presses.Key(world, Key.Escape); // nothing backs out of the consent panel
        Assert.True(menu.consentPanel!.ActiveSelf);
        Presses.Key(world, Key.Enter);
        Assert.False(menu.consentPanel.ActiveSelf);

        Presses.Key(world, Key.Enter); // the focus rests on Play
        world.StepSeconds(2.1f);
        Assert.True(menu.levelSelectionPanel!.ActiveSelf);
        // The level screen puts the focus on the last open mission, not on the first card.
        Assert.Same(menu.levelButtons[2].GetComponent<Button>(), world.Runtime.Ui.Selected);
        Presses.Key(world, Key.Right); // level 3 is locked: the focus stays
        Assert.Same(menu.levelButtons[2].GetComponent<Button>(), world.Runtime.Ui.Selected);
        Presses.Key(world, Key.Left);
        Presses.Key(world, Key.Enter);
        Assert.Equal(1, SavedKeys.CurrentLevel.Read(world.Runtime.Store));
        world.StepSeconds(2.1f);
        Assert.True(menu.hangarPanel!.ActiveSelf);
        // The first plane is owned on every visit, so the hangar opens with the focus on Fly.
        Assert.Same(menu.flyButton!.GetComponent<Button>(), world.Runtime.Ui.Selected);

        // E shows the next plane. That one is not owned, so Fly gives way to Buy and the focus has
        // to move with it.
        Presses.Key(world, Key.E);
        Assert.Equal(1, menu.CurrentPlane);
        Assert.Same(menu.buyButton!.GetComponent<Button>(), world.Runtime.Ui.Selected);
        Presses.Key(world, Key.Enter); // no cash: the dialog, and Escape closes it
        Assert.True(menu.notEnoughCashPanel!.ActiveSelf);
        Presses.Key(world, Key.Escape);
        Assert.False(menu.notEnoughCashPanel.ActiveSelf);
        Assert.True(menu.hangarPanel.ActiveSelf);

        // With the dialog gone, each Escape goes back one screen with no loading wait, and no time
        // is stepped between them.
        Presses.Key(world, Key.Escape);
        Assert.True(menu.levelSelectionPanel.ActiveSelf);
        Presses.Key(world, Key.Escape);
        Assert.True(menu.mainMenuPanel!.ActiveSelf);
        Presses.Key(world, Key.Escape);
        Assert.True(menu.exitPanel!.ActiveSelf);
        // On the exit dialog Escape means stay: it closes the dialog and must not request a quit.
        Presses.Key(world, Key.Escape);
        Assert.False(menu.exitPanel.ActiveSelf);
        Assert.False(world.Runtime.Device.QuitRequested);
    }

    [Fact]
    public void TheGamepadsDPadMovesTheFocusAPressesAndBBacksOut()
    {
        using var world = MenuWorld.AtMainMenu(s => SavedKeys.LevelsUnlocked.Write(s, 1));
        // With level 1 as the last open one, the focus starts on card 1 and one press left reaches
        // card 0.
        var menu = world.Menu();
        world.Step();
        Presses.Pad(world, GamepadButton.South);
        world.StepSeconds(2.1f);
        Assert.True(menu.levelSelectionPanel!.ActiveSelf);
        Presses.Pad(world, GamepadButton.DPadLeft);
        Assert.Same(menu.levelButtons[0].GetComponent<Button>(), world.Runtime.Ui.Selected);
        Presses.Pad(world, GamepadButton.DPadUp);
        Presses.Pad(world, GamepadButton.South); // up from the first card is Back
        Assert.True(menu.mainMenuPanel!.ActiveSelf);
        Presses.Pad(world, GamepadButton.DPadDown);
        Assert.Same(world.ButtonIn(menu.mainMenuPanel, "Reward250"), world.Runtime.Ui.Selected);
        // B on the main menu opens the exit dialog, and B again closes it, just as Escape does.
        Presses.Pad(world, GamepadButton.East);
        Assert.True(menu.exitPanel!.ActiveSelf);
        Presses.Pad(world, GamepadButton.East);
        Assert.False(menu.exitPanel.ActiveSelf);
    }

    [Fact]
    public void TheFocusStaysInsideAnOpenDialog()
    {
        using var world = MenuWorld.AtMainMenu();
        var menu = world.Menu();
        menu.ExitOpen();
        world.Step();
        var stay = world.ButtonIn(menu.exitPanel!, "Stay");
        var leave = world.ButtonIn(menu.exitPanel!, "Leave");
        Assert.Same(stay, world.Runtime.Ui.Selected);
        var seen = new HashSet<Selectable>();
        // Four Tabs over two buttons go round twice, so the focus would show itself if it could
        // slip out to the menu behind.
        for (int i = 0; i < 4; i++)
        {
            Presses.Key(world, Key.Tab);
            seen.Add(world.Runtime.Ui.Selected!);
        }
        // Comparing sets checks both sides: nothing outside the dialog was reached, and both of
        // its buttons were.
        Assert.Equal(new HashSet<Selectable> { stay, leave }, seen);
    }

    [Fact]
    public void ExitConfirmQuitsTheGame()
    {
        using var world = MenuWorld.AtMainMenu();
        var menu = world.Menu();
        // Escape opens the dialog with the focus on Stay, Tab moves it to Leave, and Enter
        // confirms.
        Presses.Key(world, Key.Escape);
        Presses.Key(world, Key.Tab);
        Presses.Key(world, Key.Enter);
        Assert.True(world.Runtime.Device.QuitRequested);
    }

    [Fact]
    public void LinksOpenTheGamesPagesAndThePrivacyPolicyIsShownInTheGame()
    {
        using var world = MenuWorld.AtMainMenu();
        var menu = world.Menu();
        menu.moreGames();
        menu.RateUs();
        // The world records the addresses that were asked for, and their order must match the two
        // calls.
        Assert.Equal(new[] { GameLinks.MoreGames, GameLinks.StorePage }, world.OpenedAddresses);
        // Opening the store page does not by itself mark the game as rated.
        Assert.Equal(0, SavedKeys.HaveRated.Read(world.Runtime.Store));

        menu.privacyPolicy();
        Assert.True(menu.privacyPanel!.ActiveSelf);
        // The policy text has to name the file in which the game keeps its saved values.
        Assert.Contains("preferences.json", menu.privacyPanel.Find("Text")!.GetComponent<TextLabel>()!.Text);
        world.Step();
        Presses.Key(world, Key.Escape);
        Assert.False(menu.privacyPanel.ActiveSelf);
        Assert.True(menu.mainMenuPanel!.ActiveSelf);
    }

    [Fact]
    public void MenuControllerLoadsScenesByIndexAndTheAbsentThirdIsRefused()
    {
        using var world = MenuWorld.AtMainMenu();
        var controller = world.Scene.FindFirst<MenuController>()!;
        // The refused load must leave the menu scene running, with the controller still usable for
        // the next call.
        controller.LoadAlienWar();
        world.Step();
        Assert.Equal(GameScenes.Menu, world.Runtime.Scenes.CurrentIndex);
        controller.LoadCampaign();
        world.Step();
        Assert.Equal(GameScenes.Menu, world.Runtime.Scenes.CurrentIndex);
        // The index is the menu's before and after, so a new controller object is what shows that
        // the scene was really loaded again.
        Assert.NotSame(controller, world.Scene.FindFirst<MenuController>());
    }
}
