namespace Platform.RemoteConfig;

/// <summary>Where the configuration of an answer came from.</summary>
public enum ConfigOrigin
{
    Default = 0,
    Cached = 1,
    Remote = 2,
}
