using System.Globalization;
using Gacha;

namespace Events2.MakeupBox;

/// <summary>Buying one box from a makeup box event, wherever it is sold: the price is paid first, then the purchase is counted,
/// the box drawn and its prizes shown. Nothing is counted or drawn when the event is over, the box has nothing left to give
/// or the price cannot be paid.</summary>
public static class MakeupBoxPurchase
{
    public enum Outcome
    {
        Opened,
        NotSold,
        BoxEmpty,
        NotPaid,
    }

    /// <summary>"OPEN NOW (bought/max)" for the run.</summary>
    public static string OpenNowText(MakeupBoxEvent e) =>
        "OPEN NOW (" + e.GetPurchaseCount().ToString(CultureInfo.InvariantCulture) + "/" + e.GetMaxPurchaseCount().ToString(CultureInfo.InvariantCulture) + ")";

    public static Outcome Buy(Runtime runtime, MakeupBoxEvent e, GachaBox box, out GachaReward? opened)
    {
        opened = null;
        if (!e.IsActive() || e.GetRewardSource() is not { } price || e.GetReward() is not { } configured || GachaManager.Existing is not { } manager)
            return Outcome.NotSold;
        if (!SeasonChestContents.CanGiveSomething(box))
            return Outcome.BoxEmpty;
        if (!price.CanAfford() || !price.Spend(e.GetAnalyticsSource(), e.GetAnalyticsSubSource()))
            return Outcome.NotPaid;
        e.OnPurchase();
        opened = new GachaReward { GachaBoxName = configured.GachaBoxName };
        manager.Open(opened, e.GetAnalyticsSource(), e.GetAnalyticsSubSource(), "");
        GachaRewardPresenter.Show(runtime, opened, null);
        return Outcome.Opened;
    }
}
