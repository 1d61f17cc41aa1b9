using Propwash.Engine.Core;
using Propwash.Engine.Input;
using Propwash.Engine.Rendering;

namespace Propwash.Engine.Hosting;

/// <summary>
/// Steps a runtime frame by frame with a fixed frame time and no window. Before each frame the input is begun
/// for the given screen size and <see cref="BeforeFrame"/> may inject devices (tests script touches and keys).
/// </summary>
public sealed class HeadlessRunner
{
    public HeadlessRunner(Runtime runtime, float frameSeconds = 1f / 60f, int screenWidth = 1280, int screenHeight = 720)
    {
        Runtime = runtime;
        FrameSeconds = frameSeconds;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public Runtime Runtime { get; }
    public float FrameSeconds { get; set; }
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }

    /// <summary>Called after the input frame began and before the engine frame runs.</summary>
    public Action<InputState>? BeforeFrame { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !Runtime.Device.QuitRequested; i++)
        {
            Runtime.Input.FeedBeginFrame(ScreenWidth, ScreenHeight);
            BeforeFrame?.Invoke(Runtime.Input);
            Runtime.Input.FeedEndTouches();
            Runtime.Frame(FrameSeconds);
            // No picture is drawn, but the main camera counts as the one rendering, as in a window.
            Runtime.Render.RenderingCamera = Camera.FindMain(Runtime.Scene);
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="maxFrames"/> ran; true when it held.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));
}
