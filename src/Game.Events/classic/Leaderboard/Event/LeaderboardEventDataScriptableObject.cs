using Newtonsoft.Json;

namespace Common;

/// <summary>The definition of a stand-alone leaderboard event: the leaderboard event id its mode loads, the board kind and how the
/// rank rewards are presented. Its steps are not played; the rewards are the leaderboard definition's tiers.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class LeaderboardEventDataScriptableObject : BaseEventDataScriptableObject
{
    [JsonProperty] private string _leaderboardModeEventId = "";
    [JsonProperty] private LeaderboardEventType _modeType = LeaderboardEventType.LEVEL;
    [JsonProperty] private EventRewardPresentationType _rewardPresentationType = EventRewardPresentationType.DIALOG_AUTO;
    [JsonProperty] private List<LeaderboardEventStepData> _eventSteps = [];

    public override IReadOnlyList<BaseEventStepData> BaseEventSteps => _eventSteps;

    public string LeaderboardModeEventId => _leaderboardModeEventId;

    public LeaderboardEventType ModeType => _modeType;

    public EventRewardPresentationType RewardPresentationType => _rewardPresentationType;

    protected override bool NeedsSteps => false;

    public override string? ValidateChildItems() => "";

    public override string GetEventDataTypeFromChild() => nameof(LeaderboardEventDataScriptableObject);

    public override string TabulateEventRewards() => "";
}
