/*
 * Drives the mission scene headlessly and checks what its screens do to time, the pause flag, the
 * control panel, engine sound, saved values and analytics. Fly seeds the store, loads the scene
 * and runs one frame; Airborne goes on through the briefing into flight; Win and
 * ShootDownThePlayer only set up an outcome, which later frames turn into a screen. The order
 * matters, because the saved keys must be in place before the scene loads. MissionScreenEdgeTests
 * borrows the same helpers for the rating prompt, rewards, help, banners and focus. The returned
 * Mission owns its world, so a test disposes it when done.
 */
using Propwash.Engine.Analytics;
using Propwash.Engine.Core;
using Propwash.Engine.Input;
using Propwash.Engine.Storage;
using Propwash.Game.Combat;
using Propwash.Game.Content;
using Propwash.Game.Interface;
using Propwash.Game.Missions;
using Propwash.Game.Tests.Menu;

namespace Propwash.Game.Tests.Interface;

/// <summary>The mission screens in the real mission scene, through the real frame loop.</summary>
public class MissionScreensTests
{
    /// <summary>
    /// Bundles the world with the controller and manager found when the scene was first loaded.
    /// After a restart or Next, State still points at the old manager, so tests look the new one up
    /// in World.Scene, while TimeScale, Store and SceneIndex read the live runtime each time.
    /// </summary>
    internal sealed record Mission(TestWorld World, UIController Ui, GameManager State, RecordingAnalyticsSink Reports) : IDisposable
    {
        public Preferences Store => World.Runtime.Store;
        public float TimeScale => World.Runtime.Time.Scale;
        public int SceneIndex => World.Runtime.Scenes.CurrentIndex;
        /// <summary>
        /// Looks the plane up afresh on each read, so it follows a replaced plane. A missing player
        /// or a missing audio source reads as false, the same as a source that is switched off.
        /// </summary>
        public bool EngineOn => World.Scene.FindWithTag("Player")?.GetComponent<Engine.Audio.AudioSource>()?.Enabled ?? false;
        public bool PanelShown => Ui.controlPanel!.ActiveSelf;
        public void Dispose() => World.Dispose();

        /// <summary>
        /// Matches on the middle value of an event, such as "Completed", and copies the hits to a
        /// new list, so one assertion covers both the count and the content.
        /// </summary>
        public List<AnalyticsEvent> Sent(string parameter) => Reports.Events.Where(e => e.Parameter == parameter).ToList();
    }

    /// <summary>
    /// The before callback runs after the four standard keys are written and ahead of the load, so
    /// it can add settings or override those values and the scene still starts with them. One frame
    /// is then run, which timed tests must count as already spent.
    /// </summary>
    internal static Mission Fly(int level, int unlocked = 0, int cash = 0, int rated = 0, Action<Preferences>? before = null)
    {
        var world = new TestWorld();
        var reports = new RecordingAnalyticsSink();
        world.Runtime.Analytics.Sink = reports;
        SavedKeys.CurrentLevel.Write(world.Runtime.Store, level);
        SavedKeys.LevelsUnlocked.Write(world.Runtime.Store, unlocked);
        SavedKeys.Cash.Write(world.Runtime.Store, cash);
        SavedKeys.HaveRated.Write(world.Runtime.Store, rated);
        before?.Invoke(world.Runtime.Store);
        GameScenes.RegisterAll(world.Runtime);
        world.Runtime.Scenes.LoadNow(GameScenes.Mission);
        world.Step();
        return new Mission(world, world.Scene.FindFirst<UIController>()!, world.Scene.FindFirst<GameManager>()!, reports);
    }

    /// <summary>Past the 4-second wait, then take off from the briefing.</summary>
    internal static Mission Airborne(int level, int unlocked = 0, int cash = 0, int rated = 0, Action<Preferences>? before = null)
    {
        // 4.1 seconds is just beyond the four-second wait. The briefing is asserted here so that a
        // timing change fails in the helper and not later in some unrelated check.
        var m = Fly(level, unlocked, cash, rated, before);
        m.World.StepSeconds(4.1f);
        Assert.Equal(MissionScreen.Briefing, m.Ui.Screen);
        m.Ui.BeginMission();
        m.World.Step();
        return m;
    }

