/*
 * Checks that the monitor asks its probes in order, stops at the first that fails, and reports
 * connectivity only when it changes. A stub stands for the server and counts how often it is
 * asked.
 */
using Hiro;
using Platform.Network;

namespace Game.Tests.Core.Backend;

public sealed class NetworkMonitorTests
{
    private sealed class CountingProbe(bool answer) : IConnectivityProbe
    {
        public int Calls { get; private set; }

        public Task<bool> ProbeAsync(CancellationToken cancellationToken)
        {
            Calls++;
            return Task.FromResult(answer);
        }
    }

    /// <summary>
    /// Columns: device network, the server's answer, the expected report, and server probes per
    /// check.
    /// </summary>
    public static TheoryData<NetworkReachability, bool, bool, int> Cases => new()
    {
        { NetworkReachability.ReachableViaLocalAreaNetwork, true, true, 1 },
        { NetworkReachability.ReachableViaLocalAreaNetwork, false, false, 1 },
        { NetworkReachability.NotReachable, true, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task The_device_network_is_probed_before_the_server(NetworkReachability network, bool serverAnswers, bool online, int serverCalls)
    {
        var server = new CountingProbe(serverAnswers);
        var monitor = new NetworkMonitor([new ReachabilityProbe(() => network), server]);
        var reported = new List<bool>();
        monitor.ConnectivityChanged += reported.Add;

        await monitor.CheckAsync(CancellationToken.None);
        // The second check repeats the first result, so one report is expected for two checks. The
        // first result is reported even when it is offline.
        await monitor.CheckAsync(CancellationToken.None);

        Assert.Equal([online], reported);
        Assert.Equal(2 * serverCalls, server.Calls);
    }
}
