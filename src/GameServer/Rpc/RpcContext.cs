namespace GameServer.Rpc;

/// <summary>Who made a remote call: a player's session, or a server caller with the HTTP key (no user).</summary>
public sealed record RpcContext(string? UserId, string? Username, IReadOnlyDictionary<string, string> Vars);
