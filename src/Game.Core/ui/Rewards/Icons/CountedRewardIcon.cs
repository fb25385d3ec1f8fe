/*
 * Writes a reward's quantity into an optional label, on Init and again on ShowCount, which also
 * makes the label visible after HideText.
 */
using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>An icon with a label that shows its reward's quantity in decimal.</summary>
public abstract class CountedRewardIcon : RewardIcon
{
    public TextElement? AmountText { get; set; }

    protected override void InitInternal(Reward reward)
    {
        if (AmountText is not null && reward is QuantityReward quantity)
            AmountText.Text = quantity.Quantity.ToString(CultureInfo.InvariantCulture);
    }

    public override void ShowCount()
    {
        // Reward is set by Init, so a call before it does nothing, as does a reward without a
        // quantity.
        if (AmountText is null || Reward is not QuantityReward quantity)
            return;
        AmountText.Text = quantity.Quantity.ToString(CultureInfo.InvariantCulture);
        AmountText.GameObject.SetActive(true);
    }

    public override void HideText() => AmountText?.GameObject.SetActive(false);
}
