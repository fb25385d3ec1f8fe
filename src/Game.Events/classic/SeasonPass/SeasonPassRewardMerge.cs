namespace Common;

/// <summary>Merges reward lists for display: quantities of one reward type add up in the first entry of that type; idle skins
/// always stand alone.</summary>
public static class SeasonPassRewardMerge
{
    public static void AddMerged(List<EventRewardParameter> into, IEnumerable<EventRewardParameter> rewards)
    {
        foreach (var reward in rewards)
        {
            if (reward.EventReward != EventRewardType.IdleSkin && into.FirstOrDefault(r => r.EventReward == reward.EventReward) is { } same)
                same.RewardQuantity += reward.RewardQuantity;
            else
                into.Add(reward.Clone());
        }
    }

    /// <summary>The reward dialog's list: merged, without extra maximum lives (the premium track's own bonus).</summary>
    public static List<EventRewardParameter> ForRewardDialog(IEnumerable<EventRewardParameter> rewards)
    {
        var merged = new List<EventRewardParameter>();
        AddMerged(merged, rewards.Where(static r => r.EventReward != EventRewardType.ExtraMaxLives));
        return merged;
    }
}
