/*
 * Keeps the last readable record in config, which is null until one has been read. MarkRefresh
 * only sets a flag and the next UpdateTest does the reading, so several marks in between cost one
 * read. RefreshConfig then stops if the assignment hash is unchanged, and otherwise parses the
 * text and sends the analytic.
 */
namespace Common;

/// <summary>Holds the event-progress ad offer's remote record; it is read again after a fetch that changed the assignment.</summary>
public sealed class EventProgressAds_RemoteConfig : ABTesting_Base
{
    public const string EVENTPROGRESS_KEY = "EventProgressAdsConfig";

    private bool _refreshConfigData;
    private string? _lastConfigHash;

    public static EventProgressAds_RemoteConfig? Instance => Engine.Core.Runtime.CurrentOrNull?.Singletons.Get<EventProgressAds_RemoteConfig>();

    public EventProgressAds_Config? config { get; private set; }

    public static void MarkForRefresh() => Instance?.MarkRefresh();

    public void MarkRefresh() => _refreshConfigData = true;

    public override void UpdateTest()
    {
        if (!_refreshConfigData)
            return;
        RefreshConfig();
        _refreshConfigData = false;
    }

    public void RefreshConfig()
    {
        var hash = RemoteConfigHandler.configAssignmentHash;
        // A null hash never counts as unchanged, so without one the record is read each time.
        if (hash is not null && hash == _lastConfigHash)
            return;
        _lastConfigHash = hash;
        RefreshConfig(ReadRemoteJson(EVENTPROGRESS_KEY, null));
    }

    /// <summary>Reads the record; empty or unreadable text keeps the one read before.</summary>
    public void RefreshConfig(string? text)
    {
        if (string.IsNullOrEmpty(text) || Events2.SerializeEventJSON.FromJson<EventProgressAds_Config?>(text, null) is not { } read)
            return;
        // Reached only with a parsed record, so a failed read sends no analytic.
        config = read;
        SendAB_Analytic(config);
    }

    protected override void Awake() => RegisterInstance<EventProgressAds_RemoteConfig>();

    protected override void OnDestroy() => UnregisterInstance<EventProgressAds_RemoteConfig>();
}
