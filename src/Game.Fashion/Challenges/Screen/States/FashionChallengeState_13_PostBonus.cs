namespace Fashion;

/// <summary>Back from the bonus level: takes the level's reward from its statistics, shows the coin counter without it and hands
/// it to the chest, which pays it with its own.</summary>
public sealed class FashionChallengeState_13_PostBonus : FashionChallengeState
{
    public override UIState UIActiveForState => UIState.Inactive;

    public FashionChallengeReturnFromBonusView? ReturnView { get; set; }

    public override void OnEnter()
    {
        base.OnEnter();
        ChallengeUI?.ShowAvatar(false);
        ChallengeUI?.ReturnFromBonusLevel();
        var reward = ProgressionHandler.Existing?.GetLevelReward();
        InGameStats.Instance?.ClearCache();
        ShowCurrencyHUD(reward);
        if (ChallengeStateMachine?.GetState<FashionChallengeState_14_ChestReward>() is not { } chest)
            return;
        chest.LevelReward = reward;
        ChallengeStateMachine.SetState(chest);
    }

    /// <summary>The coin counter shows the balance before the level's coins, which land with the chest.</summary>
    public void ShowCurrencyHUD((CurrencyType Type, int Amount)? levelReward) =>
        ReturnView?.ShowCurrencyHUD(levelReward is (CurrencyType.CURRENCY_1, var coins) ? coins : 0);
}
