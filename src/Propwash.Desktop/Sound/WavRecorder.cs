using System.Buffers.Binary;
using Propwash.Engine.Core;

namespace Propwash.Desktop.Sound;

/// <summary>
/// Records what the game would play into a WAV file (16-bit stereo PCM at 44.1 kHz) instead of sending it to a
/// sound device, so a run can be heard and checked on a machine without one (<c>--audio-out FILE.wav</c>). After
/// every engine frame <see cref="Frame"/> mixes that frame's real time of sound; the mixing and the writing run on
/// the <see cref="SoundPump"/>'s thread. <see cref="Dispose"/> waits for the last stretch and completes the header.
/// </summary>
internal sealed class WavRecorder : IDisposable
{
    public const int SampleRate = AudioOutput.SampleRate;
    private const int HeaderBytes = 44;
    private const int BytesPerFrame = 4;
    private const int StretchFrames = 8192;

    /// <summary>The most sound data a WAV file's 32-bit sizes can describe.</summary>
    private const long MaxDataBytes = uint.MaxValue - HeaderBytes;

    private readonly Runtime runtime;
    private readonly FileStream file;
    private readonly SoundPump pump;
    private readonly byte[] pcm = new byte[StretchFrames * BytesPerFrame];
    private double carry;
    private long dataBytes;
    private bool full;

    private WavRecorder(Runtime runtime, FileStream file)
    {
        this.runtime = runtime;
        this.file = file;
        file.Write(Header(0));
        pump = new SoundPump(runtime.Audio, SampleRate, StretchFrames, Write);
    }

    /// <summary>Creates (or replaces) <paramref name="path"/>; null with a message when it cannot be written.</summary>
    public static WavRecorder? Open(Runtime runtime, string path, out string? error)
    {
        error = null;
        try
        {
            return new WavRecorder(runtime, new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"--audio-out cannot write {path}: {e.Message}";
            return null;
        }
    }

    /// <summary>Main thread, after each engine frame: records <paramref name="realSeconds"/> more of the game's sound.</summary>
    public void Frame(float realSeconds)
    {
        if (!(realSeconds > 0f) || !float.IsFinite(realSeconds)) return;
        carry += realSeconds * (double)SampleRate;
        int frames = (int)carry;
        carry -= frames;
        while (frames > 0)
        {
            int stretch = Math.Min(frames, StretchFrames);
            pump.Start(stretch);
            frames -= stretch;
        }
    }

    /// <summary>The pump's thread: the rendered stretch as 16-bit samples at the end of the file.</summary>
    private void Write(ReadOnlySpan<float> stereo)
    {
        int bytes = stereo.Length * 2;
        if (full) return;
        if (dataBytes + bytes > MaxDataBytes)
        {
            full = true;
            return;
        }
        for (int i = 0; i < stereo.Length; i++)
        {
            short s = (short)Math.Clamp((int)MathF.Round(stereo[i] * 32767f), -32768, 32767);
            BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(2 * i), s);
        }
        try
        {
            file.Write(pcm, 0, bytes);
            dataBytes += bytes;
        }
        catch (IOException)
        {
            full = true;
        }
    }

    public void Dispose()
    {
        pump.Dispose();
        if (full) runtime.Log.Line($"The sound recording stopped early at {dataBytes / (double)(SampleRate * BytesPerFrame):F1} s (disk full, or a WAV file's size limit)");
        try
        {
            file.Seek(0, SeekOrigin.Begin);
            file.Write(Header(dataBytes));
        }
        catch (IOException e)
        {
            runtime.Log.Line($"The sound recording could not be completed: {e.Message}");
        }
        file.Dispose();
    }

    private static byte[] Header(long dataBytes)
    {
        var h = new byte[HeaderBytes];
        var s = h.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], (uint)(36 + dataBytes));
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 2);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], SampleRate * BytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], BytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[40..], (uint)dataBytes);
        return h;
    }
}
