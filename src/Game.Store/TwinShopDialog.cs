/*
 * Builds the two-tab shop in code and sells the catalogue's coin packs through IAPShopItem rows.
 * Create puts each pack in a tab by its IsDeal flag and ends on the coins tab; Start then stacks
 * the deals and may switch to their tab. The coin rows keep the places Create gives them, while
 * StackDeals lays out the deals at Start and again after a completed purchase. ShopItems and
 * PremiumPassShopItems feed IsPurchasing, which decides whether Close may hide the dialog.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The game's shop: a deals tab (the premium pass sold with extra moves on top when a level is lost during a season pass,
/// then the deals) and a tab of coin packs, each bought through the store's confirm sheet. One purchase at a time; a refused,
/// cancelled or timed-out purchase changes nothing and says so.</summary>
public sealed class TwinShopDialog : ShopDialogController
{
    private const float ContentWidth = 440;
    private const float RowGap = 14;

    public RectTransform? DealsContent { get; set; }
    public RectTransform? ShopContentTab { get; set; }
    public TextElement? MessageText { get; set; }
    /// <summary>
    /// The alive check comes first, so a destroyed item is not asked for its state. An open premium
    /// pass offer counts as a purchase too.
    /// </summary>
    public bool IsPurchasing => ShopItems.Any(static i => i.IsAlive() && i.IsPurchasing) || PremiumPassShopItems.Any(static i => i.IsOfferOpen);
    public bool ShowingDeals => DealsContent is { GameObject.ActiveSelf: true };

    public static TwinShopDialog Create(Runtime runtime)
    {
        // Ten above the level dialogs' sorting order, so the shop is drawn over them.
        var dialog = PopupDialogBuilder.Build<TwinShopDialog>(runtime, "TwinShopDialog", "Shop", 480, 720, PopupDialogBuilder.LevelDialogSortingOrder + 10);
        var frame = dialog.Frame!;
        // The backdrop is a sibling of the frame, hence the search from the frame's parent; if it
        // is not found, the overlay image stays null.
        dialog.BackgroundOverlayImage = frame.Transform.Parent!.Find("Backdrop")?.GameObject.GetComponent<Image>();
        dialog.CurrencyOptions = CurrencyBarParts.Build(frame, 0, 262, [CurrencyType.CURRENCY_1, CurrencyType.CURRENCY_2]);
        var deals = UiParts.Button(frame, "DealsTab", "Deals", -110, 196, 190, "art/ui/button_gold");
        var shop = UiParts.Button(frame, "ShopTab", "Coins", 110, 196, 190, "art/ui/button_blue");
        dialog.DealsContent = UiParts.Rect("DealsContent", frame, 0, -40, ContentWidth, 400);
        var list = dialog.DealsList(dialog.DealsContent);
        // Added before the packs because StackDeals follows child order, which puts this card at
        // the top. With no card holder registered, or no ExtraMoves set on it, the list holds just
        // the deals.
        if (runtime.Singletons.Get<PremiumPassShopCards>()?.ExtraMoves is { } movesCard)
            dialog.PremiumPassShopItems.Add(movesCard(list, ContentWidth + 16));
        // The y of 0 is not a final place; StackDeals positions the deal rows once the dialog
        // starts.
        foreach (var pack in StoreCatalogue.CoinPacks.Where(static p => p.IsDeal))
            dialog.AddItem(list, pack, 0);
        dialog.ShopContentTab = UiParts.Rect("ShopContent", frame, 0, -40, ContentWidth, 400);
        // Rows are 116 tall and step by 130, which leaves the same gap of 14 as RowGap. Three rows
        // sit at 130, 0 and -130 and reach 188 above and below the centre of the 400-high tab.
        // This tab does not scroll, so a fourth row at -260 would lie outside it.
        var y = 130f;
        foreach (var pack in StoreCatalogue.CoinPacks.Where(static p => !p.IsDeal))
        {
            dialog.AddItem(dialog.ShopContentTab, pack, y);
            y -= 130f;
        }
        dialog.MessageText = UiParts.Label(UiParts.Rect("Message", frame, 0, -262, 420, 34), "", 20, bold: false);
        var close = UiParts.Button(frame, "CloseButton", "Close", 0, -318, 200, "art/ui/button_pink");
        deals.OnClick.AddListener(dialog.OnPress_SwapToDealsPage);
        shop.OnClick.AddListener(dialog.OnPress_SwapToShopPage);
        close.OnClick.AddListener(dialog.Close);
        dialog.OnPress_SwapToShopPage();
        return dialog;
    }

    /// <summary>The deals scroll inside their tab; the list hangs from the top.</summary>
    private RectTransform DealsList(RectTransform tab)
    {
        var viewport = UiParts.Stretched("Viewport", tab);
        viewport.GameObject.AddComponent<RectMask>();
        viewport.GameObject.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0));
        var list = UiParts.Rect("List", viewport, 0, 0, ContentWidth, 400);
        // With anchors and pivot at the top centre, a position of zero puts the list's top edge on
        // the viewport's, and a taller list grows downwards only.
        list.AnchorMin = list.AnchorMax = list.Pivot = new Vector2(0.5f, 1);
        list.AnchoredPosition = Vector2.Zero;
        // ShopContent holds the scroll view of the deals, not of the coins tab; StackDeals finds
        // its list through it.
        ShopContent = viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = list;
            s.Viewport = viewport;
            s.Horizontal = false;
            s.MovementType = MovementType.Clamped;
        });
        return list;
    }

    public override void OpenDialog()
    {
        // Clears the answer to an earlier purchase, which would otherwise still be showing when
        // the shop opens again.
        if (MessageText is not null)
            MessageText.Text = "";
        base.OpenDialog();
    }

    /// <summary>With the moves panel on sale the deals tab opens first, the extra-moves entry at its top.</summary>
    protected override void Start()
    {
        base.Start();
        StackDeals();
        if (PremiumPassShopItems.Any(static i => i.IsExtraMovesPurchase && i.GameObject.ActiveSelf))
            OnPress_SwapToDealsPage();
    }

    public override void OnPurchaseComplete(string productID)
    {
        base.OnPurchaseComplete(productID);
        // Runs after the base has handled the purchase, so an entry that is inactive by then
        // leaves no gap in the list.
        StackDeals();
    }

    public void OnPress_SwapToDealsPage() => ShowPage(deals: true);

    public void OnPress_SwapToShopPage() => ShowPage(deals: false);

    public void Close()
    {
        // The request is dropped, not postponed: the player has to press Close again once the
        // purchase has been answered.
        if (IsPurchasing)
            return;
        HideDialog();
    }

    /// <summary>The shown entries of the deals list one under the other from its top; the list is as tall as they are.</summary>
    private void StackDeals()
    {
        if (ShopContent?.Content is not { } list)
            return;
        // Inactive children take up no space, and a child without a RectTransform is skipped.
        var rows = list.Transform.Children.Where(static c => c.GameObject.ActiveSelf).Select(static c => c.GameObject.GetComponent<RectTransform>()).OfType<RectTransform>().ToList();
        // There is one gap fewer than there are rows, and Max keeps an empty list from counting -1
        // gaps. Four rows of 116 give 464 + 42 = 506; two give 246, which the next line raises to
        // 400, the height of the tab.
        var height = rows.Sum(static r => r.SizeDelta.Y) + RowGap * Math.Max(0, rows.Count - 1);
        list.SizeDelta = new Vector2(ContentWidth, Math.Max(height, 400));
        // Positions are those of row centres, measured from the middle of the list. In a list 400
        // high, top starts at 200, so a first row of 116 is centred at 142; top then drops by 130
        // to 70 and the second row is centred at 12.
        var top = list.SizeDelta.Y / 2;
        foreach (var row in rows)
        {
            row.AnchoredPosition = new Vector2(0, top - row.SizeDelta.Y / 2);
            top -= row.SizeDelta.Y + RowGap;
        }
    }

    private void AddItem(RectTransform parent, StoreCatalogue.CoinPack pack, float y)
    {
        var row = UiParts.Rect(pack.Product.Id, parent, 0, y, 420, 116);
        UiParts.Art(row, "art/ui/panel").RaycastTarget = false;
        UiParts.Icon(row, "art/icons/coin", -160, 0, 70);
        var title = UiParts.Label(UiParts.Rect("Title", row, -30, 32, 200, 32), pack.Product.Title, 24);
        var goods = UiParts.Label(UiParts.Rect("Goods", row, -30, -14, 200, 60), ShopMessages.Goods(pack.Product.Id), 20, bold: false);
        var buy = UiParts.Button(row, "BuyButton", pack.Product.Price, 140, 0, 140, "art/ui/button_green");
        var item = row.GameObject.AddComponent<IAPShopItem>(i =>
        {
            i.ProductID = pack.Product.Id;
            i.TitleText = title;
            i.DescriptionText = goods;
            i.BuyButton = buy;
            // The price text is the buy button's own label, so a price the item writes there
            // appears on the button.
            i.PriceText = buy.GameObject.GetComponentInChildren<TextElement>();
            i.AnalyticsItemType = pack.IsDeal ? "deal" : "coinPack";
            i.AnalyticsItemName = pack.Product.Id;
            i.AnalyticsSubsource = "shop";
        });
        // Whatever the outcome, the answer goes to the dialog's one message line, replacing the
        // text of the previous purchase.
        item.PurchaseAnswered += (_, result) => SetMessage(ShopMessages.ForProduct(pack.Product.Id, result.Outcome));
        // IsPurchasing looks only at registered items, so a row left out here would not keep the
        // dialog open during its purchase.
        ShopItems.Add(item);
    }

    private void ShowPage(bool deals)
    {
        DealsContent?.GameObject.SetActive(deals);
        ShopContentTab?.GameObject.SetActive(!deals);
    }

    private void SetMessage(string text)
    {
        if (MessageText is not null)
            MessageText.Text = text;
    }
}
