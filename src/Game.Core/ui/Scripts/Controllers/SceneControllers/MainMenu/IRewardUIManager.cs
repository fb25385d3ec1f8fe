namespace Common;

/// <summary>What the main menu asks of the reward presentation manager, registered in the runtime's singletons while it exists:
/// bursts of flying coins and single flying rewards towards their counters, each calling its completion when it has landed.</summary>
public interface IRewardUIManager
{
    enum RewardType
    {
        NONE = 0,
        COIN = 1,
        STAR = 2,
        BOOST = 3,
        POWERUP = 4,
        CURRENCY_2 = 5,
        LIVES = 6,
        CURRENCY_3 = 7,
    }

    void SpawnCoinReward(string key, int amount, Action<int>? onCoinCollectAction, Action? onCompleteAction, System.Numerics.Vector2? pos,
        Transform? rewardParent, bool showText, Transform? destination);

    void SpawnReward(string key, RewardType rewardType, int amount, Action? onComplete);

    /// <summary>One flying reward whose picture follows <paramref name="numKey"/> (the boost or powerup kind), from
    /// <paramref name="position"/> under <paramref name="rewardParent"/> when given; none when the key has no such reward kind.</summary>
    RewardItemUI? SpawnReward(string key, RewardType rewardType, int amount, int numKey, System.Numerics.Vector2? position,
        Engine.UI.RectTransform? rewardParent, Action? onCompleteAction, bool ignoreSounds);
}
