namespace Events2;

/// <summary>An extra progression-store value that travels with the seasonal events as a storage object of its own.</summary>
public sealed class SaveDataTranslation(string remoteKey, string onDiskKey, string remoteCollection, string subscriberKey)
{
    public string RemoteKey { get; } = remoteKey;

    public string OnDiskKey { get; set; } = onDiskKey;

    public string RemoteCollection { get; } = remoteCollection;

    public string SubscriberKey { get; } = subscriberKey;

    /// <summary>The object with the store's JSON text under <see cref="OnDiskKey"/> ("{}" without one); its version key follows the on-disk key.</summary>
    public StorageObjectInfo CreateStorageObjectInfo() =>
        new(SubscriberKey, RemoteCollection, RemoteKey, string.Format(Event.VERSION_KEY_FORMAT, OnDiskKey), ProgressionHandler.Existing?.GetAsString(OnDiskKey, "{}") ?? "{}");

    /// <summary>Keeps a loaded text under the on-disk key as parsed JSON; text that is not JSON is refused and the value stays.</summary>
    public void SaveLocal(string data)
    {
        try
        {
            Newtonsoft.Json.Linq.JToken.Parse(data);
        }
        catch (Newtonsoft.Json.JsonReaderException)
        {
            Engine.Logging.Log.Error("[Events2] The cloud copy of " + RemoteKey + " is not JSON; " + OnDiskKey + " stays as it was");
            return;
        }
        ProgressionHandler.Existing?.SetAsString(OnDiskKey, data);
    }
}