    /// <summary>
    /// Sets the state only. At least one frame must run before the win is noticed, and the cash
    /// goes in first so that it is there when the empty enemy count is seen.
    /// </summary>
    internal static void Win(Mission m, int battleCash)
    {
        m.State.battleCash = battleCash;
        m.State.enemiesLeft = 0;
    }

    /// <summary>
    /// Sends damage far above what the tests expect a plane to survive, through the IApplyDamage
    /// message and not by setting a state directly. A plane tagged Player must exist, and the
    /// failed screen still needs about two seconds of frames.
    /// </summary>
    internal static void ShootDownThePlayer(Mission m) =>
        m.World.Scene.FindWithTag("Player")!.SendMessage<IApplyDamage, DamagePackage>(
            new DamagePackage(1_000_000, null), static (r, p) => r.ApplyDamage(p));

    [Fact]
    public void EachScreenSetsTimeThePauseFlagThePanelAndTheEngineSoundAsTheTableSays()
    {
        using var m = Fly(3);
        // First four game seconds: flying, panel as in the scene, engine on.
        Assert.Equal((1f, false, true, true), (m.TimeScale, m.Ui.isPaused, m.PanelShown, m.EngineOn));
        m.World.StepSeconds(4.1f);
        Assert.Equal((MissionScreen.Briefing, 0f, true, false, false), (m.Ui.Screen, m.TimeScale, m.Ui.isPaused, m.PanelShown, m.EngineOn));
        Assert.True(m.Ui.objectivePanel!.ActiveSelf);
        Assert.Equal(m.State.currentLevel!.GetComponent<LevelManager>()!.objectiveText, m.Ui.objectiveLabel!.Text);

        // The assertion follows with no separate step, so Presses.Key is relied on to run the
        // frames that deliver the key.
        Presses.Key(m.World, Key.Enter); // the take-off button holds the selection
        Assert.Equal((MissionScreen.None, 1f, false, true, true), (m.Ui.Screen, m.TimeScale, m.Ui.isPaused, m.PanelShown, m.EngineOn));

        // Pause: the flag at once, the screen and the stopped time one frame later.
        m.Ui.PauseGame();
        Assert.Equal((true, false), (m.Ui.isPaused, m.Ui.pausePanel!.ActiveSelf));
        Assert.Equal(1f, m.TimeScale);
        m.World.Step();
        Assert.Equal((0f, true, false, false), (m.TimeScale, m.Ui.pausePanel.ActiveSelf, m.PanelShown, m.EngineOn));

        // Settings from the pause screen hand back to it; from flight, back to flight.
        m.Ui.OpenSettingPanel();
        Assert.Equal((MissionScreen.Settings, 0f, true), (m.Ui.Screen, m.TimeScale, m.Ui.isPaused));
        m.Ui.CloseSettingPanel();
        Assert.Equal((MissionScreen.Pause, true), (m.Ui.Screen, m.Ui.pausePanel.ActiveSelf));
        Presses.Key(m.World, Key.Escape);
        Assert.Equal((MissionScreen.None, 1f, false, true, true), (m.Ui.Screen, m.TimeScale, m.Ui.isPaused, m.PanelShown, m.EngineOn));
        // Opened from flight, settings stop time and sound but leave the control panel showing,
        // unlike the pause, briefing and complete screens.
        m.Ui.OpenSettingPanel();
        Assert.Equal((0f, true, true, false), (m.TimeScale, m.Ui.isPaused, m.PanelShown, m.EngineOn));
        Presses.Key(m.World, Key.Escape);
        Assert.Equal((MissionScreen.None, 1f, false, true), (m.Ui.Screen, m.TimeScale, m.Ui.isPaused, m.EngineOn));
    }

