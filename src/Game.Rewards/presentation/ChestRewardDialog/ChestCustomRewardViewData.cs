using Engine.UI;

namespace Common.ChestRewardDialog;

/// <summary>A custom view for the rewards of the same kind as <see cref="RewardType"/>.</summary>
public sealed record ChestCustomRewardViewData(Reward RewardType, Func<RectTransform, ChestCustomRewardView> View);
