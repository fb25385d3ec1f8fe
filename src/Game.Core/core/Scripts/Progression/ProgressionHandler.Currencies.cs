/*
 * Holds the player's balances of coins, stars and three further currencies and moves them up and
 * down. A spend runs through TryDebit, which checks the amount and stores the new balance before
 * anything is reported, so a refused spend leaves no trace in store or analytics; currency 3 has
 * no spend of its own here. Coins and currency 2 store first, then report, then call
 * OnCurrencyChanged, and that order lets listeners read the new balance. AddCurrency and
 * SpendCurrency pick the method by currency type. The coin cache at the end lives in the level
 * statistics, apart from the stored balances.
 */
using Engine.Logging;

namespace Common;

public abstract partial class ProgressionHandler
{
    /// <summary>
    /// Until the key is stored the balance reads as StartingCoins, so with the default of 1000 a
    /// first grant of 50 stores 1050.
    /// </summary>
    public int GetNumCoins() => GetInt(StatDescriptions.NUM_COINS, StartingCoins);

    public int GetNumStars() => GetInt(StatDescriptions.NUM_STARS, StartingStars);

    public virtual int GetCurrency2() => GetInt(StatDescriptions.NUM_CURRENCY_2, 0);

    public virtual int GetCurrency3() => GetInt(CURRENCY_3, 0);

    public virtual int GetCurrency4() => GetInt(StatDescriptions.NUM_CURRENCY_4, 0);

    /// <summary>
    /// A type outside the four reads as 0, which matches SpendCurrency refusing it.
    /// </summary>
    public virtual int GetCurrencyCount(CurrencyType type) => type switch
    {
        CurrencyType.CURRENCY_1 => GetNumCoins(),
        CurrencyType.CURRENCY_2 => GetCurrency2(),
        CurrencyType.CURRENCY_3 => GetCurrency3(),
        CurrencyType.CURRENCY_4 => GetCurrency4(),
        _ => 0,
    };

    /// <summary>
    /// The short form takes subsource first and source last, while the full form takes source
    /// before subsource. Both are strings, so a swapped pair still compiles and only shows in the
    /// cause and the reports.
    /// </summary>
    public void AddCoins(string subsource, int coinsToAdd, string source) => AddCoins(coinsToAdd, source, subsource, 0, "", "");

    public void AddCoins(int coinsToAdd, string source, string subsource, int itemCount, string details, string transactionID)
    {
        // Zero leaves before the store is touched, so no balance is written, no earn is sent and
        // no change is announced.
        if (coinsToAdd == 0)
            return;
        // Worked out once, so the stored balance and the reported one are the same number.
        var balance = GetNumCoins() + coinsToAdd;
        SetBalance(StatDescriptions.NUM_COINS, balance, Cause(source, subsource));
        SendEarn(new VirtualCurrencyEvent(COINS_CURRENCY_NAME, source, subsource, coinsToAdd, balance)
        {
            ItemType = "hardCurrency", ItemCount = itemCount, Details = details, TransactionId = transactionID,
        });
        OnCurrencyChanged();
    }

    public bool SpendCoins(string subsource, int coinsToSpend, string source) => SpendCoins(coinsToSpend, source, subsource, "", 0, "", "");

    /// <summary>False, with nothing changed or reported, for an amount of zero or less or one the balance does not cover.</summary>
    public bool SpendCoins(int coinsToSpend, string source, string subsource, string itemName, int itemCount, string details, string transactionID)
    {
        // On success the new balance is already stored when this returns, and what follows only
        // reports it.
        if (!TryDebit(StatDescriptions.NUM_COINS, GetNumCoins(), coinsToSpend, Cause(source, subsource), out var balance))
            return false;
        SendSpend(new VirtualCurrencyEvent(COINS_CURRENCY_NAME, source, subsource, coinsToSpend, balance)
        {
            ItemType = "hardCurrency", ItemName = itemName, ItemCount = itemCount, Details = details, TransactionId = transactionID,
        });
        // Reached only after a successful debit, so the level's tally counts coins really paid;
        // without level statistics it is skipped.
        LevelStats?.Increment(StatDescriptions.NUM_COINS_SPENT, coinsToSpend);
        OnCurrencyChanged();
        return true;
    }

    public void AddStars(string subsource, int starsToAdd) => AddStars(starsToAdd, subsource);

