namespace GameServer.Config;

/// <summary>What GET /v1/remote-config answers: the configuration's JSON, none (an empty object), or that it is unavailable because its
/// file does not read and no earlier version did.</summary>
public sealed record RemoteConfigAnswer(string? Json, bool Unavailable)
{
    public static RemoteConfigAnswer None { get; } = new(null, false);
}
