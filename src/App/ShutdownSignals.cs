using System.Runtime.InteropServices;
using Engine.Logging;

namespace App;

/// <summary>Turns the first SIGTERM or SIGINT into a request to close, which the frame loop honours as if the window were closed:
/// the last frame's saves are written, the quit callbacks run, the embedded server stops and the App exits with 0.
/// A second signal is left to its default action, so a stuck App can still be ended.</summary>
public sealed class ShutdownSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private int received;
    private PosixSignal first;
    private bool logged;

    private ShutdownSignals()
    {
    }

    /// <summary>True once a signal asked the App to close; the first such answer logs the signal. Call it from the frame loop.</summary>
    public bool ShouldStop()
    {
        if (Volatile.Read(ref received) == 0)
            return false;
        Thread.MemoryBarrier();
        if (!logged)
            Log.Info($"Received {first}; closing as when the window is closed");
        logged = true;
        return true;
    }

    public static ShutdownSignals Install()
    {
        var signals = new ShutdownSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
            signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal));
        return signals;
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
        registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1)
            return;
        first = context.Signal;
        context.Cancel = true;
    }
}
