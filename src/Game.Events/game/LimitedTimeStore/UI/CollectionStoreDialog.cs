using Collection;
using Engine.UI;

namespace Events2.LimitedTimeStore;

/// <summary>A store that sells one collection's items while its event runs: the collection's name, the time left and a row per
/// item at its price, under a bar of the player's cash, season tokens and whatever else the rows are priced in. It closes
/// itself when the run is over. Each store says which items it sells, through which source, and how a purchase is made.</summary>
public abstract class CollectionStoreDialog : BasePopupDialogController
{
    public const float ContentMargin = 220;
    public const float MaxListHeight = CollectionStoreTemplates.DialogHeight - ContentMargin;
    public static readonly CurrencyType[] BarCurrencies = [CurrencyType.CURRENCY_2, CurrencyType.CURRENCY_3];

    public TextElement? _titleText { get; set; }
    public TimerView? _timerView { get; set; }
    public Image? TimerPill { get; set; }
    public TextElement? TimerCaption { get; set; }
    public ScrollRect? _itemsScroll { get; set; }
    public RectTransform? _itemsParent { get; set; }
    public TextElement? EmptyText { get; set; }
    public Button? _closeDialogButton { get; set; }
    public Button? _fullPageButton { get; set; }
    public List<LimitedTimeStoreItemRow> Rows { get; } = [];

    /// <summary>The source type the rows sell under.</summary>
    protected abstract string SourceType { get; }

    /// <summary>Whether the store's run is still on; the dialog closes once it is not.</summary>
    protected abstract bool IsOpen { get; }

    protected abstract TimeSpan TimeLeft { get; }

    protected abstract PurchaseableRewardSource? SourceOf(CollectionItem item);

    /// <summary>Buys one copy at its price; false when it cannot be paid or is not sold now.</summary>
    public abstract bool Buy(CollectionItem item);

    /// <summary>Titles the store and lists the items, sized to them, under the currency bar.</summary>
    protected void Show(string title, IEnumerable<CollectionItem> items)
    {
        if (_titleText is not null)
            _titleText.Text = title;
        Fill([.. items]);
        Resize();
        if (CurrencyOptions is null && DialogCanvas is not null)
            CurrencyBarParts.AddTo(this, ShownCurrencies());
    }

    /// <summary>Cash and season tokens, and the currency of every row's price, in the bar's usual order.</summary>
    public List<CurrencyType> ShownCurrencies() =>
        [.. Rows.Select(static r => r.PriceCurrency).Where(static c => c != CurrencyType.NONE).Concat(BarCurrencies).Distinct().Order()];

    public static float ContentHeight(int rows) => Math.Max(1, rows) * (LimitedTimeStoreTemplates.RowHeight + 20) - 20;

    protected void RefreshRows()
    {
        foreach (var row in Rows)
            row.Refresh();
    }

    private void Fill(List<CollectionItem> items)
    {
        foreach (var row in Rows)
            Destroy(row.GameObject);
        Rows.Clear();
        if (_itemsParent is not null)
        {
            _itemsParent.SizeDelta = _itemsParent.SizeDelta with { Y = ContentHeight(items.Count) };
            for (var i = 0; i < items.Count; i++)
                Rows.Add(LimitedTimeStoreTemplates.CreateRow(_itemsParent, items[i], i, Buy, SourceType, SourceOf));
        }
        EmptyText?.GameObject.SetActive(Rows.Count == 0);
    }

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

    protected override void Update()
    {
        base.Update();
        if (!HasStore)
            return;
        if (!IsOpen)
        {
            DestroyDialog(true);
            return;
        }
        _timerView?.UpdateTimerText(TimeLeft);
    }

    /// <summary>Whether the dialog has been given its store yet.</summary>
    protected abstract bool HasStore { get; }
}
