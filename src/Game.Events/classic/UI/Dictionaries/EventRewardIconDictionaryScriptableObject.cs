namespace Common;

/// <summary>Reward kinds to their icon templates and names (a custom reward matches only the entry of its own id), and chest kinds
/// to their chest icons.</summary>
public sealed class EventRewardIconDictionaryScriptableObject
{
    private List<EventRewardIconParameter>? _rewardIconDictionary;
    private List<ChestEventRewardIconParameter>? _chestRewardIconDictionary;

    public EventRewardIconDictionaryScriptableObject(List<EventRewardIconParameter>? entries = null, List<ChestEventRewardIconParameter>? chests = null)
    {
        _rewardIconDictionary = entries;
        _chestRewardIconDictionary = chests;
        OnLoad();
    }

    public IReadOnlyList<EventRewardIconParameter> Entries => _rewardIconDictionary!;

    /// <summary>A missing list becomes one entry per reward kind, in value order, so index and kind agree.</summary>
    private void OnLoad()
    {
        _rewardIconDictionary ??= Enum.GetValues<EventRewardType>().Select(type => new EventRewardIconParameter { RewardType = type }).ToList();
        for (var i = 0; i < _rewardIconDictionary.Count; i++)
            _rewardIconDictionary[i].SetName(i);
        _chestRewardIconDictionary ??= Enum.GetValues<ChestRewardType>().Where(static t => t != ChestRewardType.None)
            .Select(static type => new ChestEventRewardIconParameter { ChestType = type }).ToList();
    }

    public ChestEventRewardIconParameter? GetChestIconParameter(ChestRewardType chestType) =>
        _chestRewardIconDictionary!.FirstOrDefault(e => e.ChestType == chestType);

    public EventRewardIconParameter? GetRewardIconParameter(EventRewardParameter? reward)
    {
        if (reward is null)
            return null;
        if (reward.EventReward == EventRewardType.Custom)
            return _rewardIconDictionary!.FirstOrDefault(e => e.RewardType == EventRewardType.Custom && e.CustomReward == reward.CustomReward);
        return _rewardIconDictionary!.FirstOrDefault(e => e.RewardType == reward.EventReward);
    }
}
