namespace Gacha;

/// <summary>Gives its reward, the same object every time.</summary>
public sealed class SingleRewardGachaEndOfContent : GachaEndOfContentBehavior
{
    public Reward? Reward;

    public override Reward? GetReward(GachaBox box, GachaSlot slot) => Reward;
}
