namespace Match3;

/// <summary>A counted boost reward has no flight of its own: it is shown in its dialog and nothing more.</summary>
public sealed class BoostRewardAnimation : RewardAnimation
{
    public override Type GetRewardType() => typeof(BoostReward);

    public override void Run(Reward reward, string key, Transform? parent) => Destroy(GameObject);
}
