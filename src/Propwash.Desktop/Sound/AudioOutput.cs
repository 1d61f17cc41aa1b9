using Propwash.Engine.Core;
using Raylib_cs;

namespace Propwash.Desktop.Sound;

/// <summary>
/// Streams the engine's mixer to the sound device. The host calls <see cref="Start"/> once its first picture is up,
/// <see cref="Update"/> once per frame after the engine frame, and <see cref="Stop"/> after the loop, all on the
/// main thread: the device's thread never touches the mixer. Each buffer the device asks for is handed over ready;
/// the next one is then captured and rendered on the <see cref="SoundPump"/>'s thread while the frame draws.
/// With no sound device the game runs silent: one log line, and every call after it does nothing.
/// </summary>
internal static class AudioOutput
{
    public const int SampleRate = 44100;

    /// <summary>
    /// Frames per stream buffer. The device holds two, and one more waits rendered; refilled once a frame, 2048
    /// frames (46 ms each) keep it fed through frames of up to about 40 ms, for a delay of 50 to 140 ms between a
    /// shot and its sound.
    /// </summary>
    public const int BufferFrames = 2048;

    private static AudioStream stream;
    private static SoundPump? pump;
    private static bool ready;

    /// <summary>A device and its stream are open.</summary>
    public static bool IsOpen { get; private set; }

    public static void Start(Runtime runtime)
    {
        if (IsOpen) return;
        NativeChatter.Muted(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            runtime.Log.Line("No sound device; running silent");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            runtime.Log.Line("No sound stream could be opened; running silent");
            return;
        }
        pump = new SoundPump(runtime.Audio, SampleRate, BufferFrames);
        ready = false;
        Raylib.PlayAudioStream(stream);
        IsOpen = true;
    }

    /// <summary>Refills whichever of the device's buffers it has played since the last frame.</summary>
    public static unsafe void Update(Runtime runtime)
    {
        if (!IsOpen) return;
        for (int refills = 0; refills < 2 && Raylib.IsAudioStreamProcessed(stream); refills++)
        {
            if (!ready) pump!.Start(BufferFrames);
            pump!.WaitIdle();
            fixed (float* samples = pump.Buffer) Raylib.UpdateAudioStream(stream, samples, BufferFrames);
            pump.Start(BufferFrames);
            ready = true;
        }
    }

    public static void Stop()
    {
        if (!IsOpen) return;
        pump!.Dispose();
        pump = null;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        IsOpen = false;
    }
}
