/*
 * Shows one clothing piece in the wardrobe grid and works out which action it offers.
 * DressUpPieceScroller creates or reuses a button, sets its promotion, then calls Initialize,
 * which loads the definition, level and picture and ends in Refresh. Refresh recomputes the state
 * from the save, the collection item and the promotion bundles, and switches the marks and
 * sub-buttons to match. Taps go back to the scroller, except on "See offer", which opens the
 * bundle through the promotions controller.
 */
using Collection;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;
using Fashion.Services;

namespace Fashion;

/// <summary>One wardrobe piece: its picture, level, selection and preview marks and at most one sub-button (view, upgrade or
/// price) that depends on its state, worked out from the save and the collections on every refresh.</summary>
public sealed class DressUpPieceButton : Component
{
    public const string TemplateName = "DressUpPieceButton";
    public const float Width = 116;
    public const float PictureHeight = 128;

    /// <summary>
    /// UpdateStateView picks one value on each refresh. Promo wins over Purchaseable and
    /// Upgradable, and Default is what remains.
    /// </summary>
    public enum State
    {
        Default = 0,
        Upgradable = 1,
        Purchaseable = 2,
        Promo = 3,
    }

    private DressUpPieceScroller? _controller;
    private FashionPieceIdentifier _identifier;
    /// <summary>
    /// The level on display, which can differ from the owned one while a higher level is tried on.
    /// It is -1 until Initialize and at least 1 afterwards.
    /// </summary>
    private int _level = -1;
    private bool _selected;
    /// <summary>
    /// Kept between refreshes: a Refresh that passes no override leaves this, the level and the
    /// selection as they were.
    /// </summary>
    private bool _showButton = true;
    private State _state;
    private FashionPieceReward? _reward;
    private CollectionItem? _collectionItem;
    private ZelpAndZadoContestType.ContestType _contestType;
    private Image? _icon;
    private IDressUpPromos? _promosController;
    private bool _soldByPopupCollection;
    private string _promoId = "";

    public RectTransform? IconParent { get; set; }
    public GameObject? SelectedView { get; set; }
    public GameObject? UpgradableView { get; set; }
    public GameObject? PreviewView { get; set; }
    public GameObject? UnwornView { get; set; }
    public Button? UpgradeButton { get; set; }
    public Button? ViewButton { get; set; }
    public PurchaseButton? PurchaseButton { get; set; }
    public Button? SeePromoButton { get; set; }
    public CrownCountView? CrownCountView { get; set; }

    public FashionPieceIdentifier Identifier => _identifier;
    public int Level => _level;
    public FashionPieceData PieceData => new(_identifier, _level);
    public State ButtonState => _state;
    public CollectionItem? CollectionItem => _collectionItem;
    public bool Selected => _selected;
    public string PromoId => _promoId;
    /// <summary>
    /// Read from the mark itself, so it changes when Refresh or Deselect switches the mark.
    /// </summary>
    public bool Previewing => PreviewView is { ActiveSelf: true };

    /// <summary>The shop price while the piece can be bought.</summary>
    public CurrencyRewardSource? Cost { get; set; }

    /// <summary>
    /// Built anew on each read from the current state and saved level, so Initialize must run
    /// before the scroller sorts the button into a group.
    /// </summary>
    public DressUpSortKey SortKey => new(_state, _reward?.GetRarity(), OwnedLevel, _identifier.Name, _soldByPopupCollection);

    /// <summary>
    /// 0 means not owned, and also stands in when there is no save.
    /// </summary>
    private int OwnedLevel => FashionSaveData.Instance?.GetFashionPieceLevel(_identifier) ?? 0;

    public static DressUpPieceButton Create(RectTransform parent)
    {
        var rect = UiParts.Rect(TemplateName, parent, 0, 0, Width, PictureHeight);
        UiParts.Art(rect, "art/ui/panel");
        var selected = Overlay(rect, "Selected", "art/ui/tab_selected");
        var icon = UiParts.Rect("Icon", rect, 0, 8, 100, 100);
        var upgradable = UiParts.Icon(rect, "art/icons/download_arrow", 40, 46, 30).GameObject;
        upgradable.Name = "Upgradable";
        var unworn = UiParts.Icon(rect, "art/icons/star", -40, 46, 30).GameObject;
        unworn.Name = "Unworn";
        var preview = UiParts.Rect("Preview", rect, 0, 46, 70, 30);
        UiParts.Art(preview, "art/ui/badge_teal").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", preview, 0, 2, 64, 26), "Try on", 18, colour: Color.White);
        var crowns = DressUpCrownBadge.Build(rect, 0, -48);
        var button = rect.GameObject.AddComponent<Button>();
        var piece = rect.GameObject.AddComponent<DressUpPieceButton>(b =>
        {
            (b.IconParent, b.SelectedView, b.UpgradableView, b.PreviewView, b.UnwornView, b.CrownCountView) =
                (icon, selected, upgradable, preview.GameObject, unworn, crowns);
            b.ViewButton = SubButton(rect, "ViewButton", "View", "art/ui/button_blue");
            b.UpgradeButton = SubButton(rect, "UpgradeButton", "Upgrade", "art/ui/button_green");
            b.PurchaseButton = PriceButton(rect);
            b.SeePromoButton = SubButton(rect, "SeePromoButton", "See offer", "art/ui/button_pink");
        });
        // A tap on the picture reports false and one on View, Upgrade or the price reports true,
        // which lets the scroller's owner tell selecting from acting.
        button.OnClick.AddListener(piece.OnClick);
        piece.ViewButton!.OnClick.AddListener(piece.OnSubButtonClick);
        piece.UpgradeButton!.OnClick.AddListener(piece.OnSubButtonClick);
        piece.PurchaseButton!.Button!.OnClick.AddListener(piece.OnSubButtonClick);
        piece.SeePromoButton!.OnClick.AddListener(piece.OnSeeOfferClick);
        return piece;
    }

