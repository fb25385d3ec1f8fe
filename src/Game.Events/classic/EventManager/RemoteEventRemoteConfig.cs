using Engine.Logging;

namespace Common;

/// <summary>Collects the classic event texts of remote configuration: keys that start with <see cref="EVENT_KEY_PREFIX"/> are event
/// definitions, keys that start with <see cref="LEADERBOARD_KEY_PREFIX"/> leaderboard-mode definitions. It collects again on every
/// configuration answer with a new assignment, and tells the event manager.</summary>
public sealed class RemoteEventRemoteConfig : MonoBehaviourSingleton<RemoteEventRemoteConfig>, RemoteConfigInterface
{
    public const string EVENT_KEY_PREFIX = "ClassicEvent_";
    public const string LEADERBOARD_KEY_PREFIX = "ClassicLeaderboardMode_";

    private bool _refreshConfigData;
    private bool _registered;
    private string? _lastConfigHash;
    private bool _collected;

    public static new RemoteEventRemoteConfig? Instance => Existing;

    public List<string> EventConfigs { get; } = [];

    public List<string> LeaderboardConfigs { get; } = [];

    /// <summary>Raised when a configuration answer brought new texts.</summary>
    public event Action? Collected;

    /// <summary>The assignment hash of the texts collected last.</summary>
    public string? CollectedHash => _lastConfigHash;

    protected override void OnDestroy()
    {
        if (Instance == this)
            RemoteConfigHandler.UnregisterSystem(this);
        base.OnDestroy();
    }

    public static void MarkForRefresh()
    {
        if (Instance is { } instance)
            instance._refreshConfigData = true;
    }

    public void MarkForRefresh(RemoteConfigInterface.eRefreshSource RefreshSource) => _refreshConfigData = true;

    protected override void Update()
    {
        if (!_registered && RemoteConfigHandler.CurrentRemoteConfigHandlerInstance is not null)
        {
            _registered = true;
            RemoteConfigHandler.RegisterSystem(this);
        }
        if (!_refreshConfigData)
            return;
        _refreshConfigData = false;
        RefreshConfig();
    }

    /// <summary>Collects the texts when the configuration changed, and then lets the event manager take them.</summary>
    public void RefreshConfig()
    {
        if (Collect())
            Collected?.Invoke();
    }

    /// <summary>Collects the texts of the configuration in use unless they were collected from it already; true when it collected.</summary>
    public bool Collect()
    {
        var hash = RemoteConfigHandler.configAssignmentHash;
        if (_collected && _lastConfigHash == hash)
            return false;
        _collected = true;
        _lastConfigHash = hash;
        EventConfigs.Clear();
        LeaderboardConfigs.Clear();
        foreach (var key in RemoteConfigHandler.GetKeys())
        {
            if (key.StartsWith(LEADERBOARD_KEY_PREFIX, StringComparison.Ordinal))
                LeaderboardConfigs.Add(RemoteConfigHandler.GetJson(key, "{}") ?? "{}");
            else if (key.StartsWith(EVENT_KEY_PREFIX, StringComparison.Ordinal))
                EventConfigs.Add(RemoteConfigHandler.GetJson(key, "{}") ?? "{}");
        }
        Log.Info("[RemoteEventRemoteConfig] " + EventConfigs.Count + " event and " + LeaderboardConfigs.Count + " leaderboard-mode texts from the configuration " + (hash ?? "(none)"));
        return true;
    }
}
