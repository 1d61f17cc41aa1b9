using System.Buffers.Binary;
using Propwash.Engine.Core;

namespace Propwash.Desktop.Sound;

/// <summary>
/// Records what the game would play into a WAV file (16-bit stereo PCM at 44.1 kHz) instead of sending it to a
/// sound device, so a run can be heard and checked on a machine without one (<c>--audio-out FILE.wav</c>). After
/// every engine frame <see cref="Frame"/> mixes that frame's real time of sound; the mixing and the writing run on
/// the <see cref="SoundPump"/>'s thread. The header is kept true as the file grows, so even a killed run leaves a
/// playable file; <see cref="Dispose"/> waits for the last stretch.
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
        file.Write(Header());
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
            WriteSizes();
        }
        catch (IOException)
        {
            full = true;
        }
    }

    /// <summary>Keeps the header's two sizes true after every stretch, so a run that is killed leaves a playable file.</summary>
    private void WriteSizes()
    {
        Span<byte> size = stackalloc byte[4];
        file.Seek(4, SeekOrigin.Begin);
        BinaryPrimitives.WriteUInt32LittleEndian(size, (uint)(36 + dataBytes));
        file.Write(size);
        file.Seek(40, SeekOrigin.Begin);
        BinaryPrimitives.WriteUInt32LittleEndian(size, (uint)dataBytes);
        file.Write(size);
        file.Seek(0, SeekOrigin.End);
    }

    public void Dispose()
    {
        pump.Dispose();
        if (full) runtime.Log.Line($"The sound recording stopped early at {dataBytes / (double)(SampleRate * BytesPerFrame):F1} s (disk full, or a WAV file's size limit)");
        try
        {
            file.Dispose();
        }
        catch (IOException e)
        {
            runtime.Log.Line($"The sound recording could not be completed: {e.Message}");
        }
    }

    /// <summary>The header of an empty recording; <see cref="WriteSizes"/> keeps its sizes up.</summary>
    private static byte[] Header()
    {
        var h = new byte[HeaderBytes];
        var s = h.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], 36);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 2);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], SampleRate * BytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], BytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        return h;
    }
}
