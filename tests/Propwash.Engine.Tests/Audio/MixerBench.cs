using System.Numerics;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;

namespace Propwash.Engine.Tests.Audio;

/// <summary>A runtime with no log echo, small clips whose samples make sums easy to read (to a 16-bit step: compare to 4 places), and a mixing helper.</summary>
internal sealed class MixerBench : IDisposable
{
    public const int Rate = AudioClip.DefaultSampleRate;

    public Runtime Runtime { get; } = new(new RuntimeOptions { Seed = 1, EchoLog = false });
    public AudioMixer Mixer => Runtime.Audio;

    /// <summary>Every sample at <paramref name="level"/>.</summary>
    public static AudioClip Level(float level, int length = 1000) => new("level", Enumerable.Repeat(level, length).ToArray());

    /// <summary>Sample i is i / length: the read position is visible in the output.</summary>
    public static AudioClip Ramp(int length = 1000, int rate = Rate) =>
        new("ramp", Enumerable.Range(0, length).Select(i => i / (float)length).ToArray(), rate);

    public AudioSource Source(AudioClip clip, Action<AudioSource>? configure = null, Vector3 position = default)
    {
        var o = Runtime.Scene.CreateObject("speaker");
        o.Transform.Position = position;
        return o.AddComponent<AudioSource>(s => { s.Clip = clip; configure?.Invoke(s); });
    }

    public AudioListener Listener(Vector3 position = default, Quaternion? rotation = null)
    {
        var o = Runtime.Scene.CreateObject("ears");
        o.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        return o.AddComponent<AudioListener>();
    }

    /// <summary>Mixes <paramref name="frames"/> stereo frames; returns them interleaved.</summary>
    public float[] Mix(int frames)
    {
        var buffer = new float[frames * 2];
        Mixer.Mix(buffer, Rate);
        return buffer;
    }

    public static float[] Left(float[] stereo) => stereo.Where((_, i) => i % 2 == 0).ToArray();

    public void Dispose() => Runtime.Dispose();
}
