namespace Collection;

/// <summary>A source that gacha draws never exhaust: its count under "GachaRewardSource" is unlimited, under any other type 0.</summary>
public abstract class UnlimitedGachaRewardSource : RewardSource
{
    public const string GACHA_SOURCE_TYPE = "GachaRewardSource";

    public override int GetCountAvailable(string sourceType) => sourceType == GACHA_SOURCE_TYPE ? int.MaxValue : 0;
}
