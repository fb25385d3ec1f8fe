/*
 * Holds reward and sprite pairs in the order they were added, until Clear empties the list.
 * Lookups by reward first check that it is an idle skin and then use the lookups by name, which
 * all end in Find.
 */
namespace Common;

/// <summary>Sprites of upcoming idle-skin rewards, keyed by the reward's three names.</summary>
public sealed class NextIdleSkinRewards
{
    private readonly List<(EventRewardParameter Reward, object? Sprite)> _rewards = [];

    /// <summary>
    /// Other reward kinds are ignored silently. Duplicates are kept, but Find stops at the first
    /// match, so the sprite added earliest wins.
    /// </summary>
    public void AddIdleSkinReward(EventRewardParameter rewardParameter, object? rewardSprite)
    {
        if (rewardParameter.EventReward == EventRewardType.IdleSkin)
            _rewards.Add((rewardParameter, rewardSprite));
    }

    public bool Contains(EventRewardParameter rewardParameter) =>
        rewardParameter.EventReward == EventRewardType.IdleSkin && Contains(rewardParameter.IdleBusinessName, rewardParameter.IdleDecorationName, rewardParameter.IdleSkinName);

    public bool Contains(string businessName, string decorationName, string skinName) => Find(businessName, decorationName, skinName) >= 0;

    /// <summary>
    /// Null can mean another reward kind, no entry, or an entry stored without a sprite; Contains
    /// tells the last two apart.
    /// </summary>
    public object? GetIdleSkinRewardSprite(EventRewardParameter rewardParameter) =>
        rewardParameter.EventReward == EventRewardType.IdleSkin ? GetIdleSkinRewardSprite(rewardParameter.IdleBusinessName, rewardParameter.IdleDecorationName, rewardParameter.IdleSkinName) : null;

    public object? GetIdleSkinRewardSprite(string businessName, string decorationName, string skinName) =>
        Find(businessName, decorationName, skinName) is var index and >= 0 ? _rewards[index].Sprite : null;

    public void Clear() => _rewards.Clear();

    private int Find(string businessName, string decorationName, string skinName) =>
        _rewards.FindIndex(entry => entry.Reward.IdleBusinessName == businessName && entry.Reward.IdleDecorationName == decorationName && entry.Reward.IdleSkinName == skinName);
}
