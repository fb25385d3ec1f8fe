/*
 * Shows a reward's quantity as plain digits, so 1250 reads "1250", and switches just the text
 * object on or off; without a text it only stores the reward.
 */
using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>The icon of the premium soft currency: its plain amount.</summary>
public class GreenCashEventRewardIcon : BaseEventRewardIcon
{
    public TextElement? AmountText { get; set; }

    public override void SetIcon(EventRewardParameter reward, bool showText)
    {
        RewardParameters = reward;
        if (AmountText is null)
            return;
        AmountText.GameObject.SetActive(showText);
        AmountText.Text = reward.RewardQuantity.ToString(CultureInfo.InvariantCulture);
    }
}
