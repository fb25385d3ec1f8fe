namespace Common;

/// <summary>The season passes' premium tracks for the store's own offers: the running seasonal pass while its paid track is still to
/// buy, and the first running classic pass with its premium track to sell.</summary>
public sealed class PremiumPassSales : IPremiumPassSales
{
    private const string AnalyticsItemType = "seasonPass";

    public PremiumPassSale? SeasonalPass => SellableSeasonalPass() is { } pass ? new(pass.GetProductID(), pass.GetEventTitleLocalized()) : null;

    public PremiumPassSale? ClassicPass =>
        ClassicPremiumPassOffer.Sellable() is { } pass ? new(pass.SeasonPassEventData.VipPassProductID, pass.BaseEventData.EventTitleText) : null;

    public TimeSpan SeasonalPassTimeLeft => Events2.SeasonPassEvent.Current is { } pass && pass.IsActive() ? pass.GetTimeRemaining() : TimeSpan.Zero;

    public BasePopupDialogController? OpenSeasonalUpsell(Runtime runtime, string subsource, Action onActivated)
    {
        if (Events2.SeasonPassEvent.Current is not { } pass)
            return null;
        var dialog = Events2.SeasonPassPremiumPassUnlockDialogTemplate.Create(runtime);
        dialog.SkinDialog(pass.GetSkinningConfig());
        dialog.SetEvent(pass);
        dialog.SetTitleText();
        dialog.SetUpDialog(AnalyticsItemType, pass.GetAnalyticsID(), "", subsource, true);
        dialog.OnCloseActivatePremiumCallback = onActivated;
        dialog.OpenDialog();
        return dialog;
    }

    public BasePopupDialogController? OpenClassicUpsell(Runtime runtime, string subsource, Action onActivated) =>
        ClassicPremiumPassOffer.Open(runtime, showExtraMovesRibbon: true, subsource, onActivated);

    private static Events2.SeasonPassEvent? SellableSeasonalPass() =>
        Events2.SeasonPassPremiumPassIAPShopItem.CanSeasonPassVIPBeUnlocked() ? Events2.SeasonPassEvent.Current : null;
}
