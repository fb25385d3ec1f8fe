namespace Fashion.Services;

/// <summary>Remote configuration as the fashion code reads it: the text of a key, with the built-in defaults applied; null when absent.</summary>
public interface IRemoteConfigText
{
    string? GetJson(string key);
}