    /// <summary>Sets the button up for a piece; a piece the dictionary cannot define hides its button.</summary>
    public void Initialize(DressUpPieceScroller controller, FashionPieceIdentifier identifier, CollectionItem? collectionItem, int? levelOverride,
        ZelpAndZadoContestType.ContestType contestType, bool selected, bool showButton)
    {
        (_controller, _identifier, _selected, _collectionItem, _showButton, _contestType) = (controller, identifier, selected, collectionItem, showButton, contestType);
        // The scroller checks whether the button is still active after Initialize and puts a
        // hidden one back into its pool.
        if (FashionManager.Instance?.GetFashionPieceDefinition(identifier) is not { } definition)
        {
            Log.Error($"[Fashion] Missing definition for {identifier.StringID} in DressUpPieceButton");
            Hide();
            return;
        }
        _reward = new FashionPieceReward { Identifier = identifier, MaxLevel = definition.GetLevelMax(), Rarity = definition.Rarity };
        // The scroller overrides the level just for the piece being worn. Otherwise the owned
        // level counts, raised to 1 for an unowned piece so that it shows its first level.
        _level = Math.Max(1, levelOverride ?? OwnedLevel);
        // Buttons from the pool arrive hidden and must be switched on again.
        GameObject.SetActive(true);
        ShowIcon();
        Refresh(_level, null, false);
    }

    /// <summary>Applies the given overrides and redraws the marks and the state's sub-button.</summary>
    public void Refresh(int? levelOverride = null, bool? selectedOverride = null, bool detailViewOpen = false, bool? showButtonOverride = null)
    {
        if (showButtonOverride is { } show)
            _showButton = show;
        if (levelOverride is { } level)
            _level = Math.Max(1, level);
        if (selectedOverride is { } selected)
            _selected = selected;
        UpdateStateView(detailViewOpen);
        SelectedView?.SetActive(_selected);
        var owned = OwnedLevel;
        // Marks a selected piece shown above the owned level: owned 2 and shown 3 is a try-on,
        // owned 3 and shown 3 is not.
        PreviewView?.SetActive(_selected && (owned < _level || owned == 0));
        CrownCountView?.Show(_identifier, _reward, null);
    }

    public void Deselect()
    {
        SelectedView?.SetActive(false);
        PreviewView?.SetActive(false);
    }

    public void Hide() => GameObject.SetActive(false);

    public void OnClick() => _controller?.OnPieceButtonClick(this, false);

    public void OnSubButtonClick() => _controller?.OnPieceButtonClick(this, true);

    /// <summary>A piece sold in a promotion bundle opens that bundle's offer.</summary>
    public void OnSeeOfferClick() => _promosController?.OpenPromo(_promoId);

    /// <summary>
    /// Only stores the values, so it has to be called before Initialize, whose refresh reads the
    /// promotion id.
    /// </summary>
    public void SetupPromoButton(IDressUpPromos? promosController, string promoId) => (_promosController, _promoId) = (promosController, promoId);

    /// <summary>
    /// Called when a button leaves the pool, so the previous piece's bundle and state do not carry
    /// over.
    /// </summary>
    public void ResetFromPromoState() => (_promoId, _state) = ("", State.Default);

    /// <summary>Negative puts <paramref name="a"/> first; absent buttons go last.</summary>
    public static int Compare(DressUpPieceButton? a, DressUpPieceButton? b) => DressUpSortKey.Compare(a?.SortKey, b?.SortKey);

