using Collection;
using Engine.Logging;

namespace Events2;

/// <summary>The featured store: for the length of its run one whole collection is featured, with the image set of its tint on
/// its screens, in a hurry for its last twelve hours.</summary>
public sealed class FeaturedStoreEvent2 : CollectionStoreEvent2
{
    public const string DefaultEventType = "FeaturedStore";
    public const double HURRY_THRESHOLD_IN_HOURS = 12.0;

    private FeaturedStoreEventConfig2? _config;
    private FeaturedStoreEventData2? _data;

    public FeaturedStoreEventConfig2? Config => _config;

    public List<FeaturedStoreImageSet2> ImageSets { get; } = [.. FeaturedStoreImageSets.All];

    public FeaturedStoreImageSet2 DefaultImageSet { get; set; } = FeaturedStoreImageSets.Default;

    protected override void StartEventInternal() => _data = new FeaturedStoreEventData2();

    /// <summary>Keeps the configuration and its collection, whose items save the record when bought.</summary>
    public override void LoadConfigJson(string? jsonConfig)
    {
        if (string.IsNullOrEmpty(jsonConfig))
        {
            _config = null;
            KeepCollection(null);
            Log.Warning("Missing config for event: " + EventType);
            return;
        }
        _config = SerializeEventJSON.FromJson<FeaturedStoreEventConfig2?>(jsonConfig, null);
        KeepCollection(_config is null ? null : AllCollectionsManager.Existing?.GetCollection(_config.CollectionDescription));
    }

    public override void LoadProgressDataJson(string jsonData) =>
        _data = SerializeEventJSON.FromJson<FeaturedStoreEventData2?>(jsonData, null) ?? new FeaturedStoreEventData2();

    public override bool IsProgressDataValid(string? jsonData) => IsReadableAs<FeaturedStoreEventData2>(jsonData);

    public override EventConfig? GetConfig() => _config;

    public override EventData? GetData() => _data;

    public bool IsSkinCurrentlyAvailable(Reward reward) => SellsReward(reward);

    /// <summary>The featured collection's items that can still be bought through their collection.</summary>
    public override List<CollectionItem> GetCollectionItems() =>
        [.. GetItems().Where(static item => item.IsAvailable(CollectionItem.COLLECTION_SOURCE_TYPE) && item.GetCollectionRewardSource() is not null)];

    public TimeSpan GetTimeRemaining() => IsActive() && RunningData is { } running ? running.Window.GetTimeRemaining() : TimeSpan.Zero;

    public bool IsInHurryState() => GetTimeRemaining().TotalHours <= HURRY_THRESHOLD_IN_HOURS;

    /// <summary>The image set of the configuration's tint, else the default one.</summary>
    public FeaturedStoreImageSet2 GetImageSet() =>
        _config is { } config ? ImageSets.FirstOrDefault(s => s.UITint == config.UITint) ?? DefaultImageSet : DefaultImageSet;

    /// <summary>The featured collection while a configuration names one.</summary>
    public Collection.Collection? FeaturedCollection => GetConfig() is null ? null : KeptCollection;
}
