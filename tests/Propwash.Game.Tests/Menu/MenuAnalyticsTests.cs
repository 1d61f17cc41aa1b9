/*
 * Walks one visit through the menu's screens and buttons with a recording sink in place of the
 * real one, then compares the whole list of events in order. Missing, extra or misplaced events
 * all fail the same final assertion.
 */
using Propwash.Engine.Analytics;
using Propwash.Game.Content;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Menu;

public class MenuAnalyticsTests
{
    /// <summary>
    /// Shortens the expected list; purchases use another event name and are spelled out.
    /// </summary>
    private static AnalyticsEvent Menu(string parameter, string value) => new("MainMenuEvents", parameter, value);

    [Fact]
    public void EveryMenuScreenAndButtonReportsItsEventAfterWhatItDid()
    {
        var sink = new RecordingAnalyticsSink();
        using var world = MenuWorld.Start(s =>
        {
            SavedKeys.AppFirstOpened.Write(s, SavedKeys.On);
            SavedKeys.LevelsUnlocked.Write(s, 2);
            // Exactly one plane's price: the first purchase empties the balance, so the second
            // must be refused.
            SavedKeys.Cash.Write(s, PlaneCatalog.Planes[1].Price);
        }, w => w.Runtime.Analytics.Sink = sink);
        var menu = world.Menu();

        // The screen event belongs to the end of the one-second loading screen: none at 0.95, one
        // at 1.05.
        world.StepSeconds(0.95f);
        Assert.Empty(sink.Events);
        world.StepSeconds(0.1f);
        Assert.Equal(new[] { Menu("DesignEvent", "MainScreen-First") }, sink.Events);

        menu.PlayBtn();
        world.StepSeconds(2.1f);
        menu.selectLevel(1);
        // The three are the main screen, the Play button and the level screen.
        Assert.Equal(3, sink.Events.Count); // nothing when the level is chosen
        world.StepSeconds(2.1f);
        menu.OnRight();
        menu.BuyPlane();
        menu.OnRight();
        menu.BuyPlane(); // refused: no event
        menu.BackToLS();
        menu.BackToMenu();
        menu.moreGames();
        menu.RateUs();
        menu.privacyPolicy();
        menu.ClosePrivacyPolicy();
        menu.ExitOpen();
        menu.exitCancelled();
        menu.ExitOpen();
        menu.exitConfirm();

        // Going back, browsing planes and the privacy page leave no entry, so a new event there
        // would break this list.
        Assert.Equal(new[]
        {
            Menu("DesignEvent", "MainScreen-First"),
            Menu("ButtonClicked", "PlayButton"),
            Menu("DesignEvent", "LSScreen"),
            Menu("DesignEvent", "JSScreen"),
            new AnalyticsEvent("PurchaseEvents", "PurchaseSuccessful", "Plane1"),
            Menu("ButtonClicked", "MoreGames"),
            Menu("ButtonClicked", "RateUs"),
            Menu("DesignEvent", "ExitScreen"),
            Menu("ButtonClicked", "ExitCancelled"),
            Menu("DesignEvent", "ExitScreen"),
            Menu("ButtonClicked", "ExitConfirm"),
        }, sink.Events);
        Assert.True(world.Runtime.Device.QuitRequested);
    }
}
