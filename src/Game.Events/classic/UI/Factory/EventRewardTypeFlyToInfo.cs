using Engine.UI;

namespace Common;

/// <summary>Where a granted reward of one kind flies on the main-menu screen.</summary>
public sealed record EventRewardTypeFlyToInfo(EventRewardType RewardType, RectTransform Destination);
