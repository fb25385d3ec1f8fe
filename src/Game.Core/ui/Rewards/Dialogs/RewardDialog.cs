namespace Common;

/// <summary>A dialog that presents one granted reward; presenters pick it through <see cref="AllRewardDialogs"/>, call
/// <see cref="Initialize"/> and then open it. It grants nothing.</summary>
public abstract class RewardDialog : BasePopupDialogController
{
    public abstract bool IsForReward(Reward reward);

    /// <summary>Prepares the dialog for the reward; <paramref name="onComplete"/> runs once when the dialog is done with it.</summary>
    public abstract void Initialize(Reward reward, Action? onComplete);
}
