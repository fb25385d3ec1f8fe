using Engine.Logging;

namespace Common;

/// <summary>Opens the classic season pass's premium offer from outside the pass's own dialog (the shop's card and the continue
/// offers at the end of a lost level), while a running pass still has its premium track to sell.</summary>
public static class ClassicPremiumPassOffer
{
    public const string ShopSubsource = "shop";
    public const string OutOfMovesSubsource = "outOfMoves";

    public static SeasonPassEventOrganizer? Sellable() =>
        EventManager.Instance?.GetSeasonPassOrganizers(checkExpired: false, checkQueued: false).FirstOrDefault(static p => p.CanBuyPremium);

    /// <summary>The offer, not nested over another event dialog; <paramref name="onActivated"/> runs when the player continues after
    /// buying. None (logged) without a running pass to sell or without the offer's dialog.</summary>
    public static PremiumPassUnlockDialog? Open(Runtime runtime, bool showExtraMovesRibbon, string subsource, Action? onActivated)
    {
        if (Sellable() is not { } pass)
        {
            Log.Info("[ClassicPremiumPassOffer] No running season pass has its premium track to sell");
            return null;
        }
        if (EventPresentation.Instance?.EventDialogDictionary.GetDialog(pass.SeasonPassEventData.PremiumPassUnlockDialogKey) is not { } template
            || template(runtime) is not PremiumPassUnlockDialog offer)
        {
            Log.Error("[ClassicPremiumPassOffer] No premium offer dialog \"" + pass.SeasonPassEventData.PremiumPassUnlockDialogKey + "\" for " + pass.EventID);
            return null;
        }
        offer.SetUpDialog(pass.EventID, null);
        offer.SetUpOffer(isNested: false, showExtraMovesRibbon, subsource);
        offer.OnCloseActivatePremiumCallback = onActivated;
        pass.PassPurchasedWithExtraMoves = subsource == OutOfMovesSubsource;
        pass.DialogIsOpen = true;
        offer.OpenDialog();
        return offer;
    }
}
