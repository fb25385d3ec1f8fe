using System.Globalization;
using Engine.Logging;

namespace Common;

/// <summary>A continue paid by watching a rewarded ad. The continue dialog steps aside while the ad plays; only an ad watched to
/// the end takes the offer, and a skipped or failed ad brings the dialog back as it was.</summary>
public sealed class OutOfMoves_ConfigurableAdItem : OutOfMoves_ConfigurableOfferItem
{
    public const string AdSource = "outOfMovesAd";
    public const string AdSubsource = "gameplay";

    public override void Init(OutOfMoves_ConfigurableOffer offer, ContinueDialog_ConfigurableOffers parentDialog, bool showNonPayer)
    {
        base.Init(offer, parentDialog, showNonPayer);
        SetCost("Watch ad");
        ShowCurrencyIcon(null);
        Refresh();
    }

    /// <summary>The button waits for an ad to be ready.</summary>
    public override void Refresh() => BuyButton?.Interactable = UnityAdsBase.HasAdLoaded("", false);

    /// <summary>An ad loads in the background (the next one only after the last has ended), so readiness is followed each frame.</summary>
    protected override void Update() => Refresh();

    public override void OnPurchaseButton()
    {
        if (ParentDialog is not { IsBusy: false } dialog || Offer is not { } offer)
            return;
        if (!UnityAdsBase.HasAdLoaded("", false))
        {
            dialog.ShowMessage("No ad is ready right now");
            Refresh();
            return;
        }
        dialog.IsBusy = true;
        dialog.HideDialog();
        var shown = UnityAdsBase.ShowRewardedAd(OnAdEnded, AdSource, "", AdSubsource, offer.MovesOffered.ToString(CultureInfo.InvariantCulture), false);
        if (!shown)
        {
            Log.Warning("[ContinueOffers] The rewarded ad could not be shown; the continue offer is back");
            dialog.ShowAgain("No ad is ready right now");
        }
    }

    private void OnAdEnded(string adUnitId, bool success)
    {
        if (ParentDialog is not { } dialog)
            return;
        if (success)
        {
            Take();
            return;
        }
        Log.Info("[ContinueOffers] The ad was not watched to the end; no moves");
        dialog.ShowAgain("Watch the whole ad to earn the moves");
    }
}
