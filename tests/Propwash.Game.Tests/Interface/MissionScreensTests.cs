using Propwash.Engine.Core;
using Propwash.Engine.Input;
using Propwash.Engine.Storage;
using Propwash.Game.Combat;
using Propwash.Game.Content;
using Propwash.Game.Interface;
using Propwash.Game.Missions;
using Propwash.Game.Tests.Menu;

namespace Propwash.Game.Tests.Interface;

public class MissionScreensTests
{
    private sealed record Mission(TestWorld World, UIController Ui, GameManager State)
    {
        public Preferences Store => World.Runtime.Store;
        public float TimeScale => World.Runtime.Time.Scale;
        public int Scene => World.Runtime.Scenes.CurrentIndex;
    }

    private static Mission Fly(int level, int unlocked, int cash)
    {
        var world = new TestWorld();
        SavedKeys.CurrentLevel.Write(world.Runtime.Store, level);
        SavedKeys.LevelsUnlocked.Write(world.Runtime.Store, unlocked);
        SavedKeys.Cash.Write(world.Runtime.Store, cash);
        GameScenes.RegisterAll(world.Runtime);
        world.Runtime.Scenes.LoadNow(GameScenes.Mission);
        world.Step();
        return new Mission(world, world.Scene.FindFirst<UIController>()!, world.Scene.FindFirst<GameManager>()!);
    }

    private static void Win(Mission m, int battleCash)
    {
        m.State.battleCash = battleCash;
        m.State.enemiesLeft = 0;
    }

    private static void ShootDownThePlayer(Mission m) =>
        m.World.Scene.FindWithTag("Player")!.SendMessage<IApplyDamage, DamagePackage>(
            new DamagePackage(1_000_000, null), static (r, p) => r.ApplyDamage(p));

    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(3, 5, 5)]
    [InlineData(10, 10, 10)]
    public void AWinShowsTheCompletePanelUnlocksTheNextLevelAndBanksCashPlusTheRewardOnce(int level, int unlockedBefore, int unlockedAfter)
    {
        var m = Fly(level, unlockedBefore, 1000);
        using var _ = m.World;
        Win(m, 320);
        m.World.StepSeconds(3.9f);
        Assert.False(m.Ui.levelCompletePanel!.ActiveSelf); // play goes on for four game seconds
        Assert.Equal(1f, m.TimeScale);

        m.World.StepSeconds(0.2f);
        Assert.True(m.Ui.levelCompletePanel.ActiveSelf);
        Assert.Equal((0f, true), (m.TimeScale, m.Ui.isPaused));
        Assert.Equal(unlockedAfter, SavedKeys.LevelsUnlocked.Read(m.Store));

        // A press before the pay is banked does not leave the mission.
        Presses.Key(m.World, UIController.RetryKey);
        Assert.Equal(GameScenes.Mission, m.Scene);

        m.World.StepSeconds(3f);
        Assert.Equal(2820, SavedKeys.Cash.Read(m.Store));
        Assert.Equal(("1500", "320", "2820"), (m.Ui.levelRewardLabel!.Text, m.Ui.earnedCashLabel!.Text, m.Ui.completeBalanceLabel!.Text));
        Assert.Equal(0f, m.TimeScale);
        Assert.Equal(1, m.World.CountLines("Mission complete"));

        Presses.Key(m.World, Key.Enter); // Next mission: one on, after the last back to the first
        Assert.Equal(level < 10 ? level + 1 : 0, SavedKeys.CurrentLevel.Read(m.Store));
        Assert.Equal(1f, m.TimeScale);
        Assert.Equal(level < 10 ? level + 1 : 0, m.World.Scene.FindFirst<GameManager>()!.currentLevelIndex);
        Assert.Equal(2820, SavedKeys.Cash.Read(m.Store));
    }

    [Fact]
    public void ALostMissionShowsTheFailedPanelBanksNothingAndRetryFliesTheSameLevel()
    {
        var m = Fly(4, 4, 700);
        using var _ = m.World;
        m.State.battleCash = 300;
        ShootDownThePlayer(m);
        m.World.StepSeconds(2.2f);

        Assert.True(m.Ui.levelFailedPanel!.ActiveSelf);
        Assert.Equal((0f, true), (m.TimeScale, m.Ui.isPaused));
        Assert.Equal("700", m.Ui.failedBalanceLabel!.Text);
        m.World.StepSeconds(1f);
        Assert.Equal((700, 4), (SavedKeys.Cash.Read(m.Store), SavedKeys.LevelsUnlocked.Read(m.Store)));

        Presses.Key(m.World, UIController.RetryKey);
        Assert.Equal(1f, m.TimeScale);
        Assert.Equal(4, m.World.Scene.FindFirst<GameManager>()!.currentLevelIndex);
        Assert.Equal(1, m.World.Scene.CountWithTag("Player"));
    }

    [Fact]
    public void ACrashAfterTheWinStillEndsOnTheCompletePanelWithThePay()
    {
        var m = Fly(2, 2, 0);
        using var _ = m.World;
        Win(m, 100);
        m.World.StepSeconds(1f);
        ShootDownThePlayer(m);
        m.World.StepSeconds(4f);

        Assert.False(m.Ui.levelFailedPanel!.ActiveSelf);
        Assert.True(m.Ui.levelCompletePanel!.ActiveSelf);
        Assert.Equal(1600, SavedKeys.Cash.Read(m.Store));
    }

    [Fact]
    public void EscapePausesTheMissionWithTimeStillUntilResumedAndMenuLeavesForTheMenu()
    {
        var m = Fly(1, 1, 0);
        using var _ = m.World;
        var plane = m.World.Scene.FindWithTag("Player")!;
        m.State.AddScore(100);
        Presses.Key(m.World, Key.Escape);
        Assert.True(m.Ui.isPaused);
        Assert.True(m.Ui.pausePanel!.ActiveSelf);

        // The kill's slow motion ends by its own clock and sets the scale back to 1, but the pause holds.
        var at = plane.Transform.Position;
        m.World.StepSeconds(2.5f);
        Assert.Equal(0f, m.TimeScale);
        Assert.Equal(at, plane.Transform.Position);

        Presses.Key(m.World, Key.Escape);
        Assert.Equal((1f, false, false), (m.TimeScale, m.Ui.isPaused, m.Ui.pausePanel.ActiveSelf));
        m.World.Step(5);
        Assert.NotEqual(at, plane.Transform.Position);

        Presses.Key(m.World, Key.Escape);
        m.Ui.Menu();
        m.World.Step();
        Assert.Equal((GameScenes.Menu, 1f), (m.Scene, m.TimeScale));
    }
}
