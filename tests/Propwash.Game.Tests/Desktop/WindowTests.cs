/*
 * Runs the whole game and judges it by its exit status, its output and the picture it saves. Most
 * tests start it as a separate process through GameProcess or RunningGame; the plain headless one
 * calls Main inside the test process. Tests that open a window carry WindowFact or WindowTheory
 * and are skipped where no virtual display can be had.
 */
namespace Propwash.Game.Tests.Desktop;

public class WindowTests
{
    /// <summary>
    /// The Guid gives each caller a data folder of its own, so no run reads preferences that
    /// another one saved.
    /// </summary>
    private static string TempFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "propwash-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    [WindowFact]
    public void TheRealWindowDrawsASkyOverALitWorldAndSavesIt()
    {
        var dir = TempFolder();
        var shot = Path.Combine(dir, "shot.png");
        var (exit, output) = GameProcess.Run(onVirtualDisplay: true, TimeSpan.FromMinutes(2),
            "--scene", "render-test", "--frames", "240", "--screenshot", shot, "--data-dir", dir, "--seed", "1");

        Assert.True(exit == 0, $"exit {exit}: {output}");
        var picture = PngPicture.Read(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));

        var colours = new HashSet<int>();
        // Every fourth pixel each way gives 320 × 180 = 57,600 samples. Each colour is packed into
        // one int, so the set counts distinct colours.
        for (int y = 0; y < picture.Height; y += 4)
            for (int x = 0; x < picture.Width; x += 4)
            {
                var (r, g, b) = picture.At(x, y);
                colours.Add(r << 16 | g << 8 | b);
            }
        Assert.True(colours.Count > 500, $"only {colours.Count} colours: a blank or flat picture");
        var (skyR, _, skyB) = picture.At(640, 10);
        Assert.True(skyB > skyR, "the top of the picture should be blue sky");
        var (groundR, groundG, groundB) = picture.At(640, 600);
        Assert.NotEqual((skyR, skyB), (groundR, groundB));
        Assert.True(groundG > 0 || groundR > 0, "the lower picture should show the lit world");
    }

    [Fact]
    public void AnUnknownSceneNameIsRefusedWithTheListOfPlaygrounds()
    {
        var (exit, output) = GameProcess.Run(onVirtualDisplay: false, TimeSpan.FromMinutes(1), "--scene", "no-such-scene", "--headless");
        Assert.NotEqual(0, exit);
        Assert.Contains("no-such-scene", output);
        Assert.Contains("render-test", output);
    }

    [Fact]
    public void AHeadlessRunStepsAPlaygroundWithoutADisplay()
    {
        var dir = TempFolder();
        // Main runs in this process, so its return value is the exit status and an exception it
        // lets out fails the test directly.
        int exit = Propwash.Desktop.Program.Main(["--headless", "--scene", "render-test", "--frames", "60", "--data-dir", dir, "--seed", "2"]);
        Assert.Equal(0, exit);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":917")]
    public void WithNoDisplayTheGameSaysHowToRunAndExitsBeforeTheWindowLibraryStarts(string? display)
    {
        var dir = TempFolder();
        var (exit, output) = GameProcess.Run(onVirtualDisplay: false, TimeSpan.FromMinutes(1), null,
            ["--scene", "render-test", "--data-dir", dir], new Dictionary<string, string?> { ["DISPLAY"] = display });
        Assert.Equal(1, exit);
        Assert.Contains("No display to open the game's window on", output);
        Assert.Contains("--headless", output);
        Assert.Contains("xvfb-run -a -s \"-screen 0 1280x720x24\"", output);
        // Stack trace lines in .NET begin with this text, so its absence shows that the user got a
        // message and not a crash dump.
        Assert.DoesNotContain("   at ", output);
    }

    [WindowTheory]
    [InlineData("parent is a file")]
    [InlineData("in /proc")]
    [InlineData("a folder")]
    public void AnUnwritableScreenshotTargetGetsAClearMessageAndExitStatus1(string target)
    {
        var dir = TempFolder();
        // A regular file used as a folder below: nothing can be created under it.
        File.WriteAllText(Path.Combine(dir, "plain"), "");
        // Each target fails for a reason other than permission bits, which would not stop a test
        // run as root: a parent that is no folder, a file system that takes no new files, and a
        // path that is already a folder.
        string path = target switch
        {
            "parent is a file" => Path.Combine(dir, "plain", "shot.png"),
            "in /proc" => "/proc/nope.png",
            _ => dir,
        };
        // A display of the test's own: xvfb-run's clean-up can fail on its own and change the exit status.
        using var display = VirtualDisplay.Start();
        // Declared after the display, so it is disposed first and the game never outlives the
        // server it draws on.
        using var game = new RunningGame(display.Name, "--scene", "render-test", "--frames", "3", "--screenshot", path, "--data-dir", dir);
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), game.Output);
        // Output can still be arriving after the process has ended, so this gives the late lines
        // time to come in before the text is read. The result is not asserted; the checks below
        // decide.
        game.WaitForLine("Frame time", TimeSpan.FromSeconds(10));
        string output = game.Output;
        Assert.True(game.ExitCode == 1, $"exit {game.ExitCode}: {output}");
        Assert.Contains($"Could not save a screenshot to {path}: ", output);
        Assert.DoesNotContain("Unhandled", output);
        Assert.DoesNotContain("   at ", output);
    }

    [Fact]
    public void AStopSignalClosesTheGameCleanly()
    {
        var dir = TempFolder();
        // The frame count is far too large to be reached within the waits below, so it is the
        // signal that ends the run.
        using var game = new RunningGame("", "--headless", "--frames", "100000000", "--data-dir", dir, "--seed", "4");
        // Waiting for a line the game itself writes makes sure that the signal reaches a running
        // game and not a process still starting.
        Assert.True(game.WaitForLine("No preferences file", TimeSpan.FromMinutes(1)), game.Output);
        Assert.Equal(0, game.Signal("TERM"));
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), game.Output);
        Assert.Equal(0, game.ExitCode);
        Assert.True(game.WaitForLine("Stop signal received; closing", TimeSpan.FromSeconds(5)), game.Output);
        Assert.True(game.WaitForLine("Headless run ended", TimeSpan.FromSeconds(5)), game.Output);
    }
}
