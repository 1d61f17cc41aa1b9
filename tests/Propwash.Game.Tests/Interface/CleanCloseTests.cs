/*
 * Closes the game at different moments of a mission and reads cash and unlocked levels straight
 * from the store, so only what was really written counts. Each mission starts with 1000 cash and
 * level 3 unlocked, which makes a missing or a repeated banking visible in the sums.
 */
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Interface;

/// <summary>Closing the game in the middle of a mission end banks what was won, once; nothing is half stored.</summary>
public class CleanCloseTests
{
    [Fact]
    public void AWinClosedBeforeItsScreenIsBankedOnceInOneWrite()
    {
        using var m = MissionScreensTests.Airborne(3, unlocked: 3, cash: 1000);
        MissionScreensTests.Win(m, 300);
        // One second is enough for the level to count as completed but too short for the win to be
        // stored, so Quit has something left to bank.
        m.World.StepSeconds(1f);
        Assert.True(m.Ui.IsLevelCompleted);
        Assert.Equal(1000, SavedKeys.Cash.Read(m.Store));

        m.World.Runtime.Quit();
        Assert.Equal((2800, 4), (SavedKeys.Cash.Read(m.Store), SavedKeys.LevelsUnlocked.Read(m.Store)));
        m.World.Runtime.Quit();
        m.World.StepSeconds(5f);
        Assert.Equal((2800, 4), (SavedKeys.Cash.Read(m.Store), SavedKeys.LevelsUnlocked.Read(m.Store)));
    }

    [Fact]
    public void AWinAlreadyOnItsScreenOrAMissionInFlightIsNotBankedAgainOnClose()
    {
        using var won = MissionScreensTests.Airborne(3, unlocked: 3, cash: 1000);
        MissionScreensTests.Win(won, 300);
        won.World.StepSeconds(6f);
        Assert.Equal(2800, SavedKeys.Cash.Read(won.Store));
        won.World.Runtime.Quit();
        Assert.Equal(2800, SavedKeys.Cash.Read(won.Store));

        using var flying = MissionScreensTests.Airborne(3, unlocked: 3, cash: 1000);
        // Cash earned in an unfinished flight is dropped on closing: the store stays at 1000, not
        // 1500.
        flying.State.battleCash = 500;
        flying.World.Runtime.Quit();
        Assert.Equal((1000, 3), (SavedKeys.Cash.Read(flying.Store), SavedKeys.LevelsUnlocked.Read(flying.Store)));
    }
}
