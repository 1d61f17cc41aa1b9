/*
 * Steps a runtime by hand while AudioOutput is running, to show that a missing sound device costs
 * one log line and that playback still moves on. On a machine with a working device the test ends
 * early without checking either.
 */
using Propwash.Desktop.Sound;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;

namespace Propwash.Game.Tests.Sounds;

public class AudioOutputTests
{
    [Fact]
    public void WithoutASoundDeviceTheGameRunsSilentWithOneLogLineAndSoundsStillEnd()
    {
        using var runtime = new Runtime(new RuntimeOptions { EchoLog = false });
        var lines = new List<string>();
        runtime.Log.Written += lines.Add;
        // A tenth of a second of silence, short enough to finish within the twelve steps below.
        var speaker = runtime.Scene.CreateObject("speaker").AddComponent<AudioSource>(s => s.Clip = new AudioClip("beep", new float[AudioClip.DefaultSampleRate / 10]));
        var runner = new HeadlessRunner(runtime);

        AudioOutput.Start(runtime);
        try
        {
            speaker.Play();
            for (int i = 0; i < 12; i++)
            {
                runner.Step();
                AudioOutput.Update(runtime);
            }
            if (AudioOutput.IsOpen) return; // A machine with a sound card streams instead; nothing more to check here.

            // The whole log must be this one line, so a message repeated on each Update would
            // fail.
            Assert.Equal(["No sound device; running silent"], lines);
            Assert.False(speaker.IsPlaying, "playback advances with the frames while nothing is heard");
        }
        finally
        {
            AudioOutput.Stop();
        }
    }
}
