using System.Numerics;
using Common;
using Engine;
using Engine.UI;

namespace Collection;

/// <summary>The collection page of a nested collection: its progress, its milestone panel and a scrolled list of its single
/// collections' cards, which expand in place to show their grids. Tabs switch between the running top-level collections; the
/// info button explains collections.</summary>
public sealed class CollectionPageDialog : BasePopupDialogController
{
    public const float ListHeight = 580;
    private const float CardGap = 12;

    private RectTransform? _content;
    private ScrollRect? _scroll;

    public NestedCollection? Collection { get; private set; }
    public List<CollectionCard> Cards { get; } = [];
    public TextElement? ProgressText { get; private set; }
    public MultiStepCollectionRewardUI? MilestonePanel { get; private set; }
    public Button? InfoButton { get; private set; }
    public CollectionTabs? Tabs { get; private set; }

    public static CollectionPageDialog Create(Runtime runtime)
    {
        var dialog = CollectionDialogParts.Build<CollectionPageDialog>(runtime, "CollectionPageDialog", 110, 520, 860, "Collections");
        var frame = dialog.Frame!;
        dialog.ProgressText = UiParts.Label(UiParts.Rect("Progress", frame, 0, 348, 420, 34), "", 24, bold: false);
        dialog.InfoButton = CollectionInfoButton.Create(frame, -224, 404);
        dialog.Tabs = CollectionTabs.Create(frame, 0, 300, dialog);
        dialog.MilestonePanel = MultiStepCollectionRewardUI.Create(frame, 0, 210);
        var viewport = UiParts.Rect("Viewport", frame, 0, -130, 500, ListHeight);
        viewport.GameObject.AddComponent<RectMask>();
        viewport.GameObject.AddComponent<Image>(i => i.Color = Engine.Rendering.Color.White.WithAlpha(0));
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
        Layout();
        if (_scroll is not null)
            _scroll.VerticalNormalizedPosition = 1;
    }

    /// <summary>Stacks the cards from the top of the list and sizes the scrolled content to hold them.</summary>
    public void Layout()
    {
        if (_content is null)
            return;
        var total = Cards.Sum(c => c.Height) + CardGap * Math.Max(0, Cards.Count - 1);
        var height = Math.Max(total, ListHeight);
        _content.SizeDelta = new Vector2(500, height);
        var y = height / 2;
        foreach (var card in Cards)
        {
            card.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, y - card.Height / 2);
            y -= card.Height + CardGap;
        }
    }

    /// <summary>Scrolls so that the card's top is at the top of the list.</summary>
    public void ScrollTo(CollectionCard card)
    {
        if (_scroll is null || _content is null)
            return;
        var index = Cards.IndexOf(card);
        var above = Cards.Take(Math.Max(0, index)).Sum(c => c.Height + CardGap);
        var range = _content.SizeDelta.Y - ListHeight;
        _scroll.VerticalNormalizedPosition = range <= 0 ? 1 : 1 - Math.Clamp(above / range, 0, 1);
    }

    protected override void Update()
    {
        if (Collection is not null && ProgressText is not null)
            ProgressText.Text = $"{Collection.CalculateCollectedCount()} of {Collection.GetTotalItemCount()} pieces collected";
    }
}
