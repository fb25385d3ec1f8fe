namespace Common;

public abstract partial class ProgressionHandler
{
    /// <summary>The currency and amount a won level pays: its coins times the ratio of its coin variant's row, a half going to the even neighbour.
    /// Without a row the reward is coins, the currency the HUD counter and the main menu's reward sequence show.</summary>
    public virtual (CurrencyType Type, int Amount) GetLevelReward()
    {
        var coins = LevelStats?.Get(StatDescriptions.NUM_COINS, 0) ?? 0;
        var variant = LevelStats?.Get(StatDescriptions.COIN_CURRENCY_VARIANT, 0) ?? 0;
        var row = LevelRewardCurrencies.FirstOrDefault(r => r.coinVariant == variant)
            ?? new LevelRewardCurrency { currencyType = CurrencyType.CURRENCY_1, amountRatio = 1f };
        return (row.currencyType, (int)MathF.Round(row.amountRatio * coins, MidpointRounding.ToEven));
    }

    public virtual void UpdateCoinMeta()
    {
        var (type, amount) = GetLevelReward();
        AddCurrency(type, amount, "gameplay", "levelCompleted", "", 0, "", "");
    }

    /// <summary>After a won level: the life taken at the start comes back unless a window ran, then coins and stars.</summary>
    public virtual void UpdateMetaProgression()
    {
        ReturnLevelLife(CurrencySubsources.LEVEL, "gameplay");
        AddCoins(LevelStats?.Get(StatDescriptions.NUM_COINS, 0) ?? 0, "gameplay", CurrencySubsources.LEVEL, 0, "", "");
        AddStars(LevelStats?.Get(StatDescriptions.NUM_STARS, 0) ?? 0, CurrencySubsources.LEVEL);
    }

    public virtual void UpdateEndOfContentMetaProgression()
    {
        ReturnLevelLife(CurrencySubsources.END_OF_CONTENT, "");
        AddCoins(LevelStats?.Get(StatDescriptions.NUM_COINS, 0) ?? 0, "gameplay", CurrencySubsources.END_OF_CONTENT, 0, "", "");
    }

    private void ReturnLevelLife(string subsource, string source)
    {
        if (HasInfiniteTimeExpired(StatDescriptions.INFINITE_LIVES_END_TIME) && GetNumLives() < GetMaxLives())
            UpdateLives(LevelStats?.Get(StatDescriptions.NUM_LIVES, 0) ?? 0, subsource, source, "");
    }
}
