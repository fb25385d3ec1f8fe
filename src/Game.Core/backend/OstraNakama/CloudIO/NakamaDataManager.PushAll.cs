namespace OstraNakama;

public partial class NakamaDataManager
{
    /// <summary>Writes every subscriber's objects that hold data, over whatever the server has, in one save; answers whether the server
    /// acknowledged them. For an account whose server data was lost while the device kept its progress.</summary>
    public async Task<bool> PushAllLocalDataAsync()
    {
        var infos = _subscribers.Values.SelectMany(subscriber => subscriber.GetStorageObjectInfos(true, false))
            .Where(info => info.IsValid() && !string.IsNullOrEmpty(info.Data))
            .ToList();
        Log.Info($"Pushing all local data: {infos.Count} objects of {string.Join(", ", _subscribers.Keys)}");
        return infos.Count == 0 || await SaveAndConfirmAsync(infos, reloadIfSaveFails: false, ignoreVersions: true);
    }
}
