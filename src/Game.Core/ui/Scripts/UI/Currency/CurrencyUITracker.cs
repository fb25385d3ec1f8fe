namespace Common;

/// <summary>Currency rewards granted to the store whose arrival on screen has not been shown yet; counters that read it show
/// the balance without them until the reward animation lands and clears its reward.</summary>
[InstantiateDefault]
public sealed class CurrencyUITracker : MonoBehaviourSingleton<CurrencyUITracker>
{
    private readonly List<CurrencyReward> _pendingCurrencies = [];

    public void AddToPending(Reward? reward)
    {
        if (reward is CurrencyReward currency && !_pendingCurrencies.Contains(currency))
            _pendingCurrencies.Add(currency);
    }

    public void ClearPending(Reward? reward)
    {
        if (reward is CurrencyReward currency)
            _pendingCurrencies.Remove(currency);
    }

    public void ClearAllPending() => _pendingCurrencies.Clear();

    public int GetCurrencyCount(CurrencyType currencyType)
    {
        var count = ProgressionHandler.Existing?.GetCurrencyCount(currencyType) ?? 0;
        foreach (var pending in _pendingCurrencies)
            if (pending.GetCurrencyType() == currencyType)
                count -= pending.Quantity;
        return Math.Max(0, count);
    }
}
