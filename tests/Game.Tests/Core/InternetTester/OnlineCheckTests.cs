/*
 * Checks when the internet tester sends a web probe and what it concludes from the answer.
 * Scripted versions of the network state and the probe are registered on the host before
 * StartTester adds the component, and the tests change them between runs of frames. The verdict is
 * read through the tester's static methods, while the probe's Calls shows how often it was asked.
 */
using System.Collections;
using Engine.Hosting;
using Platform.Network;

namespace Game.Tests.Core.InternetTester;

public sealed class OnlineCheckTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly NetworkStatusStandIn _network = new();
    private readonly ScriptedProbe _probe = new();

    public OnlineCheckTests()
    {
        _host.Runtime.Singletons.Register<INetworkStatus>(_network);
        _host.Runtime.Singletons.Register<IWebProbe>(_probe);
    }

    public void Dispose() => _host.Dispose();

    private sealed class ScriptedProbe : IWebProbe
    {
        public WebRequestResult Answer { get; set; } = WebRequestResult.Success;
        public int Calls { get; private set; }

        public Task<WebRequestResult> GetAsync(Uri address, TimeSpan timeout)
        {
            Calls++;
            return Task.FromResult(Answer);
        }
    }

    /// <summary>
    /// The qualified name is needed because this namespace also ends in InternetTester and would
    /// hide the class.
    /// </summary>
    private void StartTester() => new GameObject("Online check").AddComponent<Common.InternetTester>();

    private int FramesOf(IEnumerator wait)
    {
        var routine = _host.Runtime.StartRoutine(wait);
        // Gives the number of frames until the routine ended, 0 when it was done without waiting
        // for one.
        return _host.RunUntil(() => routine.IsDone, 2000);
    }

    [Fact]
    public void Offline_the_wait_ends_at_once_and_the_verdict_stays_negative_until_a_probe_answers()
    {
        _network.Reachability = NetworkReachability.NotReachable;
        StartTester();
        Assert.Equal(0, FramesOf(Common.InternetTester.WaitForCheck(20)));
        _host.Step(120);
        Assert.False(Common.InternetTester.HasInternet());
        Assert.Equal(0, _probe.Calls);

        _network.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        _host.RunUntil(Common.InternetTester.HasInternet, 200);
        Assert.Equal(1, _probe.Calls);
    }

    [Theory]
    [InlineData(WebRequestResult.Success, true)]
    [InlineData(WebRequestResult.ProtocolError, true)]
    [InlineData(WebRequestResult.DataProcessingError, true)]
    [InlineData(WebRequestResult.ConnectionError, false)]
    public void Any_answer_counts_as_internet_and_no_answer_is_retried_every_two_seconds(WebRequestResult answer, bool online)
    {
        _probe.Answer = answer;
        StartTester();
        _host.Step(2);
        // The first check counts as done even when it found no connection, so this holds for all
        // four rows.
        Assert.True(Common.InternetTester.HasFoundAtLeastOnce());
        Assert.Equal(online, Common.InternetTester.HasInternet());
        // About five seconds at 60 frames each: without an answer, probes go out near 0, 2 and 4
        // seconds, three in all; after any answer the first one is enough.
        _host.Step(60 * 5);
        Assert.Equal(online ? 1 : 3, _probe.Calls);
    }

    [Fact]
    public void A_working_path_is_probed_again_only_after_the_network_drops_and_returns()
    {
        StartTester();
        _host.Step(120);
        _network.Reachability = NetworkReachability.NotReachable;
        _host.Step(90);
        Assert.False(Common.InternetTester.HasInternet());
        _network.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        _host.Step(90);
        Assert.Equal(2, _probe.Calls);
        Assert.True(Common.InternetTester.HasInternet());
    }
}
