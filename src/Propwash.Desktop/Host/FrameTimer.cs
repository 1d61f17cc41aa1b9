using System.Diagnostics;

namespace Propwash.Desktop.Host;

/// <summary>Wall-clock time of whole frames (input to present), for the line a timed run prints at its end.</summary>
internal sealed class FrameTimer
{
    private readonly Stopwatch clock = new();
    private double totalMs;
    private double worstMs;
    private int frames;
    private long allocatedAtWarmUp;
    private long allocatedAtEnd;
    private TimeSpan firstPicture;

    /// <summary>Frames before this many are not counted: the first uploads and shader compiles are not steady state.</summary>
    public int WarmUpFrames { get; init; } = 30;

    public void BeginFrame() => clock.Restart();

    public void EndFrame()
    {
        double ms = clock.Elapsed.TotalMilliseconds;
        frames++;
        if (frames == 1) firstPicture = DateTime.Now - Process.GetCurrentProcess().StartTime;
        allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
        if (frames <= WarmUpFrames)
        {
            allocatedAtWarmUp = allocatedAtEnd;
            return;
        }
        totalMs += ms;
        worstMs = Math.Max(worstMs, ms);
    }

    public int Counted => Math.Max(0, frames - WarmUpFrames);

    public string Summary()
    {
        if (Counted == 0) return "Frame time: too few frames to measure";
        double average = totalMs / Counted;
        long peakMb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        long heapMb = GC.GetGCMemoryInfo().HeapSizeBytes >> 20;
        return $"Frame time over {Counted} frames: average {average:0.00} ms ({1000.0 / average:0.0} fps), worst {worstMs:0.00} ms, {(allocatedAtEnd - allocatedAtWarmUp) / Counted} bytes allocated per frame; first picture {firstPicture.TotalMilliseconds:0} ms after start; peak {peakMb} MB resident, managed heap {heapMb} MB";
    }
}
