using Engine.Logging;

namespace Collection;

/// <summary>The player's progress in collections: per collection how many copies of each item were obtained through each kind
/// of source, the milestones claimed and the seen marks. Records live in the progression store under "COLLECTION_DATA_{id}" and
/// on the game server as the cloud subscriber "COLLECTIONS". The game supplies the abstract decisions.</summary>
public abstract partial class CollectionManager : MonoBehaviourSingleton<CollectionManager>
{
    public const string SUBSCRIBER_KEY = "COLLECTIONS";
    public const string SAVE_COLLECTION_NAME = "collections";
    public const string VERSION_NAME = "{0}_VERSION";
    public const string SAVE_KEY_FORMAT = "COLLECTION_DATA_{0}";
    public const string ALL_NAMES_KEY = "ALL_COLLECTION_NAMES";
    private const string LogPrefix = "[Collections] ";

    private readonly Dictionary<string, CollectionData> _rewardCollectionMap = new(StringComparer.Ordinal);
    private readonly List<object> _objectsHidingGoButtons = [];
    private readonly List<Action> _collectionChangedCallback = [];
    private AllCollectionData _allData = new();
    private bool _initialized;
    private bool _subscribed;

    public CurrencyRewardSource? DefaultCurrencyRewardSource { get; set; }

    /// <summary>Item cells offer key purchases while this is on: a gacha dialog sets it while it is open.</summary>
    public bool ShowKeys { get; set; }

    /// <summary>The cell library of the collection screens.</summary>
    public CollectionItemIcons Icons { get; set; } = new();

    public bool IsInitialized => _initialized;

    /// <summary>The progression store the records live in; handed in before the manager wakes.</summary>
    public ProgressionHandler Progression { get; set; } = null!;

    /// <summary>The collection catalogue whose items are counted; handed in before the manager wakes.</summary>
    public AllCollectionsManager Catalogue { get; set; } = null!;

    public static int PurchaseCountOf(CollectionItem item, string source) => Existing?.GetPurchaseCount(item, source) ?? 0;

    protected override void Update()
    {
        if (!_subscribed && CloudServiceHandler.Existing?.CloudIOService is { } cloud)
        {
            cloud.SubscribeToIO(this);
            _subscribed = true;
        }
        if (!_initialized && Catalogue.HasInitializationRun())
        {
            _initialized = true;
            Initialize();
        }
    }

    /// <summary>Loads the stored record of every collection of the tree, depth first, then maps each counted reward to its record.</summary>
    public void Initialize()
    {
        _initialized = true;
        _allData = new AllCollectionData();
        foreach (var collection in Catalogue.GetCollections())
        {
            LoadData(collection);
            if (collection is NestedCollection nested)
                nested.GetCollections().ForEach(LoadData);
        }
        CreateCollectionMapping();
    }

    public CollectionItemIconTemplate? GetIcon(CollectionItemConfig item) => Icons.GetIcon(item);

    public abstract bool ShouldUseTooltip(RewardSource rewardSource);

    public abstract List<Collection> GetAllCollections();

    public virtual void ShowUpgradeDialog(CollectionItem item)
    {
    }

    public virtual bool ShouldUseSecondarySources(Collection collection) => false;

    public virtual bool IsCollectionActive(Collection collection) => true;

    public virtual TimeSpan GetActiveTimeRemaining(Collection collection) => TimeSpan.Zero;

    public int GetPurchaseCount(CollectionItem item, string source) =>
        item.Reward is { } reward ? RecordOf(item).EntryOf(reward.GetUniqueIdString()).CountOf(source).Count : 0;

    public int GetPurchaseCount(Reward reward, string source) =>
        Catalogue.GetCollectionItem(reward) is { } item ? GetPurchaseCount(item, source) : 0;

    /// <summary>Counts one grant of a source-of-truth item and saves its record locally and on the server, with the records the
    /// reward's grant changes unless <paramref name="saveRewardRecords"/> is off (a caller that grants later saves those itself).</summary>
    public void OnItemPurchased(Reward reward, string source, bool saveRewardRecords = true)
    {
        if (Catalogue.GetCollectionItem(reward) is not { } item)
        {
            Log.Error($"{LogPrefix}{reward.GetUniqueIdString()} is no item of a source-of-truth collection; the grant through {source} is not counted");
            return;
        }
        var record = RecordOf(item);
        record.EntryOf(reward.GetUniqueIdString()).CountOf(source).Count += reward is CollectionItemReward counted ? counted.GetCount() : 1;
        SendCollectionComplete(item.Collection, record);
        Save(record, saveRemote: true, saveRewardRecords ? [reward] : null);
        OnCollectionChanged();
    }

    /// <summary>Counts the grant only when the reward is an item of a source-of-truth collection.</summary>
    public void OnRewardPurchased(Reward reward, string source)
    {
        if (Catalogue.GetCollectionItem(reward) is not null)
            OnItemPurchased(reward, source);
    }

