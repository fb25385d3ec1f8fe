using Engine.UI;

namespace Common.ChestRewardDialog;

/// <summary>Which reward kinds the chest dialog shows with a view of their own.</summary>
[InstantiateDefault]
public sealed class ChestGameSettings : MonoBehaviourSingleton<ChestGameSettings>
{
    public List<ChestCustomRewardViewData> CustomRewardViews { get; } = [];

    public Func<RectTransform, ChestCustomRewardView>? GetCustomRewardView(Reward reward) =>
        CustomRewardViews.FirstOrDefault(v => v.RewardType.GetRewardType() == reward.GetRewardType())?.View;

    public bool HasCustomRewardView(Reward reward) => GetCustomRewardView(reward) is not null;
}
