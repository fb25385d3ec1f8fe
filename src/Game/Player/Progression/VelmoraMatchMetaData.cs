using Common.TutorialKit;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.App;

/// <summary>The "metadata" record of the "STATS" subscriber: the player's level, balances, lives, inventory, streaks, random
/// mode, tutorial progress and last daily-gift day as the server keeps them. Equal records hold the same data; "Keys" is left out of the comparison.</summary>
public sealed record VelmoraMatchMetaData
{
    public int DataVersion { get; init; }
    public int CurrentLevel { get; init; }
    public int NumStars { get; init; }
    public int NumCoins { get; init; }
    public int NumsLives { get; init; }
    public string? LivesRegenStartTime { get; init; }
    public string? OneTimePurchases { get; init; }
    public int NumZintos { get; init; }
    public int NumCrowns { get; init; }
    public int ViewBonus { get; init; }
    public int Keys { get; init; }
    public VelmoraInventoryData? InventoryData { get; init; }
    public int BonusWinStreak { get; init; }
    public int TotalWinStreak { get; init; }
    public string? X2MultiplierEndTime { get; init; }
    public VelmoraRandomModeData? RandomModeData { get; init; }
    public RewardRoadSaveData? RewardRoadData { get; init; }
    public string? CurrentArea { get; init; }
    public string? CurrCompletedTasks { get; init; }
    public bool CurrAreaRewardGiven { get; init; }
    public string? LastCompletedTask { get; init; }
    public string? LastSeenCompletedTask { get; init; }
    public string? CompletedTutorials { get; init; }
    public int NumFreeCoinsOffer { get; init; }
    public int LastPlayerSurveySeen { get; init; }
    public bool RegisteredNakamaIDToQuenza { get; init; }
    public bool AreAdsDisabled { get; init; }
    public Fashion.AvatarCreationTutorialSaveData? AvatarCreationTutorialSaveData { get; init; }
    public string? DailyGiftLastClaim { get; init; }

    /// <summary>For each device of the account, the number of its last balance change this record holds (see <see cref="BalanceLedger"/>).</summary>
    public Dictionary<string, int>? LedgerMarks { get; init; }

    /// <summary>The record of the store as it is now.</summary>
    public static VelmoraMatchMetaData From(QVDProgressionHandler store) => new()
    {
        DataVersion = store.SaveData?.DataVersion ?? 0,
        CurrentLevel = store.Match3LevelsCompleted + 1,
        NumStars = store.GetNumStars(),
        NumCoins = store.GetNumCoins(),
        NumsLives = store.GetNumLives(),
        LivesRegenStartTime = store.GetString(Common.StatDescriptions.LIVES_REGEN_START_TIME, "0"),
        OneTimePurchases = store.GetOneTimePurchases(),
        NumZintos = store.GetCurrency2(),
        NumCrowns = store.GetExperience(),
        ViewBonus = ViewBonusReward.ViewBonus.Read(store),
        Keys = store.GetCurrency4(),
        InventoryData = VelmoraInventoryData.From(store),
        BonusWinStreak = store.GetBonusWinStreak(),
        TotalWinStreak = store.GetTotalWinStreak(),
        X2MultiplierEndTime = store.GetString(Common.StatDescriptions.X2_MULTIPLIER_END_TIME, "0"),
        RandomModeData = VelmoraRandomModeData.From(store),
        CompletedTutorials = TutorialManager.Instance?.GetAllTutorialsCompleted(),
        NumFreeCoinsOffer = Match3.ShowContinueDialogEndGameState.FreeContinuesTaken.Read(store),
        LastPlayerSurveySeen = store.GetInt(Config.StatDescriptions.LAST_PLAYERSURVEY_SEEN_KEY, -1),
        RegisteredNakamaIDToQuenza = Game.Backend.QVDNakamaDataManager.AnalyticsIdRegistered.Read(store),
        AreAdsDisabled = UnityAdsBase.GetDisableInterstitialsBecauseIAP(),
        RewardRoadData = RewardRoadSaveData.Read(store),
        AvatarCreationTutorialSaveData = Fashion.AvatarCreationTutorialSaveData.Read(store),
        DailyGiftLastClaim = DailyGiftDialogController.LastClaim.Read(store),
        LedgerMarks = store.Ledger.Marks(),
    };

    /// <summary>The marks of a record; none when it has none or they do not read.</summary>
    public static Dictionary<string, int>? MarksOf(JObject record)
    {
        try
        {
            return record[nameof(LedgerMarks)]?.ToObject<Dictionary<string, int>>();
        }
        catch (Exception exception) when (PulledStatsRecord.IsUnreadable(exception))
        {
            return null;
        }
    }

