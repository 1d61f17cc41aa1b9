namespace Propwash.Game.Tests.Desktop;

/// <summary>A test that needs a real window on a virtual display; skipped, saying why, where xvfb-run is missing.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (GameProcess.XvfbRun is null)
            Skip = "xvfb-run is not installed, so no virtual display can be had for the window (apt-get install xvfb libgl1-mesa-dri)";
    }
}
