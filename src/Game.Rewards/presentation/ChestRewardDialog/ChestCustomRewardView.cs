namespace Common.ChestRewardDialog;

/// <summary>A reward's own showing inside the chest dialog; it calls the completion when the player is done with it.</summary>
public abstract class ChestCustomRewardView : Component
{
    public abstract void Show(Reward reward, Action onComplete);

    public abstract void Hide(Reward reward, Action onComplete);
}
