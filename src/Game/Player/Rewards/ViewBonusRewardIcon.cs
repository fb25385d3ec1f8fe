/*
 * Fills the count caption with a plus sign and the quantity, so 1 still shows, as "+1".
 */
using System.Globalization;

namespace Game.App;

/// <summary>The view-bonus icon: always "+N".</summary>
public sealed class ViewBonusRewardIcon : QuantityRewardIcon
{
    public override Type GetRewardType() => typeof(ViewBonusReward);

    protected override void InitInternal(Reward reward)
    {
        if (CountText is null || reward is not QuantityReward quantity)
            return;
        // The invariant culture keeps the number's format independent of the device's language.
        CountText.Text = "+" + quantity.Quantity.ToString(CultureInfo.InvariantCulture);
        CountText.GameObject.SetActive(true);
    }
}
