/*
 * Checks how balances, boosts and powerups change through Progression, and what each change
 * reports to analytics, to the level statistics and to currency listeners. Every test gets its own
 * EconomyFixture, so balances begin at 1000 coins and zero of the other currencies checked. Tests
 * usually set a balance, register a listener, make the change, and then compare the balance with
 * the recorded events. Setup that itself reports something has to be cleared or written around, or
 * its events would be counted too.
 */
using Common;
using Game.Tests.Core.Support;
using Game.Tests.Support;

namespace Game.Tests.Core.Progression;

public sealed class CurrencyTests : IDisposable
{
    private readonly EconomyFixture _economy = new();

    public void Dispose() => _economy.Dispose();

    /// <summary>
    /// Pairs each currency with the key its balance is stored under, so a test can write the
    /// balance directly.
    /// </summary>
    public static TheoryData<CurrencyType, string> SpendableCurrencies => new()
    {
        { CurrencyType.CURRENCY_1, StatDescriptions.NUM_COINS },
        { CurrencyType.CURRENCY_2, StatDescriptions.NUM_CURRENCY_2 },
        { CurrencyType.CURRENCY_4, StatDescriptions.NUM_CURRENCY_4 },
    };

    [Theory]
    [MemberData(nameof(SpendableCurrencies))]
    public void A_spend_the_balance_does_not_cover_changes_nothing_and_reports_nothing(CurrencyType type, string key)
    {
        // Written by key rather than through AddCurrency, which would record an earn event and
        // break the check for no events below.
        _economy.Progression.SetInt(key, 40);
        var listened = 0;
        _economy.Progression.AddCurrencyChangedListener(() => listened++);

        Assert.False(_economy.Progression.SpendCurrency(type, 50, "shop", "item", "", 0, "", ""));
        // Zero and negative amounts are refused although 40 would cover them. Taking away -5 would
        // otherwise raise the balance to 45.
        Assert.False(_economy.Progression.SpendCurrency(type, 0, "shop", "item", "", 0, "", ""));
        Assert.False(_economy.Progression.SpendCurrency(type, -5, "shop", "item", "", 0, "", ""));

        Assert.Equal(40, _economy.Progression.GetCurrencyCount(type));
        Assert.Empty(_economy.Analytics.Events);
        Assert.Equal(0, listened);
    }

    [Theory]
    [InlineData(CurrencyType.CURRENCY_1, "coins", "hardCurrency")]
    [InlineData(CurrencyType.CURRENCY_2, "cash", "softCurrency")]
    [InlineData(CurrencyType.CURRENCY_4, "keys", "gachaCurrency")]
    public void A_covered_spend_lowers_the_balance_and_reports_the_new_one(CurrencyType type, string currencyName, string itemType)
    {
        _economy.Progression.AddCurrency(type, 100, "gift", "start", "", 0, "", "");
        // Drops the earn event of the setup, so that the spend can be the single event. The
        // listener is added after this for the same reason.
        _economy.Analytics.Events.Clear();
        var listened = 0;
        _economy.Progression.AddCurrencyChangedListener(() => listened++);

        Assert.True(_economy.Progression.SpendCurrency(type, 30, "shop", "booster", "hammer", 1, "", "tx1"));

        // Coins start at 1000, so 1000 + 100 - 30 = 1070; the other two start at 0 and end at 70.
        Assert.Equal(_economy.Progression.GetCurrencyCount(type), type == CurrencyType.CURRENCY_1 ? 1070 : 70);
        var (kind, sent) = Assert.Single(_economy.Analytics.Events);
        Assert.Equal("spend", kind);
        Assert.Equal((currencyName, "shop", "booster", 30, itemType, "hammer", "tx1"),
            (sent.CurrencyName, sent.Source, sent.Subsource, sent.Amount, sent.ItemType, sent.ItemName, sent.TransactionId));
        // The event carries the balance left after the spend, not the one before it.
        Assert.Equal(_economy.Progression.GetCurrencyCount(type), sent.Balance);
        Assert.Equal(1, listened);
    }

    [Fact]
    public void Spent_coins_are_counted_in_the_level_statistics()
    {
        _economy.Progression.SpendCoins("booster", 50, "shop");
        _economy.Progression.SpendCoins("booster", 25, "shop");
        Assert.Equal(925, _economy.Progression.GetNumCoins());
        // The statistic adds up over calls, 50 + 25 = 75, while the balance falls from 1000 to
        // 925.
        Assert.Equal(75, _economy.Stats.Get(StatDescriptions.NUM_COINS_SPENT, 0));
    }

    [Fact]
    public void A_new_player_starts_with_the_starting_balances_and_currency_3_needs_the_game()
    {
        Assert.Equal((1000, 0, 0, 0), (_economy.Progression.GetNumCoins(), _economy.Progression.GetNumStars(), _economy.Progression.GetCurrency2(), _economy.Progression.GetCurrency4()));
        _economy.Progression.AddCurrency(CurrencyType.CURRENCY_3, 7, "", "", "", 0, "", "");
        // Adding currency 3 works here, but spending it is refused with an error even though 7
        // would cover 3, so the balance stays at 7. A game has to supply its own spend.
        Assert.False(_economy.Progression.SpendCurrency(CurrencyType.CURRENCY_3, 3, "", "", "", 0, "", ""));
        Assert.Equal(7, _economy.Progression.GetCurrency3());
        Assert.Equal(1, _economy.Host.LogSink.Count(Engine.Logging.LogLevel.Error, "SpendCurrency3 requires a game specific implementation"));
        Assert.Equal(0, _economy.Progression.GetCurrencyCount(CurrencyType.NONE));
    }

