using Collection;
using Common.Skinning;
using Engine.Logging;

namespace Events2;

/// <summary>Sells one gacha box of a collection for a currency price, a set number of times per run, from a set level on. The
/// makeup gacha dialog does the buying; this event counts the purchases of the run.</summary>
public sealed class MakeupBoxEvent : Event
{
    public const string LipsEventType = "MakeupBox_Lips";
    public const string EyeshadowEventType = "MakeupBox_Eyeshadow";
    public static readonly string[] EventTypes = [LipsEventType, EyeshadowEventType];

    private MakeupBoxEventConfig? _config;
    private MakeupBoxEventData? _data;

    public MakeupBoxEventConfig? Config => _config;

    protected override void StartEventInternal() => _data = new MakeupBoxEventData();

    /// <summary>Read with the collections' reader, which knows the type-tagged price.</summary>
    public override void LoadConfigJson(string? jsonConfig)
    {
        if (string.IsNullOrEmpty(jsonConfig))
        {
            _config = null;
            Log.Warning("Missing config for event: " + EventType);
            return;
        }
        _config = SerializeCollectionJson.FromJson<MakeupBoxEventConfig?>(jsonConfig, null);
    }

    public override void LoadProgressDataJson(string jsonData) =>
        _data = SerializeEventJSON.FromJson<MakeupBoxEventData?>(jsonData, null) ?? new MakeupBoxEventData();

    public override bool IsProgressDataValid(string? jsonData) => true;

    public override EventConfig? GetConfig() => _config;

    public override EventData? GetData() => _data;

    public override bool IsActive() => base.IsActive() && !IsLevelLocked() && GetPurchaseCount() < GetMaxPurchaseCount();

    /// <summary>Fewer than the configured number of match-3 levels are completed.</summary>
    public bool IsLevelLocked() =>
        (_config?.UnlockAfterLevel ?? 0) >= (ProgressionHandler.Existing?.GetLevelsCompleted(GameScenes.Match3Scene) ?? 0) + 1;

    public int GetPurchaseCount() => _data?.PurchaseCount ?? 0;

    public int GetMaxPurchaseCount() => _config?.MaxPurchaseCount ?? 0;

    /// <summary>The running window's time left, whether or not the event is active; zero without a run.</summary>
    public TimeSpan GetTimeRemaining() => RunningData is { } running ? running.Window.GetTimeRemaining() : TimeSpan.Zero;

    public Collection.Collection? GetCollection() =>
        _config?.Collection is { } description ? AllCollectionsManager.Existing?.GetCollection(description) : null;

    /// <summary>The top-level collection of the path when the box's collection is nested in it.</summary>
    public Collection.Collection? GetParentCollection() =>
        _config?.Collection is { Collection: [var top, _, ..] } ? AllCollectionsManager.Existing?.GetCollection(top) : null;

    /// <summary>The price, when it is paid in a currency.</summary>
    public CurrencyRewardSource? GetRewardSource() => _config?.RewardSource as CurrencyRewardSource;

    public Gacha.GachaReward? GetReward() => _config?.GachaReward;

    public string GetAnalyticsSource() => _config?.AnalyticsSource ?? "";

    public string GetAnalyticsSubSource() => _config?.AnalyticsSubSource ?? "";

    public SkinningConfig? GetSkinningConfig() => _config?.SkinningConfig;

    /// <summary>Counts a bought box and saves the run's record on the device and to the game server.</summary>
    public void OnPurchase()
    {
        if (_data is null)
            return;
        _data.PurchaseCount++;
        SaveRunningData(true);
    }

    /// <summary>Whether this event sells the box of that name.</summary>
    public bool SellsBox(string boxName) => string.Equals(_config?.GachaReward?.GachaBoxName, boxName, StringComparison.Ordinal);

    /// <summary>The first active makeup box event that sells the box, among those the events manager holds.</summary>
    public static MakeupBoxEvent? FindActiveFor(string boxName) =>
        EventsManager.Instance?.Events.OfType<MakeupBoxEvent>().FirstOrDefault(e => e.IsActive() && e.SellsBox(boxName));
}
