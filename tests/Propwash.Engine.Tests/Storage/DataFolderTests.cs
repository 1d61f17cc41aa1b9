/*
 * Puts faults into a real temporary folder and checks what the preferences and the log do about
 * them. Start opens the folder as a whole Runtime, which takes the folder's lock and writes the
 * log file; OpenStore opens only the preferences and gathers their log lines in logLines. The
 * second folder, outside, holds the files that planted links point to, so a test can tell whether
 * something was written through a link. Reopening the store is how the tests see what reached the
 * disk.
 */
using System.Diagnostics;
using Propwash.Engine.Core;
using Propwash.Engine.Diagnostics;
using Propwash.Engine.Storage;

namespace Propwash.Engine.Tests.Storage;

/// <summary>The data folder under faults: a second copy, entries that are not plain files, planted links.</summary>
public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own pair of
    /// folders, and Dispose removes them.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("propwash-folder-").FullName;
    private readonly string outside = Directory.CreateTempSubdirectory("propwash-outside-").FullName;
    private readonly List<string> logLines = new();

    private string Entry(string name) => Path.Combine(folder, name);
    private string PreferencesFile => Entry(Preferences.FileName);

    private Runtime Start()
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = folder, EchoLog = false });
        return runtime;
    }

    /// <summary>
    /// Works while a Runtime holds the folder, so tests can look at the stored values beside a
    /// running copy.
    /// </summary>
    private Preferences OpenStore()
    {
        var log = new Log(echo: false);
        log.Written += logLines.Add;
        return new Preferences(folder, log);
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderSavesNothingAndLeavesTheFirstCopysLogAlone()
    {
        using var first = Start();
        first.Store.SetInt("abcCoins123", 100);
        first.Log.Line("first copy");

        using (var second = Start())
        {
            // The second copy still reads the saved 100; what it sets afterwards stays out of the
            // file.
            Assert.Contains("Another copy", second.Store.SaveProblem);
            Assert.Equal(100, second.Store.GetInt("abcCoins123"));
            second.Store.SetInt("abcCoins123", 999);
            second.Log.Line("second copy");
        }
        // Written after the second copy has ended, so its end must not cost the first copy its
        // right to save.
        first.Store.SetInt("Plane1", 10);

        // This runtime has no data folder and only lends its log to the store that reads the file
        // back.
        using (var check = new Runtime(new RuntimeOptions { EchoLog = false }))
        {
            var stored = new Preferences(folder, check.Log);
            Assert.Equal((100, 10), (stored.GetInt("abcCoins123"), stored.GetInt("Plane1")));
        }
        string log = File.ReadAllText(Entry(Log.FileName));
        Assert.Contains("first copy", log);
        Assert.DoesNotContain("second copy", log);
        Assert.Null(first.Store.SaveProblem);
    }

    [Fact]
    public void TheLockIsFreedWhenACopyEnds()
    {
        using (var first = Start()) first.Store.SetInt("abcCoins123", 5);
        using var next = Start();
        Assert.Null(next.Store.SaveProblem);
        next.Store.SetInt("abcCoins123", 6);
        Assert.Equal(6, OpenStore().GetInt("abcCoins123"));
    }

    [Fact]
    public void TheLockIsHeldAgainstAnotherProcess()
    {
        using var first = Start();
        var start = new ProcessStartInfo("flock") { UseShellExecute = false, RedirectStandardError = true };
        // With --nonblock, flock gives up at once with a non-zero exit code when the lock is
        // taken. Had it got the lock, it would run "true" and exit with 0.
        foreach (var a in new[] { "--nonblock", Entry(DataFolderLock.FileName), "true" }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        Assert.NotEqual(0, process.ExitCode);
    }

    /// <summary>
    /// Reading /dev/zero would never end and opening a fifo with no writer would block, so the
    /// store has to look at the kind of entry before it opens it.
    /// </summary>
    public static TheoryData<string> NotPlainFiles => new() { "link to /dev/zero", "fifo", "folder", "link to a real file" };

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public void APreferencesEntryThatIsNotAPlainFileIsNotReadNorReplacedAndNothingIsSaved(string kind)
    {
        string real = Path.Combine(outside, "real.json");
        File.WriteAllText(real, """{ "Ints": { "abcCoins123": 70 } }""");
        switch (kind)
        {
            case "link to /dev/zero": File.CreateSymbolicLink(PreferencesFile, "/dev/zero"); break;
            case "fifo": Run("mkfifo", PreferencesFile); break;
            case "folder": Directory.CreateDirectory(PreferencesFile); break;
            default: File.CreateSymbolicLink(PreferencesFile, real); break;
        }
        var store = OpenStore();
        // The value is usable in memory although it cannot be saved, so the game can go on.
        store.SetInt("abcCoins123", 5);

        Assert.Equal(5, store.GetInt("abcCoins123"));
        Assert.NotNull(store.SaveProblem);
        Assert.Contains(logLines, l => l.Contains("cannot be read") && l.Contains("nothing is saved"));
        Assert.NotEqual(EntryKind.Missing, DataFile.KindOf(PreferencesFile));
        // Entries of these kinds stay where they are; setting aside under a .broken- name is for
        // plain files that cannot be used.
        Assert.Empty(Directory.GetFiles(folder, "*.broken-*"));
        Assert.Equal("""{ "Ints": { "abcCoins123": 70 } }""", File.ReadAllText(real));
    }

    [Fact]
    public void AFileBeyondTheSizeCapIsSetAsideUnread()
    {
        // One byte over the cap. SetLength gives the file its size without the test having to
        // write the content.
        using (var f = File.Create(PreferencesFile)) f.SetLength(Preferences.MaxFileBytes + 1);
        var store = OpenStore();
        // Once the file is out of the way the name is free, so saving works, unlike with an entry
        // that is left in place.
        Assert.Null(store.SaveProblem);
        Assert.Single(Directory.GetFiles(folder, "*.broken-*"));
        Assert.Contains(logLines, l => l.Contains("unreadable") && l.Contains("larger than"));
    }

    [Fact]
    public void APlantedLinkAtTheTemporaryFileIsReplacedNotWrittenThrough()
    {
        string victim = Path.Combine(outside, "victim.txt");
        File.WriteAllText(victim, "keep me");
        // A save goes through this .tmp name before it reaches the real one, so a link here would
        // lead the write to the victim file if it were followed.
        File.CreateSymbolicLink(PreferencesFile + ".tmp", victim);

        var store = OpenStore();
        store.SetInt("abcCoins123", 42);

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(42, OpenStore().GetInt("abcCoins123"));
        Assert.Equal(EntryKind.Missing, DataFile.KindOf(PreferencesFile + ".tmp"));
    }

    [Fact]
    public void AFailedWriteIsReportedOnceAsASaveProblemAndClearsWhenAWriteSucceeds()
    {
        // A folder with something in it cannot be deleted like a file or an empty folder, so each
        // save fails at its temporary file.
        Directory.CreateDirectory(Path.Combine(PreferencesFile + ".tmp", "blocker"));
        var store = OpenStore();
        store.SetInt("abcCoins123", 1);
        store.SetInt("abcCoins123", 2);
        Assert.Contains("could not be written", store.SaveProblem);
        // Two saves failed but one line is expected, so repeated failures do not fill the log.
        Assert.Single(logLines, l => l.Contains("could not be saved"));

        Directory.Delete(PreferencesFile + ".tmp", recursive: true);
        store.SetInt("abcCoins123", 3);
        // The problem describes the latest save, not the history: one success clears it.
        Assert.Null(store.SaveProblem);
        Assert.Equal(3, OpenStore().GetInt("abcCoins123"));
    }

    [Fact]
    public void ThePreviousRunsLogIsKeptAndAPlantedLogLinkIsNotWrittenThrough()
    {
        using (var run = Start()) run.Log.Line("the run that crashed");
        // Starting a run moves the log of the run before to the previous name, so the text of a
        // crash survives one restart.
        using (var run = Start()) run.Log.Line("the next run");
        Assert.Contains("the run that crashed", File.ReadAllText(Entry(Log.PreviousFileName)));
        Assert.Contains("the next run", File.ReadAllText(Entry(Log.FileName)));

        string victim = Path.Combine(outside, "victim.log");
        File.WriteAllText(victim, "keep me");
        File.Delete(Entry(Log.FileName));
        File.CreateSymbolicLink(Entry(Log.FileName), victim);
        using (var run = Start()) run.Log.Line("after the plant");
        // The link itself has to go: the victim keeps its text and the new log is found under the
        // log's own name.
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Contains("after the plant", File.ReadAllText(Entry(Log.FileName)));
    }

    [Fact]
    public void OutsideTextCannotForgeALogLine()
    {
        var log = new Log(echo: false);
        var lines = new List<string>();
        log.Written += lines.Add;
        log.Line("Level file " + Log.Quote("a\"\nFAKE: all saved\r\u001b[2J") + " broke");
        log.Line("raw\nsecond");
        // The quoted text keeps its single level of escapes, so Line must not escape the
        // backslashes from Quote again. A raw line break given to Line is escaped as well, which
        // keeps one call to one line.
        Assert.Equal(["Level file \"a\\\"\\nFAKE: all saved\\r\\u001B[2J\" broke", "raw\\nsecond"], lines);
        string quoted = Log.Quote(new string('x', 10_000));
        // The 5 are the two quotation marks and the three dots that mark the cut.
        Assert.True(quoted.Length <= Log.QuoteLength + 5, $"{quoted.Length} characters");
        Assert.EndsWith("...\"", quoted);
    }

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        // A helper program that fails would leave the entry unmade and the test checking nothing,
        // so the setup has to succeed.
        Assert.Equal(0, process.ExitCode);
    }
}
