using Propwash.Engine.Ads;

namespace Propwash.Engine.Devices;

/// <summary>
/// Whether the app is in front of the player, as the host's window reports it each frame (Runtime.Device.Presence).
/// Minimising the window or losing its focus sends the app to the background. Coming back counts as a return to
/// the foreground when the window is restored from minimised, or focused again after at least
/// <see cref="ReturnAfterSeconds"/> away; a shorter glance at another window is no return and raises nothing.
/// <see cref="Changed"/> is raised on the main thread, inside <see cref="Report"/>.
/// </summary>
public sealed class AppPresence
{
    public const double ReturnAfterSeconds = 30;

    private bool reported;
    private bool away;
    private bool minimizedWhileAway;
    private double awaySince;

    public event Action<AppState>? Changed;

    /// <param name="minimized">The window is minimised.</param>
    /// <param name="focused">The window has the keyboard focus.</param>
    /// <param name="wallSeconds">The host's wall clock, running also while no frames are drawn.</param>
    public void Report(bool minimized, bool focused, double wallSeconds)
    {
        bool nowAway = minimized || !focused;
        if (!reported)
        {
            // The first report only sets the state: a window that never had the focus has not lost it.
            reported = true;
            away = nowAway;
            awaySince = wallSeconds;
            return;
        }
        if (nowAway && !away)
        {
            away = true;
            awaySince = wallSeconds;
            minimizedWhileAway = minimized;
            Changed?.Invoke(AppState.Background);
        }
        else if (nowAway)
        {
            minimizedWhileAway |= minimized;
        }
        else if (away)
        {
            away = false;
            if (minimizedWhileAway || wallSeconds - awaySince >= ReturnAfterSeconds) Changed?.Invoke(AppState.Foreground);
        }
    }
}
