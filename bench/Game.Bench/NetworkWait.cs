using System.Diagnostics;
using System.Diagnostics.Tracing;

namespace Game.Bench;

/// <summary>The wall time during which at least one of the process's HTTP requests was in flight (from its start to its reply,
/// as the runtime's HTTP events tell), until <see cref="Stop"/>: the start-up's wait on the game server, sign-in, remote
/// configuration and content, which the main thread does not spend CPU on. The embedded server's own side is not counted.</summary>
public sealed class NetworkWait : EventListener
{
    private const string HttpSource = "System.Net.Http";
    private const int RequestStart = 1;
    private const int RequestStop = 2;

    private readonly object _gate = new();
    private int _inFlight;
    private long _busySince;
    private TimeSpan _waited;
    private bool _stopped;

    /// <summary>The time with a request in flight until now, or until <see cref="Stop"/>.</summary>
    public TimeSpan Waited
    {
        get
        {
            lock (_gate)
                return _inFlight > 0 && !_stopped ? _waited + Stopwatch.GetElapsedTime(_busySince) : _waited;
        }
    }

    /// <summary>Requests started so far.</summary>
    public int Requests { get; private set; }

    /// <summary>Stops counting: the time of requests still in flight counts up to now.</summary>
    public void Stop()
    {
        lock (_gate)
        {
            if (_stopped)
                return;
            if (_inFlight > 0)
                _waited += Stopwatch.GetElapsedTime(_busySince);
            _stopped = true;
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == HttpSource)
            EnableEvents(source, EventLevel.Informational);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventSource.Name != HttpSource || written.EventId is not (RequestStart or RequestStop))
            return;
        lock (_gate)
        {
            if (_stopped)
                return;
            if (written.EventId == RequestStart)
            {
                Requests++;
                if (_inFlight++ == 0)
                    _busySince = Stopwatch.GetTimestamp();
            }
            else if (_inFlight > 0 && --_inFlight == 0)
                _waited += Stopwatch.GetElapsedTime(_busySince);
        }
    }
}
