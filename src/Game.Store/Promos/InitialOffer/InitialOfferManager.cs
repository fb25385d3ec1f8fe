using System.Globalization;
using Engine.Logging;

namespace Common;

/// <summary>The one-time welcome bundle of the main menu: once the player has completed enough levels it runs for a fixed time
/// from when it was first offered, with a countdown button on the left column and its dialog queued the first time. Its timing
/// and state are the locally driven record "INITIAL_OFFER"; a bought or timed-out offer never runs again.</summary>
public sealed class InitialOfferManager : Component
{
    public const string PROMO_ID = "INITIAL_OFFER";
    public const string DialogKey = "InitialOfferPromoDialog";

    private LocalDrivenPromoSaveData? _initialOfferPromoData;
    private InitialOfferCTA? _ctaInstance;
    private bool _initialized;

    public static InitialOfferManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<InitialOfferManager>();

    public Func<AllMainMenuCTAs, InitialOfferCTA>? CtaPrefab { get; set; }
    public Func<Runtime, InitialOfferPromoDialogController>? PromoDialogControllerPrefab { get; set; }
    public int StartingLevel { get; set; } = 12;

    /// <summary>How long the offer runs, as days.hours:minutes:seconds.</summary>
    public string EventDuration { get; set; } = "2.00:00:00";

    public string ProductID { get; set; } = PromoProducts.InitialOfferProductID;

    public bool IsRunning => _initialized;
    public InitialOfferCTA? Button => _ctaInstance;

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Runtime.Singletons.Unregister(this);
    }

    public TimeSpan GetEventDuration()
    {
        if (TimeSpan.TryParseExact(EventDuration, EventDurations.FORMAT, CultureInfo.InvariantCulture, out var duration))
            return duration;
        Log.Error("[InitialOffer] The duration \"" + EventDuration + "\" is not days.hh:mm:ss; the offer does not run");
        return TimeSpan.Zero;
    }

    /// <summary>The start plus the duration minus now; negative once the offer is over.</summary>
    public TimeSpan GetTimeRemaining() => _initialOfferPromoData is { } record && record.GetStartTimeUTC() != DateTime.MaxValue
        ? record.GetStartTimeUTC() + GetEventDuration() - EventClock.Now
        : TimeSpan.Zero;

    protected override void Start()
    {
        if ((ProgressionHandler.Existing?.GetLevelsCompleted(Match3.GameModeMatch3.GAME_MODE) ?? 0) < StartingLevel)
            return;
        _initialOfferPromoData = TakeRecord();
        if (_initialOfferPromoData.Purchased || GetTimeRemaining() <= TimeSpan.Zero)
            return;
        if (CtaPrefab is not null && AllMainMenuCTAs.Instance is { } columns)
        {
            _ctaInstance = CtaPrefab(columns);
            _ctaInstance.Initialize(this);
            columns.ShowCTA(_ctaInstance, AllMainMenuCTAs.CTALocation.LEFT);
        }
        if (_initialOfferPromoData.GetLastPromoShownTime() == DateTime.MaxValue)
            PopupManager.Instance?.AddPopupToQueue(DialogKey, CanShowDialog, ShowPromoDialog, false, true, true);
        _initialized = true;
    }

    /// <summary>The locally driven record; made now when there is none (bought already when the store has a receipt for the
    /// offer), and remade keeping the bought flag when it is of another kind.</summary>
    private LocalDrivenPromoSaveData TakeRecord()
    {
        var records = AllPromoSaveData.Instance;
        if (records.PromoDataList.TryGetValue(PROMO_ID, out var stored) && stored is not LocalDrivenPromoSaveData)
        {
            Log.Warning("[InitialOffer] The record of " + PROMO_ID + " is a " + stored.GetType().Name + ", not a locally driven one; it is remade");
            records.PromoDataList.Remove(PROMO_ID);
            records.AddLocalDrivenPromoData(PROMO_ID, stored is PurchasablePromoSaveData { Purchased: true }, false);
        }
        else if (stored is null)
        {
            records.AddLocalDrivenPromoData(PROMO_ID, PromoReceipts.WasBought(ProductID), false);
        }
        var record = records.GetPromoData<LocalDrivenPromoSaveData>(PROMO_ID)!;
        if (!record.Purchased && PromoReceipts.WasBought(ProductID))
        {
            Log.Warning("[InitialOffer] The store has a receipt for " + ProductID + " but the record did not say bought; marked bought");
            records.AddLocalDrivenPromoData(PROMO_ID, true, false);
        }
        return record;
    }

    protected override void Update()
    {
        if (_initialized && _ctaInstance is not null && GetTimeRemaining() <= TimeSpan.Zero)
            RemoveButton();
    }

    public bool CanShowDialog() => PromoDialogControllerPrefab is not null;

    public void ShowPromoDialog()
    {
        if (PromoDialogControllerPrefab is null)
            return;
        AllPromoSaveData.Instance.AddLocalDrivenPromoData(PROMO_ID, false, true);
        _initialOfferPromoData = AllPromoSaveData.Instance.GetPromoData<LocalDrivenPromoSaveData>(PROMO_ID);
        var dialog = PromoDialogControllerPrefab(Runtime);
        dialog.Initialize(this);
        dialog.OpenDialog();
    }

    /// <summary>The offer's product was bought: the record says so first, then the button goes.</summary>
    public void OnPurchaseSuccess()
    {
        AllPromoSaveData.Instance.AddLocalDrivenPromoData(PROMO_ID, true, false);
        RemoveButton();
    }

    private void RemoveButton()
    {
        if (_ctaInstance is not { } button)
            return;
        AllMainMenuCTAs.Instance?.RemoveCTA(button);
        Destroy(button.GameObject);
        _ctaInstance = null;
    }
}
