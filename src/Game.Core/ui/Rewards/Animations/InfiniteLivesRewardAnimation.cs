namespace Common;

/// <summary>Unlimited lives fly to the lives counter as one item carrying their minutes; once they land the menu flourishes tab 0.</summary>
public sealed class InfiniteLivesRewardAnimation : PageRewardAnimation
{
    protected override void RunInternal(RewardIcon icon, string key, Transform? parent)
    {
        var minutes = icon.Reward is InfiniteLivesReward lives ? lives.Minutes : 0;
        if (Runtime.Singletons.Get<IRewardUIManager>() is { } rewards)
            rewards.SpawnReward(key, IRewardUIManager.RewardType.LIVES, minutes, Landed);
        else
            Destroy(GameObject);
    }

    private void Landed()
    {
        Destroy(GameObject);
        MenuFlourishes.Instance?.ShowFlourish(0);
    }
}
