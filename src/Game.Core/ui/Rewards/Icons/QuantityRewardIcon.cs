/*
 * Fills an optional count label on Init and sets its visibility from the quantity.
 */
using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>An icon that shows "xN" only for a quantity above one.</summary>
public abstract class QuantityRewardIcon : RewardIcon
{
    public TextElement? CountText { get; set; }

    protected override void InitInternal(Reward reward)
    {
        if (CountText is null)
            return;
        // Quantity 3 shows "x3"; 1, 0 or a reward without a quantity hides the label, which
        // matters when an icon is initialised again.
        var many = reward is QuantityReward { Quantity: > 1 };
        if (many)
            CountText.Text = "x" + ((QuantityReward)reward).Quantity.ToString(CultureInfo.InvariantCulture);
        CountText.GameObject.SetActive(many);
    }

    public override void HideText() => CountText?.GameObject.SetActive(false);
}
