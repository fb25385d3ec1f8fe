/*
 * Combines several probes into one online flag; the first failing probe settles the result, so
 * cheaper checks belong before slower ones.
 */
namespace Hiro;

/// <summary>Runs its probes in order and reports when the combined connectivity changes.</summary>
public sealed class NetworkMonitor(IReadOnlyList<IConnectivityProbe> probes)
{
    private bool? _online;

    public event Action<bool>? ConnectivityChanged;

    public bool? IsOnline => _online;

    public async Task CheckAsync(CancellationToken cancellationToken)
    {
        var reached = true;
        foreach (var probe in probes)
        {
            if (!await probe.ProbeAsync(cancellationToken))
            {
                reached = false;
                break;
            }
        }
        // The flag starts as null, so the first completed check raises the event even when the
        // result is offline.
        if (_online == reached)
            return;
        _online = reached;
        ConnectivityChanged?.Invoke(reached);
    }
}
