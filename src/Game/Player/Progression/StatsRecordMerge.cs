using Newtonsoft.Json.Linq;

namespace Game.App;

/// <summary>Takes a pulled "metadata" record into the store. A record of the account the device follows is merged with the device's own:
/// levels, unlocks, views and claims as the higher side's, flags and lists as either side's, end times and the daily gift's day as the
/// later, balances as the server's plus this device's changes the server's copy does not hold; everything else as the server has it.
/// A record of another account (after a switch) is taken as it is. Fields that do not read count as absent.</summary>
public static class StatsRecordMerge
{
    /// <summary>Whether the pulled record was taken whole: false when a field of it does not read (what reads is taken, and the
    /// ledger keeps what it holds, since the server's copy is to be left as it is) or the record does not fit.</summary>
    public static bool Pull(QVDProgressionHandler store, JObject json, string accountId)
    {
        var pulled = PulledStatsRecord.Read(json);
        if (VelmoraMatchMetaData.Over(store, pulled) is not { } server)
            return false;
        var marks = pulled.Marks;
        var ledger = store.Ledger;
        var taken = ledger.Follows(accountId) ? Merge(store, VelmoraMatchMetaData.From(store), server, pulled.Fields, ledger.PendingAfter(marks)) : server;
        ledger.WithoutRecording(Taken(server, pulled, accountId, ledger), () => taken.WriteTo(store));
        if (pulled.Unreadable.Count > 0)
            return false;
        ledger.Took(marks, accountId);
        return true;
    }

    /// <summary>The log's cause of the balances a pull changes: the server's coins and this device's changes laid over them.</summary>
    private static string Taken(VelmoraMatchMetaData server, PulledStatsRecord pulled, string accountId, BalanceLedger ledger) =>
        ledger.Follows(accountId)
            ? $"the server's record merged: its {server.NumCoins} coins and this device's changes it did not hold, "
                + $"{ledger.PendingAfter(pulled.Marks).GetValueOrDefault(Common.StatDescriptions.NUM_COINS):+#;-#;+0} coins"
            : "the server's record of another account, taken";

    /// <summary>The merge of the device's record and the server's (<paramref name="server"/> holds the device's values where the pulled
    /// record has none): a balance the pulled record lacks keeps the device's value.</summary>
    public static VelmoraMatchMetaData Merge(ProgressionHandler store, VelmoraMatchMetaData device, VelmoraMatchMetaData server, JObject pulled,
        IReadOnlyDictionary<string, int> pending)
    {
        var merged = server with
        {
            DataVersion = device.DataVersion,
            CurrentLevel = Math.Max(device.CurrentLevel, server.CurrentLevel),
            OneTimePurchases = Union(server.OneTimePurchases, device.OneTimePurchases),
            CompletedTutorials = Union(server.CompletedTutorials, device.CompletedTutorials),
            X2MultiplierEndTime = Later(device.X2MultiplierEndTime, server.X2MultiplierEndTime),
            NumFreeCoinsOffer = Math.Max(device.NumFreeCoinsOffer, server.NumFreeCoinsOffer),
            LastPlayerSurveySeen = Math.Max(device.LastPlayerSurveySeen, server.LastPlayerSurveySeen),
            RegisteredNakamaIDToQuenza = device.RegisteredNakamaIDToQuenza || server.RegisteredNakamaIDToQuenza,
            AreAdsDisabled = device.AreAdsDisabled || server.AreAdsDisabled,
            AvatarCreationTutorialSaveData = device.AvatarCreationTutorialSaveData is { Complete: true } ? device.AvatarCreationTutorialSaveData : server.AvatarCreationTutorialSaveData,
            DailyGiftLastClaim = string.CompareOrdinal(device.DailyGiftLastClaim ?? "", server.DailyGiftLastClaim ?? "") > 0 ? device.DailyGiftLastClaim : server.DailyGiftLastClaim,
            RewardRoadData = Road(device.RewardRoadData, server.RewardRoadData),
            RandomModeData = (server.RandomModeData ?? new VelmoraRandomModeData()) with
            {
                Match3StartedRandomMode = Math.Max(device.RandomModeData?.Match3StartedRandomMode ?? 0, server.RandomModeData?.Match3StartedRandomMode ?? 0),
            },
            InventoryData = Inventory(device.InventoryData ?? new VelmoraInventoryData(), server.InventoryData ?? new VelmoraInventoryData()),
        };
        return StatsRecordBalance.All.Where(balance => pulled.SelectToken(balance.Field) is { Type: JTokenType.Integer })
            .Aggregate(merged, (record, balance) => balance.Merged(store, device, record, pending.GetValueOrDefault(balance.Key)));
    }

