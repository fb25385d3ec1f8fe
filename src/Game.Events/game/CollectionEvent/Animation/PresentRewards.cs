using Engine.Logging;

namespace Events2.CollectionEventAnimation;

/// <summary>Grants the passed milestones' rewards and empties the list in the same step (a quit during the presentation must not
/// grant them again at the next start), presents them, then lets the menu take input again.</summary>
public sealed class PresentRewards : MainMenuAnimationCollectionEventState
{
    private CollectionEvent? _currentEvent;

    public override void OnEnter()
    {
        _currentEvent = Event;
        if (_currentEvent is not { } e)
        {
            _stateMachine?.SetState<CompletedState>();
            return;
        }
        var rewards = e.GetUnclaimedRewards().ToList();
        foreach (var reward in rewards)
            reward.Purchase(CollectionEvent.RewardSource, e.GetAnalyticsID(), "", 0, "", "");
        e.ClearUnclaimedRewards(rewards);
        Log.Info("[CollectionEvent] Granted " + rewards.Count + " milestone reward(s)");
        if (PresentAllRewards.Existing is { } presenter)
            presenter.Run(rewards, e.GetEventTitleLocalized(), Finish, 0);
        else
            Finish();
    }

    private void Finish()
    {
        if (_currentEvent is { } e)
            MainMenuInputController.Instance?.RemoveInputDisabler(e);
        _stateMachine?.SetState<CompletedState>();
    }
}