    /// <summary>
    /// The unlock count rises only when the level flown is the highest unlocked: 3 of 3 gives 4,
    /// while 3 of 5 stays at 5. Level 10 is the last, so 10 stays at 10.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(3, 5, 5)]
    [InlineData(10, 10, 10)]
    public void AWinUnlocksAndBanksInOneWriteOnceThenNextFliesTheNextLevel(int level, int unlockedBefore, int unlockedAfter)
    {
        // Neither 3 nor 10 is a level that brings the rating prompt, so Enter later reaches the
        // Next button even though the player has not rated.
        using var m = Airborne(level, unlockedBefore, 1000);
        Win(m, 320);
        // The checkpoint at the level's end may call it too: still one completion.
        m.World.Step();
        m.Ui.LevelComplete();
        // With the single step before it, this comes to about 3.92 seconds since the win, just
        // short of four. The 0.15 seconds that follow carry it over.
        m.World.StepSeconds(3.9f);
        Assert.False(m.Ui.levelCompletePanel!.ActiveSelf); // play goes on for four game seconds
        Assert.Equal((1f, true), (m.TimeScale, m.PanelShown));

        m.World.StepSeconds(0.15f);
        Assert.True(m.Ui.levelCompletePanel.ActiveSelf);
        Assert.Equal((MissionScreen.Complete, 0f, true, false, false), (m.Ui.Screen, m.TimeScale, m.Ui.isPaused, m.PanelShown, m.EngineOn));
        // Unlock and pay are stored together, before the half-second wait.
        Assert.Equal((unlockedAfter, 2820), (SavedKeys.LevelsUnlocked.Read(m.Store), SavedKeys.Cash.Read(m.Store)));
        // The analytics event is sent later than the banking, so at this moment the money is
        // stored but no completion has been reported.
        Assert.Empty(m.Sent("Completed"));

        m.World.StepSeconds(3f);
        // 1000 held before, 1500 for the level and 320 earned in battle make 2820. Reading it
        // again three seconds later shows that the second LevelComplete call added no further pay.
        Assert.Equal(2820, SavedKeys.Cash.Read(m.Store));
        Assert.Equal(("1500", "320", "2820"), (m.Ui.levelRewardLabel!.Text, m.Ui.earnedCashLabel!.Text, m.Ui.completeBalanceLabel!.Text));
        Assert.Equal(1, m.World.CountLines("Mission complete"));
        Assert.Equal([new AnalyticsEvent("LevelProgression", "Completed", "Level " + level)], m.Sent("Completed"));

        Presses.Key(m.World, Key.Enter); // Next holds the selection: one on, after the last back to the first
        int next = level < 10 ? level + 1 : 0;
        Assert.Equal(next, SavedKeys.CurrentLevel.Read(m.Store));
        // Button events join the word and the number, as in "Level3", while progression events put
        // a space between them, as in "Level 3". The two forms are compared exactly.
        Assert.Equal([new AnalyticsEvent("LevelDesignEvents", "NextClicked", "Level" + level)], m.Sent("NextClicked"));
        Assert.Equal(next, m.World.Scene.FindFirst<GameManager>()!.currentLevelIndex);
        Assert.Equal(1f, m.TimeScale);
    }

