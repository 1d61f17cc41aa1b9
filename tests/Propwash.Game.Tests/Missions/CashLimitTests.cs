/*
 * Pays mission wins and rewards into an in-memory store through Progression and reads the balance
 * back, with stored values chosen at both ends of the integer range.
 */
using Propwash.Engine.Diagnostics;
using Propwash.Engine.Storage;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Missions;

/// <summary>Cash never wraps past the 32-bit limit, and a negative stored balance counts as 0 when paid into.</summary>
public class CashLimitTests
{
    /// <summary>
    /// A win pays 1500 plus the battle cash. So MaxValue - 1800 with 300 lands exactly on the
    /// limit, MaxValue - 1000 with 0 would pass it by 500 and is held there, and -5000 with 300
    /// gives 0 + 1800.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 300, int.MaxValue)]
    [InlineData(int.MaxValue - 1000, 0, int.MaxValue)]
    [InlineData(int.MaxValue - 1800, 300, int.MaxValue)]
    [InlineData(-5000, 300, 1800)]
    [InlineData(int.MinValue, 0, 1500)]
    public void AWinIsBankedUpToTheLimit(int stored, int battleCash, int after)
    {
        var store = new Preferences(null, new Log(echo: false));
        SavedKeys.Cash.Write(store, stored);
        Progression.CompleteMission(store, battleCash);
        Assert.Equal(after, SavedKeys.Cash.Read(store));
    }

    [Theory]
    [InlineData(int.MaxValue - 100, Progression.DoubleCoinsReward, int.MaxValue)]
    [InlineData(-1, 250, 250)]
    public void RewardsStopAtTheLimitToo(int stored, int reward, int after)
    {
        var store = new Preferences(null, new Log(echo: false));
        SavedKeys.Cash.Write(store, stored);
        Progression.AddCash(store, reward);
        Assert.Equal(after, SavedKeys.Cash.Read(store));
    }
}
