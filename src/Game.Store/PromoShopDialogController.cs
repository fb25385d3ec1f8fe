using System.Globalization;
using Engine.UI;
using Platform.Store;

namespace Common;

/// <summary>The small in-level shop offered when the coins are below the continue price: one coin pack and two bundles, chosen
/// by product id from "PromoShopConfig" when that record says to use it, else from the built-in record. Closing it returns to
/// the dialog that opened it; "More coins" hands over to the main shop. It is made each time it is needed and goes when it closes.</summary>
public sealed class PromoShopDialogController : BasePopupDialogController
{
    public const float SpotWidth = 420;

    private Action? _onCloseDialogCallback;
    private Action? _openMainShopCallback;

    public RectTransform? CoinPackSpot { get; set; }
    public RectTransform? BundleSpot0 { get; set; }
    public RectTransform? BundleSpot1 { get; set; }
    public PromoShopConfig DefaultConfig { get; set; } = new() { coin_pack_id = "coins_medium", bundle_id_0 = "bundle_glam", bundle_id_1 = "bundle_boosts" };

    /// <summary>The offers the shop may place, by product id; each builds its card under the spot it is given.</summary>
    public List<(string ProductId, Func<RectTransform, IAPShopItem> Build)> ShopItemPrefabs { get; } = [];

    public List<IAPShopItem> Items { get; } = [];
    public TextElement? CoinText { get; set; }
    public TextElement? MessageText { get; set; }
    public Button? MainShopButton { get; set; }
    public PromoShopConfig CurrentConfig { get; private set; } = new();

    public Action OnCloseDialogCallback { set => _onCloseDialogCallback = value; }
    public Action OpenMainShopCallback { set => _openMainShopCallback = value; }

    public static PromoShopDialogController Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<PromoShopDialogController>(runtime, "PromoShopDialog", "Need more coins?", 480, 760, PopupDialogBuilder.LevelDialogSortingOrder + 10);
        var frame = dialog.Frame!;
        UiParts.Icon(frame, "art/icons/coin", -60, 282, 40);
        dialog.CoinText = UiParts.Label(UiParts.Rect("Coins", frame, 20, 282, 140, 40), "", 28);
        dialog.CoinPackSpot = UiParts.Rect("CoinPackSpot", frame, 0, 170, SpotWidth, 150);
        dialog.BundleSpot0 = UiParts.Rect("BundleSpot0", frame, 0, 10, SpotWidth, 150);
        dialog.BundleSpot1 = UiParts.Rect("BundleSpot1", frame, 0, -150, SpotWidth, 150);
        dialog.MessageText = UiParts.Label(UiParts.Rect("Message", frame, 0, -244, 420, 30), "", 20, bold: false);
        dialog.MainShopButton = UiParts.Button(frame, "MainShopButton", "More coins", -110, -310, 200, "art/ui/button_gold");
        dialog.CloseButton = UiParts.Button(frame, "CloseButton", "Close", 110, -310, 180, "art/ui/button_pink");
        dialog.MainShopButton.OnClick.AddListener(dialog.OpenMainShop);
        dialog.CloseButton.OnClick.AddListener(dialog.CloseDialog);
        foreach (var pack in StoreCatalogue.CoinPacks)
            dialog.ShopItemPrefabs.Add((pack.Product.Id, spot => PromoShopCard(spot, pack.Product)));
        dialog.Fill();
        return dialog;
    }

    /// <summary>Places the configured products: a template whose product is in none of the three spots is not made.</summary>
    public void Fill()
    {
        PromoShopRemoteConfig.Instance?.RefreshConfig();
        CurrentConfig = PromoShopRemoteConfig.Instance?.Config is { use_remote: true } remote ? remote : DefaultConfig;
        foreach (var (productId, build) in ShopItemPrefabs)
        {
            var spot = productId == CurrentConfig.coin_pack_id ? CoinPackSpot
                : productId == CurrentConfig.bundle_id_0 ? BundleSpot0
                : productId == CurrentConfig.bundle_id_1 ? BundleSpot1
                : null;
            if (spot is null)
                continue;
            var item = build(spot);
            item.PurchaseAnswered += OnPurchaseAnswered;
            Items.Add(item);
        }
        UpdateCoins();
        if (IAPManager.Existing is { } manager)
            manager.GoodsGranted += OnGoodsGranted;
    }

    public override void OpenDialog()
    {
        UpdateCoins();
        base.OpenDialog();
    }

    /// <summary>Goes, then runs the close callback; ignored while a purchase is being answered.</summary>
    public override void CloseDialog()
    {
        if (Items.Any(static i => i.IsPurchasing))
            return;
        var callback = _onCloseDialogCallback;
        DestroyDialog(false);
        callback?.Invoke();
    }

    /// <summary>Goes, then hands over to the main shop.</summary>
    public void OpenMainShop()
    {
        if (Items.Any(static i => i.IsPurchasing))
            return;
        var callback = _openMainShopCallback;
        DestroyDialog(false);
        callback?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (IAPManager.Existing is { } manager)
            manager.GoodsGranted -= OnGoodsGranted;
        base.OnDestroy();
    }

    private void OnGoodsGranted(string productId) => UpdateCoins();

    private void OnPurchaseAnswered(IAPShopItem item, PurchaseResult result)
    {
        UpdateCoins();
        if (MessageText is not null)
            MessageText.Text = ShopMessages.For(result.Outcome, IAPManager.Existing?.GetProduct(item.ProductID)?.Description ?? "");
    }

    private void UpdateCoins()
    {
        if (CoinText is not null)
            CoinText.Text = (ProgressionHandler.Existing?.GetNumCoins() ?? 0).ToString("N0", CultureInfo.InvariantCulture);
    }

    private static IAPShopItem PromoShopCard(RectTransform spot, StoreProduct product)
    {
        var card = UiParts.Rect(product.Id, spot, 0, 0, SpotWidth, 150);
        UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
        UiParts.Icon(card, "art/icons/coin", -160, 0, 64);
        var title = UiParts.Label(UiParts.Rect("Title", card, 30, 48, 320, 30), "", 22);
        var description = UiParts.Label(UiParts.Rect("Description", card, 30, 14, 320, 40), "", 15, bold: false);
        var buy = UiParts.Button(card, "Buy", "", 110, -36, 160, "art/ui/button_green");
        buy.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(160, 60);
        return card.GameObject.AddComponent<IAPShopItem>(i =>
        {
            i.ProductID = product.Id;
            i.TitleText = title;
            i.DescriptionText = description;
            i.BuyButton = buy;
            i.PriceText = buy.GameObject.GetComponentInChildren<TextElement>();
            i.AnalyticsItemType = "promoShop";
            i.AnalyticsItemName = product.Id;
            i.AnalyticsSubsource = "promoShop";
        });
    }
}
