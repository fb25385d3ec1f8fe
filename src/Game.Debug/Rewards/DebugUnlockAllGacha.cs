using Collection;
using Engine.Threading;

namespace Gacha;

/// <summary>Grants every catalogue item of the named box until the box has none of it left to give, each grant with source and
/// subsource "debug" and counted as a box purchase (an endless item until it is fully upgraded), then saves the records the
/// grants touched to the game server.</summary>
public sealed class DebugUnlockAllGacha : DebugRunnable
{
    public string _boxName = GachaWhatsInside.CoutureBox;

    public override DebugOutcome Run()
    {
        if (AllGachaBoxes.Existing?.GetGachaBox(_boxName) is not { Config: not null } box)
            return DebugOutcome.Refused("No gacha box \"" + _boxName + "\": nothing changed");
        if (AllCollectionsManager.Existing is not { } catalogue || CollectionManager.Existing is not { } collections)
            return DebugOutcome.Refused("The collections are not running: nothing changed");
        var granted = new List<Reward>();
        foreach (var reward in box.GetAllItems())
        {
            if (catalogue.GetCollectionItem(reward) is not { } item)
                continue;
            var endless = item.GetCountAvailable(GachaRewardSource.SOURCE) == int.MaxValue;
            var bound = endless ? Math.Max(reward.GetMaxUpgradeCount(), 1) : item.GetCountAvailable(GachaRewardSource.SOURCE);
            for (var copies = bound; copies > 0 && box.HasRewardLeft(item) && !(endless && reward.IsFulyUpgraded()); copies--)
            {
                reward.Purchase(DebugCounter.Source, DebugCounter.Source, "", 0, "", "");
                collections.OnRewardPurchased(reward, GachaRewardSource.SOURCE);
                granted.Add(reward);
            }
        }
        if (granted.Count == 0)
            return DebugOutcome.Refused(_boxName + " has nothing left to give: nothing changed");
        if (RemoteSaveKeys.Union(granted) is { Count: > 0 } keys && CloudServiceHandler.CurrentCloudIO is { } cloud)
            cloud.SaveDataByKeysAsync(keys, reloadIfSaveFails: true, ignoreVersions: false, checkDiff: true).Forget("the debug unlock of " + _boxName);
        return DebugOutcome.Done("Unlocked " + granted.Count + " grants of " + granted.Distinct().Count() + " items from " + _boxName);
    }
}
