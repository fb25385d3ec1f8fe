using Collection;
using Engine.UI;

namespace Events2.LimitedTimeStore;

/// <summary>The limited-time store's dialog: the items on sale with their current prices and the time to the next restock. A
/// purchase takes the price, grants the item and rebuilds the rows with the raised price; a restock while open shows the new choice.</summary>
public sealed class LimitedTimeStore2UI : BasePopupDialogController
{
    public const string SpendSource = "limitedTimeStore";

    private LimitedTimeStoreEvent2? _event;

    public TimerView? _timerView { get; set; }
    public RectTransform? _rewardsParent { get; set; }
    public GameObject? _viewParent { get; set; }
    public TextElement? EmptyText { get; set; }
    public Func<LimitedTimeStore2UI, CollectionItem, int, LimitedTimeStoreItemRow>? RowPrefab { get; set; }
    public List<LimitedTimeStoreItemRow> Rows { get; } = [];

    public void RefreshRunningEvent()
    {
        _event = EventsManager.Instance?.GetEvent<LimitedTimeStoreEvent2>();
        if (_event is not null)
            _event.OnRefresh = OnRefresh;
    }

    public void Open()
    {
        RefreshRunningEvent();
        AddItems();
        _event?.Data?.SetViewRestock();
        OpenDialog();
    }

    public void AddItems()
    {
        if (_event is not { } store || !store.IsActive() || _rewardsParent is null || RowPrefab is null)
            return;
        var index = 0;
        foreach (var reward in store.GetItems())
            if (AllCollectionsManager.Existing?.GetCollectionItem(reward) is { } item)
                Rows.Add(RowPrefab(this, item, index++));
        EmptyText?.GameObject.SetActive(Rows.Count == 0);
    }

    public void OnRefresh()
    {
        ClearItems();
        AddItems();
        _event?.Data?.SetViewRestock();
    }

    public void ClearItems()
    {
        foreach (var row in Rows)
            Destroy(row.GameObject);
        Rows.Clear();
    }

    /// <summary>Buys one copy at the current price; nothing happens while it cannot be paid or the item is no longer on sale.</summary>
    public bool Buy(CollectionItem item)
    {
        if (_event is not { } store || item.Reward is not { } reward || !store.IsItemAvailable(reward)
            || item.GetSource<LimitedTimeStoreRewardSource>() is not { } source || source.GetCurrencyReward(reward) is not { } price
            || !CollectionPurchase.TakePrice(item, price, SpendSource, source.GetAnalyticsSubSource(item)))
            return false;
        var bought = item.Purchase(source.GetAnalyticsSource(item), source.GetAnalyticsSubSource(item), LimitedTimeStoreRewardSource.SOURCE_TYPE);
        ClearItems();
        AddItems();
        return bought;
    }

    protected override void Update()
    {
        base.Update();
        var active = _event?.IsActive() == true;
        _viewParent?.SetActive(active);
        if (active)
            _timerView?.UpdateTimerText(_event!.GetTimeUntilRefresh());
    }

    protected override void OnDestroy()
    {
        if (_event is not null && _event.OnRefresh == OnRefresh)
            _event.OnRefresh = null;
        base.OnDestroy();
    }
}
