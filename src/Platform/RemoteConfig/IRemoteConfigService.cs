namespace Platform.RemoteConfig;

/// <summary>The remote-configuration service: a fetch answers later through <see cref="FetchCompleted"/>, on the caller's context.</summary>
public interface IRemoteConfigService
{
    /// <summary>The configuration of the last answer; empty for an answer of origin Default.</summary>
    RuntimeConfig AppConfig { get; }

    event Action<ConfigResponse>? FetchCompleted;

    /// <summary>Starts a fetch; throws only when the fetch cannot be started.</summary>
    void FetchConfigs(IReadOnlyDictionary<string, string> userAttributes, IReadOnlyDictionary<string, string> appAttributes);
}
