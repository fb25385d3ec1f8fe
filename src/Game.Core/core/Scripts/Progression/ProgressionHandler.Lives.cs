namespace Common;

public abstract partial class ProgressionHandler
{
    private DateTime _cachedLivesRegenStartTime = DateTime.MinValue;
    private DateTime _levelStartTime = DateTime.MinValue;

    public int GetMaxLives() => MaxLives + (Runtime.Singletons.Get<IExtraMaxLivesSource>()?.GetExtraMaxLives() ?? 0);

    public int GetNumLives() => GetInt(StatDescriptions.NUM_LIVES, GetMaxLives());

    public bool CanAffordLivesRegen() => GetNumCoins() >= RefillLivesCost;

    public void UpdateLives(string subsource, int livesToAdd, string source, string transactionId) => UpdateLives(livesToAdd, subsource, source, transactionId);

    /// <summary>The one place where lives change. No life is taken inside an unlimited window, and a level started inside one gets none back.
    /// The earn event goes out only when lives were stored.</summary>
    public void UpdateLives(int livesToAdd, string subsource, string source, string transactionId)
    {
        var balance = GetNumLives() + livesToAdd;
        if (livesToAdd < 0 && !HasInfiniteTimeExpired(StatDescriptions.INFINITE_LIVES_END_TIME))
            return;
        if (livesToAdd >= 1 && _levelStartTime <= GetInfiniteEndTime(StatDescriptions.INFINITE_LIVES_END_TIME)
            && (subsource == CurrencySubsources.LEVEL || subsource == CurrencySubsources.END_OF_CONTENT))
            return;
        if (balance >= 0)
            SetInt(StatDescriptions.NUM_LIVES, balance);
        if (balance >= 0 && livesToAdd >= 1)
        {
            SendEarn(new VirtualCurrencyEvent(HEARTS_CURRENCY_NAME, source == "" ? "gameplay" : source, subsource, livesToAdd, balance)
            {
                ItemType = "life", TransactionId = transactionId,
            });
        }
        if (balance >= GetMaxLives())
            ExpireLivesRegen();
        else if (livesToAdd >= 1)
            SetLivesRegenerationStartTime(livesToAdd);
        else
            SetLivesRegenerationStartTime(UtcNow);
    }

    public void AddLivesWithMaximum(int livesToAdd, string source)
    {
        var lives = GetNumLives();
        var target = Math.Clamp(lives + livesToAdd, 0, GetMaxLives());
        if (target > lives)
            UpdateLives(target - lives, source, "", "");
    }

    /// <summary>Pays for a refill and fills lives only when the coins were spent; false, with nothing changed, when they could not be.</summary>
    public bool RefillLives()
    {
        if (!SpendCoins(RefillLivesCost, "mainGame", "heartRefill", "", 0, "", ""))
            return false;
        UpdateLives(GetMaxLives() - GetNumLives(), "heartRefill", "mainGame", "");
        return true;
    }

    public void RefillLives_Free(string source, bool isFromExtraMoves) =>
        UpdateLives(Math.Max(0, GetMaxLives() - GetNumLives() - (isFromExtraMoves ? 1 : 0)), source, "", "");

    /// <summary>Gives one life per whole interval since the regeneration start, up to the cap; a partly counted life carries over.</summary>
    public bool RegenerateLives()
    {
        var lives = GetNumLives();
        var max = GetMaxLives();
        if (lives >= max)
            return false;
        CountLivesRegenFromNowIfAhead();
        var elapsed = (UtcNow - GetLivesRegenerationStartTime()).TotalMinutes;
        var regenerated = Math.Floor(elapsed / MinutesForLivesRegen);
        if (regenerated <= 0)
            return false;
        UpdateLives((int)Math.Min(max - lives, regenerated), "regen_allowance", "", "");
        return true;
    }

    /// <summary>A start after now means the clock was ahead when it was stored: counting resumes from now.</summary>
    public void CountLivesRegenFromNowIfAhead()
    {
        var start = GetLivesRegenerationStartTime();
        if (start <= UtcNow)
            return;
        Engine.Logging.Log.Info("[ProgressionHandler] Lives regeneration start " + StoredDate.Format(start) + " is ahead of now; the next life is counted from now");
        StoreLivesRegenStart(UtcNow);
    }

    public DateTime GetLivesRegenerationStartTime() =>
        _cachedLivesRegenStartTime != DateTime.MinValue
            ? _cachedLivesRegenStartTime
            : StoredDate.Parse(GetString(StatDescriptions.LIVES_REGEN_START_TIME, StoredDate.Missing));

