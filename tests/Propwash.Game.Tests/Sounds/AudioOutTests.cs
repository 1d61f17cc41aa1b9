/*
 * Runs the real program with --audio-out and judges the sound by the WAV file it leaves. The main
 * test stores a music volume, records four seconds of the menu theme, and compares the recording's
 * loudness with that of the theme taken straight from MusicLibrary. ReadWav decodes the recording
 * and checks its header on the way. The other test gives a path that cannot be written and expects
 * an error exit.
 */
using System.Buffers.Binary;
using Propwash.Engine.Diagnostics;
using Propwash.Engine.Storage;
using Propwash.Game.Content.Sounds;
using Propwash.Game.Tests.Desktop;
using static Propwash.Game.Tests.Sounds.Loudness;

namespace Propwash.Game.Tests.Sounds;

/// <summary><c>--audio-out</c> through the real program: what the players mix, recorded where no sound card is.</summary>
public class AudioOutTests
{
    [Fact]
    public async Task AHeadlessRunRecordsTheMenuThemeAtTheStoredMusicVolume()
    {
        string dir = Directory.CreateTempSubdirectory("propwash-audio-out").FullName;
        try
        {
            // Must come before the run, since the program reads its volume from this same folder.
            new Preferences(dir, new Log(echo: false)).SetFloat("MusicVolume", 0.5f);
            string wav = Path.Combine(dir, "menu.wav");

            var (exit, output) = GameProcess.Run(onVirtualDisplay: false, TimeSpan.FromMinutes(2),
                "--headless", "--frames", "240", "--scene", "music-box", "--data-dir", dir, "--audio-out", wav);

            Assert.True(exit == 0, output);
            var (rate, channels, samples) = ReadWav(wav);
            Assert.Equal((44100, 2), (rate, channels));
            // 240 frames at 60 a second last 4 seconds, so 4 * 44100 * 2 = 352,800 samples over
            // both channels.
            Assert.Equal(4 * 44100 * 2, samples.Length);
            var theme = Floats(await MusicLibrary.Tracks.Menu);
            // Both measures skip the first tenth of a second and end at four seconds. The
            // recording holds two samples per moment, so its start is 8,820 where the theme's is
            // 4,410.
            float heard = Rms(samples, 2 * 44100 / 10, samples.Length);
            float written = Rms(theme, 44100 / 10, 4 * 44100);
            // Guards the ratio below, which would mean nothing if the theme were close to silent.
            Assert.True(written > 0.05f, "the theme is not silence");
            Assert.InRange(heard / written, 0.48f, 0.52f);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsRefusedBeforeTheRunStarts()
    {
        var (exit, output) = GameProcess.Run(onVirtualDisplay: false, TimeSpan.FromMinutes(1),
            "--headless", "--frames", "5", "--audio-out", "/nonexistent-folder/x.wav", "--data-dir", Path.GetTempPath());

        Assert.Equal(2, exit);
        Assert.Contains("--audio-out cannot write /nonexistent-folder/x.wav", output);
    }

    /// <summary>A 16-bit PCM file's rate, channels and samples (channels interleaved) in [-1, 1).</summary>
    private static (int Rate, int Channels, float[] Samples) ReadWav(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal((short)16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        int channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22));
        int rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24));
        int data = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        // The fields are read at fixed offsets, which holds only for a plain 44-byte header. An
        // extra chunk before or after the samples would break this equality.
        Assert.Equal(bytes.Length - 44, data);
        var samples = new float[data / 2];
        // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)) / 32768f;
        return (rate, channels, samples);
    }
}
