namespace Common;

/// <summary>Sends shown reward icons to the main menu's counters through the menu's page animations; without them (or without
/// an icon) coins burst into the coin counter, which counts up as they land, and every other reward leaves its icon behind.
/// Each reward's pending mark is cleared when it has arrived.</summary>
public static class RewardFlights
{
    public static void FlyToCounters(IEnumerable<RewardIcon> icons)
    {
        foreach (var icon in icons)
        {
            if (icon.IsDestroyed || icon.Reward is not { } reward)
                continue;
            icon.GameObject.SetActive(false);
            if (PageRewardAnimationsManager.Instance is { } pages)
                pages.Run(icon, MainMenuRewards.Key);
            else
                Fly(icon.Runtime, reward);
        }
    }

    public static void Fly(Runtime runtime, Reward reward)
    {
        if (reward is CoinsReward { Quantity: > 0 } coins && runtime.Singletons.Get<IRewardUIManager>() is { } rewards)
        {
            rewards.SpawnCoinReward(MainMenuRewards.Key, coins.Quantity, x => MainMenuMetaController.Instance?.AddToCoinText(x, true),
                () => Arrived(reward), null, null, true, null);
            return;
        }
        Arrived(reward);
    }

    private static void Arrived(Reward reward)
    {
        CurrencyUITracker.Existing?.ClearPending(reward);
        if (reward is CoinsReward)
            MainMenuMetaController.Instance?.UpdateCoinsText();
    }
}
