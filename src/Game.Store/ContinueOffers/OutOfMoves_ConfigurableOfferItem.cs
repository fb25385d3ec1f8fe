using System.Globalization;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>One page of the continue offers' carousel: the moves and extra goods of an offer, its badges and a buy button.
/// Each kind says how the offer is paid; taking it goes back to the dialog, which hands it to the end-of-level state.</summary>
public abstract class OutOfMoves_ConfigurableOfferItem : Component
{
    public const string ViewSource = "level_continue";
    public const float GoodsScale = 0.45f;

    public ContinueDialog_ConfigurableOffers? ParentDialog { get; private set; }
    public OutOfMoves_ConfigurableOffer? Offer { get; private set; }
    public TextElement? CostText { get; set; }
    public TextElement? MovesText { get; set; }
    public RectTransform? MovesBadge { get; set; }
    public TextElement? DescriptionText { get; set; }
    public GameObject? PlusObject { get; set; }
    public GameObject? CornerBadge { get; set; }
    public TextElement? CornerBadgeText { get; set; }
    public GameObject? ButtonBadge { get; set; }
    public TextElement? ButtonBadgeText { get; set; }
    public RectTransform? GoodsGrid { get; set; }
    public Image? CurrencyIcon { get; set; }
    public Button? BuyButton { get; set; }

    /// <summary>A page under <paramref name="parent"/>; the kind fills it in <see cref="Init"/>.</summary>
    public static T Create<T>(RectTransform parent, string name) where T : OutOfMoves_ConfigurableOfferItem, new()
    {
        var card = UiParts.Rect(name, parent, 0, 0, 380, 200);
        UiParts.Art(card, "art/ui/panel");
        var badge = UiParts.Rect("MovesBadge", card, -118, 36, 110, 110);
        UiParts.Art(badge, "art/ui/badge_teal", ImageType.Simple).RaycastTarget = false;
        var moves = UiParts.Label(UiParts.Rect("Moves", badge, 0, 8, 90, 50), "", 34, colour: Color.White);
        UiParts.Label(UiParts.Rect("MovesCaption", badge, 0, -28, 90, 26), "moves", 18, colour: Color.White);
        var plus = UiParts.Label(UiParts.Rect("Plus", card, -36, 36, 40, 50), "+", 40);
        var grid = UiParts.Rect("Goods", card, 70, 36, 160, 120);
        var description = UiParts.Label(UiParts.Rect("Description", card, 70, 36, 170, 100), "", 22);
        var buy = UiParts.Button(card, "BuyButton", "", 0, -50, 250, "art/ui/button_green");
        buy.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(250, 68);
        var currency = UiParts.Icon(buy, "art/icons/coin", 98, 4, 40);
        var corner = UiParts.Rect("CornerBadge", card, 150, 78, 120, 44);
        UiParts.Art(corner, "art/ui/badge_gold");
        var cornerText = UiParts.Label(UiParts.Rect("Text", corner, 0, 2, 110, 34), "", 18, colour: Color.White);
        var buttonBadge = UiParts.Rect("ButtonBadge", buy, 110, 40, 110, 38);
        UiParts.Art(buttonBadge, "art/ui/badge_pink");
        var buttonBadgeText = UiParts.Label(UiParts.Rect("Text", buttonBadge, 0, 2, 100, 30), "", 16, colour: Color.White);
        var item = card.GameObject.AddComponent<T>(i =>
        {
            i.MovesText = moves;
            i.MovesBadge = badge;
            i.DescriptionText = description;
            i.PlusObject = plus.GameObject;
            i.GoodsGrid = grid;
            i.BuyButton = buy;
            i.CostText = buy.GetComponentInChildren<TextElement>();
            i.CurrencyIcon = currency;
            i.CornerBadge = corner.GameObject;
            i.CornerBadgeText = cornerText;
            i.ButtonBadge = buttonBadge.GameObject;
            i.ButtonBadgeText = buttonBadgeText;
        });
        buy.OnClick.AddListener(item.OnPurchaseButton);
        return item;
    }

    public virtual void Init(OutOfMoves_ConfigurableOffer offer, ContinueDialog_ConfigurableOffers parentDialog, bool showNonPayer)
    {
        ParentDialog = parentDialog;
        Offer = offer;
        var hasGoods = GoodsGrid is not null && ContinueOfferGoods.Fill(GoodsGrid, offer.AdditionalRewards, ContinueOfferGoods.Grid.OfferItem, GoodsScale);
        ShowDescription(null, hasGoods);
        SetBadge(CornerBadge, CornerBadgeText, offer.DiscountText_Corner);
        SetBadge(ButtonBadge, ButtonBadgeText, offer.DiscountText_Button);
        SetCost(offer.PurchaseCost.ToString(CultureInfo.InvariantCulture));
        if (MovesText is not null)
            MovesText.Text = "+" + offer.MovesOffered.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Reported by the carousel once per offer when its page first comes into view.</summary>
    public virtual void SendViewPromoAnalytic(string source) => AnalyticsManager.Existing?.SendPromoEventSeen("mainGame", Offer?.OfferId ?? "", "");

    public abstract void OnPurchaseButton();

    /// <summary>Brings the page up to date when the dialog opens again (balances may have changed in the shop).</summary>
    public virtual void Refresh()
    {
    }

    /// <summary>What comes with the moves, in words (a store product's goods); the moves sit alone in the middle when nothing does.</summary>
    protected void ShowDescription(string? text, bool hasGoods = false)
    {
        var side = hasGoods || !string.IsNullOrEmpty(text);
        DescriptionText?.Text = text ?? "";
        DescriptionText?.GameObject.SetActive(!string.IsNullOrEmpty(text));
        PlusObject?.SetActive(side);
        MovesBadge?.AnchoredPosition = MovesBadge.AnchoredPosition with { X = side ? -118 : 0 };
    }

    protected void SetCost(string text)
    {
        if (CostText is not null)
            CostText.Text = text;
    }

    protected void ShowCurrencyIcon(string? address)
    {
        if (CurrencyIcon is null)
            return;
        CurrencyIcon.GameObject.SetActive(address is not null);
        if (address is not null && GameAssets.For(Runtime).LoadSprite(address, out _) is { } sprite)
            CurrencyIcon.Sprite = sprite;
    }

    /// <summary>The offer is paid for: the dialog takes it as a carousel continue.</summary>
    protected void Take()
    {
        if (Offer is not null)
            ParentDialog?.OfferPurchased(Offer, true);
    }

    private static void SetBadge(GameObject? badge, TextElement? text, string caption)
    {
        badge?.SetActive(!string.IsNullOrEmpty(caption));
        text?.Text = caption;
    }
}
