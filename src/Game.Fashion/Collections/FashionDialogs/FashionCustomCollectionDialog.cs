using Engine.UI;
using Fashion;

namespace Collection;

/// <summary>The core collection's page: a row of clothing-slot tabs above the list, and only the selected slot's card, open,
/// in the list. The rest of the page (the top-level tabs, the milestone strip, the blocks under the card) is the plain page's;
/// another top-level collection shown from its tab lists all its cards without slot tabs.</summary>
public sealed class FashionCustomCollectionDialog : CustomCollectionDialog
{
    public const string CoreCollectionId = "couture";
    public const FashionPieceSlot FirstSlot = FashionPieceSlot.Wig;
    private const float TabRowHeight = 64;
    private const float TabGap = 2;

    private NestedCollection? _nestedCollection;
    private RectTransform? _tabRow;

    public List<FashionSlotTab> SlotTabs { get; } = [];
    public FashionSlotTab? Selected { get; private set; }
    public FashionPieceSlot? SelectedSlot => Selected?.Slot;
    public bool ShowsSlots => _nestedCollection is not null;

    public static new CustomCollectionDialog Create(Runtime runtime)
    {
        var dialog = Build<FashionCustomCollectionDialog>(runtime, nameof(FashionCustomCollectionDialog));
        dialog._tabRow = UiParts.Rect("SlotTabs", dialog.Frame!, 0, 160 - TabRowHeight / 2 - 4, 500, TabRowHeight);
        return dialog;
    }

    public override bool IsForCollection(Collection collection) => collection.GetCollectionID() == CoreCollectionId;

    public override void Initialize(Collection collection)
    {
        if (collection is NestedCollection nested)
            Show(nested);
        else
            Engine.Logging.Log.Error($"[Collections] {collection.GetCollectionID()} is not a nested collection; its page shows nothing");
    }

    public FashionSlotTab? TabFor(FashionPieceSlot slot) => SlotTabs.FirstOrDefault(t => t.Slot == slot);

    public void Select(FashionPieceSlot slot)
    {
        if (TabFor(slot) is { } tab)
            Select(tab);
    }

    /// <summary>Selects the tab and shows its collection's card, open, alone in the list; the title is the collection's name.</summary>
    public void Select(FashionSlotTab selected)
    {
        Selected = selected;
        foreach (var tab in SlotTabs)
        {
            if (tab == selected)
                tab.Select();
            else
                tab.Deselect();
        }
        var collection = selected.Collection;
        foreach (var card in Cards)
            card.GameObject.SetActive(card.Collection == collection);
        if (TitleText is not null)
            TitleText.Text = collection?.GetDisplayName().ToUpperInvariant() ?? "";
        if (collection is not null && Cards.FirstOrDefault(c => c.Collection == collection) is { } shown)
        {
            CollectionManager.Existing?.OnCollectionClicked(collection);
            shown.StaysOpen = true;
            if (!shown.IsExpanded)
                shown.SetExpanded(true);
        }
        Layout();
        ScrollToTop();
    }

    protected override void OnCardsShown(NestedCollection collection)
    {
        var isCore = IsForCollection(collection);
        _nestedCollection = isCore ? collection : null;
        _tabRow?.GameObject.SetActive(isCore);
        ShrinkListFromTop(isCore ? TabRowHeight + 8 : 0);
        if (!isCore)
            return;
        var kept = Selected?.Collection;
        MakeTabs();
        var first = SlotTabs.FirstOrDefault(t => t.Collection == kept) ?? TabFor(FirstSlot) ?? SlotTabs.FirstOrDefault();
        if (first is not null)
            Select(first);
    }

    /// <summary>One tab per clothing slot that has a collection, the slot the page opens on first and the others in slot order,
    /// then one per other listed collection (a pop-up store's set), centred in the row.</summary>
    private void MakeTabs()
    {
        foreach (var old in SlotTabs)
            Destroy(old.GameObject);
        SlotTabs.Clear();
        var tabs = Enum.GetValues<FashionPieceSlot>().OrderBy(static s => s != FirstSlot).Select(s => (Slot: (FashionPieceSlot?)s, Collection: SlotCollection(s)))
            .Where(static s => s.Collection is not null).ToList();
        var listed = Cards.Select(static c => c.Collection!).ToList();
        tabs = [.. tabs.Where(t => listed.Contains(t.Collection!))];
        tabs.AddRange(listed.Where(c => tabs.All(t => t.Collection != c)).Select(static c => ((FashionPieceSlot?)null, (SingleCollection?)c)));
        for (var i = 0; i < tabs.Count; i++)
        {
            var x = (i - (tabs.Count - 1) / 2f) * (FashionSlotTab.Size + TabGap);
            var tab = FashionSlotTab.Create(_tabRow!, tabs[i].Slot, tabs[i].Collection!, x);
            tab.Dialog = this;
            SlotTabs.Add(tab);
        }
    }

    /// <summary>The first child single collection whose clothing pieces are all of the slot; a mixed set (a pop-up store's)
    /// holds no slot and gets a tab of its own.</summary>
    private SingleCollection? SlotCollection(FashionPieceSlot slot) =>
        _nestedCollection?.GetCollections().OfType<SingleCollection>().FirstOrDefault(c => Pieces(c) is { Count: > 0 } pieces && pieces.All(p => p.Identifier.Slot == slot));

    private static List<FashionPieceReward> Pieces(Collection collection) =>
        [.. collection.GetItems().Select(static i => i.Reward).OfType<FashionPieceReward>()];
}
