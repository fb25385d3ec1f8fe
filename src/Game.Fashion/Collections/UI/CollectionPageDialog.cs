using System.Numerics;
using Engine.UI;

namespace Collection;

/// <summary>The collection page of a nested collection: its progress, its milestone panel and a scrolled list of its single
/// collections' cards, which expand in place to show their grids. Tabs switch between the running top-level collections; the
/// info button explains collections. Only active cards take a place in the list.</summary>
public class CollectionPageDialog : BasePopupDialogController
{
    public const float ListHeight = 580;
    private const float CardGap = 12;

    private RectTransform? _content;
    private RectTransform? _viewport;
    private ScrollRect? _scroll;
    private float _listHeight = ListHeight;

    public NestedCollection? Collection { get; private set; }
    public List<CollectionCard> Cards { get; } = [];
    public TextElement? ProgressText { get; private set; }
    public MultiStepCollectionRewardUI? MilestonePanel { get; private set; }
    public Button? InfoButton { get; private set; }
    public CollectionTabs? Tabs { get; private set; }

    public static CollectionPageDialog Create(Runtime runtime) => Build<CollectionPageDialog>(runtime, "CollectionPageDialog");

    protected static T Build<T>(Runtime runtime, string name) where T : CollectionPageDialog, new()
    {
        var dialog = CollectionDialogParts.Build<T>(runtime, name, 110, 520, 860, "Collections");
        var frame = dialog.Frame!;
        dialog.ProgressText = UiParts.Label(UiParts.Rect("Progress", frame, 0, 324, 420, 30), "", 22, bold: false);
        dialog.InfoButton = CollectionInfoButton.Create(frame, -224, 404);
        dialog.Tabs = CollectionTabs.Create(frame, 0, 282, dialog);
        dialog.MilestonePanel = MultiStepCollectionRewardUI.Create(frame, 0, 210);
        var viewport = UiParts.Rect("Viewport", frame, 0, -130, 500, ListHeight);
        viewport.GameObject.AddComponent<RectMask>();
        viewport.GameObject.AddComponent<Image>(i => i.Color = Engine.Rendering.Color.White.WithAlpha(0));
        dialog._viewport = viewport;
        dialog._content = UiParts.Rect("Cards", viewport, 0, 0, 500, ListHeight);
        dialog._scroll = viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = dialog._content;
            s.Viewport = viewport;
            s.Horizontal = false;
            s.MovementType = MovementType.Clamped;
        });
        CurrencyBarParts.AddTo(dialog, [CurrencyType.CURRENCY_1, CurrencyType.CURRENCY_2, CurrencyType.CURRENCY_4], anchorY: 0);
        return dialog;
    }

    /// <summary>One card per visible single collection of the nested collection, in order; marks the page seen.</summary>
    public void Show(NestedCollection collection)
    {
        Collection = collection;
        if (TitleText is not null)
            TitleText.Text = collection.GetDisplayName();
        MilestonePanel?.Show(collection);
        Tabs?.Show(collection);
        foreach (var card in Cards)
            Destroy(card.GameObject);
        Cards.Clear();
        foreach (var child in collection.GetCollections().Where(c => !c.IsHiddenCollection() && !(c.GetConfig().HideWhenLocked && !c.IsUnlocked())))
        {
            var card = CollectionCard.Create(_content!, child);
            card.LayoutChanged = Layout;
            Cards.Add(card);
            CollectionManager.Existing?.OnCollectionSeen(child);
        }
        CollectionManager.Existing?.OnCollectionPageSeen(collection);
        OnCardsShown(collection);
        Layout();
        ScrollToTop();
    }

    /// <summary>What a page that shows its cards its own way does once they are made, before they are laid out.</summary>
    protected virtual void OnCardsShown(NestedCollection collection)
    {
    }

    /// <summary>Moves the list's top down to make room above it.</summary>
    protected void ShrinkListFromTop(float by)
    {
        if (_viewport is null || _content is null)
            return;
        _listHeight = ListHeight - by;
        _viewport.AnchoredPosition = new Vector2(0, -130 - by / 2);
        _viewport.SizeDelta = new Vector2(500, _listHeight);
    }

    private IEnumerable<CollectionCard> ShownCards => Cards.Where(static c => c.GameObject.ActiveSelf);

    /// <summary>Stacks the shown cards from the top of the list and sizes the scrolled content to hold them.</summary>
    public void Layout()
    {
        if (_content is null)
            return;
        var shown = ShownCards.ToList();
        var total = shown.Sum(c => c.Height) + CardGap * Math.Max(0, shown.Count - 1);
        var height = Math.Max(total, _listHeight);
        _content.SizeDelta = new Vector2(500, height);
        var y = height / 2;
        foreach (var card in shown)
        {
            card.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, y - card.Height / 2);
            y -= card.Height + CardGap;
        }
    }

    public void ScrollToTop()
    {
        if (_scroll is not null)
            _scroll.VerticalNormalizedPosition = 1;
    }

    /// <summary>Scrolls so that the card's top is at the top of the list.</summary>
    public void ScrollTo(CollectionCard card)
    {
        if (_scroll is null || _content is null)
            return;
        var shown = ShownCards.ToList();
        var index = shown.IndexOf(card);
        var above = shown.Take(Math.Max(0, index)).Sum(c => c.Height + CardGap);
        var range = _content.SizeDelta.Y - _listHeight;
        _scroll.VerticalNormalizedPosition = range <= 0 ? 1 : 1 - Math.Clamp(above / range, 0, 1);
    }

    protected override void Update()
    {
        if (Collection is not null && ProgressText is not null)
            ProgressText.Text = $"{Collection.CalculateCollectedCount()} of {Collection.GetTotalItemCount()} pieces collected";
    }
}
