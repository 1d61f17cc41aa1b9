/*
 * Loads small missions through MiniMission and checks how GameManager chooses level and plane,
 * counts enemies, pays for kills and reports completion. The numbers passed to Load are the enemy
 * totals of levels 0, 1 and so on. Saved choices have to be written before Load, since they are
 * read while the scene loads. After that the tests change the mission state directly, step frames
 * and read the labels, log lines and clock.
 */
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Missions;

public class GameManagerTests
{
    [Fact]
    public void WithNoSavedChoiceTheMissionFliesLevelZeroWithPlaneZero()
    {
        using var world = new TestWorld();
        var m = MiniMission.Load(world, 2, 3);

        Assert.Equal(0, m.State.currentLevelIndex);
        Assert.Equal(0, m.State.currentPlaneIndex);
        Assert.Same(MiniMission.PlaneA, m.State.selectedPlane);
        Assert.True(m.Levels[0].ActiveInHierarchy);
        Assert.False(m.Levels[1].ActiveInHierarchy);
        var plane = world.Scene.FindWithTag("Player");
        Assert.NotNull(plane);
        Assert.Equal("Plane A", plane!.Name);
        Assert.Equal(MiniMission.StartOf(0), plane.Transform.Position);
    }

    [Fact]
    public void TheChosenLevelIsSwitchedOnAndItsPlaneMadeBeforeTheEnemyTotalIsTaken()
    {
        using var world = new TestWorld();
        // Level 1 is the one with 3 enemies, so the totals below also prove that the count comes
        // from the chosen level and not from level 0.
        SavedKeys.CurrentLevel.Write(world.Runtime.Store, 1);
        SavedKeys.CurrentPlane.Write(world.Runtime.Store, 1);
        var m = MiniMission.Load(world, 2, 3);

        // Inside the scene load, before any frame: the level's creation ran within the mission state's.
        Assert.Equal("Plane B", world.Scene.FindWithTag("Player")!.Name);
        Assert.Equal(MiniMission.StartOf(1), world.Scene.FindWithTag("Player")!.Transform.Position);
        Assert.Equal(3, m.State.enemiesLeft);
        Assert.Contains("This level have enemies: 3", world.Lines);
        Assert.Equal("ENEMIES LEFT: 3", m.Ui.enemiesLeftLabel!.Text);
        Assert.Equal("ENEMIES DESTROYED: 0", m.Ui.enemiesDestroyedLabel!.Text);
        Assert.Equal("BATTLE CASH: 0", m.Ui.battleCashLabel!.Text);
    }

    /// <summary>
    /// An index outside the list is not moved to its nearest end: with planes 0..1, a saved 5 flies
    /// plane 0, not plane 1. The replacement is also logged.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(-1, 0)]
    public void ASavedPlaneOutsideTheListFliesTheFirstPlaneInsteadOfFailing(int saved, int flown)
    {
        using var world = new TestWorld();
        SavedKeys.CurrentPlane.Write(world.Runtime.Store, saved);
        var m = MiniMission.Load(world, 2);
        Assert.Equal(flown, m.State.currentPlaneIndex);
        Assert.Contains(world.Lines, l => l.StartsWith($"Saved plane {saved} is outside 0..1"));
    }

    [Fact]
    public void CompletionIsSignalledOnceOnTheFrameTheLastEnemyDies()
    {
        using var world = new TestWorld();
        var m = MiniMission.Load(world, 3);
        world.Step();
        Assert.Equal("TOTAL ENEMIES: 3", m.Ui.totalEnemiesLabel!.Text);

        // Leaves 1 of 3, so the frame that follows must not report completion.
        m.State.enemiesLeft -= 2;
        world.Step();
        Assert.Equal(0, world.CountLines("Mission complete"));
        m.State.enemiesLeft -= 1;
        world.Step();
        Assert.Equal("ENEMIES LEFT: 0", m.Ui.enemiesLeftLabel!.Text);
        Assert.Equal(1, world.CountLines("Mission complete"));
        Assert.True(m.State.completionReported);

        // AddScore pays but does not touch enemiesLeft, so the count goes from 0 to -1 by the next
        // line alone. The mission has already been reported, and a further drop must not report it
        // again.
        m.State.AddScore(100);
        m.State.enemiesLeft -= 1;
        world.Step(10);
        Assert.Equal(1, world.CountLines("Mission complete"));
        Assert.Equal("ENEMIES LEFT: -1", m.Ui.enemiesLeftLabel!.Text);
        Assert.Equal("BATTLE CASH: 100", m.Ui.battleCashLabel!.Text);
    }

