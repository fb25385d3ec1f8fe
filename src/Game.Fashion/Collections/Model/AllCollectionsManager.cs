/*
 * Holds the collection tree and rebuilds it in Initialize, which reads the list of keys, then one
 * configuration per key, and turns each into a nested collection. Progression's extra collections
 * follow, then the player records are initialized if they are not yet, and default grants come
 * last. Lookups walk the live Collections list without a cache. Some search only the collections
 * marked as source of truth and others search them all, so the choice of lookup matters.
 */
using Engine.Logging;

namespace Collection;

/// <summary>Builds the collection tree from remote configuration ("AllCollectionKeys" and the keys it lists), grants what is
/// owned by default and answers every lookup of a collection or an item. Rebuilt each time the main menu starts.</summary>
public sealed class AllCollectionsManager : MonoBehaviourSingleton<AllCollectionsManager>
{
    public const string REMOTE_CONFIG_KEY = "AllCollectionKeys";
    private const string LogPrefix = "[Collections] ";

    private bool _hasInitializationRun;

    public AllCollectionConfigs AllConfigs { get; private set; } = new();

    public List<Collection> Collections { get; } = [];

    protected override void Awake()
    {
        // Registered ahead of base.Awake, so whatever the base class sets going already finds the
        // types in place.
        CollectionTypes.Register();
        base.Awake();
    }

    /// <summary>Rebuilds the tree from the current configuration; previously returned collections and items are discarded.</summary>
    public void Initialize()
    {
        // Set before anything is read, so HasInitializationRun means that a build was attempted,
        // not that it succeeded.
        _hasInitializationRun = true;
        Collections.Clear();
        var text = RemoteConfigHandler.GetJson(REMOTE_CONFIG_KEY, null);
        var configs = string.IsNullOrEmpty(text) ? null : SerializeCollectionJson.FromJson<AllCollectionConfigs>(text);
        // Missing text and text that yields no object both become a null key list, so the one
        // check below handles them together.
        AllConfigs = configs ?? new AllCollectionConfigs { CollectionKeys = null };
        if (AllConfigs.CollectionKeys is null)
        {
            ReportBug("Collection keys are null " + (text ?? ""));
            // Leaves a default configuration for later readers. The return skips the extra
            // collections, the records and the default grants, and Collections stays empty.
            AllConfigs = new AllCollectionConfigs();
            return;
        }
        // A bad key is logged and skipped while the rest still load. A key listed twice adds two
        // collections, of which a lookup by ID finds the first.
        foreach (var key in AllConfigs.CollectionKeys)
        {
            if (ReadConfig<CollectionConfig>(key) is not { } config)
                Log.Error("Can't load collection: " + key);
            else if (config is not NestedCollectionConfig nested)
                Log.Error($"{LogPrefix}Collection {key} is a {config.GetType().Name}; top-level keys must name a NestedCollectionConfig, so it is skipped");
            else
                Collections.Add(CreateNested(nested));
        }
        // Appended after the configured collections, so a configured one wins a lookup when both
        // have the same ID.
        CreateAdditionalCollections();
        // Records that are already initialized are left alone on a rebuild. This precedes the
        // grants because an item consults CollectionManager when it chooses its sources.
        if (CollectionManager.Existing is { IsInitialized: false } records)
            records.Initialize();
        GiveAllOwnedByDefault();
    }

    public bool HasInitializationRun() => _hasInitializationRun;

    public bool ShouldShowWhereToFind() => _hasInitializationRun && AllConfigs.ShowWhereToFind;

    /// <summary>
    /// Returns the live list, not a copy: the next Initialize empties and refills it under anyone
    /// who kept it.
    /// </summary>
    public List<Collection> GetCollections() => Collections;

    public Collection? GetCollection(string collectionID) => Collections.FirstOrDefault(c => c.GetCollectionID() == collectionID);

    /// <summary>The collection at a path of ids from a top-level collection down; none for an empty path or a missing step.</summary>
    public Collection? GetCollection(CollectionDescription description)
    {
        Collection? current = null;
        foreach (var id in description.Collection)
        {
            // For the path [A, B], A is looked up among the top-level collections and B inside A.
            // A third ID finds nothing if B is not nested.
            current = current switch
            {
                null => GetCollection(id),
                NestedCollection nested => nested.GetCollection(id),
                _ => null,
            };
            // Stopping here is essential: null also means "at the top", so going on after a
            // missing step would look up the next ID among the top-level collections.
            if (current is null)
                return null;
        }
        return current;
    }

