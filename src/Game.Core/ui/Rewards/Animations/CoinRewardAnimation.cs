namespace Common;

/// <summary>Coins burst into the main menu's coin counter, which counts up coin by coin; the burst's total waits in the coin
/// cache until the last coin has landed.</summary>
public sealed class CoinRewardAnimation : PageRewardAnimation
{
    private bool _done;

    public bool Done => _done;

    protected override void RunInternal(RewardIcon icon, string key, Transform? parent)
    {
        if (icon.Reward is not CoinsReward { Quantity: > 0 } coins || Runtime.Singletons.Get<IRewardUIManager>() is not { } rewards)
        {
            Land();
            return;
        }
        ProgressionHandler.Existing?.AddToCoinCache(coins.Quantity);
        rewards.SpawnCoinReward(key, coins.Quantity, x => MainMenuMetaController.Instance?.AddToCoinText(x, true), Land, null, parent, true, null);
    }

    private void Land()
    {
        ProgressionHandler.Existing?.ClearCoinCache();
        _done = true;
        OnComplete();
        MainMenuMetaController.Instance?.UpdateCoinsText();
        Destroy(GameObject);
    }
}
