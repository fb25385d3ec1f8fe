namespace GameServer.Http;

/// <summary>The JSON body of every error answer.</summary>
public sealed record ErrorBody(int Code, string Message, string Error);