    [Fact]
    public void Stars_are_reported_as_gameplay_and_call_no_listener()
    {
        var listened = 0;
        _economy.Progression.AddCurrencyChangedListener(() => listened++);
        _economy.Progression.AddStars(3, "level");
        Assert.True(_economy.Progression.SpendStars(2, "chest"));
        Assert.False(_economy.Progression.SpendStars(2, "chest"));
        Assert.Equal(1, _economy.Progression.GetNumStars());
        // The caller's text ends up as the subsource, under the fixed source "gameplay". The
        // second spend asks for 2 with only 1 left, so it fails and leaves no event.
        Assert.Equal(["earn gameplay level 3", "spend gameplay chest 2"],
            _economy.Analytics.Events.Select(e => $"{e.Kind} {e.Event.Source} {e.Event.Subsource} {e.Event.Amount}"));
        Assert.Equal(0, listened);
    }

    /// <summary>
    /// 5 x 1.5 = 7.5 goes up to 8, but 3 x 1.5 = 4.5 goes down to 4, since halves round to the even
    /// number; rounding away from zero would give 5. In the last row no ratio applies and the 7
    /// coins are paid as they are.
    /// </summary>
    [Theory]
    [InlineData(5, 1.5f, true, CurrencyType.CURRENCY_2, 8)]
    [InlineData(3, 1.5f, true, CurrencyType.CURRENCY_2, 4)]
    [InlineData(7, 1.5f, false, CurrencyType.CURRENCY_1, 7)]
    public void The_level_reward_pays_the_variant_ratio_rounding_halves_to_even_and_pays_coins_without_a_row(int coins, float ratio, bool rowForVariant, CurrencyType type, int expected)
    {
        _economy.Progression.LevelRewardCurrencies.Add(new ProgressionHandler.LevelRewardCurrency { coinVariant = 2, currencyType = CurrencyType.CURRENCY_2, amountRatio = ratio });
        _economy.Stats.Set(StatDescriptions.NUM_COINS, coins);
        // The only row is for variant 2, so variant 9 finds none and falls back to coins.
        _economy.Stats.Set(StatDescriptions.COIN_CURRENCY_VARIANT, rowForVariant ? 2 : 9);
        Assert.Equal((type, expected), _economy.Progression.GetLevelReward());
    }

    [Fact]
    public void The_coin_cache_never_goes_below_zero()
    {
        _economy.Progression.AddToCoinCache(10);
        _economy.Progression.RemoveFromCoinCache(25);
        // 10 - 25 would be -15; the cache stops at 0.
        Assert.Equal(0, _economy.Progression.GetCoinsCacheValue());
    }

    [Fact]
    public async Task A_boost_unlocked_twice_is_granted_once_and_a_boost_used_in_a_window_keeps_its_count()
    {
        await _economy.Progression.UnlockBoost(1, 3);
        // The repeated unlock adds nothing and reports nothing: the count is 3, not 6, and the
        // event list at the end holds one earn for it.
        await _economy.Progression.UnlockBoost(1, 3);
        Assert.Equal(3, _economy.Progression.GetBoostCount(1));

        // The boost's number is appended to the key, so boost 1 has its own window under
        // INFINITE_BOOST_END_TIME1.
        _economy.Progression.SetInfiniteEndTime(StatDescriptions.INFINITE_BOOST_END_TIME + 1, 15, "shop", "offer", "");
        _economy.Progression.UseBoost(1, 1);
        Assert.Equal(3, _economy.Progression.GetBoostCount(1));
        // A use inside the window is free and sends no spend event, yet the level statistics still
        // count it.
        Assert.Equal(1, _economy.Stats.Get(StatDescriptions.NUM_BOOST + 1, 0));

        // 16 takes the clock past the window of 15, so the next use costs one boost again and is
        // reported.
        _economy.Advance(16);
        _economy.Progression.UseBoost(1, 1);
        Assert.Equal(2, _economy.Progression.GetBoostCount(1));
        Assert.Equal(["earn NUM_BOOST1 booster 3", "earn INFINITE_BOOST_END_TIME1 booster 15", "spend NUM_BOOST1 booster 1"],
            _economy.Analytics.Events.Select(e => $"{e.Kind} {e.Event.CurrencyName} {e.Event.ItemType} {e.Event.Amount}"));
    }

    [Fact]
    public async Task A_used_powerup_saves_the_stats_record_and_a_failed_save_keeps_the_local_count()
    {
        // The save is made to fail, and UsePowerup must still complete without throwing. The error
        // goes to the log, and the count stays lowered at 4 - 1 = 3 rather than being rolled back.
        var cloud = new RecordingCloudIO { SubscriberSaveFailure = new IOException("offline") };
        _economy.Host.Runtime.Singletons.Register<ICloudIOService>(cloud);
        _economy.Host.Runtime.Singletons.Register<IStatsCloudSave>(new StatsCloudSave());
        _economy.Progression.UpdatePowerup(2, 4, "shop");
        await _economy.Progression.UsePowerup(2, 1);
        Assert.Equal(3, _economy.Progression.GetPowerupCount(2));
        // The recorder notes the attempt even though the save failed, which is how the test knows
        // that a save was tried.
        Assert.Equal(["STATS"], cloud.SubscriberSaves);
        Assert.Equal(1, _economy.Host.LogSink.Count(Engine.Logging.LogLevel.Error, "cloud save failed: offline"));
    }
}
