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
}
