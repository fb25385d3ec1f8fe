using System.Globalization;
using System.Numerics;
using Collection;
using Engine.Logging;
using Engine.UI;
using Fashion.Services;

namespace Fashion;

/// <summary>
/// The wardrobe grid of one slot: the pieces the player owns, those the shop sells and the locked ones, each group sorted
/// (<see cref="DressUpSortKey"/>). It never changes the outfit: clicks go to its owner. Buttons are pooled in the hidden
/// Cached group and reused from section to section.
/// </summary>
public sealed class DressUpPieceScroller : Component
{
    public const int Columns = 4;
    public const float HeaderHeight = 44;
    public const float CellGap = 8;

    public enum GroupType
    {
        Owned = 0,
        Shop = 1,
        Locked = 2,
        Cached = 3,
        Promo = 4,
    }

    public static readonly GroupType[] DisplayedGroups = [GroupType.Owned, GroupType.Shop, GroupType.Locked];

    private readonly Dictionary<FashionPieceIdentifier, DressUpPieceButton> _initializedPieces = [];
    private Action<DressUpPieceButton?, bool>? _onPieceButtonClicked;
    private Func<FashionOutfitData?>? _getOutfitData;
    private ZelpAndZadoContestType.ContestType _contestType;
    private (Vector2 Position, Vector2 Size)? _fullView;

    public ScrollRect? ScrollRect { get; set; }
    public IDressUpPromos? PromosController { get; set; }
    public RectTransform? Content { get; set; }
    public List<DressUpPieceScrollerGroup> Groups { get; } = [];
    public bool ShowButtons { get; set; } = true;
    public float GridSpacingWithButtons { get; set; } = 56;
    public float GridSpacingWithoutButtons { get; set; } = 14;

    public FashionPieceSlot SelectedSlot { get; private set; }

    /// <summary>True while the grid lists one promotion's pieces; purchases of promotions then leave the buttons alone.</summary>
    public bool IsPromoSection { get; private set; }

    public FashionOutfitData? OutfitData => _getOutfitData?.Invoke();

    public void Initialize(ZelpAndZadoContestType.ContestType contestType, Action<DressUpPieceButton?, bool> onPieceButtonClicked, Func<FashionOutfitData?> getOutfitData) =>
        (_contestType, _onPieceButtonClicked, _getOutfitData) = (contestType, onPieceButtonClicked, getOutfitData);

    public void OnPieceButtonClick(DressUpPieceButton? button, bool clickedSubButton) => _onPieceButtonClicked?.Invoke(button, clickedSubButton);

    /// <summary>Fills the groups for one slot: owned pieces from the save, then every collection item of the slot the player
    /// does not own, in the shop when it can be bought and locked otherwise.</summary>
    public void BuildSection(FashionPieceSlot slot)
    {
        IsPromoSection = false;
        SelectedSlot = slot;
        _initializedPieces.Clear();
        var applied = OutfitData?.PieceSet.GetPieceInSlot(slot);
        var cache = CacheAll();
        var save = FashionSaveData.Instance;
        var bundles = Runtime.Singletons.Get<IPromoBundles>();
        if (GetGroup(GroupType.Owned) is { } owned && save is not null)
        {
            foreach (var identifier in save.GetOwnedPieces(slot).ToList())
            {
                var item = FindItem(identifier);
                SetupPieceButton(identifier, applied, item, owned, cache, FirstAvailablePromo(bundles, item, identifier));
            }
        }
        foreach (var item in AllCollectionsManager.Instance?.GetAllItems() ?? [])
        {
            if (item.Reward is not FashionPieceReward { } piece || piece.Identifier.Slot != slot || save?.GetFashionPieceLevel(piece.Identifier) >= 1)
                continue;
            var buyable = item.GetPurchaseableSource() is { } source && !item.WasPurchasedMaxTimes(source.GetSourceType());
            var promoId = FirstAvailablePromo(bundles, item, piece.Identifier);
            if (promoId is not null && GetGroup(GroupType.Shop) is { } shop)
                SetupPieceButton(piece.Identifier, applied, item, shop, cache, promoId);
            else if (GetGroup(buyable ? GroupType.Shop : GroupType.Locked) is { } group)
                SetupPieceButton(piece.Identifier, applied, item, group, cache);
        }
        HideCached(cache);
        foreach (var group in Groups.Where(g => g.Type != GroupType.Cached))
        {
            if (group.SortedButtons.Count > 0)
                group.SortedButtons[0].GameObject.Name = DressUpPieceButton.TemplateName + "_" + group.Type.ToString().ToLowerInvariant() + "_first";
            UpdateHeaderCount(group, hideIfEmpty: false);
        }
        Layout(slot, resetPosition: true);
        Log.Info($"[Tutorials] DressUp Section {slot} Built");
    }

