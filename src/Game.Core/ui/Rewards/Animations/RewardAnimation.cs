namespace Common;

/// <summary>How one reward class is presented when it is handed out: made from its template on an object of its own, run
/// once, and gone when it is done.</summary>
public abstract class RewardAnimation : Component
{
    public abstract Type GetRewardType();

    public abstract void Run(Reward reward, string key, Transform? parent);
}
