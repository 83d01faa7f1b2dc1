using System.Runtime.InteropServices;

namespace BusStop.Desktop.Hosting;

/// <summary>
/// Turns SIGTERM and SIGINT into a polite request to close, so the frame loop ends and settings
/// are saved as if the player had closed the window.
/// </summary>
public sealed class ShutdownSignal : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile bool requested;

    public ShutdownSignal()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
            registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }

    // A second signal is not cancelled, so a stuck loop can still be ended the usual way.
    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = !requested;
        requested = true;
    }
}
