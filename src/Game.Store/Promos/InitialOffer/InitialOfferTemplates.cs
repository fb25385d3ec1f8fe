/*
 * Assembles the offer's button and dialog in code: rectangles first, then art and labels, then the
 * component that drives them, with its parts assigned. Both methods fit the manager's CtaPrefab
 * and PromoDialogControllerPrefab delegates. The manager calls Initialize on each result, and only
 * then do the countdown, worth and percentage get their values.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Builds the initial offer's countdown button and its dialog.</summary>
public static class InitialOfferTemplates
{
    public const int PreferredSlot = 2;

    public static InitialOfferCTA Button(AllMainMenuCTAs columns)
    {
        // The left column's icon parent must already be set, as the button is created directly
        // under it.
        var rect = UiParts.Rect("InitialOfferButton", columns.LeftSideEventIconParent!, 0, 0, 92, CtaColumns.IconHeight);
        UiParts.Art(rect, "art/ui/badge_gold", ImageType.Simple);
        var button = rect.GameObject.AddComponent<Button>();
        UiParts.Icon(rect, "art/icons/coin", 0, 10, 54);
        var timer = PromoDialogTemplates.CtaCountdown(rect);
        // No click listener is attached here, because Initialize calls RemoveAllListeners before
        // it adds the one that opens the dialog.
        return rect.GameObject.AddComponent<InitialOfferCTA>(c => (c.PreferredIconSlot, c.OnClickButton, c.Timer) = (PreferredSlot, button, timer));
    }

    public static InitialOfferPromoDialogController Dialog(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<InitialOfferPromoDialogController>(runtime, InitialOfferManager.DialogKey, "Welcome bundle", 500, 560,
            PromoDialogTemplates.SortingOrder);
        var frame = dialog.Frame!;
        dialog.Timer = PromoDialogTemplates.Timer(frame, 0, 176);
        var ribbon = UiParts.Rect("Value", frame, 150, 126, 150, 44);
        // The ribbon is decoration, so its art is kept out of pointer hit tests.
        UiParts.Art(ribbon, "art/ui/badge_gold", ImageType.Simple).RaycastTarget = false;
        dialog.ValuePercentText = UiParts.Label(UiParts.Rect("Text", ribbon, 0, 2, 140, 34), "", 22, colour: Color.White);
        UiParts.Icon(frame, "art/icons/coin", -120, 50, 96);
        UiParts.Icon(frame, "art/icons/boost_rocket", 0, 50, 80);
        UiParts.Icon(frame, "art/icons/life", 120, 50, 80);
        var description = UiParts.Label(UiParts.Rect("Description", frame, 0, -40, 440, 60), "", 24, bold: false);
        dialog.DiscountPriceText = UiParts.Label(UiParts.Rect("Worth", frame, 0, -98, 440, 36), "", 26, colour: Color.FromHex("#C8901E"));
        var buy = UiParts.Button(frame, "BuyButton", "", 0, -166, 240, "art/ui/button_green");
        dialog.ShopItem = frame.GameObject.AddComponent<IAPShopItem>(i =>
        {
            // Only a starting value: the dialog's Initialize replaces it with the manager's
            // ProductID before it looks up the price.
            i.ProductID = PromoProducts.InitialOfferProductID;
            i.BuyButton = buy;
            // The price is written into the button's own label, so the button has to be built
            // before this component is added.
            i.PriceText = buy.GetComponentInChildren<TextElement>();
            i.DescriptionText = description;
            i.AnalyticsItemType = "initialOffer";
            i.AnalyticsItemName = PromoProducts.InitialOfferProductID;
            i.AnalyticsSubsource = "initialOffer";
        });
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        return dialog;
    }

}
