/*
 * Carries the player's progress between the progression store and the server's record in both
 * directions. From takes a snapshot of the store and WriteTo puts a pulled one back, so the two
 * have to agree on keys, defaults and the level offset. A value added to one usually needs its
 * counterpart in the other.
 */
using Common;

namespace Game.App;

/// <summary>The "metadata" record of the "STATS" subscriber: the player's level, balances, lives and streaks as the server keeps them.</summary>
public sealed record VelmoraMatchMetaData
{
    public int DataVersion { get; init; }
    /// <summary>
    /// The level to play next, one above the number completed: 12 completed levels are sent as 13.
    /// </summary>
    public int CurrentLevel { get; init; }
    public int NumStars { get; init; }
    public int NumCoins { get; init; }
    public int NumsLives { get; init; }
    /// <summary>
    /// Kept as text, with "0" standing in when the store has no value.
    /// </summary>
    public string? LivesRegenStartTime { get; init; }
    public int NumZintos { get; init; }
    public int NumCrowns { get; init; }
    public int BonusWinStreak { get; init; }
    public int TotalWinStreak { get; init; }
    public RewardRoadSaveData? RewardRoadData { get; init; }

    /// <summary>The record of the store as it is now.</summary>
    public static VelmoraMatchMetaData From(QVDProgressionHandler store) => new()
    {
        DataVersion = store.SaveData?.DataVersion ?? 0,
        CurrentLevel = store.Match3LevelsCompleted + 1,
        NumStars = store.GetNumStars(),
        NumCoins = store.GetNumCoins(),
        NumsLives = store.GetNumLives(),
        LivesRegenStartTime = store.GetString(Common.StatDescriptions.LIVES_REGEN_START_TIME, "0"),
        NumZintos = store.GetInt(Common.StatDescriptions.NUM_CURRENCY_2, 0),
        NumCrowns = store.GetInt(QVDProgressionHandler.FashionCrownsKey, 0),
        BonusWinStreak = store.GetBonusWinStreak(),
        TotalWinStreak = store.GetTotalWinStreak(),
        RewardRoadData = RewardRoadSaveData.Read(store),
    };

    /// <summary>Writes a pulled record into the store with its plain setters: no analytics, no notifications.</summary>
    public void WriteTo(QVDProgressionHandler store)
    {
        // Undoes the offset that From adds, so 13 becomes 12 completed levels again; changing only
        // one side would shift the player's progress with each round trip.
        store.Match3LevelsCompleted = CurrentLevel - 1;
        store.SetInt(Common.StatDescriptions.NUM_STARS, NumStars);
        store.SetInt(Common.StatDescriptions.NUM_LIVES, NumsLives);
        store.SetInt(Common.StatDescriptions.NUM_COINS, NumCoins);
        // A pulled record may lack this text; "0" is the same default that From uses.
        store.SetString(Common.StatDescriptions.LIVES_REGEN_START_TIME, LivesRegenStartTime ?? "0");
        store.SetInt(Common.StatDescriptions.NUM_CURRENCY_2, NumZintos);
        store.SetInt(QVDProgressionHandler.FashionCrownsKey, NumCrowns);
        store.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, BonusWinStreak);
        store.SetInt(Common.StatDescriptions.TOTAL_WIN_STREAK, TotalWinStreak);
        (RewardRoadData ?? new RewardRoadSaveData()).WriteTo(store);
    }
}