    /// <summary>Lists the pieces one outfit bundle gives, in the Promo group, each opening the bundle's offer; every header is hidden.</summary>
    public void BuildPromosSection(string promoId, IEnumerable<FashionPieceReward> pieces)
    {
        IsPromoSection = true;
        _initializedPieces.Clear();
        var cache = CacheAll();
        if (GetGroup(GroupType.Promo) is { } group)
        {
            foreach (var piece in pieces)
                SetupPieceButton(piece.Identifier, null, FindItem(piece.Identifier), group, cache, promoId);
        }
        HideCached(cache);
        foreach (var shown in Groups.Where(g => g.Type != GroupType.Cached))
            UpdateHeaderCount(shown, hideIfEmpty: true);
        Layout(SelectedSlot, resetPosition: true);
        Log.Info($"[Tutorials] DressUp Promos Section {SelectedSlot} Built");
    }

    /// <summary>Lowers the top edge of the grid's view by <paramref name="inset"/>, 0 giving the whole view back, and lays the
    /// pieces out again; the promotions tab's header sits above.</summary>
    public void SetTopInset(float inset)
    {
        var rect = GetComponent<RectTransform>()!;
        _fullView ??= (rect.AnchoredPosition, rect.SizeDelta);
        var (position, size) = _fullView.Value;
        rect.SizeDelta = new Vector2(size.X, size.Y - inset);
        rect.AnchoredPosition = new Vector2(position.X, position.Y - inset / 2);
        Layout(SelectedSlot, resetPosition: true);
    }

    /// <summary>Empties every group and hides their headers.</summary>
    public void HideAllPieces()
    {
        _initializedPieces.Clear();
        HideCached(CacheAll());
        foreach (var group in Groups.Where(g => g.Type != GroupType.Cached))
            UpdateHeaderCount(group, hideIfEmpty: true);
    }

    public DressUpPieceButton? GetPieceButton(FashionPieceIdentifier identifier) =>
        Groups.Where(g => g.Type != GroupType.Cached).SelectMany(g => g.SortedButtons).FirstOrDefault(b => b.Identifier == identifier);

    public int GetGroupCount(GroupType? groupType = null) => groupType is { } type
        ? GetGroup(type)?.SortedButtons.Count ?? 0
        : Groups.Where(g => g.Type != GroupType.Cached).Sum(g => g.SortedButtons.Count);

    public DressUpPieceScrollerGroup? GetGroup(GroupType type)
    {
        var group = Groups.FirstOrDefault(g => g.Type == type);
        if (group is null && type == GroupType.Cached)
        {
            var pool = UiParts.Rect("Cached", this, 0, 0, 0, 0);
            pool.GameObject.SetActive(false);
            group = new DressUpPieceScrollerGroup(GroupType.Cached, null, null, "", pool);
            Groups.Add(group);
        }
        return group;
    }

    /// <summary>A piece's level changed elsewhere (a purchase in the detail view); a first level moves it to the owned group.</summary>
    public void OnPieceUpgraded(FashionPieceData pieceData, bool detailViewOpen)
    {
        if (GetPieceButton(pieceData.Identifier) is not { } button)
            return;
        button.Refresh(pieceData.Level, null, detailViewOpen, pieceData.Identifier.Slot == FashionPieceSlot.Background ? false : null);
        if (pieceData.Level == 1)
            OnNewlyPurchased(button);
    }

    protected override void OnEnable() => Runtime.Singletons.Get<IPromoBundles>()?.RegisterBundlePurchasedListener(OnBundlePurchased);

    protected override void OnDisable() => Runtime.Singletons.Get<IPromoBundles>()?.DeregisterBundlePurchasedListener(OnBundlePurchased);

