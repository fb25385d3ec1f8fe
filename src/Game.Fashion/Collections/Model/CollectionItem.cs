namespace Collection;

/// <summary>An item configuration bound to the single collection that holds it.</summary>
public sealed class CollectionItem(CollectionItemConfig config, SingleCollection collection)
{
    public const string COLLECTION_SOURCE_TYPE = CollectionRewardSource.SOURCE_TYPE;

    public CollectionItemConfig Config { get; } = config;

    public SingleCollection Collection { get; } = collection;

    public Reward? Reward => Config.Reward;

    /// <summary>The configured sources (the secondary list when the progress manager says so), plus a clone of the collection's
    /// default source for the copies they do not cover.</summary>
    public List<RewardSource> GetRewardSources()
    {
        var configured = Config.SecondarySources.Count > 0 && CollectionManager.Existing?.ShouldUseSecondarySources(Collection) == true
            ? Config.SecondarySources
            : Config.Sources;
        var sources = new List<RewardSource>(configured.Where(s => s is not null));
        var missing = (Reward?.GetMaxUpgradeCount() ?? 0) - sources.Sum(s => s.CountAvailable);
        if (missing > 0)
        {
            var extra = Collection.Config.GetDefaultRewardSource().Clone();
            extra.CountAvailable = missing;
            sources.Add(extra);
        }
        return sources;
    }

    public T? GetRewardSource<T>() where T : RewardSource => GetRewardSources().OfType<T>().FirstOrDefault();

    public T? GetSource<T>(bool includeDisabled = false) where T : RewardSource => GetSources<T>(includeDisabled).FirstOrDefault();

    public List<T> GetSources<T>(bool includeDisabled = false) where T : RewardSource =>
        [.. GetRewardSources().OfType<T>().Where(s => includeDisabled || s.IsEnabled(this))];

    public bool HasRewardSource(string sourceType) => GetRewardSources().Any(s => s.GetSourceType() == sourceType);

    public int GetCountAvailable(string sourceType) => GetRewardSources().Select(s => s.GetCountAvailable(sourceType)).DefaultIfEmpty(0).Max();

    public PurchaseableRewardSource? GetPurchaseableSource(string? sourceType = null) =>
        GetRewardSources().OfType<PurchaseableRewardSource>().FirstOrDefault(s => (sourceType is null || s.GetSourceType() == sourceType) && s.IsAvailable(this));

    public bool IsAvailable() => GetRewardSources().Any(s => s.GetSourceType() != UnavailableRewardSource.SOURCE_TYPE && s.IsEnabled(this));

    public bool IsAvailable(string rewardSourceType) => Reward?.IsFulyUpgraded() != true && !WasPurchasedMaxTimes(rewardSourceType);

    public bool WasPurchasedMaxTimes(string rewardSourceType)
    {
        var purchaseable = GetRewardSources().OfType<PurchaseableRewardSource>().FirstOrDefault();
        if (purchaseable is null)
            return true;
        if (purchaseable.IsInfiniteItem)
            return false;
        return CollectionManager.PurchaseCountOf(this, rewardSourceType) >= purchaseable.CountAvailable;
    }

    public CollectionRewardSource? GetCollectionRewardSource() => GetRewardSource<CollectionRewardSource>();

    public CurrencyRewardSource? GetCurrencyRewardSource(string rewardSourceType) =>
        IsAvailable(rewardSourceType) && GetCollectionRewardSource() is { } source ? source.GetCurrencyReward(Reward) : null;

    /// <summary>The one source older screens show: the collection cost while it can be bought; the level lock of an item not
    /// collected yet that has one; otherwise "already owned".</summary>
    public RewardSource? LegacyRewardSource
    {
        get
        {
            if (IsAvailable(COLLECTION_SOURCE_TYPE))
                return GetCurrencyRewardSource(COLLECTION_SOURCE_TYPE);
            if (Reward?.IsCollected() == false && GetRewardSource<LevelLockedRewardSource>() is { } locked)
                return locked;
            return new AlreadyOwnedRewardSource();
        }
    }

    /// <summary>Grants and records one copy when it can still be had this way; the caller has taken the price.</summary>
    public bool Purchase(string source, string subsource, string rewardSourceType)
    {
        if (Reward is null || !IsAvailable(rewardSourceType))
            return false;
        Reward.Purchase(source, subsource, "", 0, "", "");
        CollectionManager.Existing?.OnItemPurchased(Reward, rewardSourceType);
        return true;
    }

    public string GetDisplayName() => Reward?.GetName() ?? "Unknown";

    public bool IsLevelLocked() => false;
}
