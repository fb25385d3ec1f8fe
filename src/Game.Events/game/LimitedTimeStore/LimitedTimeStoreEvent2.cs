using Collection;
using Engine.Logging;

namespace Events2;

/// <summary>The limited-time store: its run is cut into refresh periods; each period puts a weighted choice of the collection
/// items that carry a limited-time-store source on sale, and each purchase raises that item's price until the next period.</summary>
public sealed partial class LimitedTimeStoreEvent2 : StoreEvent2
{
    public const string DefaultEventType = "LimitedTimeStore";
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(10);
    private const string Tag = "[LimitedTimeStore] ";

    private LimitedTimeStoreEventConfig2? _config;
    private LimitedTimeStoreEventData2? _data;

    /// <summary>Called after each refresh that put items on sale; the store's view sets it.</summary>
    public Action? OnRefresh { get; set; }

    public int MaxWindows { get; set; } = LimitedTimeWindow2.MaxWindows;

    /// <summary>A uniform integer in [0, bound); the weighted draw uses it.</summary>
    public Func<int, int> RandomInt { get; set; } = static bound => Random.Shared.Next(bound);

    public LimitedTimeStoreEventConfig2? Config => _config;

    public LimitedTimeStoreEventData2? Data => _data;

    protected override void StartEventInternal() => _data = new LimitedTimeStoreEventData2();

    public override void LoadConfigJson(string? jsonConfig)
    {
        if (string.IsNullOrEmpty(jsonConfig))
        {
            _config = null;
            Log.Warning("Missing config for event: " + EventType);
            return;
        }
        _config = SerializeEventJSON.FromJson<LimitedTimeStoreEventConfig2?>(jsonConfig, null);
        if (_config is null || _data is null)
            return;
        SetPurchaseHooks();
        if (RunningData is not null && NeedsRefresh())
            RefreshItems(saveToRemote: false);
    }

    public override void LoadProgressDataJson(string jsonData) =>
        _data = SerializeEventJSON.FromJson<LimitedTimeStoreEventData2?>(jsonData, null) ?? new LimitedTimeStoreEventData2();

    public override bool IsProgressDataValid(string? jsonData) => IsReadableAs<LimitedTimeStoreEventData2>(jsonData);

    public override EventConfig? GetConfig() => _config;

    public override EventData? GetData() => _data;

    public bool CanRefresh() => true;

    public override bool IsActive() =>
        base.IsActive() && (_config?.UnlockAfterLevel ?? 0) < (ProgressionHandler.Existing?.GetLevelsCompleted(GameScenes.Match3Scene) ?? 0) + 1;

    public bool NeedsRefresh() => _data is not null && EventClock.Now >= _data.StoreRefreshTime.GetDateTime();

    public TimeSpan GetTimeUntilRefresh() => _data is null ? TimeSpan.Zero : _data.StoreRefreshTime.GetDateTime() - EventClock.Now;

    /// <summary>The period the server-synced time falls in; none without a run or a usable period.</summary>
    public LimitedTimeWindow2? GetActiveWindow() => RunningData is { } running && _config is { } config
        ? LimitedTimeWindow2.Find(running.Window.Start.GetDateTime(), running.Window.End.GetDateTime(), config.RefreshTime.GetTimeSpan(), EventClock.Now, MaxWindows)
        : null;

    /// <summary>Starts a new period: counts cleared and a new choice on sale until the period's end. Without a period the
    /// choice is emptied and the next try is ten seconds later.</summary>
    public void RefreshItems(bool saveToRemote)
    {
        if (!CanRefresh() || _data is null)
            return;
        _data.PurchaseCounts.Clear();
        if (GetActiveWindow() is not { } window)
        {
            _data.StoreRefreshTime = SerializableDateTime.CreateFromDateTime(EventClock.Now + RetryDelay);
            _data.CurrentlySelectedItems.Clear();
            SaveRunningData(saveToRemote);
            return;
        }
        _data.StoreRefreshTime = SerializableDateTime.CreateFromDateTime(window.End);
        _data.DidViewRestockFlag = false;
        _data.CurrentlySelectedItems = [.. ChooseNewItems().Select(static item => item.Reward!)];
        Log.Info(Tag + EventType + " puts " + _data.CurrentlySelectedItems.Count + " items on sale until " + window.End.ToString("u", System.Globalization.CultureInfo.InvariantCulture));
        SetPurchaseHooks();
        SaveRunningData(saveToRemote);
        OnRefresh?.Invoke();
    }

    public List<Reward> GetItems() => IsActive() && _data is not null ? [.. _data.CurrentlySelectedItems] : [];

    public bool IsItemAvailable(Reward reward) => _data?.CurrentlySelectedItems.Any(r => r.SameAs(reward)) == true;

    public bool IsCurrentlyShowing(Reward reward) => IsItemAvailable(reward);

    public int GetPurchaseCount(Reward reward) => _data?.PurchaseCounts.GetPurchaseCount(reward) ?? 0;

    /// <summary>The purchase hook of the items on sale: counts the purchase and saves the record with the bought reward.</summary>
    public void OnPurchased(Reward reward)
    {
        if (_data is null)
            return;
        _data.PurchaseCounts.OnPurchased(reward);
        SaveRunningData(true, [reward]);
    }

    public override List<CollectionItem> GetCollectionItems() => AllCollectionsManager.Existing?.GetItemsWithSource<LimitedTimeStoreRewardSource>() ?? [];

    /// <summary>Ends a run whose window closed and asks for the next one; else refreshes when due.</summary>
    protected override void Update()
    {
        if (EventInitialization.Instance is not { IsInitialized: true } init || _config is null || _data is null || Schedule is null || RunningData is not { } running)
            return;
        if (!running.Window.IsRunning())
        {
            ClearRunningData();
            _data = null;
            init.Initialize();
            return;
        }
        if (NeedsRefresh())
            RefreshItems(saveToRemote: true);
    }

    private void SetPurchaseHooks()
    {
        if (_data is null || AllCollectionsManager.Existing is not { } collections)
            return;
        foreach (var reward in _data.CurrentlySelectedItems)
            collections.GetCollectionItem(reward)?.Reward?.AddPurchaseCallback(OnPurchased);
    }
}
