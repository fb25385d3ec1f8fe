using Engine.Logging;

namespace Collection;

/// <summary>Claims a collection's current milestone: grants a copy of its reward, then records the claim, so the cloud save
/// pushes the records the reward changes together with the collection's.</summary>
public static class MilestoneClaim
{
    public const string RewardSource = "Collection";
    public const string CompletionDetails = "completion";

    /// <summary>The granted reward; none, logged, when the collection has nothing to claim.</summary>
    public static Reward? Claim(Collection collection)
    {
        if (!collection.CanClaimRewards() || collection.GetConfig().GetCurrentMilestone()?.Reward is not { } milestoneReward)
        {
            Log.Info($"[Collection] nothing to claim in {collection.GetCollectionID()}");
            return null;
        }
        var reward = milestoneReward.Clone();
        var config = collection.GetConfig();
        CompletionRewardAnalytics.Send(reward, RewardSource, CompletionDetails);
        reward.Purchase(RewardSource, config.AnalyticsID, "", 0, CompletionDetails, "");
        CollectionManager.Existing?.OnCollectionRewardCollected(config.CollectionID, [reward]);
        Log.Info($"[Collection] milestone reward of {config.CollectionID} claimed: {reward.GetAnalyticName()}");
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        return reward;
    }
}
