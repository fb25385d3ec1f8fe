namespace Events2;

/// <summary>The game's voting dialog: the meter's reward is presented in the reward view with the currency bar faded in,
/// and the next ballot waits until that presentation has finished.</summary>
public sealed class QVDVotingEventDialog : VotingEventDialog
{
    public override void PresentPopularVoteRewards()
    {
        if (VotingEventViewManager.Instance is not QVDVotingEventViewManager views || Event?.Config?.PopularVoteReward is not { } reward)
        {
            OnRewardsComplete();
            return;
        }
        CurrencyOptions?.FadeInShowing(ContestRewardCurrencies.HighlightOf(reward));
        views.CurrDisplayRewards = [reward];
        views.RewardPresentationComplete += OnPresented;
        if (!views.DisplayReward())
            OnPresented();
    }

    public override void OnRewardsComplete()
    {
        base.OnRewardsComplete();
        CurrencyOptions?.FadeOut();
    }

    private void OnPresented()
    {
        if (VotingEventViewManager.Instance is QVDVotingEventViewManager views)
            views.RewardPresentationComplete -= OnPresented;
        OnRewardsComplete();
    }
}