    public void OnCollectionRewardCollected(string collectionID, List<Reward>? rewardsToSave = null)
    {
        var record = RecordOf(collectionID);
        record.CollectionRewardsClaimedCount++;
        Save(record, saveRemote: true, rewardsToSave);
    }

    public bool AreCollectionRewardCollected(string collectionID, int rewardIndex = 0) => rewardIndex < GetRewardsCollected(collectionID);

    public int GetRewardsCollected(string collectionID) => FindRecord(collectionID)?.CollectionRewardsClaimedCount ?? 0;

    public void OnCollectionSeen(Collection collection) => Mark(collection, static r => r.WasSeen, static r => r.WasSeen = true);

    public void OnCollectionPageSeen(Collection collection) => Mark(collection, static r => r.WasPageSeen, static r => r.WasPageSeen = true);

    public void OnCollectionClicked(Collection collection) => Mark(collection, static r => r.WasClicked, static r => r.WasClicked = true);

    public bool WasSeen(Collection collection) => WasSeen(collection.GetCollectionID());

    public bool WasSeen(string collectionID) => FindRecord(collectionID)?.WasSeen == true;

    public bool WasPageSeen(Collection collection) => WasPageSeen(collection.GetCollectionID());

    public bool WasPageSeen(string collectionID) => FindRecord(collectionID)?.WasPageSeen == true;

    public bool WasClicked(Collection collection) => WasClicked(collection.GetCollectionID());

    public bool WasClicked(string collectionID) => FindRecord(collectionID)?.WasClicked == true;

    public void AddCollectionChangedListener(Action callback) => _collectionChangedCallback.Add(callback);

    public void RemoveCollectionChangedListener(Action callback) => _collectionChangedCallback.Remove(callback);

    public void OnCollectionChanged()
    {
        foreach (var callback in _collectionChangedCallback.ToList())
            callback();
    }

    public void HideGoButtons(object source)
    {
        if (_objectsHidingGoButtons.Contains(source))
            Log.Error("Already hiding go buttons for: " + NameOf(source));
        else
            _objectsHidingGoButtons.Add(source);
    }

    public void StopHidingGoButtons(object source)
    {
        if (!_objectsHidingGoButtons.Remove(source))
            Log.Error("Can't stop hiding go buttons for: " + NameOf(source));
    }

    public bool IsHidingGoButtons() => _objectsHidingGoButtons.Count > 0;

    private static string NameOf(object source) => source is Engine.Core.Component component ? component.GameObject.Name : source.ToString() ?? "";

    private void LoadData(Collection collection)
    {
        var id = collection.GetCollectionID();
        var text = Progression.GetString(string.Format(SAVE_KEY_FORMAT, id), null);
        if (string.IsNullOrEmpty(text))
            return;
        if (ProgressionHandler.FromJson<CollectionData>(text) is { } record)
            _allData.AllData.Add(record);
        else
            SetAsideUnreadable(id, text);
    }

    private void CreateCollectionMapping()
    {
        _rewardCollectionMap.Clear();
        foreach (var record in _allData.AllData)
        {
            foreach (var entry in record.ItemsPurchased)
                _rewardCollectionMap[entry.Identifier] = record;
        }
    }

    private CollectionData? FindRecord(string collectionID) => _allData.AllData.FirstOrDefault(r => r.CollectionID == collectionID);

    private CollectionData RecordOf(string collectionID)
    {
        if (FindRecord(collectionID) is { } found)
            return found;
        var record = new CollectionData { CollectionID = collectionID };
        _allData.AllData.Add(record);
        return record;
    }

    /// <summary>The record that first counted the item's reward; otherwise the record of the item's own collection.</summary>
    private CollectionData RecordOf(CollectionItem item)
    {
        var id = item.Reward?.GetUniqueIdString() ?? "";
        if (_rewardCollectionMap.TryGetValue(id, out var mapped))
            return mapped;
        var record = RecordOf(item.Collection.GetCollectionID());
        _rewardCollectionMap[id] = record;
        return record;
    }

    private void Mark(Collection collection, Func<CollectionData, bool> isSet, Action<CollectionData> set)
    {
        var record = RecordOf(collection.GetCollectionID());
        if (isSet(record))
            return;
        set(record);
        Save(record, saveRemote: true);
    }

    /// <summary>Counts the collection-complete event once per milestone, when the current milestone's goal is reached.</summary>
    private static void SendCollectionComplete(Collection collection, CollectionData record)
    {
        var config = collection.GetConfig();
        if (config.GetCurrentMilestone() is not { } milestone || record.CollectionCompleteSentCount > record.CollectionRewardsClaimedCount)
            return;
        if (milestone.GetCompletedCount(collection) < milestone.GetGoalCount(collection))
            return;
        record.CollectionCompleteSentCount++;
        Log.Info($"{LogPrefix}Collection complete: {config.AnalyticsID} ({collection.GetDisplayName()}, {config.AnalyticsCompleteSubsource})");
        AnalyticsManager.Existing?.SendCollectionComplete(config.AnalyticsID, collection.GetDisplayName(), config.AnalyticsCompleteSubsource);
    }
}
