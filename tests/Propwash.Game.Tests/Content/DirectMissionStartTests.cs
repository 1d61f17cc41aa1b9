/*
 * Checks what the --level and --plane options do to a start: which scene opens, what is written to
 * the store and whether the flight counts as practice. Arguments go through LaunchOptions.Parse,
 * and StartMission then either saves the choice, when the level is unlocked and the plane owned,
 * or leaves a PracticeStart in the scene and the saved choice untouched. The longest test plays
 * such a practice mission through to the menu, checking the store on the way.
 */
using Propwash.Desktop;
using Propwash.Engine.Analytics;
using Propwash.Game.Content;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Content;

public class DirectMissionStartTests
{
    private static LaunchOptions Parsed(params string[] args)
    {
        // The ! is applied before the error is checked, so bad arguments show up as a failed
        // assertion on the error text.
        var options = LaunchOptions.Parse(args, out var error)!;
        Assert.Null(error);
        return options;
    }

    [Theory]
    [InlineData(new[] { "--level", "3" }, 3, 0)]
    [InlineData(new[] { "--level", "10", "--plane", "5" }, 10, 5)]
    [InlineData(new[] { "--plane", "2" }, 0, 2)]
    public void AStartTheCampaignHasOpenedSavesTheChoiceAsTheMenuWould(string[] args, int level, int plane)
    {
        var options = Parsed(args);
        Assert.True(options.TryStartScene(out int scene, out _));
        Assert.Equal(GameScenes.Mission, scene);
        using var world = new TestWorld();
        var store = world.Runtime.Store;
        // Opens the levels up to 10 and marks the plane as bought, since StartMission saves a
        // choice only if the store allows it.
        SavedKeys.LevelsUnlocked.Write(store, 10);
        SavedKeys.Plane(plane).Write(store, SavedKeys.On);
        options.StartMission(world.Runtime);
        // An option left out is saved as 0, so --plane 2 alone stores level 0.
        Assert.Equal((level, plane), (SavedKeys.CurrentLevel.Read(store), SavedKeys.CurrentPlane.Read(store)));
        Assert.Null(PracticeStart.In(world.Scene));
    }

    [Theory]
    [InlineData(new[] { "--level", "3" }, 3, 0)]
    [InlineData(new[] { "--level", "1", "--plane", "4" }, 1, 4)]
    public void ALockedLevelOrAnUnboughtPlaneIsFlownAsPracticeAndStoresNoChoice(string[] args, int level, int plane)
    {
        using var world = new TestWorld();
        var store = world.Runtime.Store;
        // One obstacle is enough: level 3 is beyond the 2 unlocked, while level 1 is open but its
        // plane 4 was never bought.
        SavedKeys.LevelsUnlocked.Write(store, 2);
        // A saved level that differs from both requested ones makes any overwrite visible.
        SavedKeys.CurrentLevel.Write(store, 2);
        Parsed(args).StartMission(world.Runtime);
        Assert.Equal((2, 0), (SavedKeys.CurrentLevel.Read(store), SavedKeys.CurrentPlane.Read(store)));
        var practice = PracticeStart.In(world.Scene)!;
        Assert.Equal((level, plane), (practice.Level, practice.Plane));
        Assert.Contains(world.Lines, l => l.Contains("flown as practice"));
    }

    [Fact]
    public void APracticeMissionPlaysAsUsualButUnlocksAndBanksNothingUntilTheMenuEndsIt()
    {
        using var world = new TestWorld();
        var reports = new RecordingAnalyticsSink();
        world.Runtime.Analytics.Sink = reports;
        var store = world.Runtime.Store;
        SavedKeys.Cash.Write(store, 700);
        GameScenes.RegisterAll(world.Runtime);
        Parsed("--level", "3", "--plane", "2").StartMission(world.Runtime);
        world.Runtime.Scenes.LoadNow(GameScenes.Mission);
        world.StepSeconds(4.1f);
        var ui = world.Scene.FindFirst<UIController>()!;
        var state = world.Scene.FindFirst<GameManager>()!;
        Assert.Equal((3, 2), (state.currentLevelIndex, state.currentPlaneIndex));
        Assert.Contains(reports.Events, e => e is { Name: "LevelProgression", Parameter: "Started", Value: "Level 3" });
        Assert.DoesNotContain(world.Runtime.Gui.DrawList.Commands.ToArray(), c => c.Text == PracticeStart.Label);

        ui.BeginMission();
        // The label is read from the drawn commands, so a step has to run after BeginMission
        // before it can be there.
        world.Step();
        Assert.Contains(world.Runtime.Gui.DrawList.Commands.ToArray(), c => c.Text == PracticeStart.Label);
        // Sets up the win by hand. If the 400 were banked the stored cash would become 1100, so
        // the 700 checked below shows that it was not.
        state.battleCash = 400;
        state.enemiesLeft = 0;
        world.StepSeconds(6f);
        Assert.Equal(MissionScreen.Complete, ui.Screen);
        Assert.Contains(reports.Events, e => e is { Name: "LevelProgression", Parameter: "Completed" });
        Assert.Equal((700, 0, 0, 0), (SavedKeys.Cash.Read(store), SavedKeys.LevelsUnlocked.Read(store),
            SavedKeys.CurrentLevel.Read(store), SavedKeys.CurrentPlane.Read(store)));
        // Cash is read again after quitting, in case shutting down were to bank it late.
        world.Runtime.Quit();
        Assert.Equal(700, SavedKeys.Cash.Read(store));

        // Practice carries over to the next mission: level 4 is flown, yet the stored level stays
        // 0.
        ui.NextLevel();
        world.StepSeconds(0.5f);
        Assert.Equal(4, world.Scene.FindFirst<GameManager>()!.currentLevelIndex);
        Assert.Equal(0, SavedKeys.CurrentLevel.Read(store));

        // The controller is looked up again instead of reusing ui, which was found before the move
        // to the next level.
        world.Scene.FindFirst<UIController>()!.Menu();
        world.StepSeconds(1f);
        Assert.Equal(GameScenes.Menu, world.Runtime.Scenes.CurrentIndex);
        Assert.Null(PracticeStart.In(world.Scene));
    }

    [Theory]
    [InlineData("--level", "11")]
    [InlineData("--level", "-1")]
    [InlineData("--level", "three")]
    [InlineData("--level", null)]
    [InlineData("--plane", "6")]
    [InlineData("--plane", "1.5")]
    public void OutOfRangeOrMalformedChoicesAreRefusedNamingTheValidRanges(string option, string? value)
    {
        // A null value stands for an option given last with nothing after it, so it is left out of
        // the arguments altogether.
        var args = value is null ? new[] { option } : new[] { option, value };
        Assert.Null(LaunchOptions.Parse(args, out var error));
        // Both ranges must appear whichever option was wrong, so the player sees all the valid
        // choices at once.
        Assert.Contains("0..10", error);
        Assert.Contains("0..5", error);
    }

    [Fact]
    public void APlainStartLeavesTheStoreAlone()
    {
        var options = Parsed();
        using var world = new TestWorld();
        // A saved 7 differs from the 0 that a missing option would store, so a start that wrongly
        // wrote its defaults would be noticed.
        SavedKeys.CurrentLevel.Write(world.Runtime.Store, 7);
        options.StartMission(world.Runtime);
        Assert.True(options.TryStartScene(out int scene, out _));
        Assert.Equal(GameScenes.Splash, scene);
        Assert.Equal(7, SavedKeys.CurrentLevel.Read(world.Runtime.Store));
        Assert.Null(PracticeStart.In(world.Scene));
    }
}