    /// <summary>Unlocks as the higher, unlimited-use end times as the later; the counts are balances.</summary>
    private static VelmoraInventoryData Inventory(VelmoraInventoryData device, VelmoraInventoryData server) => server with
    {
        UnlockedBoost1 = Math.Max(device.UnlockedBoost1, server.UnlockedBoost1),
        UnlockedBoost2 = Math.Max(device.UnlockedBoost2, server.UnlockedBoost2),
        UnlockedBoost3 = Math.Max(device.UnlockedBoost3, server.UnlockedBoost3),
        UnlockedPowerup1 = Math.Max(device.UnlockedPowerup1, server.UnlockedPowerup1),
        UnlockedPowerup2 = Math.Max(device.UnlockedPowerup2, server.UnlockedPowerup2),
        UnlockedPowerup3 = Math.Max(device.UnlockedPowerup3, server.UnlockedPowerup3),
        UnlockedPowerup4 = Math.Max(device.UnlockedPowerup4, server.UnlockedPowerup4),
        InfiniteBoostEndTime1 = Later(device.InfiniteBoostEndTime1, server.InfiniteBoostEndTime1),
        InfiniteBoostEndTime2 = Later(device.InfiniteBoostEndTime2, server.InfiniteBoostEndTime2),
        InfiniteBoostEndTime3 = Later(device.InfiniteBoostEndTime3, server.InfiniteBoostEndTime3),
        InfinitePowerupEndTime1 = Later(device.InfinitePowerupEndTime1, server.InfinitePowerupEndTime1),
        InfinitePowerupEndTime2 = Later(device.InfinitePowerupEndTime2, server.InfinitePowerupEndTime2),
        InfinitePowerupEndTime3 = Later(device.InfinitePowerupEndTime3, server.InfinitePowerupEndTime3),
        InfinitePowerupEndTime4 = Later(device.InfinitePowerupEndTime4, server.InfinitePowerupEndTime4),
    };

    /// <summary>Every milestone either side claimed, and the more looping claims.</summary>
    private static RewardRoadSaveData Road(RewardRoadSaveData? device, RewardRoadSaveData? server) => new()
    {
        ClaimedMilestoneIDs = [.. server?.ClaimedMilestoneIDs ?? [], .. device?.ClaimedMilestoneIDs ?? []],
        LoopingMilestoneClaims = Math.Max(device?.LoopingMilestoneClaims ?? 0, server?.LoopingMilestoneClaims ?? 0),
    };

    /// <summary>The names of a comma-separated list of either side, the server's first.</summary>
    private static string? Union(string? server, string? device)
    {
        var names = Split(server).Concat(Split(device)).Distinct(StringComparer.Ordinal).ToList();
        return names.Count == 0 ? server : string.Join(ProgressionHandler.SAVE_STRING_DELIMITER, names);
    }

    private static string[] Split(string? list) => (list ?? "").Split(ProgressionHandler.SAVE_STRING_DELIMITER, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The later of two stored times; the server's when the device's is not later.</summary>
    private static string? Later(string? device, string? server) => StoredDate.Parse(device) > StoredDate.Parse(server) ? device : server;
}
