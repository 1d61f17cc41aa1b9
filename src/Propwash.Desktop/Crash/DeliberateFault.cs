using Propwash.Engine.Core;

namespace Propwash.Desktop.Crash;

/// <summary>Where the hidden <c>--crash-test</c> switch throws its fault.</summary>
public enum CrashTest
{
    /// <summary>From a frame step, on the main thread.</summary>
    Frame,

    /// <summary>From a thread of its own while the frames go on.</summary>
    Thread,
}

/// <summary>
/// The fault behind <c>--crash-test</c>, a few frames into the run, to try the crash report as shipped. The thread
/// fault holds the frame that starts it until the report has begun, so a short run cannot end first.
/// </summary>
internal sealed class DeliberateFault : Component
{
    private const int AtFrame = 10;

    public CrashTest kind;
    private int frames;

    protected override void OnFrame()
    {
        if (++frames != AtFrame) return;
        var fault = new InvalidOperationException($"deliberate fault (--crash-test {kind.ToString().ToLowerInvariant()})");
        if (kind == CrashTest.Frame) throw fault;
        new Thread(() => throw fault) { Name = "Deliberate fault", IsBackground = true }.Start();
        SpinWait.SpinUntil(() => CrashReport.Crashing, TimeSpan.FromSeconds(10));
    }
}
