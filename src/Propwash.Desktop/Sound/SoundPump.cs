using Propwash.Engine.Audio;

namespace Propwash.Desktop.Sound;

/// <summary>
/// Mixes off the main thread's critical path: <see cref="Start"/> (main thread, after the engine frame) captures the
/// next stretch with <see cref="AudioMixer.Prepare"/>, and this pump's own thread renders it into
/// <see cref="Buffer"/> and hands it to the sink while the main thread draws. The main thread reads
/// <see cref="Buffer"/> or starts again only after <see cref="WaitIdle"/>. Allocates nothing per stretch.
/// </summary>
internal sealed class SoundPump : IDisposable
{
    private readonly AudioMixer mixer;
    private readonly int sampleRate;
    private readonly Action<ReadOnlySpan<float>>? rendered;
    private readonly SemaphoreSlim go = new(0), done = new(0);
    private readonly Thread thread;
    private int frames;
    private bool busy, stopping;

    /// <param name="rendered">Called on the pump's thread with each rendered stretch (a file writes it there);
    /// null when the main thread takes <see cref="Buffer"/> itself.</param>
    public SoundPump(AudioMixer mixer, int sampleRate, int maxFrames, Action<ReadOnlySpan<float>>? rendered = null)
    {
        this.mixer = mixer;
        this.sampleRate = sampleRate;
        this.rendered = rendered;
        MaxFrames = maxFrames;
        Buffer = new float[maxFrames * 2];
        thread = new Thread(Run) { IsBackground = true, Name = "Sound mixer", Priority = ThreadPriority.AboveNormal };
        thread.Start();
    }

    public int MaxFrames { get; }

    /// <summary>The last stretch rendered, left and right interleaved; read it only after <see cref="WaitIdle"/>.</summary>
    public float[] Buffer { get; }

    /// <summary>Waits until the stretch being rendered is done (at once when none is).</summary>
    public void WaitIdle()
    {
        if (!busy) return;
        done.Wait();
        busy = false;
    }

    /// <summary>Main thread: captures the next <paramref name="stretch"/> frames (at most <see cref="MaxFrames"/>) and renders them on the pump's thread.</summary>
    public void Start(int stretch)
    {
        WaitIdle();
        frames = Math.Clamp(stretch, 0, MaxFrames);
        mixer.Prepare(frames, sampleRate);
        busy = true;
        go.Release();
    }

    private void Run()
    {
        while (true)
        {
            go.Wait();
            if (stopping) return;
            var stretch = Buffer.AsSpan(0, frames * 2);
            mixer.Render(stretch);
            rendered?.Invoke(stretch);
            done.Release();
        }
    }

    public void Dispose()
    {
        WaitIdle();
        stopping = true;
        go.Release();
        thread.Join();
        go.Dispose();
        done.Dispose();
    }
}