    private void UpdateStateView(bool detailViewOpen)
    {
        // Comes first because both the purchase branch and the fallback below depend on the
        // result.
        var promoShown = UpdatePromo();
        Cost = null;
        var upgradable = false;
        // Stays true outside contests, where wear is not tracked here.
        var worn = true;
        var decided = false;
        _soldByPopupCollection = false;
        if (_collectionItem is { } item && _reward is not null)
        {
            var found = item.GetPurchaseableSource();
            // Set from the source that was found, even if its purchase limit is reached, because
            // the sort key uses it either way.
            _soldByPopupCollection = found?.IsPopUpStore() == true;
            // A source bought the maximum number of times counts as none, which rules out both
            // buying and upgrading.
            var source = found is not null && !item.WasPurchasedMaxTimes(found.GetSourceType()) ? found : null;
            var owned = OwnedLevel;
            if (_contestType != ZelpAndZadoContestType.ContestType.None)
                worn = FashionSaveData.Instance?.GetFashionPieceWorn(_identifier, _contestType) ?? false;
            if (owned == 0 && source is not null)
            {
                // The price is kept even when a promotion takes the state; only the Purchaseable
                // state shows it.
                Cost = source.GetCurrencyReward(_reward);
                _state = promoShown ? State.Promo : State.Purchaseable;
                decided = true;
            }
            else
                upgradable = source is not null && owned < _reward.GetMaxLevel();
        }
        else if (_contestType != ZelpAndZadoContestType.ContestType.None)
            worn = FashionSaveData.Instance?.GetFashionPieceWorn(_identifier, _contestType) ?? false;
        if (!decided)
        {
            // A promotion hides the upgrade arrow as well as the Upgrade button.
            upgradable &= !promoShown;
            _state = promoShown ? State.Promo : upgradable ? State.Upgradable : State.Default;
        }
        // The arrow stays while the detail view is open, whereas the Upgrade and price buttons
        // step aside for it.
        UpgradableView?.SetActive(upgradable && _showButton);
        UpgradeButton?.GameObject.SetActive(_showButton && _state == State.Upgradable && !detailViewOpen);
        ViewButton?.GameObject.SetActive(_showButton && _state == State.Default);
        SeePromoButton?.GameObject.SetActive(_showButton && _state == State.Promo);
        // Marks pieces not yet worn in this type of contest, leaving out those still for sale at a
        // price.
        UnwornView?.SetActive(_contestType != ZelpAndZadoContestType.ContestType.None && _state != State.Purchaseable && !worn);
        if (_showButton && _state == State.Purchaseable && !detailViewOpen && Cost is not null)
            PurchaseButton?.Show(Cost, setButtonText: true, setButtonCurrencyIcon: true);
        else
            PurchaseButton?.Hide();
    }

    /// <summary>Whether a promotion bundle sells the piece now; a bundle that ended gives way to the next one its source lists.</summary>
    private bool UpdatePromo()
    {
        var bundles = Runtime.Singletons.Get<IPromoBundles>();
        // The current bundle is kept while it is available, so the offer does not switch between
        // refreshes. Without a bundle service the item's own promotion sources are still searched
        // below.
        if (_promoId.Length > 0 && bundles?.IsPromoAvailable(_promoId) == true)
            return true;
        _promoId = DressUpPieceScroller.FirstAvailablePromo(bundles, _collectionItem, _identifier) ?? "";
        return _promoId.Length > 0;
    }

    private void ShowIcon()
    {
        if (IconParent is null)
            return;
        // A reused button still holds the last piece's picture, which has to go before the new one
        // is added.
        if (_icon.IsAlive())
            Destroy(_icon!.GameObject);
        var address = CollectionItemPicture.AddressOf(_reward) ?? CollectionItemPicture.FallbackAddress;
        _icon = UiParts.Icon(IconParent, address, 0, 0, IconParent.SizeDelta.X);
    }

    private static GameObject Overlay(RectTransform rect, string name, string art)
    {
        // Ten units larger than the picture each way, so a rim of five shows around it. It ignores
        // raycasts, leaving taps to the button.
        var overlay = UiParts.Rect(name, rect, 0, 0, Width + 10, PictureHeight + 10);
        var image = UiParts.Art(overlay, art);
        image.RaycastTarget = false;
        image.Color = Color.White.WithAlpha(110);
        overlay.GameObject.SetActive(false);
        return overlay.GameObject;
    }

    private static Button SubButton(RectTransform rect, string name, string caption, string art)
    {
        // The centre lies at -(64 + 24) = -88, so the 44-high strip starts 2 below the picture and
        // ends 46 below it, inside the grid's default spacing of 56. All sub-buttons share this
        // place, which works because the states exclude one another.
        var sub = UiParts.Rect(name, rect, 0, -(PictureHeight / 2 + 24), Width, 44);
        UiParts.Art(sub, art);
        UiParts.Label(UiParts.Rect("Label", sub, 0, 2, Width - 16, 34), caption, 22, colour: Color.White);
        sub.GameObject.SetActive(false);
        return sub.GameObject.AddComponent<Button>();
    }

    private static PurchaseButton PriceButton(RectTransform rect)
    {
        // Takes the same place as the other sub-buttons and stays hidden until UpdateStateView
        // shows a price.
        var strip = UiParts.Rect("PurchaseButton", rect, 0, -(PictureHeight / 2 + 24), Width, 44);
        UiParts.Art(strip, "art/ui/button_gold");
        var price = PurchaseButton.Add(strip, (-34, 2, 30), (14, 2, 70, 34), 22);
        strip.GameObject.SetActive(false);
        return price;
    }
}
