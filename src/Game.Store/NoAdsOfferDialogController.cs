/*
 * Builds and runs the popup that sells the no-ads offer. Create lays out the frame once, wires its
 * buttons and leaves the canvas off. OpenDialog then records who opened it, opens the base dialog
 * and calls Initialize, which fills in product, rewards and banner from the configuration held at
 * that moment. The shop item passes the store's answer to OnPurchaseAnswered, which ends the
 * dialog or leaves it up with a message. One instance may be opened many times.
 */
using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>The no-ads offer as a dialog: its banner, the goods it grants and the buy button; opened from the shop, from the
/// ad-break popup or by itself after enough ad breaks.</summary>
public sealed class NoAdsOfferDialogController : BasePopupDialogController
{
    public IAPShopItem? IapShopItem { get; set; }
    public RectTransform? RewardIconsLayoutGroup { get; set; }
    public TextElement? DiscountBanner { get; set; }
    public GameObject? DiscountBannerParent { get; set; }
    public TextElement? MessageText { get; set; }
    public bool WasFromShop { get; private set; }
    public NoAdsOfferPromoController? PromoController { get; private set; }

    public static NoAdsOfferDialogController Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<NoAdsOfferDialogController>(runtime, "NoAdsOfferDialog", "No more ads", 480, 640, PopupDialogBuilder.LevelDialogSortingOrder + 12);
        var frame = dialog.Frame!;
        dialog.DiscountBannerParent = NoAdsOfferView.Badge(frame, "Banner", 0, 236, "", out var banner).GameObject;
        dialog.DiscountBanner = banner;
        UiParts.Icon(frame, "art/icons/cross", 0, 130, 110);
        UiParts.Label(UiParts.Rect("Pitch", frame, 0, 40, 420, 70), "Ad breaks and interstitials\noff for good, plus a gift:", 24, bold: false);
        dialog.RewardIconsLayoutGroup = UiParts.Rect("Rewards", frame, 0, -50, 400, 90);
        var buy = UiParts.Button(frame, "BuyButton", "", 0, -150, 240, "art/ui/button_green");
        // The button is created with an empty label, and that label becomes the item's price text,
        // so the price appears on the button itself.
        var item = buy.GameObject.AddComponent<IAPShopItem>(i =>
        {
            i.BuyButton = buy;
            i.PriceText = buy.GameObject.GetComponentInChildren<TextElement>();
            i.AnalyticsSubsource = "noAdsOffer";
        });
        dialog.IapShopItem = item;
        dialog.MessageText = UiParts.Label(UiParts.Rect("Message", frame, 0, -208, 420, 30), "", 20, bold: false);
        var close = UiParts.Button(frame, "CloseButton", "Not now", 0, -258, 200, "art/ui/button_grey");
        close.OnClick.AddListener(dialog.CloseDialog);
        dialog.CloseButton = close;
        item.PurchaseAnswered += (_, result) => dialog.OnPurchaseAnswered(result);
        dialog.DialogCanvas!.Enabled = false;
        return dialog;
    }

    public void OpenDialog(bool fromShop, NoAdsOfferPromoController? promoController)
    {
        WasFromShop = fromShop;
        // A null argument keeps the panel from an earlier opening, so an approved purchase can
        // still hide it.
        PromoController = promoController ?? PromoController;
        GameObject.SetActive(true);
        OpenDialog();
        // Without a configuration there is no product to sell, so the dialog that was just opened
        // is destroyed instead of staying up unfilled.
        if (!Initialize())
        {
            Log.Error("Error while initializing no ads offer dialog");
            DestroyDialog(true);
        }
    }

    public bool Initialize()
    {
        if (NoAdsOfferPromoController.Config is not { } config)
            return false;
        if (IapShopItem is not null)
        {
            // The id goes in before UpdateText, so the text is refreshed for the configured
            // product.
            IapShopItem.ProductID = config.offer_sku;
            IapShopItem.UpdateText();
        }
        if (RewardIconsLayoutGroup is not null)
            NoAdsOfferView.ShowRewards(RewardIconsLayoutGroup, config.rewards);
        // The banner's parent is switched on here as well as off below, because an earlier opening
        // with an empty banner text may have hidden it.
        if (DiscountBanner is not null && !string.IsNullOrEmpty(config.discount_text_banner))
        {
            DiscountBannerParent?.SetActive(true);
            DiscountBanner.Text = config.discount_text_banner;
        }
        else
            DiscountBannerParent?.SetActive(false);
        // Clears the message an earlier failed purchase may have left.
        if (MessageText is not null)
            MessageText.Text = "";
        AnalyticsManager.Existing?.SendPromoEventSeen("mainGame", config.offer_sku, WasFromShop ? "store" : "interstitialRewardedAd");
        return true;
    }

    private void OnPurchaseAnswered(Platform.Store.PurchaseResult result)
    {
        // Any outcome but approval keeps the dialog open and explains itself in the message line,
        // so the buy button stays within reach.
        if (result.Outcome != Platform.Store.PurchaseOutcome.Approved)
        {
            if (MessageText is not null)
                MessageText.Text = ShopMessages.For(result.Outcome, "");
            return;
        }
        PromoController?.Hide();
        CloseDialog();
    }
}
