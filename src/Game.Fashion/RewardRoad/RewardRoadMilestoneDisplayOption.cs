using System.Globalization;
using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>One look of a milestone card (claimed, ready, in progress, not reached): its reward slots for one, two or three
/// rewards, an optional crowns line and an optional progress bar.</summary>
public sealed class RewardRoadMilestoneDisplayOption : Component
{
    public List<RectTransform> OneRewardTransforms { get; } = [];
    public List<RectTransform> TwoRewardsTransforms { get; } = [];
    public List<RectTransform> ThreeRewardsTransforms { get; } = [];
    public TextElement? CrownsRequiredText { get; set; }
    public Image? ProgressBar { get; set; }

    /// <summary>Shows the rewards' icons in the slot list for their number; earlier icons of this view go first. Tappable icons
    /// answer taps themselves (a box shows what it holds); the others leave them to the card.</summary>
    public void SpawnRewards(IReadOnlyList<Reward> rewards, bool iconsTappable)
    {
        foreach (var slot in OneRewardTransforms.Concat(TwoRewardsTransforms).Concat(ThreeRewardsTransforms))
        {
            foreach (var child in slot.Transform.Children.ToList())
                Destroy(child.GameObject);
            slot.GameObject.SetActive(false);
        }
        if (rewards.Count == 0)
        {
            Log.Warning("reward road milestone with no rewards");
            return;
        }
        var slots = rewards.Count switch
        {
            3 => ThreeRewardsTransforms,
            2 => TwoRewardsTransforms,
            _ => OneRewardTransforms,
        };
        for (var i = 0; i < rewards.Count && i < slots.Count; i++)
        {
            slots[i].GameObject.SetActive(true);
            if (RewardsManager.Instance?.CreateRewardIcon(rewards[i], slots[i]) is not { } icon)
                continue;
            icon.SetParent(slots[i]);
            icon.SetButtonEnabled(iconsTappable);
        }
    }

    public void SetCrownsRequiredText(int crowns)
    {
        if (CrownsRequiredText is not null)
            CrownsRequiredText.Text = crowns.ToString("N0", CultureInfo.InvariantCulture);
    }

    public void SetLoopingCrownsRequiredText(int progress, int required)
    {
        if (CrownsRequiredText is not null)
            CrownsRequiredText.Text = progress.ToString(CultureInfo.InvariantCulture) + "/" + required.ToString(CultureInfo.InvariantCulture);
        if (ProgressBar is not null)
            ProgressBar.FillAmount = required > 0 ? (float)progress / required : 0;
    }
}
