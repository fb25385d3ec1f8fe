namespace Game.App;

/// <summary>The icon of a chest reward: the closed chest.</summary>
public sealed class ChestRewardIcon : QuantityRewardIcon
{
    public const string Picture = "art/chests/chest_closed";

    public override Type GetRewardType() => typeof(ChestReward);
}
