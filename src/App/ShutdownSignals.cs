using System.Runtime.InteropServices;
using Engine.Logging;

namespace App;

/// <summary>Turns the first SIGTERM or SIGINT into a request to close, which the frame loop honours as if the window were closed:
/// the last frame's saves are written, the quit callbacks run, the embedded server stops and the App exits with 0.
/// A second signal is left to its default action, so a stuck App can still be ended.</summary>
public sealed class ShutdownSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _received;
    private PosixSignal _first;
    private bool _logged;

    private ShutdownSignals()
    {
    }

    /// <summary>True once a signal asked the App to close; the first such answer logs the signal. Call it from the frame loop.</summary>
    public bool ShouldStop()
    {
        if (Volatile.Read(ref _received) == 0)
            return false;
        Thread.MemoryBarrier();
        if (!_logged)
            Log.Info($"Received {_first}; closing as when the window is closed");
        _logged = true;
        return true;
    }

    public static ShutdownSignals Install()
    {
        var signals = new ShutdownSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
            signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal));
        return signals;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1)
            return;
        _first = context.Signal;
        context.Cancel = true;
    }
}