    public void AddStars(int starsToAdd, string subsource)
    {
        // As with coins, an amount of zero neither writes nor reports.
        if (starsToAdd == 0)
            return;
        var balance = GetNumStars() + starsToAdd;
        SetBalance(StatDescriptions.NUM_STARS, balance, Cause("gameplay", subsource));
        SendEarn(new VirtualCurrencyEvent(STARS_CURRENCY_NAME, "gameplay", subsource, starsToAdd, balance));
    }

    public bool SpendStars(int starsToSpend, string subsource)
    {
        // The source of a star change is fixed to "gameplay", in the cause as well as in the
        // report.
        if (!TryDebit(StatDescriptions.NUM_STARS, GetNumStars(), starsToSpend, Cause("gameplay", subsource), out var balance))
            return false;
        SendSpend(new VirtualCurrencyEvent(STARS_CURRENCY_NAME, "gameplay", subsource, starsToSpend, balance));
        return true;
    }

    public virtual void AddCurrency2(string subsource, int amount, string source) => AddCurrency2(amount, source, subsource, "", 0, "", "");

    public virtual void AddCurrency2(int amount, string source, string subsource, string itemName, int itemCount, string details, string transactionID)
    {
        // The balance stops at zero: with 10 held, an amount of -25 stores 0. An amount of zero is
        // not skipped here, so it still writes, reports and announces.
        var balance = Math.Max(0, GetCurrency2() + amount);
        SetBalance(StatDescriptions.NUM_CURRENCY_2, balance, Cause(source, subsource));
        SendEarn(Currency2Event(amount, balance, source, subsource, itemName, itemCount, details, transactionID));
        OnCurrencyChanged();
    }

    public virtual bool SpendCurrency2(string subsource, int amount, string source) => SpendCurrency2(amount, source, subsource, "", 0, "", "");

    public virtual bool SpendCurrency2(int amount, string source, string subsource, string itemName, int itemCount, string details, string transactionID)
    {
        if (!TryDebit(StatDescriptions.NUM_CURRENCY_2, GetCurrency2(), amount, Cause(source, subsource), out var balance))
            return false;
        SendSpend(Currency2Event(amount, balance, source, subsource, itemName, itemCount, details, transactionID));
        OnCurrencyChanged();
        return true;
    }

    /// <summary>
    /// Writes with SetInt, so source, subsource and the other details are not used by this base
    /// version; an override can make use of them.
    /// </summary>
    public virtual void AddCurrency3(int amount, string source, string subsource, string itemName, int itemCount, string details, string transactionID) =>
        SetInt(CURRENCY_3, GetCurrency3() + amount);

    /// <summary>
    /// The base version refuses each spend and logs an error, so a store that lets players pay with
    /// this currency has to override it. Returning false makes callers treat the price as unpaid.
    /// </summary>
    public virtual bool SpendCurrency3(int amount, string source, string subsource, string itemName, int itemCount, string details, string transactionID)
    {
        Log.Error("[Progression] SpendCurrency3 requires a game specific implementation");
        return false;
    }

    /// <summary>
    /// The source and subsource reach the store as the cause of the change; no earn is sent from
    /// here.
    /// </summary>
    public virtual void AddCurrency4(int amount, string source, string subsource) =>
        SetBalance(StatDescriptions.NUM_CURRENCY_4, GetCurrency4() + amount, Cause(source, subsource));

    public virtual bool SpendCurrency4(int amount, string source, string subsource, string itemName, int itemCount, string details, string transactionID)
    {
        if (!TryDebit(StatDescriptions.NUM_CURRENCY_4, GetCurrency4(), amount, Cause(source, subsource), out var balance))
            return false;
        // The item type goes through the analytics hub's naming and stays "gachaCurrency" when no
        // hub is registered.
        SendSpend(new VirtualCurrencyEvent("keys", source, subsource, amount, balance)
        {
            ItemType = AnalyticName("gachaCurrency"), ItemName = itemName, ItemCount = itemCount, Details = details, TransactionId = transactionID,
        });
        OnCurrencyChanged();
        return true;
    }