    public void SetLivesRegenerationStartTime(int livesRegenerated) =>
        SetLivesRegenerationStartTime(GetLivesRegenerationStartTime().AddMinutes(livesRegenerated * MinutesForLivesRegen));

    /// <summary>Writes only once the life being counted is due, so a running regeneration keeps its start.</summary>
    public void SetLivesRegenerationStartTime(DateTime time)
    {
        if (HasLifeRegenerationTimeExpired())
            StoreLivesRegenStart(time);
    }

    public void ExpireLivesRegen() => StoreLivesRegenStart(DateTime.MinValue);

    public bool HasLifeRegenerationTimeExpired() => (UtcNow - GetLivesRegenerationStartTime()).TotalMinutes >= MinutesForLivesRegen;

    public TimeSpan GetLivesRegenerationTimeRemaining()
    {
        CountLivesRegenFromNowIfAhead();
        return TimeSpan.FromMinutes(MinutesForLivesRegen) - (UtcNow - GetLivesRegenerationStartTime());
    }

    public DateTime GetLivesRegenerationEndTime() =>
        GetLivesRegenerationStartTime().AddMinutes(MinutesForLivesRegen * Math.Max(0, GetMaxLives() - GetNumLives()));

    /// <summary>Before every level: notes the start, takes a life and tells the lives timer.</summary>
    public void PrepareToEnterLevel(string gameMode, string source)
    {
        _hasPlayedLevelThisSession = true;
        _levelStartTime = UtcNow;
        SetString(StatDescriptions.LAST_GAME_MODE, gameMode);
        UpdateLives(-1, source, "", "");
        NewLivesTimerManager.Instance?.UpdateState();
    }

    public DateTime GetInfiniteEndTime(string itemKey) => StoredDate.Parse(GetString(itemKey, StoredDate.Missing));

    public bool HasInfiniteTimeExpired(string itemKey) => UtcNow >= GetInfiniteEndTime(itemKey);

    /// <summary>Starts or extends an unlimited window; an unlimited-lives window fills lives first.</summary>
    public void SetInfiniteEndTime(string itemKey, int infiniteDurationMinutes, string source, string subsource, string transactionId)
    {
        if (itemKey == StatDescriptions.INFINITE_LIVES_END_TIME && GetNumLives() < GetMaxLives())
            UpdateLives(GetMaxLives() - GetNumLives(), "infinite_lives_regen", "", "");
        var now = UtcNow;
        var left = Math.Max(0, (GetInfiniteEndTime(itemKey) - now).TotalMinutes);
        SetString(itemKey, StoredDate.Format(now.AddMinutes(left + infiniteDurationMinutes)));
        SendEarn(new VirtualCurrencyEvent(AnalyticName(itemKey), source, subsource, infiniteDurationMinutes, infiniteDurationMinutes + (int)left)
        {
            ItemType = InfiniteItemType(itemKey), ItemSubtype = "infinite", ItemCount = infiniteDurationMinutes, TransactionId = transactionId,
        });
    }

    private static string InfiniteItemType(string itemKey) => itemKey.TrimEnd("0123456789".ToCharArray()) switch
    {
        StatDescriptions.INFINITE_LIVES_END_TIME => "life",
        StatDescriptions.INFINITE_BOOST_END_TIME => "booster",
        StatDescriptions.INFINITE_POWERUP_END_TIME => "powerUp",
        _ => "",
    };

    /// <summary>Older saves kept the end of the regeneration; it is dropped and the lives it counted are given.</summary>
    private void UpgradeLivesRegenKey()
    {
        const string oldKey = "LIVES_REGEN_END_TIME";
        if (!ContainsKey(oldKey))
            return;
        Remove(oldKey);
        var missing = GetMaxLives() - GetNumLives();
        if (missing > 0)
        {
            UpdateLives(missing, "regen_allowance", "", "");
            Engine.Logging.Log.Info("[ProgressionHandler] Upgraded player to regen start time, awarded " + missing + " lives");
        }
        else
        {
            Engine.Logging.Log.Info("[ProgressionHandler] Upgraded player to regen start time, lives were full");
        }
    }

    private void StoreLivesRegenStart(DateTime time)
    {
        SetString(StatDescriptions.LIVES_REGEN_START_TIME, time == DateTime.MinValue ? StoredDate.Missing : StoredDate.Format(time));
        _cachedLivesRegenStartTime = time;
    }
}