    /// <summary>
    /// Searches only source-of-truth collections and stops at the first match, whereas
    /// FindCollectionItem searches them all.
    /// </summary>
    public CollectionItem? GetCollectionItem(Reward reward) => SourceOfTruth().Select(c => c.FindCollectionItem(reward)).FirstOrDefault(i => i is not null);

    public CollectionItem? FindCollectionItem(Reward reward) => Collections.Select(c => c.FindCollectionItem(reward)).FirstOrDefault(i => i is not null);

    public List<CollectionItem> GetAllItems() => [.. SourceOfTruth().SelectMany(c => c.GetItems())];

    /// <summary>
    /// GetRewardSource also sees the collection's default source, added for copies the item's own
    /// sources do not cover, so an item can match without listing T itself.
    /// </summary>
    public List<CollectionItem> GetItemsWithSource<T>() where T : RewardSource => [.. GetAllItems().Where(item => item.GetRewardSource<T>() is not null)];

    /// <summary>
    /// Gives null when the key is empty or has no configuration.
    /// </summary>
    public SingleCollection? CreateCollection(NestedCollection parentCollection, string key) =>
        ReadConfig<SingleCollectionConfig>(key) is { } config ? CreateCollection(parentCollection, config) : null;

    public SingleCollection CreateCollection(NestedCollection parentCollection, SingleCollectionConfig config)
    {
        var single = new SingleCollection();
        single.Initialize(config, parentCollection);
        return single;
    }

    /// <summary>
    /// Does not add the result to Collections, so the lookups here will not find it through this
    /// call alone.
    /// </summary>
    public NestedCollection CreateNestedCollectionDirect(NestedCollectionConfigDirect config) => CreateNested(config);

    public string GetJsonConfig() => ProgressionHandler.ToJson(AllConfigs);

    /// <summary>Logs every item that more than one child collection holds.</summary>
    public void DebugFindDuplicates()
    {
        // Maps each reward identifier to the first holder's name. An item held by A, B and C is
        // logged twice, both times with A as the first holder.
        var holders = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var child in Collections.OfType<NestedCollection>().SelectMany(n => n.GetCollections()))
        {
            foreach (var item in child.GetItems())
            {
                var id = item.Reward?.GetIdentifier() ?? "";
                if (holders.TryGetValue(id, out var first))
                    Log.Error("Found duplicate: " + id + " (" + child.GetDisplayName() + ": " + first + ")");
                else
                    holders[id] = child.GetDisplayName();
            }
        }
    }

    /// <summary>
    /// Evaluated afresh at each enumeration, so it follows rebuilds.
    /// </summary>
    private IEnumerable<Collection> SourceOfTruth() => Collections.Where(c => c.GetConfig().IsItemSourceOfTruth);

    private NestedCollection CreateNested(NestedCollectionConfig config)
    {
        var nested = new NestedCollection();
        nested.Initialize(config, this);
        return nested;
    }

    private void CreateAdditionalCollections()
    {
        // Without a progression the loop has nothing to visit.
        foreach (var config in ICollectionProgression.Existing?.GetAdditionalCollectionConfigs() ?? [])
        {
            if (config is NestedCollectionConfigDirect direct)
                Collections.Add(CreateNested(direct));
            else
                Log.Error("Unhandled additional collection type " + config.GetType().Name);
        }
    }

    private void GiveAllOwnedByDefault()
    {
        // Covers every collection and runs on each rebuild, so GiveOwnedByDefault can be called
        // repeatedly for the same reward.
        foreach (var item in Collections.SelectMany(c => c.GetItems()))
            item.GetRewardSource<OwnedByDefaultRewardSource>()?.GiveOwnedByDefault(item);
    }

    /// <summary>
    /// Null means an empty key, no stored text or text that yields no object. Only the empty key is
    /// logged here; the caller decides about the rest.
    /// </summary>
    private static T? ReadConfig<T>(string? key) where T : class
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Error($"{LogPrefix}A collection key is empty");
            return null;
        }
        var text = RemoteConfigHandler.GetJson(key, null);
        return string.IsNullOrEmpty(text) ? null : SerializeCollectionJson.FromJson<T>(text);
    }

    private static void ReportBug(string message)
    {
        // Uses the progression store's bug report when a store exists, otherwise the log.
        if (ProgressionHandler.Existing is { } store)
            store.NotifyBug("AllCollections Initialization Error", message);
        else
            Log.Error("AllCollections Initialization Error: " + message);
    }
}
