using System.Globalization;
using Engine.UI;

namespace Events2;

/// <summary>A label of how much of one kind of reward the running pass's whole paid track holds.</summary>
public sealed class SeasonPassShowPaidTrackQuantityRewardTotal : Component
{
    public QuantityReward? RewardToCheck { get; set; }
    public TextElement? QuantityText { get; set; }

    protected override void Start()
    {
        if (RewardToCheck is not null && QuantityText is not null && EventsManager.Instance?.GetEvent<SeasonPassEvent>() is { } pass)
            QuantityText.Text = pass.GetPaidTrackQuantityRewardTotal(RewardToCheck).ToString("N0", CultureInfo.InvariantCulture);
    }
}
