namespace Common;

/// <summary>One reward kind's icon template and display name ("{0}" takes the quantity); custom rewards also match by id.</summary>
public sealed class EventRewardIconParameter
{
    private string _name = "";

    public EventRewardType RewardType { get; set; } = EventRewardType.Coins;
    public string CustomReward { get; set; } = "";
    public EventRewardIconTemplate? RewardIconPrefab { get; set; }
    public string RewardName { get; set; } = "";

    public string Name => _name;

    public string GetRewardName(EventRewardParameter reward, object[] args) =>
        string.IsNullOrEmpty(RewardName) ? reward.EventReward.ToString() : string.Format(System.Globalization.CultureInfo.CurrentCulture, RewardName, args);

    public void SetName(int index) => _name = index + ":\t" + (RewardType == EventRewardType.Custom ? CustomReward : RewardType.ToString());
}
