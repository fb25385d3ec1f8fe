namespace OstraNakama;

public partial class NakamaDataManager
{
    private const string EventSubscriberMark = "EVENT";

    /// <summary>Every subscriber in two saves: first those whose key does not name events, then the event subscribers.</summary>
    public virtual async Task SaveAllDataAsync(bool reloadIfSaveFails = true, bool ignoreVersions = false)
    {
        Log.Info("Save All Data Triggered");
        await SaveDataAsync(DescriptionsOf(key => !key.Contains(EventSubscriberMark, StringComparison.Ordinal)), reloadIfSaveFails, ignoreVersions);
        await SaveDataAsync(DescriptionsOf(key => key.Contains(EventSubscriberMark, StringComparison.Ordinal)), reloadIfSaveFails, ignoreVersions);
    }

    public virtual Task SaveDataBySubscriberKeysAsync(List<string> subKeys, bool reloadIfSaveFails = true, bool ignoreVersions = false, bool checkDiff = true)
    {
        var infos = new List<StorageObjectInfo>();
        var names = "";
        foreach (var key in subKeys)
        {
            if (FindSubscriber(key) is not { } subscriber)
                continue;
            names += key.ToUpperInvariant() + ", ";
            infos.AddRange(subscriber.GetStorageObjectInfos(true, checkDiff));
        }
        Log.Info(string.Format("Save Data By Subscriber Keys Triggered for [{0}]", names));
        return SaveAsync(new QueuedSave(infos, reloadIfSaveFails, ignoreVersions, checkDiff));
    }

    /// <summary>Saves the named objects of each subscriber; a subscriber with no data keys saves all its objects.</summary>
    public virtual Task SaveDataByKeysAsync(Dictionary<string, List<string>> keyDict, bool reloadIfSaveFails = true, bool ignoreVersions = false, bool checkDiff = true)
    {
        var infos = new List<StorageObjectInfo>();
        var text = "";
        foreach (var (key, dataKeys) in keyDict)
        {
            if (FindSubscriber(key) is not { } subscriber)
                continue;
            if (dataKeys is not { Count: > 0 })
            {
                infos.AddRange(subscriber.GetStorageObjectInfos(true, checkDiff));
                text += key + ", ";
                continue;
            }
            text += key + " {";
            foreach (var dataKey in dataKeys)
            {
                if (subscriber.GetSingleStorageObjectInfo(dataKey, checkDiff) is not { } info)
                    continue;
                infos.Add(info);
                text += dataKey + " | ";
            }
            text += "}, ";
        }
        Log.Info(string.Format("Save Data By SPECIFIC Keys Triggered for [{0}]", text));
        return SaveAsync(new QueuedSave(infos, reloadIfSaveFails, ignoreVersions, checkDiff));
    }

    public virtual Task SaveSingleDataToRemote(string subKey, string dataKey, bool reloadIfSaveFails = true, bool ignoreVersion = false, bool checkDiff = true) =>
        FindSubscriber(subKey)?.SaveSingleDataToRemote(dataKey, reloadIfSaveFails, ignoreVersion, checkDiff) ?? Task.CompletedTask;

    /// <summary>The described objects that have data: an object with nothing in it (an empty wardrobe slot) is not written, the
    /// server refuses an empty value and would refuse the whole batch with it.</summary>
    private List<StorageObjectInfo> DescriptionsOf(Func<string, bool> keyFilter) =>
        [.. _subscribers.Where(entry => keyFilter(entry.Key)).SelectMany(entry => entry.Value.GetStorageObjectInfos(true, true))
            .Where(static info => !string.IsNullOrEmpty(info.Data))];
}
