namespace OstraNakama;

/// <summary>Where the game server is and the key the client presents when it creates sessions.
/// The HTTP key for session-less calls stays on the server unless a deployment hands it out.</summary>
public sealed class NakamaKey
{
    public string Scheme { get; init; } = "http";

    public string ServerIp { get; init; } = "127.0.0.1";

    public int PortNumber { get; init; } = 7350;

    public string ServerKey { get; init; } = "";

    public string HttpKey { get; init; } = "";
}
