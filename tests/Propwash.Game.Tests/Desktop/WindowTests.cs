namespace Propwash.Game.Tests.Desktop;

public class WindowTests
{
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
        int exit = Propwash.Desktop.Program.Main(["--headless", "--scene", "render-test", "--frames", "60", "--data-dir", dir, "--seed", "2"]);
        Assert.Equal(0, exit);
    }
}
