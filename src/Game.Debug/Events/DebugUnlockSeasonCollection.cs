using Engine.Threading;

namespace Events2;

/// <summary>Grants each season collection item but the last <see cref="_itemsToLeaveLocked"/> with source and subsource "debug"
/// until it is fully upgraded (at most its upgrade count, so an endless reward stops), then saves the records the rewards touch
/// to the game server.</summary>
public sealed class DebugUnlockSeasonCollection : DebugRunnable
{
    public int _itemsToLeaveLocked;

    public override DebugOutcome Run()
    {
        if (EventsManager.Instance?.GetEvent<SeasonCollection2Event>()?.SeasonCollection?.GetCollection() is not { } season)
            return DebugOutcome.Refused("No season collection is loaded: nothing changed");
        return DebugUnlock(season.GetItems(), _itemsToLeaveLocked);
    }

    private static DebugOutcome DebugUnlock(List<Collection.CollectionItem> items, int itemsToLeaveLocked)
    {
        var unlocked = items.Take(Math.Max(items.Count - itemsToLeaveLocked, 0)).Select(static i => i.Reward).OfType<Reward>().ToList();
        if (unlocked.Count == 0)
            return DebugOutcome.Refused("All " + items.Count + " season items stay locked: nothing changed");
        var grants = 0;
        foreach (var reward in unlocked)
        {
            for (var copies = Math.Max(reward.GetMaxUpgradeCount(), 1); copies > 0 && !reward.IsFulyUpgraded(); copies--, grants++)
                reward.Purchase(DebugCounter.Source, DebugCounter.Source, "", 0, "", "");
        }
        Fashion.FashionSaveData.Instance?.SaveIfDirty();
        if (RemoteSaveKeys.Union(unlocked) is { Count: > 0 } keys && CloudServiceHandler.CurrentCloudIO is { } cloud)
            cloud.SaveDataByKeysAsync(keys, reloadIfSaveFails: true, ignoreVersions: false, checkDiff: true).Forget("the debug unlock of the season collection");
        DebugSaves.PushProgress();
        return DebugOutcome.Done(unlocked.Count + " season items unlocked with " + grants + " grants; " + (items.Count - unlocked.Count) + " left locked");
    }
}
