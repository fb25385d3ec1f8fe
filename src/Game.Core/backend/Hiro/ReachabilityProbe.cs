using Platform.Network;

namespace Hiro;

/// <summary>Probes whether the device reports a network at all; without one the server probe after it is not asked.</summary>
public sealed class ReachabilityProbe(Func<NetworkReachability> reachability) : IConnectivityProbe
{
    public Task<bool> ProbeAsync(CancellationToken cancellationToken) => Task.FromResult(reachability() != NetworkReachability.NotReachable);
}
