/*
 * Pins the rules for saved progress: defaults, level unlocking, cash, plane purchases and on/off
 * markers. Each test fills its own Preferences with raw keys, runs one Progression or SavedKeys
 * operation, and reads raw keys back. The key strings and stored numbers are therefore checked
 * along with the rules, and changing one would fail here.
 */
using Propwash.Engine.Diagnostics;
using Propwash.Engine.Storage;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Missions;

public class SavedProgressTests
{
    /// <summary>
    /// Presets integers by their literal key; keys left out stay unset, so they read as their
    /// defaults.
    /// </summary>
    private static Preferences Store(params (string Key, int Value)[] ints)
    {
        var store = new Preferences(null, new Log(echo: false));
        foreach (var (k, v) in ints) store.SetInt(k, v);
        return store;
    }

    [Fact]
    public void AFreshInstallReadsItsDefaultsAndTheMenuStartOwnsPlaneZeroAndPicksTheJoystick()
    {
        var store = Store();
        Assert.Equal((0, 0, 0, 0), (SavedKeys.CurrentLevel.Read(store), SavedKeys.CurrentPlane.Read(store),
            SavedKeys.LevelsUnlocked.Read(store), SavedKeys.Cash.Read(store)));
        // Even the first plane is not owned until the menu has started once; OnMenuStart writes
        // the marker 10 that ownership looks for.
        Assert.False(Progression.OwnsPlane(store, 0));
        Assert.Equal(1f, SavedKeys.SoundVolume.Read(store));
        Assert.Equal(1f, SavedKeys.MusicVolume.Read(store));
        Assert.Equal(0.5f, SavedKeys.MusicVolumeSlider.Read(store));

        Progression.OnMenuStart(store);
        Assert.Equal(10, store.GetInt("Plane0"));
        Assert.Equal(10, store.GetInt("IsJoyStick"));
        Assert.False(Progression.OwnsPlane(store, 1));
    }

    /// <summary>
    /// Replaying level 3 with 5 unlocked changes nothing, while winning level 5 unlocks 6. Level 10
    /// is the last, so the count stops there.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 5)]
    [InlineData(5, 5, 6)]
    [InlineData(9, 9, 10)]
    [InlineData(10, 10, 10)]
    public void WinningUnlocksTheNextLevelOnlyFromTheHighestUnlocked(int unlocked, int current, int after)
    {
        var store = Store(("LevelsUnlocked", unlocked), ("CurrentLevel", current));
        Progression.CompleteMission(store, 0);
        Assert.Equal(after, store.GetInt("LevelsUnlocked"));
    }

    /// <summary>
    /// Levels run from 0 to 10, so the one after 10 is 0 again.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 10)]
    [InlineData(10, 0)]
    public void NextLevelWrapsAfterTheLast(int current, int next)
    {
        var store = Store(("CurrentLevel", current));
        Progression.AdvanceToNextLevel(store);
        Assert.Equal(next, store.GetInt("CurrentLevel"));
    }

    [Fact]
    public void AWonMissionBanksItsBattleCashAndTheLevelReward()
    {
        var store = Store(("abcCoins123", 1000));
        Progression.CompleteMission(store, 300);
        // 1000 in the bank plus 300 from battle plus a level reward of 1500 makes 2800.
        // CurrentLevel is unset here, so the reward is the one for level 0.
        Assert.Equal(2800, store.GetInt("abcCoins123"));
    }

    /// <summary>
    /// A balance equal to the price is enough and leaves 0; one coin short leaves both the balance
    /// and the plane's key untouched.
    /// </summary>
    [Theory]
    [InlineData(500, 500, true, 0)]
    [InlineData(499, 500, false, 499)]
    public void BuyingAPlaneNeedsTheWholePriceAndWritesNothingWhenShort(int balance, int price, bool bought, int left)
    {
        var store = Store(("abcCoins123", balance));
        Assert.Equal(bought, Progression.TryBuyPlane(store, 3, price));
        Assert.Equal(left, store.GetInt("abcCoins123"));
        Assert.Equal(bought ? 10 : 0, store.GetInt("Plane3"));
    }

    /// <summary>
    /// Being nonzero is not enough: a stored 1 does not count as on where the marker is 10, nor
    /// 1000 where it is 1001.
    /// </summary>
    [Theory]
    [InlineData("InvertedControls", 1, 10, false)]
    [InlineData("InvertedControls", 10, 10, true)]
    [InlineData("HaveRated", 1000, 1001, false)]
    [InlineData("HaveRated", 1001, 1001, true)]
    [InlineData("Plane2", 1, 10, false)]
    public void OnOffFactsHoldOnlyForTheirExactMarker(string key, int stored, int marker, bool on)
    {
        var store = Store((key, stored));
        Assert.Equal(on, new SavedInt(key, 0).Holds(store, marker));
    }
}
