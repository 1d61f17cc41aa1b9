namespace Propwash.Game.Tests.Desktop;

/// <summary>A key press or click shorter than a frame counts once: the presses arrive at the real window with no
/// time at all between down and up.</summary>
public sealed class ShortPressTests : IDisposable
{
    private const ulong F12 = 0xFFC9;
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);
    private readonly string folder = Directory.CreateTempSubdirectory("propwash-taps-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void AKeyTappedBetweenTwoFramesCountsOnce()
    {
        using var display = VirtualDisplay.Start();
        using var game = new RunningGame(display.Name, "--scene", "render-test", "--data-dir", folder, "--seed", "1");
        Assert.True(game.WaitForLine("Window open", Bound), game.Output);
        display.MovePointer(640, 360);
        display.TapKey(F12);
        Assert.True(game.WaitForLine("Screenshot saved to", Bound), game.Output);
        Assert.False(game.WaitForLine("Could not save", TimeSpan.FromSeconds(1)), game.Output);
        Assert.Single(Directory.GetFiles(Path.Combine(folder, "screenshots"), "*.png"));
    }

    [WindowFact]
    public void AClickShorterThanAFrameCountsOnce()
    {
        using var display = VirtualDisplay.Start();
        // 200 fixed frames are 3.3 game seconds: the title card (4 s) only gives way to the menu, which stores the
        // first plane as owned on every start, if the click counts.
        using var game = new RunningGame(display.Name, "--frames", "200", "--data-dir", folder, "--seed", "1");
        Assert.True(game.WaitForLine("Window open", Bound), game.Output);
        display.MovePointer(640, 360);
        display.TapButton(1);
        Assert.True(game.WaitForExit(Bound), game.Output);
        string preferences = Path.Combine(folder, "preferences.json");
        Assert.True(File.Exists(preferences) && File.ReadAllText(preferences).Contains("\"Plane0\": 10"), game.Output);
    }
}