    [Fact]
    public void TheUnlockAndThePayReachTheFileInTheSameWrite()
    {
        // A folder with a fresh GUID keeps parallel or repeated runs from reading each other's
        // saved values.
        string folder = Path.Combine(Path.GetTempPath(), "propwash-bank-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            var store = new Preferences(folder, new Engine.Diagnostics.Log(echo: false));
            // Literal key names are used on purpose of the check: if the game's keys were renamed,
            // CompleteMission would no longer update these entries and the test would fail.
            store.SetInts([("CurrentLevel", 2), ("LevelsUnlocked", 2), ("abcCoins123", 200)]);
            Progression.CompleteMission(store, 200);
            // A second Preferences on the same folder has to load what was written, so the check
            // covers the file and not the first object's memory. Level 2 of 2 unlocks 3, and 200 +
            // 1500 + 200 gives 1900.
            var reread = new Preferences(folder, new Engine.Diagnostics.Log(echo: false));
            Assert.Equal((3, 1900), (reread.GetInt("LevelsUnlocked"), reread.GetInt("abcCoins123")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ALostMissionShowsTheFailedScreenBanksNothingAndRestartFliesTheSameLevel()
    {
        // The player holds 700 and gets 300 of battle cash before the loss. Both the label and the
        // store must still say 700 afterwards, so the battle cash is lost with the mission.
        using var m = Airborne(4, 4, 700);
        m.State.battleCash = 300;
        ShootDownThePlayer(m);
        m.World.StepSeconds(2.1f);

        Assert.True(m.Ui.levelFailedPanel!.ActiveSelf);
        Assert.Equal((MissionScreen.Failed, 0f, true, false), (m.Ui.Screen, m.TimeScale, m.Ui.isPaused, m.PanelShown));
        Assert.Equal("700", m.Ui.failedBalanceLabel!.Text);
        // An extra second, with time stopped, gives any delayed write or report the chance to
        // happen before the store and the events are read.
        m.World.StepSeconds(1f);
        Assert.Equal((700, 4), (SavedKeys.Cash.Read(m.Store), SavedKeys.LevelsUnlocked.Read(m.Store)));
        Assert.Equal([new AnalyticsEvent("LevelProgression", "Failed", "Level 4")], m.Sent("Failed"));

        m.Ui.Restart();
        m.World.Step();
        Assert.Equal([new AnalyticsEvent("LevelDesignEvents", "RestartClicked", "Level4")], m.Sent("RestartClicked"));
        Assert.Equal(1f, m.TimeScale);
        // A different manager shows that the scene was really loaded again, and the count of one
        // plane below shows that the old one did not survive the reload.
        Assert.NotSame(m.State, m.World.Scene.FindFirst<GameManager>());
        Assert.Equal(4, m.World.Scene.FindFirst<GameManager>()!.currentLevelIndex);
        Assert.Equal(1, m.World.Scene.CountWithTag("Player"));
    }

    [Fact]
    public void ACrashAfterTheWinStillEndsOnTheCompleteScreenWithThePay()
    {
        // Level 2 would bring up the rating prompt, so the player is marked as having rated.
        using var m = Airborne(2, 2, 0, rated: SavedKeys.Rated);
        Win(m, 100);
        // One second falls inside the four seconds of play after a win, so the plane is lost while
        // the complete screen is still pending. Four more seconds take the total past that delay,
        // and the pay is 0 + 1500 + 100.
        m.World.StepSeconds(1f);
        ShootDownThePlayer(m);
        m.World.StepSeconds(4f);

        Assert.False(m.Ui.levelFailedPanel!.ActiveSelf);
        Assert.True(m.Ui.levelCompletePanel!.ActiveSelf);
        Assert.Equal(1600, SavedKeys.Cash.Read(m.Store));
    }

    [Fact]
    public void StartedIsReportedOnceWithTheSpaceAndResumeAndMenuCarryTheirPrefixes()
    {
        using var m = Airborne(7);
        Assert.Equal([new AnalyticsEvent("LevelProgression", "Started", "Level 7")], m.Sent("Started"));
        Presses.Key(m.World, Key.Escape);
        m.World.Step();
        Presses.Key(m.World, Key.Escape);
        // Resume is a button event that keeps the space, "Level 7", whereas the menu button below
        // reports "Level7".
        Assert.Equal([new AnalyticsEvent("LevelDesignEvents", "ResumeClicked", "Level 7")], m.Sent("ResumeClicked"));
        m.Ui.Menu();
        m.Ui.Menu(); // a second press in the same frame leaves once
        m.World.Step();
        Assert.Equal([new AnalyticsEvent("LevelDesignEvents", "MainMenuClicked", "Level7")], m.Sent("MainMenuClicked"));
        Assert.Equal((GameScenes.Menu, 1f), (m.SceneIndex, m.TimeScale));
    }

    [Fact]
    public void APauseHoldsTimeThroughTheKillSlowMotionUntilResumed()
    {
        using var m = Airborne(1);
        var plane = m.World.Scene.FindWithTag("Player")!;
        // Scoring starts the slow motion, which also changes the time scale. The pause comes right
        // after it, so an effect that restored the scale at its end would show up within the 2.5
        // seconds below.
        m.State.AddScore(100);
        Presses.Key(m.World, Key.Escape);
        Assert.True(m.Ui.pausePanel!.ActiveSelf);

        var at = plane.Transform.Position;
        m.World.StepSeconds(2.5f);
        Assert.Equal(0f, m.TimeScale);
        Assert.Equal(at, plane.Transform.Position);

        Presses.Key(m.World, Key.P);
        Assert.Equal((1f, false, false), (m.TimeScale, m.Ui.isPaused, m.Ui.pausePanel.ActiveSelf));
        m.World.Step(5);
        Assert.NotEqual(at, plane.Transform.Position);
    }
}

/// <summary>
/// Covers cases at the borders of the mission screens with the helpers of MissionScreensTests. The
/// waits follow from the game's delays: 4.8 seconds after a win covers the four seconds of play and
/// the half-second banking wait, and 2.6 seconds after a loss is past the failed screen's arrival.
/// </summary>
public class MissionScreenEdgeTests
{
    /// <summary>
    /// A stored rating value that is not the marker does not count as rated: with 1000 saved, level
    /// 2 still prompts, while the same level 5 that prompts at 0 stays quiet with SavedKeys.Rated.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true)]
    [InlineData(6, 0, false)]
    [InlineData(5, SavedKeys.Rated, false)]
    [InlineData(2, 1000, true)]
    public void TheRatingPromptComesOnLevelsTwoFiveAndEightUntilRated(int level, int rated, bool prompt)
    {
        using var m = MissionScreensTests.Airborne(level, rated: rated);
        MissionScreensTests.Win(m, 0);
        m.World.StepSeconds(4.8f);
        Assert.Equal(prompt, m.Ui.IsRatePromptShown);
        // Over the complete screen, whose figures must not show through the prompt's words.
        if (prompt) Assert.Equal(1f, m.Ui.rateUsPanel!.Children[0].GetComponent<Engine.Ui.Image>()!.Color.A);
    }

    [Fact]
    public void LaterStoresNothingAndRateStoresTheMarkerBeforeOpeningTheGamesPage()
    {
        using var m = MissionScreensTests.Airborne(8);
        MissionScreensTests.Win(m, 0);
        m.World.StepSeconds(4.8f);
        // Escape closes the prompt alone. The complete screen beneath it must still be the current
        // one.
        Presses.Key(m.World, Engine.Input.Key.Escape); // later
        Assert.False(m.Ui.IsRatePromptShown);
        Assert.Equal(0, SavedKeys.HaveRated.Read(m.Store));
        Assert.Equal(MissionScreen.Complete, m.Ui.Screen);

        // Brings the prompt up again directly, so that both answers can be tested in one mission.
        m.Ui.CallRateus();
        m.Ui.RateUs();
        Assert.Equal(SavedKeys.Rated, SavedKeys.HaveRated.Read(m.Store));
        Assert.Equal([GameLinks.StorePage], m.World.OpenedAddresses);
        Assert.False(m.Ui.IsRatePromptShown);
    }

    [Fact]
    public void DoubleCoinsPayFifteenHundredOnceAndHideTheirButton()
    {
        using var m = MissionScreensTests.Airborne(3, cash: 1000, rated: SavedKeys.Rated);
        MissionScreensTests.Win(m, 320);
        m.World.StepSeconds(4.8f);
        Assert.Equal(2820, SavedKeys.Cash.Read(m.Store));
        // The button call only requests the reward, and OnRewardAdCompleted grants it. The bonus
        // is the level's 1500 and leaves out the 320 of battle cash, so 2820 becomes 4320.
        // Repeating the pair must pay nothing.
        m.Ui.DoubleCoinsAD();
        m.Ui.OnRewardAdCompleted();
        Assert.Equal(4320, SavedKeys.Cash.Read(m.Store));
        Assert.Equal(("1500", "4320", false), (m.Ui.levelRewardLabel!.Text, m.Ui.completeBalanceLabel!.Text, m.Ui.doubleCoinsButton!.ActiveSelf));
        m.Ui.DoubleCoinsAD();
        m.Ui.OnRewardAdCompleted();
        Assert.Equal(4320, SavedKeys.Cash.Read(m.Store));
        Assert.Equal(1, m.World.CountLines("Reward Double Coins Should Be Given"));
    }

    [Fact]
    public void ARevivePutsAFreshPlaneInTheAirOnceAndASecondLossComesBackWithoutTheOffer()
    {
        using var m = MissionScreensTests.Airborne(4);
        MissionScreensTests.ShootDownThePlayer(m);
        m.World.StepSeconds(2.6f);
        m.Ui.RevivePlayerAD();
        m.Ui.OnRewardAdCompleted();
        Assert.Equal((MissionScreen.None, 1f, false, true), (m.Ui.Screen, m.TimeScale, m.Ui.isPaused, m.PanelShown));
        Assert.False(m.Ui.levelFailedPanel!.ActiveSelf);
        Assert.False(m.Ui.reviveButton!.ActiveSelf);
        // The screen and time are back at once, but the plane is looked up after one more frame.
        // The controller must then refer to that same plane, or the interface would follow the
        // lost one.
        m.World.Step();
        var plane = m.World.Scene.FindWithTag("Player");
        Assert.True(plane.Exists());
        Assert.Same(plane, m.Ui.playerPlane);

        m.Ui.OnRewardAdCompleted(); // a second reward for a revive already given changes nothing
        m.World.Step();
        Assert.Equal(1, m.World.Scene.CountWithTag("Player"));
        Assert.Equal(1, m.World.CountLines("Reward Revive Should Be Given"));

        // The second loss goes through the same failed screen, but the revive button stays hidden
        // because the one revive has been used.
        MissionScreensTests.ShootDownThePlayer(m);
        m.World.StepSeconds(2.6f);
        Assert.True(m.Ui.levelFailedPanel.ActiveSelf);
        Assert.False(m.Ui.reviveButton.ActiveSelf);
    }

    [Fact]
    public void ASecondBannerWhileOneIsUpIsDropped()
    {
        using var m = MissionScreensTests.Airborne(3);
        m.Ui.ShowAchievement();
        string first = m.Ui.achievementLabel!.Text;
        Assert.Contains(first, ControlPanelLayout.AchievementMessages);
        Assert.True(m.Ui.achievementPanel!.ActiveSelf);
        m.World.StepSeconds(1f);
        m.Ui.ShowAchievement();
        Assert.Equal(first, m.Ui.achievementLabel.Text);
        // This is 2.6 seconds after the first banner but only 1.6 after the dropped call, so the
        // banner's time runs from the first call.
        m.World.StepSeconds(1.6f);
        Assert.False(m.Ui.achievementPanel.ActiveSelf);
        m.Ui.ShowAchievement();
        Assert.True(m.Ui.achievementPanel.ActiveSelf);
    }

    [Fact]
    public void HelpStopsFlightListsTheSchemeInUseAndNeverOpensOverAnotherScreen()
    {
        // The joystick setting goes in through the before callback because it has to be stored by
        // the time the scene loads.
        using var m = MissionScreensTests.Airborne(3, before: s => SavedKeys.IsJoyStick.Write(s, SavedKeys.On));
        Presses.Key(m.World, Engine.Input.Key.F1);
        Assert.Equal((MissionScreen.Help, 0f, true, true, false), (m.Ui.Screen, m.TimeScale, m.Ui.isPaused, m.Ui.helpPanel!.ActiveSelf, m.PanelShown));
        Assert.Equal(Propwash.Game.Flight.FlightBindings.SteeringHelp[(int)Propwash.Game.Flight.ControlScheme.Joystick], m.Ui.helpLabel!.Text);
        Presses.Key(m.World, Engine.Input.Key.F1);
        Assert.Equal((MissionScreen.None, 1f, false, true), (m.Ui.Screen, m.TimeScale, m.Ui.isPaused, m.PanelShown));

        Presses.Key(m.World, Engine.Input.Key.Escape);
        m.World.Step();
        Presses.Key(m.World, Engine.Input.Key.F1);
        Assert.Equal(MissionScreen.Pause, m.Ui.Screen);
        Assert.False(m.Ui.helpPanel.ActiveSelf);
    }

    [Fact]
    public void LosingTheFocusInFlightPausesButTheFirstReportOfNoFocusDoesNot()
    {
        // BeforeFrame stays attached and feeds the same focus value on each frame until it is
        // replaced. Only a change from focused to unfocused may pause, so focus is first given and
        // then taken away.
        using var m = MissionScreensTests.Airborne(3);
        m.World.Runner.BeforeFrame = i => i.FeedFocus(false); // a window that never had the focus
        m.World.Step(3);
        Assert.Equal(MissionScreen.None, m.Ui.Screen);
        m.World.Runner.BeforeFrame = i => i.FeedFocus(true);
        m.World.Step();
        m.World.Runner.BeforeFrame = i => i.FeedFocus(false);
        // Two frames are run because a pause raises its flag first and shows its screen a frame
        // later.
        m.World.Step(2);
        Assert.Equal((MissionScreen.Pause, 0f), (m.Ui.Screen, m.TimeScale));
    }
}
