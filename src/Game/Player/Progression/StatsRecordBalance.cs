using Keys = Common.StatDescriptions;

namespace Game.App;

/// <summary>A balance the "metadata" record carries (<paramref name="Field"/>, its place in the record's JSON): coins, stars, lives,
/// cash, keys, crowns and the boost and powerup counts. A merge gives each the server's value plus this device's changes the server's
/// copy does not hold yet, never below 0 (lives also never above the most either side or the store allows). Crowns only rise, so they
/// are also never below the device's: the server raises them at most as fast as the game grants and stores fewer than a device far
/// ahead wrote, and the device keeps its own until its later saves raise the server's copy.</summary>
public sealed record StatsRecordBalance(
    string Key,
    string Field,
    Func<ProgressionHandler, int> Absent,
    Func<VelmoraMatchMetaData, int> Read,
    Func<VelmoraMatchMetaData, int, VelmoraMatchMetaData> With,
    bool CappedAtMaxLives = false,
    bool NeverBelowDevice = false)
{
    public static readonly IReadOnlyList<StatsRecordBalance> All =
    [
        new(Keys.NUM_COINS, nameof(VelmoraMatchMetaData.NumCoins), static store => store.StartingCoins, static r => r.NumCoins, static (r, v) => r with { NumCoins = v }),
        new(Keys.NUM_STARS, nameof(VelmoraMatchMetaData.NumStars), static store => store.StartingStars, static r => r.NumStars, static (r, v) => r with { NumStars = v }),
        new(Keys.NUM_LIVES, nameof(VelmoraMatchMetaData.NumsLives), static store => store.GetMaxLives(), static r => r.NumsLives, static (r, v) => r with { NumsLives = v }, CappedAtMaxLives: true),
        new(Keys.NUM_CURRENCY_2, nameof(VelmoraMatchMetaData.NumZintos), static _ => 0, static r => r.NumZintos, static (r, v) => r with { NumZintos = v }),
        new(Keys.NUM_CURRENCY_4, nameof(VelmoraMatchMetaData.Keys), static _ => 0, static r => r.Keys, static (r, v) => r with { Keys = v }),
        new(Fashion.FashionCrownReward.SAVE_KEY, nameof(VelmoraMatchMetaData.NumCrowns), static _ => 0, static r => r.NumCrowns, static (r, v) => r with { NumCrowns = v },
            NeverBelowDevice: true),
        Inventory(Keys.NUM_BOOST + 1, nameof(VelmoraInventoryData.NumBoost1), static i => i.NumBoost1, static (i, v) => i with { NumBoost1 = v }),
        Inventory(Keys.NUM_BOOST + 2, nameof(VelmoraInventoryData.NumBoost2), static i => i.NumBoost2, static (i, v) => i with { NumBoost2 = v }),
        Inventory(Keys.NUM_BOOST + 3, nameof(VelmoraInventoryData.NumBoost3), static i => i.NumBoost3, static (i, v) => i with { NumBoost3 = v }),
        Inventory(Keys.NUM_POWERUP + 1, nameof(VelmoraInventoryData.NumPowerup1), static i => i.NumPowerup1, static (i, v) => i with { NumPowerup1 = v }),
        Inventory(Keys.NUM_POWERUP + 2, nameof(VelmoraInventoryData.NumPowerup2), static i => i.NumPowerup2, static (i, v) => i with { NumPowerup2 = v }),
        Inventory(Keys.NUM_POWERUP + 3, nameof(VelmoraInventoryData.NumPowerup3), static i => i.NumPowerup3, static (i, v) => i with { NumPowerup3 = v }),
        Inventory(Keys.NUM_POWERUP + 4, nameof(VelmoraInventoryData.NumPowerup4), static i => i.NumPowerup4, static (i, v) => i with { NumPowerup4 = v }),
    ];

    private static readonly Dictionary<string, StatsRecordBalance> ByKey = All.ToDictionary(static b => b.Key, StringComparer.Ordinal);

    public static StatsRecordBalance? Find(string key) => ByKey.GetValueOrDefault(key);

    /// <summary>The server's value with the device's pending change, kept within its bounds.</summary>
    public VelmoraMatchMetaData Merged(ProgressionHandler store, VelmoraMatchMetaData device, VelmoraMatchMetaData server, int pending)
    {
        var value = Math.Max(0, Read(server) + pending);
        if (NeverBelowDevice)
            value = Math.Max(value, Read(device));
        if (CappedAtMaxLives)
            value = Math.Min(value, Math.Max(store.GetMaxLives(), Math.Max(Read(device), Read(server))));
        return With(server, value);
    }

    private static StatsRecordBalance Inventory(string key, string field, Func<VelmoraInventoryData, int> read,
        Func<VelmoraInventoryData, int, VelmoraInventoryData> with) =>
        new(key, nameof(VelmoraMatchMetaData.InventoryData) + "." + field, static _ => 0, r => read(r.InventoryData ?? new VelmoraInventoryData()),
            (r, v) => r with { InventoryData = with(r.InventoryData ?? new VelmoraInventoryData(), v) });
}
