using Collection;
using Common.Skinning;
using Engine.Logging;

namespace Events2.PopupCollectionEvent;

/// <summary>A time-limited shop for one collection of the catalogue: open while its window runs, the collection is unlocked
/// and enough levels are won. The collection's items are bought through their "PopupCollectionRewardSource".</summary>
public sealed class PopupCollectionEvent : CollectionStoreEvent2
{
    public const string DefaultEventType = "PopupCollection";
    public const string SecondEventType = "PopupCollection_2";
    public static readonly string[] EventTypes = [DefaultEventType, SecondEventType];
    public const double HURRY_THRESHOLD_IN_HOURS = 12.0;

    private PopupCollectionEventConfig? _config;
    private PopupCollectionEventData? _data;

    public PopupCollectionEventConfig? Config => _config;

    protected override void StartEventInternal() => _data = new PopupCollectionEventData();

    /// <summary>Keeps the configuration and its collection, whose items save the run's record when bought.</summary>
    public override void LoadConfigJson(string? jsonConfig)
    {
        if (string.IsNullOrEmpty(jsonConfig))
        {
            _config = null;
            Log.Warning("Missing config for event: " + EventType);
            return;
        }
        _config = SerializeEventJSON.FromJson<PopupCollectionEventConfig?>(jsonConfig, null);
        if (_config is not null)
            KeepCollection(_config.FindCollection());
    }

    public override void LoadProgressDataJson(string jsonData) =>
        _data = SerializeEventJSON.FromJson<PopupCollectionEventData?>(jsonData, null) ?? new PopupCollectionEventData();

    public override bool IsProgressDataValid(string? jsonData) => IsReadableAs<PopupCollectionEventData>(jsonData);

    public override EventConfig? GetConfig() => _config;

    public override EventData? GetData() => _data;

    /// <summary>The run is on, the collection is found and unlocked (its parents too), and at least the configured number of
    /// match-3 levels are won.</summary>
    public override bool IsActive() =>
        base.IsActive() && GetCollection(true) is { } collection && collection.IsUnlocked()
        && (ProgressionHandler.Existing?.GetLevelsCompleted(GameScenes.Match3Scene) ?? 0) + 1 > (_config?.UnlockAfterLevel ?? 0);

    public TimeSpan GetTimeRemaining() => IsActive() && RunningData is { } running ? running.Window.GetTimeRemaining() : TimeSpan.Zero;

    /// <summary>The running window's time left, read from the window whether or not the event is active.</summary>
    public TimeSpan GetWindowTimeRemaining() => RunningData is { } running ? running.Window.GetTimeRemaining() : TimeSpan.Zero;

    public bool IsTimeCompete() => GetTimeRemaining() <= TimeSpan.Zero;

    public bool IsInHurryState() => GetTimeRemaining().TotalHours <= HURRY_THRESHOLD_IN_HOURS;

    /// <summary>The first pop-up collection event of the events manager that sells the collection now.</summary>
    public static PopupCollectionEvent? SellerOf(Collection.Collection collection) =>
        EventsManager.Instance?.GetEvents<PopupCollectionEvent>().FirstOrDefault(e => e.IsCollectionActive(collection));

    /// <summary>The kept collection, looked up again while none is kept.</summary>
    public Collection.Collection? GetCollection(bool kept)
    {
        if (KeptCollection is null && _config?.FindCollection() is { } found)
            KeepCollection(found);
        return KeptCollection;
    }

    /// <summary>A fresh lookup, not kept.</summary>
    public Collection.Collection? GetCollection() => _config?.FindCollection();

    public override List<CollectionItem> GetCollectionItems() => GetCollection()?.GetItems() ?? [];

    public bool IsRewardAvailable(Reward reward) => SellsReward(reward);

    public int GetAlreadyPurchasedCount() => GetCollection()?.CalculateCollectedCount() ?? 0;

    public int GetTotalRewardCount() => GetCollection()?.GetTotalItemCount() ?? 0;

    /// <summary>The items the player can pay for now through the collection's own source.</summary>
    public int GetPurchasableCount() => GetCollection() is null ? 0 : GetNumPurchaseableItems(CollectionItem.COLLECTION_SOURCE_TYPE);

    public ImageSet? GetImageSet() => _config?.ImageSet;

    public SkinningConfig? GetSkinningConfig() => _config?.SkinningConfig;
}
