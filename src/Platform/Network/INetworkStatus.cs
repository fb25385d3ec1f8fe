namespace Platform.Network;

/// <summary>Whether the device reports a network; says nothing about reaching the internet.</summary>
public interface INetworkStatus
{
    NetworkReachability Reachability { get; }
}
