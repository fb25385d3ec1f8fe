/*
 * Copies boost and powerup state between the progression store and an immutable record. From reads
 * the store into a new record; WriteTo packs the numbered properties into arrays and passes them
 * to Write, which builds each store key from a prefix and the item's number. Items are numbered
 * from 1, three boosts and four powerups, so a property's place in its array decides the key it
 * lands under. A new item therefore needs its properties, its lines in From and its array entries
 * added together.
 */
using Keys = Common.StatDescriptions;

namespace Game.App;

/// <summary>The "InventoryData" part of the "metadata" record: boost and powerup counts, unlocks and infinite-use end times,
/// each kept under the store key named after the item's number.</summary>
public sealed record VelmoraInventoryData
{
    public int NumBoost1 { get; init; }
    public int NumBoost2 { get; init; }
    public int NumBoost3 { get; init; }
    public int NumPowerup1 { get; init; }
    public int NumPowerup2 { get; init; }
    public int NumPowerup3 { get; init; }
    public int NumPowerup4 { get; init; }
    public int UnlockedBoost1 { get; init; }
    public int UnlockedBoost2 { get; init; }
    public int UnlockedBoost3 { get; init; }
    public int UnlockedPowerup1 { get; init; }
    public int UnlockedPowerup2 { get; init; }
    public int UnlockedPowerup3 { get; init; }
    public int UnlockedPowerup4 { get; init; }
    /// <summary>
    /// The end times stay text and are not parsed here. From fills in "0" where the store has none,
    /// while a record built another way may hold null; the record's equality treats null and "0" as
    /// different values.
    /// </summary>
    public string? InfiniteBoostEndTime1 { get; init; }
    public string? InfiniteBoostEndTime2 { get; init; }
    public string? InfiniteBoostEndTime3 { get; init; }
    public string? InfinitePowerupEndTime1 { get; init; }
    public string? InfinitePowerupEndTime2 { get; init; }
    public string? InfinitePowerupEndTime3 { get; init; }
    public string? InfinitePowerupEndTime4 { get; init; }

    /// <summary>
    /// The counts come through the store's own count getters, the rest by key. Adding a number to a
    /// key prefix appends its digits, so UNLOCKED_BOOST + 2 is the prefix followed by "2".
    /// </summary>
    public static VelmoraInventoryData From(ProgressionHandler store) => new()
    {
        NumBoost1 = store.GetBoostCount(1),
        NumBoost2 = store.GetBoostCount(2),
        NumBoost3 = store.GetBoostCount(3),
        NumPowerup1 = store.GetPowerupCount(1),
        NumPowerup2 = store.GetPowerupCount(2),
        NumPowerup3 = store.GetPowerupCount(3),
        NumPowerup4 = store.GetPowerupCount(4),
        UnlockedBoost1 = store.GetInt(Keys.UNLOCKED_BOOST + 1, 0),
        UnlockedBoost2 = store.GetInt(Keys.UNLOCKED_BOOST + 2, 0),
        UnlockedBoost3 = store.GetInt(Keys.UNLOCKED_BOOST + 3, 0),
        UnlockedPowerup1 = store.GetInt(Keys.UNLOCKED_POWERUP + 1, 0),
        UnlockedPowerup2 = store.GetInt(Keys.UNLOCKED_POWERUP + 2, 0),
        UnlockedPowerup3 = store.GetInt(Keys.UNLOCKED_POWERUP + 3, 0),
        UnlockedPowerup4 = store.GetInt(Keys.UNLOCKED_POWERUP + 4, 0),
        InfiniteBoostEndTime1 = store.GetString(Keys.INFINITE_BOOST_END_TIME + 1, "0"),
        InfiniteBoostEndTime2 = store.GetString(Keys.INFINITE_BOOST_END_TIME + 2, "0"),
        InfiniteBoostEndTime3 = store.GetString(Keys.INFINITE_BOOST_END_TIME + 3, "0"),
        InfinitePowerupEndTime1 = store.GetString(Keys.INFINITE_POWERUP_END_TIME + 1, "0"),
        InfinitePowerupEndTime2 = store.GetString(Keys.INFINITE_POWERUP_END_TIME + 2, "0"),
        InfinitePowerupEndTime3 = store.GetString(Keys.INFINITE_POWERUP_END_TIME + 3, "0"),
        InfinitePowerupEndTime4 = store.GetString(Keys.INFINITE_POWERUP_END_TIME + 4, "0"),
    };

    /// <summary>Writes the record with the store's plain setters: unlocks, counts, then end times, boosts before powerups.</summary>
    public void WriteTo(ProgressionHandler store)
    {
        // In these arrays the index is the item's number minus one; two entries in the wrong order
        // would be stored under each other's keys.
        int[] unlockedBoosts = [UnlockedBoost1, UnlockedBoost2, UnlockedBoost3];
        int[] boosts = [NumBoost1, NumBoost2, NumBoost3];
        string?[] boostEnds = [InfiniteBoostEndTime1, InfiniteBoostEndTime2, InfiniteBoostEndTime3];
        int[] unlockedPowerups = [UnlockedPowerup1, UnlockedPowerup2, UnlockedPowerup3, UnlockedPowerup4];
        int[] powerups = [NumPowerup1, NumPowerup2, NumPowerup3, NumPowerup4];
        string?[] powerupEnds = [InfinitePowerupEndTime1, InfinitePowerupEndTime2, InfinitePowerupEndTime3, InfinitePowerupEndTime4];
        Write(store, Keys.UNLOCKED_BOOST, Keys.NUM_BOOST, Keys.INFINITE_BOOST_END_TIME, unlockedBoosts, boosts, boostEnds);
        Write(store, Keys.UNLOCKED_POWERUP, Keys.NUM_POWERUP, Keys.INFINITE_POWERUP_END_TIME, unlockedPowerups, powerups, powerupEnds);
    }

    /// <summary>
    /// Shared by boosts and powerups; each loop is bounded by its own array, so three and four
    /// items both fit.
    /// </summary>
    private static void Write(ProgressionHandler store, string unlockedKey, string countKey, string endKey, int[] unlocked, int[] counts, string?[] ends)
    {
        // The brackets matter: at i = 0 the key ends in "1", while prefix + i + 1 would append
        // "01".
        for (var i = 0; i < unlocked.Length; i++)
            store.SetInt(unlockedKey + (i + 1), unlocked[i]);
        for (var i = 0; i < counts.Length; i++)
            store.SetInt(countKey + (i + 1), counts[i]);
        // A null end time is stored as "0", the default From reads, so it comes back as "0" and
        // not as null.
        for (var i = 0; i < ends.Length; i++)
            store.SetString(endKey + (i + 1), ends[i] ?? "0");
    }
}
