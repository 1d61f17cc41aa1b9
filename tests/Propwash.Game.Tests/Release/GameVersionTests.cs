/*
 * Checks that one version number, the Version element in Directory.Build.props, reaches every
 * place that shows it. The first test ties the GameVersion strings to that file; the others then
 * compare against GameVersion, in the program's output and log and in the labels of loaded scenes.
 */
using System.Xml.Linq;
using Propwash.Engine.Ui;
using Propwash.Game.Content;
using Propwash.Game.Tests.Desktop;

namespace Propwash.Game.Tests.Release;

public class GameVersionTests
{
    [Fact]
    public void TheVersionIsTheOneSetForTheWholeBuild()
    {
        // Climbs from the test binaries towards the root. GetDirectoryName returns null above the
        // root, which ends the loop and lets the assertion below report the missing file.
        string? dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Directory.Build.props"))) dir = Path.GetDirectoryName(dir);
        Assert.NotNull(dir);
        // Single throws unless the file holds exactly one Version element.
        var set = XDocument.Load(Path.Combine(dir, "Directory.Build.props")).Descendants("Version").Single().Value;

        Assert.Equal(set, GameVersion.Number);
        Assert.Equal($"Propwash {set}", GameVersion.Title);
        Assert.Equal($"v{set}", GameVersion.Label);
    }

    [Fact]
    public void VersionPrintsItAndTheLogStartsWithIt()
    {
        var (exit, printed) = GameProcess.Run(onVirtualDisplay: false, TimeSpan.FromMinutes(1), "--version");
        Assert.Equal(0, exit);
        Assert.Equal(GameVersion.Title, printed.Trim());

        var dir = Path.Combine(Path.GetTempPath(), "propwash-version-" + Guid.NewGuid().ToString("N"));
        var (runExit, output) = GameProcess.Run(onVirtualDisplay: false, TimeSpan.FromMinutes(1), "--headless", "--frames", "5", "--data-dir", dir);
        Assert.True(runExit == 0, output);
        // Trim also drops the carriage return that splitting on a line feed leaves where lines end
        // in both.
        string heading = output.Split('\n')[0].Trim();
        Assert.StartsWith($"{GameVersion.Title} on ", heading);
        Assert.Equal(heading, File.ReadLines(Path.Combine(dir, "propwash.log")).First());
        Directory.Delete(dir, recursive: true);
    }

    [Theory]
    [InlineData(GameScenes.Splash)]
    [InlineData(GameScenes.Menu)]
    public void TheTitleCardAndTheMenuShowTheVersion(int scene)
    {
        using var world = new TestWorld();
        GameScenes.RegisterAll(world.Runtime);
        world.Runtime.Scenes.LoadNow(scene);
        var labels = new List<TextLabel>();
        // Inactive objects are searched too, so a label that is hidden when the scene loads still
        // counts.
        foreach (var root in world.Scene.Roots) root.GetComponentsInChildren(labels, includeInactive: true);
        Assert.Contains(labels, l => l.Text == GameVersion.Label);
    }
}
