namespace Common;

/// <summary>The reward destinations of one main-menu page, by the page's name.</summary>
public sealed record EventRewardTypeFlyToInfoSet(string SetKey, List<EventRewardTypeFlyToInfo> RewardFlyToInfos);
