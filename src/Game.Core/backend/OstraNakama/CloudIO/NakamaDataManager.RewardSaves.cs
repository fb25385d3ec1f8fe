using System.Text;

namespace OstraNakama;

public partial class NakamaDataManager
{
    /// <summary>The objects a granted event reward changes: the "STATS" records for every kind but Currency_3.</summary>
    protected virtual List<StorageObjectInfo> GatherSaveDataByRewardType(EventRewardParameter reward,
        IReadOnlyDictionary<string, ICloudIOServiceSubscriber> subscribers) =>
        reward.EventReward != EventRewardType.Currency_3 && subscribers.TryGetValue(ProgressionDataCloudIOManager.SUBSCRIBER_KEY, out var stats)
            ? stats.GetStorageObjectInfos(true, true)
            : [];

    /// <summary>Saves what the granted reward records change, each object once; <paramref name="checkDiff"/> is not used.</summary>
    public virtual Task SaveDataByRewardType(List<EventRewardParameter> rewards, bool reloadIfSaveFails = true, bool ignoreVersions = false,
        bool checkDiff = true)
    {
        var infos = new List<StorageObjectInfo>();
        var identities = new HashSet<string>(StringComparer.Ordinal);
        var text = new StringBuilder("Save Data By Reward Types triggered. All infos to save: [");
        foreach (var reward in rewards)
        {
            foreach (var info in GatherSaveDataByRewardType(reward, _subscribers))
            {
                if (!identities.Add(GetCommaCombinedString(info.Collection, info.Key)))
                    continue;
                infos.Add(info);
                text.Append('{').Append(info.Collection).Append(',').Append(info.Key).Append("}, ");
            }
        }
        Log.Info(text.Append(']').ToString());
        return SaveDataAsync(infos, reloadIfSaveFails, ignoreVersions);
    }

    /// <summary>The records the rewards change, by subscriber key as the rewards spell it, each key once.</summary>
    public virtual Dictionary<string, List<string>> GetItemsToSaveByRewardType(List<Reward>? rewards) => RemoteSaveKeys.Union(rewards ?? []);

    /// <summary>The descriptions of the records the rewards change, for the registered subscribers that describe them.</summary>
    public virtual List<StorageObjectInfo> GetStorageObjectsByRewardType(List<Reward>? rewards, bool checkDiff = true)
    {
        var infos = new List<StorageObjectInfo>();
        foreach (var (key, dataKeys) in GetItemsToSaveByRewardType(rewards))
        {
            if (FindSubscriber(key) is not { } subscriber)
                continue;
            foreach (var dataKey in dataKeys)
            {
                if (subscriber.GetSingleStorageObjectInfo(dataKey, checkDiff) is { } info)
                    infos.Add(info);
            }
        }
        return infos;
    }
}