    /// <summary>A bundle bought while a slot's section shows: its pieces here show their new levels, and a first level moves a
    /// piece from the shop to the owned group.</summary>
    private void OnBundlePurchased(IReadOnlyList<Reward> rewards)
    {
        if (IsPromoSection)
            return;
        foreach (var piece in rewards.OfType<FashionPieceReward>())
        {
            if (GetPieceButton(piece.Identifier) is not { } button)
                continue;
            var level = FashionSaveData.Instance?.GetFashionPieceLevel(piece.Identifier) ?? 0;
            button.Refresh(level);
            if (level == 1)
                OnNewlyPurchased(button);
        }
    }

    /// <summary>Moves a bought piece from the shop into its sorted place among the owned pieces.</summary>
    public void OnNewlyPurchased(DressUpPieceButton button)
    {
        if (GetGroup(GroupType.Shop) is not { } shop || GetGroup(GroupType.Owned) is not { } owned || !shop.SortedButtons.Remove(button))
            return;
        button.Transform.SetParent(owned.PieceParent.Transform, false);
        SortedInsert(owned.SortedButtons, button);
        UpdateHeaderCount(shop, hideIfEmpty: false);
        UpdateHeaderCount(owned, hideIfEmpty: false);
        Layout(SelectedSlot, resetPosition: true);
    }

    /// <summary>Lists a group first, above the others (the Locked group stays last), and shows the top of the grid.</summary>
    public void SortGroupToTop(GroupType groupType, bool resetPosition)
    {
        if (Groups.FirstOrDefault(g => g.Type == groupType) is not { } group)
            return;
        Groups.Remove(group);
        Groups.Insert(0, group);
        Layout(SelectedSlot, resetPosition);
    }

    public void RefreshAllButtons()
    {
        foreach (var button in Groups.Where(g => g.Type != GroupType.Cached).SelectMany(g => g.SortedButtons))
            button.Refresh();
    }

