using Newtonsoft.Json;

namespace Events2;

/// <summary>One deal of the ladder: its rewards and how it is taken (paid by its product, free, or free after a rewarded ad).</summary>
public sealed class EndlessMunchiesPanel
{
    public List<EndlessMunchiesPanelReward> StepRewards = [];
    public string ProductID = "";
    public bool IsVideoAd;
    public bool IsFreeReward;
    public string AnalyticsItemType = "";
    public string AnalyticsItemName = "";

    [JsonIgnore] public ChestRewardType ChestType { get; set; }

    /// <summary>The deal's rewards in order, without empty entries.</summary>
    public List<Reward> Rewards() => [.. StepRewards.Select(static r => r.EventReward).OfType<Reward>()];
}
