using Propwash.Engine.Storage;

namespace Propwash.Game.Tests.Desktop;

/// <summary>A saved file the game may not read is refused, not damage: left where it is and never replaced.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class UnreadableDataTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("propwash-unreadable-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void APreferencesFileThatMayNotBeReadIsLeftAloneAndTheRunSavesNothing()
    {
        const string saved = """{ "Ints": { "abcCoins123": 4500, "LevelsUnlocked": 6 } }""";
        string file = Path.Combine(folder, Preferences.FileName);
        File.WriteAllText(file, saved);
        // The folder is the player's to write; only the file is closed to the game. Tests run as root, whom no
        // permission stops, so then the game runs as "nobody".
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        File.SetUnixFileMode(file, GameProcess.AsRoot ? UnixFileMode.UserRead | UnixFileMode.UserWrite : UnixFileMode.None);

        // 300 frames reach the menu, which writes the first plane and the control scheme.
        var (exit, output) = GameProcess.Run(onVirtualDisplay: false, TimeSpan.FromMinutes(1), GameProcess.AsRoot ? "nobody" : null,
            ["--headless", "--frames", "300", "--data-dir", folder, "--seed", "3"]);

        Assert.True(exit == 0, $"exit {exit}: {output}");
        Assert.Contains($"Preferences file {file} cannot be read (permission denied", output);
        Assert.Contains("nothing is saved this run", output);
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(saved, File.ReadAllText(file));
        Assert.Empty(Directory.GetFiles(folder, "*.broken-*"));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }
}
