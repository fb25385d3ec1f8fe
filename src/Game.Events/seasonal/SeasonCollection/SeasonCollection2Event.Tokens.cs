using Engine.Logging;

namespace Events2;

public sealed partial class SeasonCollection2Event
{
    public const string TokensCurrencyName = "tokens";
    public const string TokensItemType = "specialCurrency";
    public const string ConversionSource = "SeasonCollectionEvent";
    public const string ConversionSubsource = "CashConversion";

    /// <summary>The season's token balance; 0 (with one error) without a progress record.</summary>
    public int GetTokenCount()
    {
        if (_data is not null)
            return _data.TokenCount;
        Log.Error("Event data is null");
        return 0;
    }

    /// <summary>Adds a positive number of tokens, saves the record (device and cloud) and reports the earn; false without a record.</summary>
    public bool AddTokens(int count, string source, string subsource, string itemName, int itemCount, string details, string transactionId)
    {
        if (!CanChangeTokens(count, "add"))
            return false;
        _data!.TokenCount += count;
        SaveRunningData(true);
        AnalyticsManager.Existing?.SendEarnVirtualCurrency(TokenEvent(count, source, subsource, itemName, itemCount, details, transactionId));
        TokensChanged?.Invoke(_data.TokenCount);
        return true;
    }

    /// <summary>Takes a positive number of tokens the balance covers, saves and reports the spend; a spend the balance does not cover
    /// is refused with one warning and nothing changes.</summary>
    public bool RemoveTokens(int count, string source, string subsource, string itemName, int itemCount, string details, string transactionId)
    {
        if (!CanChangeTokens(count, "spend"))
            return false;
        if (_data!.TokenCount < count)
        {
            Log.Warning("[Events2] A spend of " + count + " tokens is refused: the balance is " + _data.TokenCount + " (" + source + "/" + subsource + ")");
            return false;
        }
        _data.TokenCount -= count;
        SaveRunningData(true);
        AnalyticsManager.Existing?.SendSpendVirtualCurrency(TokenEvent(count, source, subsource, itemName, itemCount, details, transactionId));
        TokensChanged?.Invoke(_data.TokenCount);
        return true;
    }

    /// <summary>Sets the balance to 0, saves and reports the former balance as spent.</summary>
    public void ClearTokens(string source, string subsource)
    {
        if (_data is null)
            return;
        var former = ResetBalance();
        SaveRunningData(true);
        AnalyticsManager.Existing?.SendSpendVirtualCurrency(TokenEvent(former, source, subsource, "", 0, "", ""));
        TokensChanged?.Invoke(0);
    }

    /// <summary>The season's token picture (an address from the icon library); none without a configuration, images or icon.</summary>
    public string? GetTokenIcon() => _config?.Images?.Token is { Length: > 0 } name ? IconManager.Instance?.GetIcon(name) : null;

    /// <summary>The balance times the conversion rate, halves to even in single precision, capped at the maximum; 0 without a configuration.</summary>
    public int GetConvertedCashAmount() => _config is null ? 0 : TokenConversion.ConvertedAmount(_config.CashConversionRate, _data?.TokenCount ?? 0, _config.MaxCash);

    /// <summary>A copy of the configured quantity reward (a token reward when none or another kind is configured) holding the converted amount.</summary>
    public QuantityReward GetTokenConversionReward()
    {
        var reward = _config?.TokenConversionRewardType is QuantityReward configured ? (QuantityReward)configured.Clone() : new TokenReward();
        reward.Quantity = GetConvertedCashAmount();
        return reward;
    }

    /// <summary>Turns the whole balance into the conversion reward: the grant and the cleared balance are written in the same frame,
    /// so the one save of the progression store that follows holds both, and the cloud save carries the event and the reward's
    /// records together. Returns the reward granted; none when there was nothing to grant (the balance is cleared all the same).</summary>
    public QuantityReward? ConvertTokens()
    {
        if (_data is null || _config is null)
            return null;
        var reward = GetTokenConversionReward();
        var tokens = ResetBalance();
        if (reward.Quantity > 0)
            reward.Purchase(ConversionSource, ConversionSubsource, "", 0, "", "");
        SaveRunningData(true, reward.Quantity > 0 ? [reward] : null);
        AnalyticsManager.Existing?.SendSpendVirtualCurrency(TokenEvent(tokens, ConversionSource, ConversionSubsource, reward.GetAnalyticName(), reward.Quantity, "", ""));
        TokensChanged?.Invoke(0);
        Log.Info("[Events2] " + tokens + " season tokens converted into " + reward.Quantity + " " + reward.GetAnalyticName());
        return reward.Quantity > 0 ? reward : null;
    }

    private int ResetBalance()
    {
        var former = _data!.TokenCount;
        _data.TokenCount = 0;
        return former;
    }

    private bool CanChangeTokens(int count, string what)
    {
        if (_data is null)
        {
            Log.Warning("[Events2] Cannot " + what + " tokens: the season collection has no running season");
            return false;
        }
        if (count > 0)
            return true;
        Log.Warning("[Events2] Cannot " + what + " " + count + " tokens: the amount must be positive");
        return false;
    }

    private VirtualCurrencyEvent TokenEvent(int amount, string source, string subsource, string itemName, int itemCount, string details, string transactionId) =>
        new(TokensCurrencyName, source, subsource, amount, _data?.TokenCount ?? 0)
        {
            ItemType = TokensItemType, ItemSubtype = "", ItemName = itemName, ItemCount = itemCount, Details = details, TransactionId = transactionId,
        };
}