    /// <summary>A pulled record laid over the store's own: the fields it lacks, leaves null or that do not read, and a level below 1,
    /// keep the device's values. None when the pulled fields together do not fit the record.</summary>
    public static VelmoraMatchMetaData? Over(QVDProgressionHandler store, PulledStatsRecord pulled)
    {
        var fields = (JObject)pulled.Fields.DeepClone();
        if (fields[nameof(CurrentLevel)] is { Type: JTokenType.Integer } level && (long)level < 1)
            fields.Remove(nameof(CurrentLevel));
        var merged = JObject.FromObject(From(store));
        merged.Merge(fields, new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Replace, MergeNullValueHandling = MergeNullValueHandling.Ignore });
        try
        {
            return merged.ToObject<VelmoraMatchMetaData>();
        }
        catch (Exception exception) when (PulledStatsRecord.IsUnreadable(exception))
        {
            Engine.Logging.Log.Warning("[STATS] a pulled metadata record could not be read: " + exception.Message);
            return null;
        }
    }

    /// <summary>Writes a pulled record into the store with its plain setters: no analytics, no notifications. Parts the
    /// record lacks (no inventory, no random mode, no tutorial progress, no finished avatar creation) leave the store's values as they are.</summary>
    public void WriteTo(QVDProgressionHandler store)
    {
        store.Match3LevelsCompleted = CurrentLevel - 1;
        store.SetInt(Common.StatDescriptions.NUM_STARS, NumStars);
        store.SetInt(Common.StatDescriptions.NUM_LIVES, NumsLives);
        store.SetInt(Common.StatDescriptions.NUM_COINS, NumCoins);
        store.SetString(Common.StatDescriptions.LIVES_REGEN_START_TIME, LivesRegenStartTime ?? "0");
        store.SetString(Common.StatDescriptions.ONE_TIME_PURCHASES, OneTimePurchases ?? "");
        store.SetInt(Common.StatDescriptions.NUM_CURRENCY_2, NumZintos);
        Fashion.FashionCrownReward.Crowns.Write(store, NumCrowns);
        ViewBonusReward.ViewBonus.Write(store, ViewBonus);
        store.SetInt(Common.StatDescriptions.NUM_CURRENCY_4, Keys);
        InventoryData?.WriteTo(store);
        store.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, BonusWinStreak);
        store.SetInt(Common.StatDescriptions.TOTAL_WIN_STREAK, TotalWinStreak);
        // A record without a running x2 timer leaves none in the store, as an account that never had one.
        if (string.IsNullOrEmpty(X2MultiplierEndTime) || X2MultiplierEndTime == StoredDate.Missing)
            store.Remove(Common.StatDescriptions.X2_MULTIPLIER_END_TIME);
        else
            store.SetString(Common.StatDescriptions.X2_MULTIPLIER_END_TIME, X2MultiplierEndTime);
        RandomModeData?.WriteTo(store);
        if (!string.IsNullOrEmpty(CompletedTutorials))
            TutorialManager.Instance?.SetAllTutorialsCompleted(CompletedTutorials);
        Match3.ShowContinueDialogEndGameState.FreeContinuesTaken.Write(store, NumFreeCoinsOffer);
        store.SetInt(Config.StatDescriptions.LAST_PLAYERSURVEY_SEEN_KEY, LastPlayerSurveySeen);
        Game.Backend.QVDNakamaDataManager.AnalyticsIdRegistered.Write(store, RegisteredNakamaIDToQuenza);
        UnityAdsBase.ToggleDisableInterstitialsBecauseIAP(AreAdsDisabled);
        (RewardRoadData ?? new RewardRoadSaveData()).WriteTo(store);
        if (AvatarCreationTutorialSaveData is { Complete: true } created)
            created.Write(store);
        // The later day wins, so a restored record never pays a day's gift twice.
        if (string.CompareOrdinal(DailyGiftLastClaim ?? "", DailyGiftDialogController.LastClaim.Read(store)) > 0)
            DailyGiftDialogController.LastClaim.Write(store, DailyGiftLastClaim);
    }

    public bool Equals(VelmoraMatchMetaData? other) =>
        other is not null && Compared().Equals(other.Compared()) && Equals(InventoryData, other.InventoryData) && Equals(RandomModeData, other.RandomModeData)
        && SameRoad(RewardRoadData, other.RewardRoadData) && SameMarks(LedgerMarks, other.LedgerMarks);

    public override int GetHashCode() => HashCode.Combine(Compared(), InventoryData, RandomModeData);

    // Absent marks are no marks.
    private static bool SameMarks(Dictionary<string, int>? a, Dictionary<string, int>? b) =>
        (a ?? []).Count == (b ?? []).Count && (a ?? []).All(mark => b!.TryGetValue(mark.Key, out var other) && other == mark.Value);

    // An absent road is stored as an empty one, so the two compare equal.
    private static bool SameRoad(RewardRoadSaveData? a, RewardRoadSaveData? b)
    {
        var (left, right) = (a ?? new RewardRoadSaveData(), b ?? new RewardRoadSaveData());
        return left.LoopingMilestoneClaims == right.LoopingMilestoneClaims && left.ClaimedMilestoneIDs.SetEquals(right.ClaimedMilestoneIDs);
    }

    private (int, int, int, int, int, string?, string?, (int, int, int, int, int, string?), (string?, string?, bool, string?, string?, string?), (int, int, bool, bool, bool, string?)) Compared() =>
        (DataVersion, CurrentLevel, NumStars, NumCoins, NumsLives, LivesRegenStartTime, OneTimePurchases,
            (NumZintos, NumCrowns, ViewBonus, BonusWinStreak, TotalWinStreak, X2MultiplierEndTime),
            (CurrentArea, CurrCompletedTasks, CurrAreaRewardGiven, LastCompletedTask, LastSeenCompletedTask, CompletedTutorials),
            (NumFreeCoinsOffer, LastPlayerSurveySeen, RegisteredNakamaIDToQuenza, AreAdsDisabled, AvatarCreationTutorialSaveData?.Complete == true, DailyGiftLastClaim ?? ""));
}
