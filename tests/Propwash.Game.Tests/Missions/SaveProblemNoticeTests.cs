/*
 * Checks that trouble with saving reaches the player as an on-screen notice, both when a second
 * copy shares the data folder and when a write fails during play. Each test runs real game scenes
 * over a temporary folder, steps the world, and reads the notice object and the texts drawn in the
 * frame.
 */
using Propwash.Engine.Core;
using Propwash.Game.Content;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Missions;

public sealed class SaveProblemNoticeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own folder, removed
    /// by Dispose after the test's runtimes have been disposed.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("propwash-notice-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static string[] Texts(TestWorld world) =>
        world.Runtime.Gui.DrawList.Commands.ToArray().Where(c => c.Text is not null).Select(c => c.Text!).ToArray();

    [Fact]
    public void ASecondCopyShowsOnceOverTheMenuAndTheMissionWithTheFolder()
    {
        // Must be created before the world and stay alive throughout: it holds the folder, which
        // makes the world the second copy.
        using var first = new Runtime(new RuntimeOptions { DataFolder = folder, EchoLog = false });
        using var world = new TestWorld(dataFolder: folder);
        GameScenes.RegisterAll(world.Runtime);
        world.Runtime.Scenes.LoadNow(GameScenes.Splash);
        // The title card hands over to the menu after 4 s; its seconds do not count.
        world.StepSeconds(5f);
        world.Runtime.Scenes.LoadNow(GameScenes.Menu);
        world.Step();

        var notice = world.Scene.FindFirst<SaveProblemNotice>()!;
        Assert.True(notice.Showing);
        Assert.Contains(SaveProblemNotice.Heading, Texts(world));
        Assert.Contains(Texts(world), t => t.Contains("Another copy of Propwash is using this data folder") && t.Contains(folder));

        // Leaves at most four seconds of showing time, so the notice is still up when the mission
        // loads and the five seconds stepped later outlast it.
        world.StepSeconds(SaveProblemNotice.ShowSeconds - 4f);
        world.Runtime.Scenes.LoadNow(GameScenes.Mission);
        world.Step();
        var notices = new List<SaveProblemNotice>();
        world.Scene.FindAll(notices);
        // The same object must survive the scene change, and the mission must not add a second
        // notice beside it.
        Assert.Same(notice, Assert.Single(notices));
        Assert.Contains(SaveProblemNotice.Heading, Texts(world));

        world.StepSeconds(5f);
        Assert.False(notice.Showing);
        Assert.DoesNotContain(SaveProblemNotice.Heading, Texts(world));
        // Returning to the menu must not start the notice again once its time has run out.
        world.Runtime.Scenes.LoadNow(GameScenes.Menu);
        world.StepSeconds(1f);
        Assert.DoesNotContain(SaveProblemNotice.Heading, Texts(world));
    }

    [Fact]
    public void AWriteThatFailsMidMissionIsShownAndANormalRunShowsNothing()
    {
        using var world = new TestWorld(dataFolder: folder);
        GameScenes.RegisterAll(world.Runtime);
        world.Runtime.Scenes.LoadNow(GameScenes.Mission);
        world.StepSeconds(1f);
        var notice = world.Scene.FindFirst<SaveProblemNotice>()!;
        Assert.False(notice.Showing);

        // A folder standing where the temporary preferences file belongs makes the write fail; the
        // folder inside keeps it from being empty, so a plain delete cannot clear it either.
        Directory.CreateDirectory(Path.Combine(folder, "preferences.json.tmp", "in-the-way"));
        SavedKeys.SoundVolume.Write(world.Runtime.Store, 0.25f);
        world.Step();
        Assert.True(notice.Showing);
        Assert.StartsWith("Progress could not be written", notice.Body);
    }
}