    /// <summary>Inserts after every button that sorts before or equal to it, so equal buttons keep their arrival order.</summary>
    public static void SortedInsert(List<DressUpPieceButton> sortedButtons, DressUpPieceButton button)
    {
        if (sortedButtons.Count == 0 || DressUpPieceButton.Compare(sortedButtons[^1], button) <= 0)
        {
            sortedButtons.Add(button);
            return;
        }
        int low = 0, high = sortedButtons.Count;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (DressUpPieceButton.Compare(sortedButtons[middle], button) <= 0)
                low = middle + 1;
            else
                high = middle;
        }
        sortedButtons.Insert(low, button);
    }

    private static CollectionItem? FindItem(FashionPieceIdentifier identifier)
    {
        var definition = FashionManager.Instance?.GetFashionPieceDefinition(identifier);
        var probe = new FashionPieceReward { Identifier = identifier, MaxLevel = definition?.GetLevelMax() ?? 1, Rarity = definition?.Rarity ?? default };
        return AllCollectionsManager.Instance?.GetCollectionItem(probe);
    }

    /// <summary>The id of the first live bundle among the item's promotion sources, else of a live bundle that sells the piece (a
    /// season's look lists it in the season's own collection); none without one.</summary>
    public static string? FirstAvailablePromo(IPromoBundles? bundles, CollectionItem? item, FashionPieceIdentifier identifier) =>
        item?.GetSources<PurchasablePromoRewardSource>().Select(static s => s.GetFirstAvailablePromo()).FirstOrDefault(static p => p is not null)
        ?? bundles?.GetAvailablePromoWithReward(new FashionPieceReward { Identifier = identifier });

    private void SetupPieceButton(FashionPieceIdentifier identifier, FashionPieceData? appliedPiece, CollectionItem? item, DressUpPieceScrollerGroup group, List<DressUpPieceButton> cache,
        string? promoId = null)
    {
        var button = TakeButton(group, cache);
        button.SetupPromoButton(PromosController, promoId ?? "");
        var isApplied = appliedPiece is { } applied && applied.Identifier == identifier;
        var showButton = ShowButtons && !(group.Type == GroupType.Owned && identifier.Slot == FashionPieceSlot.Background);
        button.Initialize(this, identifier, item, isApplied ? appliedPiece!.Value.Level : null, _contestType, isApplied, showButton);
        if (!button.GameObject.ActiveSelf)
        {
            cache.Add(button);
            return;
        }
        _initializedPieces[identifier] = button;
        button.GameObject.Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", DressUpPieceButton.TemplateName, group.Type.ToString().ToLowerInvariant(), group.SortedButtons.Count);
        SortedInsert(group.SortedButtons, button);
    }

    private DressUpPieceButton TakeButton(DressUpPieceScrollerGroup group, List<DressUpPieceButton> cache)
    {
        if (cache.Count == 0)
            return DressUpPieceButton.Create(group.PieceParent);
        var button = cache[^1];
        button.ResetFromPromoState();
        cache.RemoveAt(cache.Count - 1);
        button.Transform.SetParent(group.PieceParent.Transform, false);
        return button;
    }

    /// <summary>Moves every shown button into the pool and answers the pool's list.</summary>
    private List<DressUpPieceButton> CacheAll()
    {
        var cache = GetGroup(GroupType.Cached)!.SortedButtons;
        foreach (var group in Groups.Where(g => g.Type != GroupType.Cached))
        {
            cache.AddRange(group.SortedButtons);
            group.SortedButtons.Clear();
        }
        return cache;
    }

    private void HideCached(List<DressUpPieceButton> cache)
    {
        var pool = GetGroup(GroupType.Cached)!.PieceParent;
        foreach (var button in cache)
        {
            button.Transform.SetParent(pool.Transform, false);
            button.Hide();
        }
    }

    private static void UpdateHeaderCount(DressUpPieceScrollerGroup group, bool hideIfEmpty)
    {
        if (group.HeaderText is null)
            return;
        group.Header?.GameObject.SetActive(!hideIfEmpty);
        group.HeaderText.Text = string.Format(CultureInfo.InvariantCulture, group.HeaderFormat, group.SortedButtons.Count);
    }

    /// <summary>Stacks the groups from the top: each header, then its buttons in rows; sizes the scrolled content and shows its top.</summary>
    private void Layout(FashionPieceSlot slot, bool resetPosition)
    {
        if (Content is null)
            return;
        var groups = Groups.Where(g => g.Type != GroupType.Cached).ToList();
        var cellHeights = groups.Select(g => DressUpPieceButton.PictureHeight
            + (ShowButtons && (g.Type != GroupType.Owned || slot != FashionPieceSlot.Background) ? GridSpacingWithButtons : GridSpacingWithoutButtons)).ToList();
        var rows = groups.Select(g => (g.SortedButtons.Count + Columns - 1) / Columns).ToList();
        var total = groups.Select((g, i) => (g.Header is { } h && h.GameObject.ActiveSelf ? HeaderHeight : 0) + rows[i] * cellHeights[i]).Sum();
        var width = Content.SizeDelta.X;
        var height = Math.Max(total, ScrollRect?.ViewRect.SizeDelta.Y ?? total);
        Content.SizeDelta = new Vector2(width, height);
        var top = height / 2;
        for (var g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            if (group.Header is { } header && header.GameObject.ActiveSelf)
            {
                header.AnchoredPosition = new Vector2(0, top - HeaderHeight / 2);
                top -= HeaderHeight;
            }
            var groupHeight = rows[g] * cellHeights[g];
            group.PieceParent.SizeDelta = new Vector2(width, groupHeight);
            group.PieceParent.AnchoredPosition = new Vector2(0, top - groupHeight / 2);
            for (var i = 0; i < group.SortedButtons.Count; i++)
            {
                var (row, column) = (i / Columns, i % Columns);
                var y = groupHeight / 2 - row * cellHeights[g] - DressUpPieceButton.PictureHeight / 2 - CellGap;
                group.SortedButtons[i].GetComponent<RectTransform>()!.AnchoredPosition = new Vector2((column - (Columns - 1) / 2f) * (DressUpPieceButton.Width + CellGap), y);
            }
            top -= groupHeight;
        }
        if (resetPosition && ScrollRect is not null)
        {
            ScrollRect.VerticalNormalizedPosition = 1;
            ScrollRect.StopMovement();
        }
    }
}
