/*
 * Runs the configuration handler against a real HTTP service that talks to a small server on the
 * loopback address. Start wires the host, service, sign-in, web probe and a RefreshCounter
 * together, and PullAndWait then drives one pull until the counter sees its answer. The tests
 * follow the values through a good answer, a lost server, an unreadable answer and simulated
 * failures. The service's cache file lives in a folder that belongs to the test instance, so what
 * one pull stores can serve the next pull of the same test only.
 */
using Common;
using Engine.Logging;
using Game.Tests.Core.Support;
using Platform.Network;
using Platform.RemoteConfig;
using static Common.RemoteConfigInterface;

namespace Game.Tests.Core.RemoteConfig;

public sealed class LoopbackRemoteConfigTests : IDisposable
{
    private const string Table = "KEY,TYPE,,VALUE\nMaxLives,INT,,5\nWelcome,STRING,,\"Hello\"\n";

    /// <summary>
    /// The random suffix keeps tests from reading each other's cache, since xUnit builds a new
    /// instance for each test case.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-config-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// The connectivity probe points at the same server as the configuration endpoint. The counter
    /// is registered before any pull, so its list starts empty and holds only the answers that the
    /// test asks for.
    /// </summary>
    private (ConfigHost Config, HttpRemoteConfigService Service, RefreshCounter Dependent) Start(Uri endpoint)
    {
        var service = new HttpRemoteConfigService(new RemoteConfigServiceOptions
        {
            Endpoint = endpoint,
            CacheFilePath = Path.Combine(_dataFolder, "RemoteConfigCache.json"),
            Timeout = TimeSpan.FromSeconds(10),
        });
        var config = new ConfigHost(Table, service, online: true, dataFolder: _dataFolder);
        config.Host.Runtime.Singletons.Register<IAnonymousSignIn>(new LocalAnonymousSignIn());
        config.Host.Runtime.Singletons.Register<IWebProbe>(new HttpWebProbe());
        new GameObject("Online check").AddComponent<Common.InternetTester>().ProbeAddress = new Uri(endpoint, "probe");
        var dependent = new RefreshCounter();
        RemoteConfigHandler.RegisterSystem(dependent);
        return (config, service, dependent);
    }

    private static void PullAndWait(ConfigHost config, RefreshCounter dependent, eRefreshSource source)
    {
        // The count is taken before the pull, so an answer that arrives at once still ends the
        // wait.
        var before = dependent.Calls.Count;
        config.Handler.PullConfigData(source);
        config.Host.RunUntil(() => dependent.Calls.Count > before, 3000, "the configuration answer");
    }

    [Fact]
    public void Configuration_arrives_once_and_the_cached_values_hold_when_the_server_goes_away()
    {
        var server = new LoopbackConfigServer("""{"MaxLives": 8, "Welcome": "Hi from the server"}""");
        var (config, service, dependent) = Start(server.Address);
        using (config)
        {
            // The server has its own inner scope so that it is gone before the second pull while
            // the host and the service live on.
            using (server)
            {
                PullAndWait(config, dependent, eRefreshSource.COLD_BOOT);
                Assert.Equal([eRefreshSource.COLD_BOOT], dependent.Calls);
                Assert.Equal((8, "Hi from the server"), (RemoteConfigHandler.GetInt("MaxLives", 0), RemoteConfigHandler.GetString("Welcome", null)));
                Assert.Equal(1, server.ConfigRequests);
            }

            PullAndWait(config, dependent, eRefreshSource.REFOCUS);
            Assert.Equal([eRefreshSource.COLD_BOOT, eRefreshSource.REFOCUS], dependent.Calls);
            // The answer to the refocus pull still gives 8 and not the table's 5, and the hash
            // shows that reads have not gone back to the built-in table.
            Assert.Equal(8, RemoteConfigHandler.GetInt("MaxLives", 0));
            Assert.NotEqual("INTERNAL", RemoteConfigHandler.configAssignmentHash);
            service.Dispose();
        }
    }

    [Fact]
    public void A_garbled_answer_keeps_the_defaults_with_one_error()
    {
        // This body is not JSON, so the pull still ends with an answer, but reads stay on the
        // table: 5 and Hello.
        using var server = new LoopbackConfigServer("<html>not configuration</html>");
        var (config, service, dependent) = Start(server.Address);
        using (config)
        {
            PullAndWait(config, dependent, eRefreshSource.COLD_BOOT);
            Assert.Equal((5, "Hello"), (RemoteConfigHandler.GetInt("MaxLives", 0), RemoteConfigHandler.GetString("Welcome", null)));
            Assert.Equal("INTERNAL", RemoteConfigHandler.configAssignmentHash);
            Assert.Single(config.Host.LogSink.Entries, e => e.Level == LogLevel.Error);
            service.Dispose();
        }
    }

    [Theory]
    [InlineData(SimulatedFailure.Fail)]
    [InlineData(SimulatedFailure.TimeOut)]
    public void A_service_told_to_fail_answers_from_its_cache_or_with_nothing(SimulatedFailure failure)
    {
        using var server = new LoopbackConfigServer("""{"MaxLives": 6}""");
        var (config, service, dependent) = Start(server.Address);
        using (config)
        {
            // The first pull fails with an empty cache, so MaxLives is the table's 5.
            service.SimulatedFailure = failure;
            PullAndWait(config, dependent, eRefreshSource.COLD_BOOT);
            Assert.Equal(5, RemoteConfigHandler.GetInt("MaxLives", 0));

            // One successful pull fills the cache with 6, which the next simulated failure then
            // answers with.
            service.SimulatedFailure = SimulatedFailure.None;
            PullAndWait(config, dependent, eRefreshSource.REQUESTED);
            service.SimulatedFailure = failure;
            PullAndWait(config, dependent, eRefreshSource.REQUESTED);
            Assert.Equal(6, RemoteConfigHandler.GetInt("MaxLives", 0));
            // One request in three pulls shows that a simulated failure does not reach the server.
            Assert.Equal(1, server.ConfigRequests);
            service.Dispose();
        }
    }
}
