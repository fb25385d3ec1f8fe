using Engine.Logging;

namespace Common.Skinning;

/// <summary>The skinning libraries held in remote configuration ("SkinningLibrary_" + name), read on first use and kept for
/// the process; a library that does not load is not remembered, so the next lookup tries again.</summary>
public sealed class RemoteSkinningManager : MonoBehaviourSingleton<RemoteSkinningManager>
{
    private readonly Dictionary<string, Dictionary<string, SkinningConfig>> _allSkinningLibraries = [];

    public bool LoadFromRemote(string remoteKey)
    {
        var text = RemoteConfigHandler.GetJson(remoteKey, "");
        if (string.IsNullOrEmpty(text))
        {
            Log.Warning("Missing voting skinning configs for " + remoteKey);
            return false;
        }
        if (ProgressionHandler.FromJson<SkinningConfigLibrary>(text) is not { } library)
        {
            Log.Error("Error parsing voting skinning configs for " + remoteKey);
            return false;
        }
        var configs = new Dictionary<string, SkinningConfig>();
        foreach (var entry in library.SkinningConfigs)
        {
            if (entry?.SkinningConfig is null)
                continue;
            if (!configs.TryAdd(entry.Key, entry.SkinningConfig))
                Log.Warning($"[Skinning] {remoteKey} lists the key {entry.Key} twice; the first one is kept");
        }
        _allSkinningLibraries[remoteKey] = configs;
        return true;
    }

    public SkinningConfig? GetSkinningConfig(string libraryKey, string configKey)
    {
        if (!_allSkinningLibraries.ContainsKey(libraryKey) && !LoadFromRemote(libraryKey))
            return null;
        return _allSkinningLibraries[libraryKey].GetValueOrDefault(configKey);
    }
}
