namespace Common.ChestRewardDialog;

/// <summary>The hook for celebrating looks the rewards complete; the game's subclass decides what it shows and where it goes.</summary>
public class ShowLookCompleteState : ChestRewardDialogState
{
    public virtual void Initialize(List<Reward> rewards)
    {
    }

    public virtual void Skip()
    {
    }

    public override void OnEnter()
    {
    }

    public override void OnExit()
    {
    }
}
