namespace Gacha;

/// <summary>What a slot gives once all its pools are out of prizes.</summary>
public abstract class GachaEndOfContentBehavior
{
    public abstract Reward? GetReward(GachaBox box, GachaSlot slot);
}
