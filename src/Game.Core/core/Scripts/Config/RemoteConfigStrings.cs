namespace Common;

/// <summary>The string facade through which configuration holders read: the key's text from the configuration in use,
/// without falling back to the built-in table while remote configuration is in use.</summary>
public sealed class RemoteConfigStrings : MonoBehaviourSingleton<RemoteConfigStrings>
{
    public static new RemoteConfigStrings? Instance => Existing;

    public static string? GetString(string key, string? defaultVal) => RemoteConfigHandler.GetJson(key, defaultVal, false);

    public static string? GetRemoteConfigString(string key, string? defaultVal) => GetString(key, defaultVal);
}
