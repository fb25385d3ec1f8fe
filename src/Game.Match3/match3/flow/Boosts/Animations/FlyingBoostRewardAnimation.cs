namespace Match3;

/// <summary>Flies one item of a boost or powerup reward to the interface for the key; once it lands the animation removes
/// itself and the menu flourishes tab 0.</summary>
public abstract class FlyingBoostRewardAnimation : RewardAnimation
{
    protected abstract IRewardUIManager.RewardType Kind { get; }

    /// <summary>The amount the item carries and the kind number its picture follows.</summary>
    protected abstract (int Amount, int Number) Carried(Reward reward);

    public override void Run(Reward reward, string key, Transform? parent)
    {
        if (reward.GetType() != GetRewardType() || Runtime.Singletons.Get<IRewardUIManager>() is not { } rewards)
        {
            Destroy(GameObject);
            return;
        }
        var (amount, number) = Carried(reward);
        var flyer = rewards.SpawnReward(key, Kind, amount, number, null, parent?.GameObject.GetComponent<Engine.UI.RectTransform>(), Landed, false);
        if (flyer is null)
            Destroy(GameObject);
    }

    private void Landed()
    {
        Destroy(GameObject);
        MenuFlourishes.Instance?.ShowFlourish(0);
    }
}
