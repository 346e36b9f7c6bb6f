using System.Runtime.InteropServices;

namespace Kelvador.Desktop.Shell;

/// <summary>Turns Ctrl+C, a polite kill or a closed terminal into a request to stop, so that the game gets to save.</summary>
internal sealed class StopSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly CancellationTokenSource stop = new();
    private readonly PosixSignalRegistration[] registrations;

    public StopSignals() => registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Receive))];

    public CancellationToken Token => stop.Token;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void Receive(PosixSignalContext context)
    {
        // A second signal is left to end the process, in case the game hangs.
        context.Cancel = !stop.IsCancellationRequested;
        stop.Cancel();
    }
}
