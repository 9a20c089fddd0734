using System.Runtime.InteropServices;

namespace Quorvel.App;

/// <summary>
/// Turns Ctrl+C, a terminal hang-up and a termination request into a normal quit: the signal only raises a flag that
/// the frame loop reads on its own thread, so the game still saves its state on the way out.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile bool requested;

    /// <summary>Listens for the signals until disposed.</summary>
    public ShutdownSignals()
    {
        foreach (var signal in (ReadOnlySpan<PosixSignal>)[PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP])
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // A platform without this signal cannot send it either.
            }
        }
    }

    /// <summary>True once a signal asked the process to stop.</summary>
    public bool Requested => requested;

    /// <summary>Raised on the signal's thread when a stop is first asked for.</summary>
    public event Action? StopRequested;

    /// <summary>Stops listening; later signals act as they would by default.</summary>
    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // A second signal while the first quit is still saving is taken as the user insisting: default handling.
        if (requested) return;
        context.Cancel = true;
        requested = true;
        StopRequested?.Invoke();
    }
}
