using System.Collections;
using Engine.Logging;
using Engine.Threading;

namespace Common;

/// <summary>Joins the promo library, the promotions' records and the running data of the promo sources into run-time promotions,
/// answers which are available, opens their dialogs and records their purchases. It is also the payout system "Promo": a product
/// bought for a promotion pays its goods through the store manager, which then reports back here.</summary>
public sealed partial class PromoManager : MonoBehaviourSingleton<PromoManager>, IDynamicPayoutSystem
{
    public const string PROMO_LIBRARY_INDEX_KEY = "PromoLibraryIndex";
    public const string BUILTIN_LIBRARY = "BuiltinConfigData/Promos.json";
    public const string PURCHASABLE_REWARD_SOURCE = Collection.PurchasablePromoRewardSource.SOURCE_TYPE;

    private const string Tag = "[PromoManager] ";

    private readonly MultiSourceConfigData<PromoLibrary> _promoLibrary = new(PROMO_LIBRARY_INDEX_KEY,
        new MultiSourceConfigIndex { Behavior = MultiSourceConfigIndex.LoadBehavior.Merge, AddressableKeys = [BUILTIN_LIBRARY] });
    private readonly List<IPromoSource> _promoSources = [];
    private readonly Dictionary<PromoType, Func<Runtime, PromoPopupDialogController>> _promoPopupPrefabDict = [];
    private readonly OrderedDictionary<string, Promo> _promoCache = new(StringComparer.Ordinal);
    private Action<Promo>? _onPromoPurchased;

    /// <summary>The dialog templates by promotion type; a later pair of the same type replaces an earlier one.</summary>
    public List<PromoDialogPair> PromoPopupPrefabs { get; set; } = [];

    public override bool Initialized => Existing == this && _promoLibrary.Value is not null;

    public string DynamicPayoutSystemName => "Promo";

    public IReadOnlyCollection<Promo> Promos => _promoCache.Values;

    protected override void Awake()
    {
        PromoTypes.Register();
        base.Awake();
    }

    protected override void Start()
    {
        Runtime.Singletons.Require<ProgressionHandler>().InitializeJsonConverterCache();
        foreach (var pair in PromoPopupPrefabs)
            _promoPopupPrefabDict[pair.Key] = pair.Value;
        LoadAsync().Forget("the promo library");
    }

    protected override void OnDestroy()
    {
        IAPManager.Existing?.DeregisterDynamicPayoutSystem(this);
        base.OnDestroy();
    }

    private async Task LoadAsync()
    {
        if (await _promoLibrary.Load(PromoLibraryReader.Reader()) == ConfigData<PromoLibrary>.Result.Success && _promoLibrary.Value is { } library)
        {
            PromoChains.RemoveBrokenLinks(library);
            PromoReceipts.RecoverPurchases(library);
            BuildCache(library);
            Log.Info(Tag + "Loaded " + library.PromoConfigs.Count + " promos");
        }
        else
        {
            Log.Error(Tag + "The promo library could not be loaded; no promos run");
        }
        StartRoutine(RegisterWithStoreManager());
    }

    private IEnumerator RegisterWithStoreManager()
    {
        while (IAPManager.Existing is null)
            yield return null;
        IAPManager.Existing.RegisterDynamicPayoutSystem(this);
    }

    private void BuildCache(PromoLibrary library)
    {
        _promoCache.Clear();
        var records = AllPromoSaveData.Instance;
        foreach (var (id, definition) in library.PromoConfigs)
            _promoCache[id] = new Promo(definition, records.GetPromoData(id, definition.DefaultPromoSaveData)!);
        ApplyAllSources();
    }

    public void RegisterPromoSource(IPromoSource source)
    {
        if (_promoSources.Contains(source))
            UnregisterPromoSource(source);
        _promoSources.Add(source);
        AddPromosFromSource(source);
    }

    /// <summary>Removes the source and works the running data out again from the sources still registered, so a promotion another
    /// source lists stays live.</summary>
    public void UnregisterPromoSource(IPromoSource source)
    {
        if (!_promoSources.Remove(source))
            return;
        ApplyAllSources();
    }

    private void ApplyAllSources()
    {
        foreach (var promo in _promoCache.Values)
            promo.RunningData = null;
        foreach (var source in _promoSources)
            AddPromosFromSource(source);
    }

    private void AddPromosFromSource(IPromoSource source)
    {
        var running = source.GetPromoRunningData();
        foreach (var id in source.GetAvailablePromos(false) ?? [])
        {
            if (_promoCache.TryGetValue(id, out var promo))
                promo.RunningData = running;
        }
    }

    public void RegisterPromoPurchasedListener(Action<Promo> listener) => _onPromoPurchased += listener;

    public void DeregisterPromoPurchasedListener(Action<Promo> listener) => _onPromoPurchased -= listener;
}
