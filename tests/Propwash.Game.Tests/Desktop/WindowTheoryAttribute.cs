namespace Propwash.Game.Tests.Desktop;

/// <summary>A table of cases that each need a real window on a virtual display; skipped like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (GameProcess.XvfbRun is null)
            Skip = "xvfb-run is not installed, so no virtual display can be had for the window (apt-get install xvfb libgl1-mesa-dri)";
    }
}
