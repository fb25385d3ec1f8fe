namespace Common;

public abstract partial class ProgressionHandler
{
    /// <summary>The currency and amount the level statistics' coins pay (see the overload).</summary>
    public virtual (CurrencyType Type, int Amount) GetLevelReward() =>
        GetLevelReward(LevelStats?.Get(StatDescriptions.NUM_COINS, 0) ?? 0, LevelStats?.Get(StatDescriptions.COIN_CURRENCY_VARIANT, 0) ?? 0);

    /// <summary>The currency and amount a won level pays: its coins times the ratio of its coin variant's row, a half going to the even neighbour.
    /// Without a row the reward is coins, the currency the HUD counter and the main menu's reward sequence show.</summary>
    public (CurrencyType Type, int Amount) GetLevelReward(int coins, int variant)
    {
        var row = LevelRewardCurrencies.FirstOrDefault(r => r.coinVariant == variant)
            ?? new LevelRewardCurrency { currencyType = CurrencyType.CURRENCY_1, amountRatio = 1f };
        return (row.currencyType, (int)MathF.Round(row.amountRatio * coins, MidpointRounding.ToEven));
    }

    /// <summary>Pays a won level's coins in the currency of their variant.</summary>
    public virtual void UpdateCoinMeta(int coins, int variant)
    {
        var (type, amount) = GetLevelReward(coins, variant);
        AddCurrency(type, amount, "gameplay", "levelCompleted", "", 0, "", "");
    }

    /// <summary>After a level: the life taken at its start comes back unless a window ran, then its stars.</summary>
    public virtual void UpdateMetaProgression(int lives, int stars)
    {
        ReturnLevelLife(lives, CurrencySubsources.LEVEL, "gameplay");
        AddStars(stars, CurrencySubsources.LEVEL);
    }

    /// <summary>After a level in random mode: the life taken at its start comes back unless a window ran.</summary>
    public virtual void UpdateEndOfContentMetaProgression(int lives) => ReturnLevelLife(lives, CurrencySubsources.END_OF_CONTENT, "");

    private void ReturnLevelLife(int lives, string subsource, string source)
    {
        if (HasInfiniteTimeExpired(StatDescriptions.INFINITE_LIVES_END_TIME) && GetNumLives() < GetMaxLives())
            UpdateLives(lives, subsource, source, "");
    }
}
