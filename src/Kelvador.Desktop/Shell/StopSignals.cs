using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kelvador.Desktop.Shell;

/// <summary>Turns Ctrl+C, a polite kill or a closed terminal into a request to stop, so that the game gets to save.</summary>
internal sealed class StopSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
    private static readonly TimeSpan TimeToSave = TimeSpan.FromSeconds(3);

    private readonly Stopwatch sinceFirstSignal = new();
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
        // Launchers often deliver one signal twice. Only a much later one is left to end a game that hangs.
        sinceFirstSignal.Start();
        context.Cancel = sinceFirstSignal.Elapsed < TimeToSave;
        stop.Cancel();
    }
}
