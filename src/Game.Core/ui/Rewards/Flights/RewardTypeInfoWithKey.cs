namespace Common;

/// <summary>The flying reward kinds of one key (most callers use "default").</summary>
public sealed class RewardTypeInfoWithKey
{
    public required string Key { get; init; }
    public List<FlyToUIRewardTypeInfo> RewardTypeInfos { get; init; } = [];
}
