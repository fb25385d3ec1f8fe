namespace Common.ChestRewardDialog;

/// <summary>Drops the chest in as <see cref="ShowBoxState"/> does and readies the rewards panel with it, so the panel opens with the chest.</summary>
public sealed class ShowBoxAndRewardsState : ShowBoxState
{
    public override void OnEnter()
    {
        base.OnEnter();
        _dialog?.RewardsAnimator?.SetTrigger(nameof(ChestRewardDialog.AnimationState.ShowChest));
    }
}
