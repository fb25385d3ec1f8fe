namespace GameServer.Rpc;

/// <summary>Answer of a remote call.</summary>
public sealed record RpcResponse(string Payload);