    [Fact]
    public void EnemiesLeftJumpingFromOneToMinusOneStillCompletesOnce()
    {
        using var world = new TestWorld();
        var m = MiniMission.Load(world, 1);
        world.Step();
        // The count skips 0, so completion has to be tested as zero or below and not as equal to
        // zero.
        m.State.enemiesLeft -= 2;
        world.Step(5);
        Assert.Equal(1, world.CountLines("Mission complete"));
    }

    /// <summary>
    /// No kill is needed: the count starts at 0 and the first frame finds the mission complete.
    /// </summary>
    [Fact]
    public void ALevelWithNoEnemiesIsCompleteOnItsFirstFrame()
    {
        using var world = new TestWorld();
        MiniMission.Load(world, 0);
        world.Step();
        Assert.Equal(1, world.CountLines("Mission complete"));
    }

    /// <summary>
    /// In real time the kills fall at 0 and 1 seconds, so their slow sequences end at about 2 and
    /// 3. Each runs on its own, and the first to end restores full speed while the second is still
    /// waiting.
    /// </summary>
    [Fact]
    public void EachKillPaysVibratesAndSlowsTimeForTwoRealSecondsPerKill()
    {
        using var world = new TestWorld();
        var m = MiniMission.Load(world, 5);
        var clock = world.Runtime.Time;
        world.Step();

        m.State.AddScore(100);
        Assert.Equal(100, m.State.battleCash);
        Assert.Equal(1, m.State.enemiesDestroyed);
        Assert.Equal(1, world.Vibrations);
        Assert.Equal(0.5f, clock.Scale);
        Assert.Equal(Interface.TestInterface.Banner, m.Ui.achievementLabel!.Text);

        world.StepSeconds(1f);
        m.State.AddScore(100);
        Assert.Equal(200, m.State.battleCash);
        Assert.Equal(2, m.State.enemiesDestroyed);
        Assert.Equal(2, world.Vibrations);

        // The first sequence ends two real seconds after the first kill, though the game ran at half speed.
        world.StepSeconds(1.05f);
        Assert.Equal(1f, clock.Scale);

        // The second is not cancelled or merged: it sets the scale to 1 again when its own two seconds end.
        clock.Scale = 0.25f;
        world.StepSeconds(1f);
        Assert.Equal(1f, clock.Scale);
    }

    /// <summary>
    /// Cash, kills, enemies left, time scale and the interface's two outcome flags must all keep
    /// the values they had before the call.
    /// </summary>
    [Fact]
    public void GameOverWithoutAHudChangesNothing()
    {
        using var world = new TestWorld();
        var m = MiniMission.Load(world, 3);
        world.Step();
        m.State.GameOver();
        world.Step();
        Assert.Equal((0, 0, 3), (m.State.battleCash, m.State.enemiesDestroyed, m.State.enemiesLeft));
        Assert.Equal(1f, world.Runtime.Time.Scale);
        Assert.False(m.Ui.IsLevelCompleted || m.Ui.IsLevelFailed);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheSpeedControlsAreHiddenOnlyOnTheTutorialLevel(int level, bool shown)
    {
        using var world = new TestWorld();
        SavedKeys.CurrentLevel.Write(world.Runtime.Store, level);
        // Two totals are given because the second case needs a level 1 to exist.
        var m = MiniMission.Load(world, 2, 2);
        world.Step();
        Assert.Equal(shown, m.Ui.speedControlGroup!.ActiveSelf);
    }

    [Fact]
    public void TheLevelWritesItsObjectiveWhenItFirstRuns()
    {
        using var world = new TestWorld();
        var m = MiniMission.Load(world, 2);
        // The label is checked after a frame because the level writes its objective when it first
        // runs.
        world.Step();
        Assert.Equal("Orders for level 0", m.Ui.objectiveLabel!.Text);
    }
}
