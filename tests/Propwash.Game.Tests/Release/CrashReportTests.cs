/*
 * Checks what a crash of the real program leaves behind, by running it through GameProcess with
 * --crash-test, which raises a fault on purpose. Each test first puts a saved game in a fresh
 * temporary folder and passes that folder as --data-dir, so the report, the console output and the
 * saved file can all be examined after the process ends. One test covers headless runs, the other
 * a run with a window on a virtual display.
 */
using Propwash.Game.Tests.Desktop;

namespace Propwash.Game.Tests.Release;

public class CrashReportTests
{
    /// <summary>
    /// Compared as exact text after the crash, so even a harmless rewrite of the file, such as
    /// different spacing, fails the tests.
    /// </summary>
    private const string SavedGame = """{"Ints":{"abcCoins123":4321,"LevelsUnlocked":3},"Floats":{"MusicVolume":0.5}}""";

    /// <summary>
    /// The GUID gives each run its own folder, so Assert.Single on the crash files cannot pick up a
    /// report left by another run.
    /// </summary>
    private static string DataFolderWithASavedGame()
    {
        var dir = Path.Combine(Path.GetTempPath(), "propwash-crash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "preferences.json"), SavedGame);
        return dir;
    }

    [Theory]
    [InlineData("frame", "(unnamed)")]
    [InlineData("thread", "Deliberate fault")]
    public void AFaultOnAnyThreadLeavesAReportExitsSeventyAndKeepsTheSavedGame(string kind, string thread)
    {
        var dir = DataFolderWithASavedGame();
        var (exit, output) = GameProcess.Run(onVirtualDisplay: false, TimeSpan.FromMinutes(1),
            "--headless", "--frames", "300", "--data-dir", dir, "--crash-test", kind);

        Assert.True(exit == 70, $"exit {exit}: {output}");
        // This line would mark a completed run of 300 frames; its absence shows that the fault cut
        // the run short.
        Assert.DoesNotContain("Headless run ended after 300", output);
        var report = Assert.Single(Directory.GetFiles(dir, "crash-*.txt"));
        Assert.Matches(@"crash-\d{4}-\d{2}-\d{2}-\d{6}\.txt$", report);
        Assert.Contains($"stopped on an unexpected error: System.InvalidOperationException: deliberate fault (--crash-test {kind})", output);
        Assert.Contains($"A crash report was saved to {report}", output);

        string text = File.ReadAllText(report);
        Assert.StartsWith($"{GameVersion.Title} crash report", text);
        Assert.Contains($"Command line: Propwash --headless --frames 300 --data-dir {dir} --crash-test {kind}", text);
        Assert.Contains($"Thread: {thread} (id ", text);
        Assert.Contains($"  {GameVersion.Title} on ", text);
        Assert.Contains("at Propwash.Desktop.Crash.DeliberateFault", text);
        Assert.Equal(SavedGame, File.ReadAllText(Path.Combine(dir, "preferences.json")));
        Directory.Delete(dir, recursive: true);
    }

    [WindowFact]
    public void AFaultInTheWindowShowsTheMessageThere()
    {
        var dir = DataFolderWithASavedGame();
        var shot = Path.Combine(dir, "shot.png");
        var (exit, output) = GameProcess.Run(onVirtualDisplay: true, TimeSpan.FromMinutes(2),
            "--frames", "300", "--screenshot", shot, "--data-dir", dir, "--crash-test", "thread");

        Assert.True(exit == 70, $"exit {exit}: {output}");
        Assert.Single(Directory.GetFiles(dir, "crash-*.txt"));
        var picture = PngPicture.Read(shot);
        // A point near the top left corner, clear of the text, must have the message screen's
        // exact background colour.
        Assert.Equal((24, 28, 36), picture.At(4, 4));
        int headingPixels = 0;
        // Every second pixel is tested in both directions, about a quarter of the picture, so 200
        // hits stand for roughly 800 yellow pixels. A colour such as (255, 210, 90) counts, while
        // white fails on its blue value.
        for (int y = 0; y < picture.Height; y += 2)
            for (int x = 0; x < picture.Width; x += 2)
                if (picture.At(x, y) is var (r, g, b) && r > 200 && g > 160 && b < 140) headingPixels++;
        Assert.True(headingPixels > 200, $"the yellow heading should show; {headingPixels} pixels of it");
        Assert.Equal(SavedGame, File.ReadAllText(Path.Combine(dir, "preferences.json")));
        Directory.Delete(dir, recursive: true);
    }
}
