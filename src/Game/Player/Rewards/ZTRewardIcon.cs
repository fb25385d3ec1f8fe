namespace Game.App;

/// <summary>The Zintos icon: the cash picture, with "xN" above one.</summary>
public sealed class ZTRewardIcon : QuantityRewardIcon
{
    public override Type GetRewardType() => typeof(ZTReward);
}
