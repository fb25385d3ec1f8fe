namespace GameServer.Auth;

/// <summary>What a session or refresh token says: its session id, owner, name, variables and expiry.</summary>
public sealed record SessionClaims(
    string TokenId,
    string UserId,
    string Username,
    IReadOnlyDictionary<string, string> Vars,
    long ExpiresAt);