    /// <summary>
    /// Other types fall through without effect. The coin branch drops itemName, and the currency 4
    /// branch passes on only amount, source and subsource, so those details do not reach the
    /// methods called.
    /// </summary>
    public virtual void AddCurrency(CurrencyType type, int amount, string source, string subsource, string itemName, int itemCount, string details, string transactionId)
    {
        switch (type)
        {
            case CurrencyType.CURRENCY_1:
                AddCoins(amount, source, subsource, itemCount, details, transactionId);
                break;
            case CurrencyType.CURRENCY_2:
                AddCurrency2(amount, source, subsource, itemName, itemCount, details, transactionId);
                break;
            case CurrencyType.CURRENCY_3:
                AddCurrency3(amount, source, subsource, itemName, itemCount, details, transactionId);
                break;
            case CurrencyType.CURRENCY_4:
                AddCurrency4(amount, source, subsource);
                break;
        }
    }

    /// <summary>Whether the spend happened; false for other currency types.</summary>
    public virtual bool SpendCurrency(CurrencyType type, int amount, string source, string subsource, string itemName, int itemCount, string details, string transactionId) => type switch
    {
        CurrencyType.CURRENCY_1 => SpendCoins(amount, source, subsource, itemName, itemCount, details, transactionId),
        CurrencyType.CURRENCY_2 => SpendCurrency2(amount, source, subsource, itemName, itemCount, details, transactionId),
        CurrencyType.CURRENCY_3 => SpendCurrency3(amount, source, subsource, itemName, itemCount, details, transactionId),
        CurrencyType.CURRENCY_4 => SpendCurrency4(amount, source, subsource, itemName, itemCount, details, transactionId),
        _ => false,
    };

    /// <summary>
    /// Does nothing unless a derived store overrides it; the same holds for
    /// ApplyGreenCashFromCache.
    /// </summary>
    public virtual void AddGreenCash(int amount, string source, string subsource, bool delayForUI)
    {
    }

    public virtual void ApplyGreenCashFromCache(int amount)
    {
    }

    /// <summary>
    /// The cache belongs to the level statistics, so without them the amount is dropped and
    /// GetCoinsCacheValue reads 0.
    /// </summary>
    public void AddToCoinCache(int amount) => LevelStats?.Increment(COIN_CACHE, amount);

    public void RemoveFromCoinCache(int amount)
    {
        // The statistics are taken once, so the read and the write use the same object. The cache
        // stops at zero: removing 50 from 30 leaves 0.
        if (LevelStats is { } stats)
            stats.Set(COIN_CACHE, Math.Max(0, stats.Get(COIN_CACHE, 0) - amount));
    }

    public void ClearCoinCache() => LevelStats?.Set(COIN_CACHE, 0);

    public int GetCoinsCacheValue() => LevelStats?.Get(COIN_CACHE, 0) ?? 0;

    /// <summary>Takes a positive amount that the balance covers and stores the new balance.</summary>
    private bool TryDebit(string key, int current, int amount, string cause, out int balance)
    {
        // With 100 held, asking 30 gives 70 and asking 100 gives 0, both allowed. Asking 130 gives
        // -30 and is refused. The test for zero or less also keeps a negative amount from raising
        // the balance.
        balance = current - amount;
        if (amount <= 0 || balance < 0)
        {
            // A refused debit hands back the untouched balance, not the negative result of the
            // subtraction.
            balance = current;
            return false;
        }
        SetBalance(key, balance, cause);
        return true;
    }

    /// <summary>
    /// Joins the parts that are not empty: "gameplay" and "levelCompleted" give
    /// "gameplay/levelCompleted", and an empty source leaves the subsource alone, without a slash.
    /// With both empty the text is "no source named", so the store gets a readable cause in each
    /// case.
    /// </summary>
    private static string Cause(string source, string subsource) =>
        string.Join("/", new[] { source, subsource }.Where(static part => !string.IsNullOrEmpty(part))) is { Length: > 0 } cause ? cause : "no source named";

    /// <summary>
    /// Earns and spends of currency 2 are built here alike, so both carry the same currency name
    /// and item type.
    /// </summary>
    private static VirtualCurrencyEvent Currency2Event(int amount, int balance, string source, string subsource, string itemName, int itemCount, string details, string transactionID) =>
        new("cash", source, subsource, amount, balance)
        {
            ItemType = AnalyticName("softCurrency"), ItemName = itemName, ItemCount = itemCount, Details = details, TransactionId = transactionID,
        };
}
