/*
 * Splits a fetch into two steps under the test's control: FetchConfigs counts the request, and
 * Answer later stores a configuration and raises FetchCompleted. With RefuseToStart set, a fetch
 * throws before it is counted.
 */
using Platform.RemoteConfig;

namespace Game.Tests.Core.Support;

/// <summary>Answers fetches when the test says so, with the configuration it gives.</summary>
public sealed class FakeRemoteConfigService : IRemoteConfigService
{
    public RuntimeConfig AppConfig { get; private set; } = RuntimeConfig.Empty;

    public int Fetches { get; private set; }

    public bool RefuseToStart { get; set; }

    public event Action<ConfigResponse>? FetchCompleted;

    public void FetchConfigs(IReadOnlyDictionary<string, string> userAttributes, IReadOnlyDictionary<string, string> appAttributes)
    {
        if (RefuseToStart)
            throw new InvalidOperationException("service not initialised");
        Fetches++;
    }

    public void Answer(ConfigOrigin origin, string json = "{}")
    {
        // Set before the event is raised, so handlers that read AppConfig see the new values. A
        // Default origin ignores json.
        AppConfig = origin == ConfigOrigin.Default ? RuntimeConfig.Empty : RuntimeConfig.Parse(json);
        FetchCompleted?.Invoke(new ConfigResponse(origin));
    }
}
