using Collection;
using Common;
using Engine.UI;
using Events2.LimitedTimeStore;

namespace Events2.PopupCollectionEvent;

/// <summary>A pop-up collection's store: the collection's name, the time left and a row per item sold through the pop-up store,
/// at its price, under a bar of the player's cash, season tokens and whatever else the rows are priced in. It closes itself
/// when the event's time is up.</summary>
public sealed class PopupCollectionDialog : BasePopupDialogController
{
    public const float ContentMargin = 220;
    public const float MaxListHeight = PopupCollectionTemplates.DialogHeight - ContentMargin;
    public static readonly CurrencyType[] BarCurrencies = [CurrencyType.CURRENCY_2, CurrencyType.CURRENCY_3];

    private PopupCollectionEvent? _event;

    public TextElement? _titleText { get; set; }
    public TimerView? _timerView { get; set; }
    public ScrollRect? _itemsScroll { get; set; }
    public RectTransform? _itemsParent { get; set; }
    public TextElement? EmptyText { get; set; }
    public Button? _closeDialogButton { get; set; }
    public Button? _fullPageButton { get; set; }
    public List<LimitedTimeStoreItemRow> Rows { get; } = [];

    public PopupCollectionEvent? Event => _event;

    /// <summary>Shows the event's collection; a nested collection has no single collection to list, so the dialog says so.</summary>
    public void Initialize(PopupCollectionEvent e)
    {
        _event = e;
        var collection = e.GetCollection();
        if (_titleText is not null)
            _titleText.Text = collection?.GetDisplayName() ?? "";
        Fill(collection as SingleCollection);
        Resize();
        if (CurrencyOptions is null && DialogCanvas is not null)
            CurrencyBarParts.AddTo(this, ShownCurrencies());
    }

    /// <summary>Cash and season tokens, and the currency of every row's price, in the bar's usual order.</summary>
    public List<CurrencyType> ShownCurrencies() =>
        [.. Rows.Select(static r => r.PriceCurrency).Where(static c => c != CurrencyType.NONE).Concat(BarCurrencies).Distinct().Order()];

    private void Fill(SingleCollection? collection)
    {
        foreach (var row in Rows)
            Destroy(row.GameObject);
        Rows.Clear();
        var items = collection?.GetItems().Where(static i => i.GetSource<PopupCollectionRewardSource>() is not null).ToList() ?? [];
        if (_itemsParent is not null)
        {
            _itemsParent.SizeDelta = _itemsParent.SizeDelta with { Y = ContentHeight(items.Count) };
            for (var i = 0; i < items.Count; i++)
                Rows.Add(LimitedTimeStoreTemplates.CreateRow(_itemsParent, items[i], i, Buy, PopupCollectionRewardSource.SOURCE,
                    static item => item.GetSource<PopupCollectionRewardSource>()));
        }
        EmptyText?.GameObject.SetActive(Rows.Count == 0);
    }

    public static float ContentHeight(int rows) => Math.Max(1, rows) * (LimitedTimeStoreTemplates.RowHeight + 20) - 20;

    /// <summary>The list and the frame as tall as the rows and the margin need, never taller than the frame was made; more rows
    /// scroll inside the list.</summary>
    private void Resize()
    {
        var listHeight = Math.Min(MaxListHeight, ContentHeight(Rows.Count));
        if (_itemsScroll?.Viewport is { } viewport)
            viewport.SizeDelta = viewport.SizeDelta with { Y = listHeight };
        if (Frame is not null)
            Frame.SizeDelta = Frame.SizeDelta with { Y = Math.Min(Frame.SizeDelta.Y, listHeight + ContentMargin) };
    }

    /// <summary>Buys one copy through the pop-up store at its price; nothing happens while it cannot be paid or is not sold now.</summary>
    public bool Buy(CollectionItem item)
    {
        if (_event is null || item.Reward is not { } reward || item.GetSource<PopupCollectionRewardSource>() is not { } source || !source.IsAvailable(item)
            || source.GetCurrencyReward(reward) is not { } price
            || !CollectionPurchase.TakePrice(item, price, source.GetAnalyticsSource(item), source.GetAnalyticsSubSource(item)))
            return false;
        var bought = item.Purchase(source.GetAnalyticsSource(item), source.GetAnalyticsSubSource(item), PopupCollectionRewardSource.SOURCE);
        foreach (var row in Rows)
            row.Refresh();
        return bought;
    }

    protected override void Update()
    {
        base.Update();
        if (_event is null)
            return;
        if (_event.IsTimeCompete())
        {
            DestroyDialog(true);
            return;
        }
        _timerView?.UpdateTimerText(_event.GetTimeRemaining());
    }
}
