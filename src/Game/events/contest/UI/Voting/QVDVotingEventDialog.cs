namespace Events2;

/// <summary>The game's voting dialog: the meter's reward is presented in the reward view, and the next ballot waits until
/// that presentation has finished.</summary>
public sealed class QVDVotingEventDialog : VotingEventDialog
{
    public override void PresentPopularVoteRewards()
    {
        if (VotingEventViewManager.Instance is not QVDVotingEventViewManager views || Event?.Config?.PopularVoteReward is not { } reward)
        {
            OnRewardsComplete();
            return;
        }
        views.CurrDisplayRewards = [reward];
        views.RewardPresentationComplete += OnPresented;
        if (!views.DisplayReward())
            OnPresented();
    }

    private void OnPresented()
    {
        if (VotingEventViewManager.Instance is QVDVotingEventViewManager views)
            views.RewardPresentationComplete -= OnPresented;
        OnRewardsComplete();
    }
}
