using Propwash.Desktop;
using Propwash.Engine.Diagnostics;
using Propwash.Engine.Storage;
using Propwash.Game.Content;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Content;

public class DirectMissionStartTests
{
    [Theory]
    [InlineData(new[] { "--level", "3" }, 3, 0)]
    [InlineData(new[] { "--level", "10", "--plane", "5" }, 10, 5)]
    [InlineData(new[] { "--plane", "2" }, 0, 2)]
    public void LevelAndPlaneStartTheMissionAfterSavingTheChoiceAsTheMenuWould(string[] args, int level, int plane)
    {
        var options = LaunchOptions.Parse(args, out var error)!;
        Assert.Null(error);
        Assert.True(options.TryStartScene(out int scene, out _));
        Assert.Equal(GameScenes.Mission, scene);
        var store = new Preferences(null, new Log(false));
        options.SaveMissionChoice(store);
        Assert.Equal((level, plane), (SavedKeys.CurrentLevel.Read(store), SavedKeys.CurrentPlane.Read(store)));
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
        var args = value is null ? new[] { option } : new[] { option, value };
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.Contains("0..10", error);
        Assert.Contains("0..5", error);
    }

    [Fact]
    public void APlainStartLeavesTheStoreAlone()
    {
        var options = LaunchOptions.Parse([], out _)!;
        var store = new Preferences(null, new Log(false));
        SavedKeys.CurrentLevel.Write(store, 7);
        options.SaveMissionChoice(store);
        Assert.True(options.TryStartScene(out int scene, out _));
        Assert.Equal(GameScenes.Splash, scene);
        Assert.Equal(7, SavedKeys.CurrentLevel.Read(store));
    }
}
