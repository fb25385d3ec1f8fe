namespace Platform.RemoteConfig;

public sealed class RemoteConfigServiceOptions
{
    /// <summary>The address that answers GET with the configuration as a JSON object.</summary>
    public required Uri Endpoint { get; init; }

    /// <summary>Where the last good answer is kept, in the data folder.</summary>
    public required string CacheFilePath { get; init; }

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The session token sent as a bearer token; none sends no authorisation.</summary>
    public Func<string?>? SessionToken { get; init; }
}
