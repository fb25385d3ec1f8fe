using Common.Skinning;
using Engine.Logging;

namespace Events2;

/// <summary>Loads the skinning libraries the seasonal events name, at every start-up run, so a library changed in remote
/// configuration reaches the events' screens; each library once per run, however many events name it.</summary>
public sealed class EventRemoteSkinningManager : Component
{
    private readonly HashSet<string> _remoteKeys = [];
    private readonly HashSet<string> _reportedMissing = [];

    public IReadOnlyCollection<string> RemoteKeys => _remoteKeys;

    /// <summary>The skinning libraries the screens read; handed in before the loader wakes.</summary>
    public RemoteSkinningManager Skins { get; set; } = null!;

    public void LoadFromRemote(IReadOnlyList<Event> events)
    {
        foreach (var e in events)
        {
            if (e.GetRemoteSkinningLibraryKey() is { Length: > 0 } key)
                _remoteKeys.Add(key);
        }
        foreach (var key in _remoteKeys)
        {
            if (!string.IsNullOrEmpty(RemoteConfigHandler.GetJson(key, "")))
                Skins.LoadFromRemote(key);
            else if (_reportedMissing.Add(key))
                Log.Warning("[Events2] No skinning library " + key + " in remote configuration; its events keep their built-in look");
        }
    }
}
