namespace Common;

/// <summary>Reward kinds to their icon templates and names; a custom reward matches only the entry of its own id.</summary>
public sealed class EventRewardIconDictionaryScriptableObject
{
    private List<EventRewardIconParameter>? _rewardIconDictionary;

    public EventRewardIconDictionaryScriptableObject(List<EventRewardIconParameter>? entries = null)
    {
        _rewardIconDictionary = entries;
        OnLoad();
    }

    public IReadOnlyList<EventRewardIconParameter> Entries => _rewardIconDictionary!;

    /// <summary>A missing list becomes one entry per reward kind, in value order, so index and kind agree.</summary>
    private void OnLoad()
    {
        _rewardIconDictionary ??= Enum.GetValues<EventRewardType>().Select(type => new EventRewardIconParameter { RewardType = type }).ToList();
        for (var i = 0; i < _rewardIconDictionary.Count; i++)
            _rewardIconDictionary[i].SetName(i);
    }

    public EventRewardIconParameter? GetRewardIconParameter(EventRewardParameter? reward)
    {
        if (reward is null)
            return null;
        if (reward.EventReward == EventRewardType.Custom)
            return _rewardIconDictionary!.FirstOrDefault(e => e.RewardType == EventRewardType.Custom && e.CustomReward == reward.CustomReward);
        return _rewardIconDictionary!.FirstOrDefault(e => e.RewardType == reward.EventReward);
    }
}
