namespace Common;

/// <summary>The coin burst of one key: the coin template and the counter the coins fly to.</summary>
public sealed class CoinRewardManagerWithKey
{
    public required string Key { get; init; }
    public required FlyToUIRewardTypeInfo CoinRewardUIInfo { get; init; }
    public int NumCoinsToSpawn { get; init; } = 10;
    public bool OnlyOneWithThisKey { get; init; }
    public string CoinCollectedSoundId { get; init; } = "";
}
