namespace Platform.Network;

/// <summary>The device's network state as a setting: a desktop reports its local network until told otherwise.</summary>
public sealed class NetworkStatusStandIn : INetworkStatus
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
}
