namespace Platform.RemoteConfig;

/// <summary>The answer to a fetch: its origin, and the failure that made it fall back, if any.</summary>
public sealed record ConfigResponse(ConfigOrigin RequestOrigin, string? Failure = null);
