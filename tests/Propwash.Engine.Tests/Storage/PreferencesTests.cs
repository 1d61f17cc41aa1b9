/*
 * Checks that Preferences keeps integers and floats across runs and loses nothing when its file is
 * damaged or only partly understood. Open stands for a new run: it builds a fresh store on the
 * same folder and adds its log lines to logLines, which all opens in a test share. Tests therefore
 * write through one store and read through another, or put a file in place before opening. A file
 * with unusable parts is kept whole under a .broken- name.
 */
using System.Diagnostics;
using Propwash.Engine.Diagnostics;
using Propwash.Engine.Storage;

namespace Propwash.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("propwash-prefs-").FullName;
    private readonly List<string> logLines = new();

    private string FilePath => Path.Combine(folder, Preferences.FileName);

    private Preferences Open()
    {
        var log = new Log(echo: false);
        log.Written += logLines.Add;
        return new Preferences(folder, log);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AFreshStoreReadsTheDefaultsPassedAndSaysSoOnce()
    {
        var store = Open();
        Assert.Equal(0, store.GetInt("CurrentLevel"));
        Assert.Equal(0, store.GetInt("abcCoins123", 0));
        Assert.Equal(1f, store.GetFloat("MusicVolume", 1f));
        // A different default for the same key comes back as given, so reading does not store the
        // default.
        Assert.Equal(0.5f, store.GetFloat("MusicVolume", 0.5f));
        Assert.Single(logLines);
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void WrittenValuesAreOnDiskForTheNextRun()
    {
        var store = Open();
        store.SetInt("abcCoins123", 2800);
        store.SetInt("LevelsUnlocked", int.MaxValue);
        store.SetInt("Offset", -12);
        store.SetFloat("SoundVolume", 0.1f);
        // NaN is not kept: the next run reads the default of 1 for this key.
        store.SetFloat("MusicVolume", float.NaN);

        var again = Open();
        Assert.Equal((2800, int.MaxValue, -12), (again.GetInt("abcCoins123"), again.GetInt("LevelsUnlocked"), again.GetInt("Offset")));
        Assert.Equal(0.1f, again.GetFloat("SoundVolume", 1f));
        Assert.Equal(1f, again.GetFloat("MusicVolume", 1f));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void AValueOfTheWrongTypeReadsAsTheDefaultTheRestIsUsedAndTheWholeFileIsKeptAside()
    {
        const string original = """
            { "Ints": { "abcCoins123": 2800, "CurrentLevel": 1.5, "HaveRated": "yes", "Plane0": 10 },
              "Floats": { "SoundVolume": 0.3, "MusicVolume": "loud" } }
            """;
        File.WriteAllText(FilePath, original);
        var store = Open();
        // A save after the load, so the file on disk is rewritten without the skipped entries and
        // only the copy set aside still has them.
        store.SetFloat("Switched", 3.5f);

        Assert.Equal((2800, 0, 0, 10), (store.GetInt("abcCoins123"), store.GetInt("CurrentLevel"), store.GetInt("HaveRated"), store.GetInt("Plane0")));
        Assert.Equal((0.3f, 1f), (store.GetFloat("SoundVolume", 1f), store.GetFloat("MusicVolume", 1f)));
        // A key is found only under its own type: the float "Switched" reads as the integer
        // default 7, and the integer "abcCoins123" as the float default 0.
        Assert.Equal((7, 0f), (store.GetInt("Switched", 7), store.GetFloat("abcCoins123")));
        var line = Assert.Single(logLines, l => l.Contains("not understood"));
        Assert.Contains("Ints.\"CurrentLevel\" = \"1.5\"", line);
        Assert.Contains("Floats.\"MusicVolume\"", line);
        var aside = Assert.Single(Directory.GetFiles(folder, Preferences.FileName + ".broken-*"));
        Assert.Equal(original, File.ReadAllText(aside));
        Assert.Null(store.SaveProblem);
    }

    /// <summary>
    /// Each row is a file and a text that the log line has to name. 12345.0 is no integer although
    /// its value is whole, 2147483648 is one above the largest int, and 1e39 is beyond the largest
    /// float, about 3.4e38. A key counts as given twice within one section and also across both.
    /// </summary>
    public static TheoryData<string, string> NotUnderstood => new()
    {
        { """{ "Ints": { "abcCoins123": 12345.0, "Plane0": 10 } }""", "abcCoins123" },
        { """{ "Ints": { "abcCoins123": 2147483648, "Plane0": 10 } }""", "2147483648" },
        { """{ "Ints": [ 1, 2 ], "Floats": { "SoundVolume": 0.5 } }""", "Ints is not a map" },
        { """{ "Ints": { "Plane0": 10, "Plane0": 0 } }""", "given twice" },
        { """{ "Ints": { "Plane0": 10 }, "Strings": { "Name": "x" } }""", "unknown section \"Strings\"" },
        { """{ "Ints": { "Plane0": 10 }, "Floats": { "MusicVolume": 1e39 } }""", "MusicVolume" },
        { """{ "Ints": { "Plane0": 10 }, "Floats": { "Plane0": 0.5 } }""", "given twice" },
    };

    [Theory]
    [MemberData(nameof(NotUnderstood))]
    public void AnythingTheLoaderSkipsSurvivesTheNextSaveInTheKeptCopy(string original, string named)
    {
        File.WriteAllText(FilePath, original);
        var store = Open();
        store.SetInt("LevelsUnlocked", 4);

        Assert.Contains(logLines, l => l.Contains("not understood") && l.Contains(named));
        var aside = Assert.Single(Directory.GetFiles(folder, Preferences.FileName + ".broken-*"));
        Assert.Equal(original, File.ReadAllText(aside));
        var again = Open();
        Assert.Equal(4, again.GetInt("LevelsUnlocked"));
        // Still one copy after another open: the file written by the save is fully understood, so
        // nothing more is set aside.
        Assert.Single(Directory.GetFiles(folder, Preferences.FileName + ".broken-*"));
    }

    public static TheoryData<string> Damage => new() { "truncated", "empty", "garbage", "not an object" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsMovedAsideWithOneLogLineAndDefaultsAreUsed(string damage)
    {
        // Saves a valid file first, so that the truncated case can be half of a real one.
        Open().SetInt("abcCoins123", 2800);
        byte[] good = File.ReadAllBytes(FilePath);
        byte[] bad = damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "empty" => Array.Empty<byte>(),
            "garbage" => new byte[] { 0xFF, 0x00, 0x7B, 0x22, 0xC3 },
            _ => "[1, 2]"u8.ToArray(),
        };
        File.WriteAllBytes(FilePath, bad);
        // Opening the fresh store above logged a line of its own, which would spoil the count
        // below.
        logLines.Clear();

        var store = Open();
        Assert.Equal(0, store.GetInt("abcCoins123"));
        Assert.Single(logLines);
        Assert.Contains("unreadable", logLines[0]);
        var aside = Assert.Single(Directory.GetFiles(folder, Preferences.FileName + ".broken-*"));
        Assert.Equal(bad, File.ReadAllBytes(aside));

        store.SetInt("abcCoins123", 5);
        Assert.Equal(5, Open().GetInt("abcCoins123"));
    }

    /// <summary>
    /// Six rounds start a separate writer on the same folder, kill it at a varying moment and open
    /// what it left. The writer prints a number for each value saved, and each round goes on from
    /// the number found in the one before.
    /// </summary>
    [Fact]
    public void AWriterKilledMidWriteLeavesTheOldOrTheNewFileAndNoCashIsLost()
    {
        string writer = Path.Combine(AppContext.BaseDirectory, "Propwash.StoreWriter.dll");
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var random = new Random(5);
        int banked = 0;
        for (int round = 0; round < 6; round++)
        {
            var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add(writer);
            start.ArgumentList.Add(folder);
            using var process = Process.Start(start)!;
            // At least 3 and at most 59 further lines are awaited before the kill. The seeded
            // generator makes these counts the same in each run.
            int wanted = random.Next(3, 60), printed = banked;
            var deadline = Stopwatch.StartNew();
            while (printed < banked + wanted && deadline.Elapsed < TimeSpan.FromSeconds(20))
                if (process.StandardOutput.ReadLine() is { } line) printed = int.Parse(line); else break;
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            // Lines printed before the kill may still wait in the pipe. Without them, printed
            // would be too low and a sound file could look one save too far ahead.
            foreach (var line in process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries))
                printed = int.Parse(line);

            logLines.Clear();
            var store = Open();
            int cash = store.GetInt("abcCoins123");
            // A missing or a damaged file would each log a line on opening, so silence means that
            // a whole file was found.
            Assert.Empty(logLines);
            // A printed number must be in the file. One more is allowed, since the kill can fall
            // between a save and its line: after 41 is printed, 41 or 42 may be stored.
            Assert.InRange(cash, Math.Max(printed, banked), printed + 1);
            Assert.Equal((10, 0.25f), (store.GetInt("Plane399"), store.GetFloat("SoundVolume")));
            banked = cash;
        }
        Assert.True(banked > 6, "the writer made progress");
    }

    [Fact]
    public void SeveralIntegersGoToTheFileInOneWriteReplacingAFloatUnderTheSameKey()
    {
        var store = Open();
        store.SetFloat("LevelsUnlocked", 2.5f);
        // The integer has to push out the float under the same key. If both stayed, the next load
        // would report the key as given twice.
        store.SetInts([("LevelsUnlocked", 3), ("abcCoins123", 1900)]);
        var reread = Open();
        Assert.Equal((3, 1900), (reread.GetInt("LevelsUnlocked"), reread.GetInt("abcCoins123")));
        Assert.Equal(-1f, reread.GetFloat("LevelsUnlocked", -1f));
    }
}
