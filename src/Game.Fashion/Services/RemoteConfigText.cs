namespace Fashion.Services;

/// <summary>Remote configuration as the fashion code reads it: the handler's text of a key, built-in table included.</summary>
public sealed class RemoteConfigText : IRemoteConfigText
{
    public string? GetJson(string key) => RemoteConfigHandler.GetJson(key, null);
}
