/*
 * Records analytics events into a temporary data folder and reads back the file and the log. One
 * test covers the normal format, the other two put something else where the file should be and
 * check that recording neither throws nor does harm. Those two subscribe to the log before
 * creating the AnalyticsFile, so messages from its constructor would be caught too.
 */
using System.Text.Json;
using Propwash.Desktop.Host;
using Propwash.Engine.Analytics;
using Propwash.Engine.Diagnostics;

namespace Propwash.Game.Tests.Desktop;

public sealed class AnalyticsFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's file, and
    /// Dispose removes the folder afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("propwash-analytics-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EachReportIsOneEscapedJsonLineAppendedToTheFileInTheDataFolder()
    {
        var file = new AnalyticsFile(folder, new Log(echo: false));
        file.Record(new AnalyticsEvent("LevelProgression", "Started", "Level 3"));
        // The value holds a quote, a line break and a brace. Written raw, the break would split
        // the record and the file would have three lines instead of two.
        file.Record(new AnalyticsEvent("LevelDesignEvents", "RestartClicked", "Level\"3\n{"));
        var lines = File.ReadAllLines(Path.Combine(folder, AnalyticsFile.FileName));
        Assert.Equal(2, lines.Length);
        var second = JsonDocument.Parse(lines[1]).RootElement;
        Assert.Equal(("LevelDesignEvents", "RestartClicked", "Level\"3\n{"),
            (second.GetProperty("event").GetString(), second.GetProperty("parameter").GetString(), second.GetProperty("value").GetString()));
        Assert.Equal("Level 3", JsonDocument.Parse(lines[0]).RootElement.GetProperty("value").GetString());
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsLoggedOnceAndTheGameGoesOn()
    {
        var lines = new List<string>();
        var log = new Log(echo: false);
        log.Written += lines.Add;
        Directory.CreateDirectory(Path.Combine(folder, AnalyticsFile.FileName)); // a folder where the file should be
        var file = new AnalyticsFile(folder, log);
        file.Record(new AnalyticsEvent("a", "b", "c"));
        // The second failure must stay silent: Assert.Single below fails on two messages as well
        // as on none.
        file.Record(new AnalyticsEvent("a", "b", "c"));
        Assert.Single(lines, l => l.StartsWith("Analytics could not be written"));
    }

    [Fact]
    public void APlantedLinkIsNotWrittenThrough()
    {
        // The target lies in a folder of its own, outside the one Dispose removes, so the test
        // deletes it itself at the end.
        string victim = Path.Combine(Directory.CreateTempSubdirectory("propwash-victim-").FullName, "victim.txt");
        File.WriteAllText(victim, "keep me");
        // The link must exist before Record runs. On Windows, creating one needs developer mode or
        // raised rights.
        File.CreateSymbolicLink(Path.Combine(folder, AnalyticsFile.FileName), victim);
        var lines = new List<string>();
        var log = new Log(echo: false);
        log.Written += lines.Add;
        new AnalyticsFile(folder, log).Record(new AnalyticsEvent("a", "b", "c"));
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Single(lines, l => l.Contains("not a plain file"));
        Directory.Delete(Path.GetDirectoryName(victim)!, recursive: true);
    }
}
