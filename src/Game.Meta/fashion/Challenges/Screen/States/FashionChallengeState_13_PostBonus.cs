using Common;

namespace Fashion;

/// <summary>Back from the bonus level: takes the level's reward from its statistics and hands it to the chest.</summary>
public sealed class FashionChallengeState_13_PostBonus : FashionChallengeState
{
    public override UIState UIActiveForState => UIState.Inactive;

    public override void OnEnter()
    {
        base.OnEnter();
        ChallengeUI?.ShowAvatar(false);
        ChallengeUI?.ReturnFromBonusLevel();
        var reward = ProgressionHandler.Existing?.GetLevelReward();
        InGameStats.Instance?.ClearCache();
        if (ChallengeStateMachine?.GetState<FashionChallengeState_14_ChestReward>() is not { } chest)
            return;
        chest.LevelReward = reward;
        ChallengeStateMachine.SetState(chest);
    }
}
