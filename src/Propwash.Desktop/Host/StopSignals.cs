using System.Runtime.InteropServices;

namespace Propwash.Desktop.Host;

/// <summary>
/// A stop signal (SIGTERM, SIGINT, SIGHUP) closes the game as its window's close button does: the main loop ends
/// after the frame it is in and every component hears the quit, so nothing is left half stored. A second signal
/// while closing takes the system's default course and ends the process at once.
/// </summary>
internal static class StopSignals
{
    private static volatile bool requested;

    /// <summary>A stop signal has arrived since <see cref="Listen"/>.</summary>
    public static bool Requested => requested;

    /// <summary>Catches the stop signals until the returned handle is disposed.</summary>
    public static IDisposable Listen()
    {
        requested = false;
        var registrations = new List<PosixSignalRegistration>();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                if (requested) return;
                context.Cancel = true;
                requested = true;
            }));
        }
        return new Registrations(registrations);
    }

    private sealed class Registrations(List<PosixSignalRegistration> registrations) : IDisposable
    {
        public void Dispose()
        {
            foreach (var r in registrations) r.Dispose();
        }
    }
}
