namespace Common;

/// <summary>Every promotion's record, kept in "AllPromoSaveData.json" (written atomically; an unreadable file is kept aside and
/// the records start anew).</summary>
public sealed class AllPromoSaveData : ISaveData_Object
{
    public const string FILE_NAME = "AllPromoSaveData.json";

    public Dictionary<string, PromoSaveData> PromoDataList = new(StringComparer.Ordinal);

    public int DataVersion { get; set; }

    public int FormatVersion { get; set; }

    public void AssignCurrentVersions() => (DataVersion, FormatVersion) = (0, 0);

    /// <summary>The loaded records; the first access creates the file store and reads the file.</summary>
    public static AllPromoSaveData Instance => Store.Value;

    private static SaveData_ObjectJsonFile<AllPromoSaveData> Store => Runtime.Current.Singletons.GetOrAdd(static () =>
    {
        PromoTypes.Register();
        return new SaveData_ObjectJsonFile<AllPromoSaveData>(FILE_NAME, [new SubclassConverter(typeof(PromoSaveData))]);
    });

    /// <summary>Saves and waits until the file holds the records, as they may hold a purchase's receipt.</summary>
    public static void Save()
    {
        SaveFailure.SaveOrReport(Store, FILE_NAME);
        SaveFailure.AwaitWrites(Store, FILE_NAME);
    }

    /// <summary>Deletes the file with its backup; the records read again are empty.</summary>
    public static void DeleteAllData()
    {
        var store = Store;
        SaveFailure.AwaitWrites(store, FILE_NAME);
        Engine.Storage.SaveFileRecovery.Delete(store.FilePath);
        store.Load();
    }

    public void AddPromoData(string promoID, PromoSaveData record)
    {
        PromoDataList[promoID] = record;
        Save();
    }

    public void AddPurchaseablePromoData(string promoID, bool purchased)
    {
        if (GetPromoData<PurchasablePromoSaveData>(promoID, () => new PurchasablePromoSaveData { Purchased = purchased }) is { } record && purchased)
            record.Purchased = true;
        Save();
    }

    public void AddLocalDrivenPromoData(string promoID, bool purchased, bool justShowedPopup)
    {
        var now = PromoDates.Format(EventClock.Now);
        if (GetPromoData<LocalDrivenPromoSaveData>(promoID, () => new LocalDrivenPromoSaveData { StartTimeUTC = now }) is { } record)
        {
            if (purchased)
                record.Purchased = true;
            if (justShowedPopup)
                record.LastPromoShownTime = now;
        }
        Save();
    }

    /// <summary>The id's record as a <typeparamref name="T"/>; a missing one is made by the factory (kept, not saved); none when
    /// there is none and no factory, or when the record is of another kind.</summary>
    public T? GetPromoData<T>(string promoID, Func<T>? factory = null) where T : PromoSaveData
    {
        if (!PromoDataList.TryGetValue(promoID, out var record) && factory is not null)
            PromoDataList[promoID] = record = factory();
        return record as T;
    }

    public void UpdatePromoData<T>(string promoID, Action<T> update, Func<T> factory) where T : PromoSaveData
    {
        if (GetPromoData(promoID, factory) is { } record)
            update(record);
        Save();
    }
}
