/*
 * Checks which path StartupProfile.PathFor grants a runtime for its record, and what it leaves on
 * disk. Each test builds a Runtime over a temporary folder, asks for the path and compares it with
 * Record, or with null where writing is refused. A second folder holds a file that must stay
 * untouched.
 */
using Propwash.Desktop.Host;
using Propwash.Engine.Core;

namespace Propwash.Game.Tests.Desktop;

/// <summary>Where the runtime may write its start-up record: only into a folder this copy holds, never through a link.</summary>
public sealed class StartupProfileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so no case sees entries left by another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("propwash-profile-").FullName;
    private readonly string outside = Directory.CreateTempSubdirectory("propwash-outside-").FullName;

    private string Record => Path.Combine(folder, StartupProfile.FileName);

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    [Theory]
    [InlineData("missing", true)]
    [InlineData("file", true)]
    [InlineData("link", true)]
    [InlineData("folder", false)]
    public void TheRecordIsWrittenOnlyAsAPlainFileOfItsOwnName(string entry, bool written)
    {
        string victim = Path.Combine(outside, "victim.txt");
        File.WriteAllText(victim, "keep me");
        switch (entry)
        {
            case "file": File.WriteAllText(Record, "an older record"); break;
            case "link": File.CreateSymbolicLink(Record, victim); break;
            case "folder": Directory.CreateDirectory(Record); break;
        }
        // Built after the entry is planted, and disposed at the end of the method, before Dispose
        // deletes the folder.
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder, EchoLog = false });

        Assert.Equal(written ? Record : null, StartupProfile.PathFor(runtime));
        Assert.False(new FileInfo(Record).LinkTarget is not null, "a link in the record's place is removed");
        // In the link case this shows that removing the link did not touch its target.
        Assert.Equal("keep me", File.ReadAllText(victim));
    }

    [Fact]
    public void ASecondCopyOnTheFolderAndARunWithoutOneWriteNoRecord()
    {
        // Stays open for the whole test, so the folder is already held when the second runtime
        // starts.
        using var first = new Runtime(new RuntimeOptions { DataFolder = folder, EchoLog = false });
        using var second = new Runtime(new RuntimeOptions { DataFolder = folder, EchoLog = false });
        using var none = new Runtime(new RuntimeOptions { EchoLog = false });
        Assert.Equal((Record, (string?)null, (string?)null), (StartupProfile.PathFor(first), StartupProfile.PathFor(second), StartupProfile.PathFor(none)));
    }
}
