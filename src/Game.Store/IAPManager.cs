/*
 * Turns a bought product into goods in the player's progression. ProcessPayouts is the way in: it
 * grants what it can, files the receipt as delivered or pending, saves once and then tells the
 * listeners. Each payout carries its own flag, so when Update later calls RetryPending only the
 * unsettled part is granted. The analytics fields are shared by the granting methods and hold the
 * purchase in hand, so they are set before granting and cleared after it. Subclasses supply
 * ProcessGameSpecificPayout for subtypes not handled here.
 */
using System.Collections;
using System.Globalization;
using Engine.Logging;
using Engine.Threading;
using Platform.Store;

namespace Common;

/// <summary>The store manager: grants the goods of bought products through the progression store, queues them for the fly-in,
/// marks the player a spender and saves "STATS". Goods whose system is not ready stay pending in the progression store and are
/// tried again; the receipts it delivered are recorded in the same save as the goods, so a receipt is paid exactly once.</summary>
public abstract class IAPManager : MonoBehaviourSingleton<IAPManager>
{
    /// <summary>
    /// Names a list in the saved progression. Under another name the old receipts would not be
    /// found, and WasDelivered would answer false for goods already paid.
    /// </summary>
    public const string DELIVERED_RECEIPTS_KEY = "IAP_DELIVERED_RECEIPTS";
    /// <summary>
    /// Holds whole purchases with their flags, so a retry after a restart knows which payouts are
    /// still owed.
    /// </summary>
    public const string PENDING_PURCHASES_KEY = "IAP_PENDING_PURCHASES";
    public const string COINS_SOURCE = "store";
    public const string ITEMS_SOURCE = "IAP";
    public const float CloudWaitSeconds = 10;
    public const float PendingRetrySeconds = 5;

    /// <summary>The game's numbers of boosters and powerups, when no booster-and-powerup library is installed.</summary>
    public const int DefaultBoosterCount = 3;
    public const int DefaultPowerupCount = 4;

    private const string Tag = "[IAPManager] ";

    /// <summary>
    /// Keyed by system name with exact case. Registering a second system under a name replaces the
    /// first.
    /// </summary>
    private readonly Dictionary<string, IDynamicPayoutSystem> _payoutSystems = new(StringComparer.Ordinal);
    /// <summary>
    /// The analytics of the purchase being granted. The getters fall back to their caller's default
    /// when a value is null or empty.
    /// </summary>
    private string? _itemType, _itemName, _source, _subsource;
    private float _retryTimer;

    /// <summary>Raised with the product id after a product's goods were granted (the shop views refresh on it).</summary>
    public event Action<string>? GoodsGranted;

    /// <summary>Raised with a message for the player when goods of a purchase must wait for their system.</summary>
    public event Action<string>? GoodsDelayed;

    /// <summary>
    /// Looked up on each call, so a store registered later is found without telling this manager.
    /// </summary>
    public IStore? Store => Runtime.Singletons.Get<IStore>();

    public IReadOnlyCollection<string> DynamicPayoutSystemNames => _payoutSystems.Keys;

    public void RegisterDynamicPayoutSystem(IDynamicPayoutSystem system) => _payoutSystems[system.DynamicPayoutSystemName] = system;

    public void DeregisterDynamicPayoutSystem(IDynamicPayoutSystem system)
    {
        // Removes the entry only if it is this very instance, so a system that was already
        // replaced cannot take its successor off the list.
        if (_payoutSystems.TryGetValue(system.DynamicPayoutSystemName, out var registered) && ReferenceEquals(registered, system))
            _payoutSystems.Remove(system.DynamicPayoutSystemName);
    }

    /// <summary>
    /// Null for a missing id, a missing store or a product the store does not know; ProcessPayouts
    /// treats all of these as not in the catalog.
    /// </summary>
    public StoreProduct? GetProduct(string? productID) => string.IsNullOrEmpty(productID) ? null : Store?.GetProduct(productID);

    /// <summary>Zero as a price with every "0" replaced by "-".</summary>
    public static string GetNoPriceString() => FormatPrice(0m).Replace("0", "-", StringComparison.Ordinal);

    /// <summary>A price in the store's dollars; the game runs without culture data, so the form is fixed.</summary>
    public static string FormatPrice(decimal price) => "$" + price.ToString("#,0.00", CultureInfo.InvariantCulture);

    /// <summary>The amount of a price text in the store's form ("$4.99"); none when it is not one.</summary>
    public static decimal? ReadPrice(string? text) =>
        text is ['$', .. var amount] && decimal.TryParse(amount, NumberStyles.Number, CultureInfo.InvariantCulture, out var value) ? value : null;

    public void SetIAPAnalytics(string itemType, string itemName, string source, string subsource) =>
        (_itemType, _itemName, _source, _subsource) = (itemType, itemName, source, subsource);

    public void ClearIAPAnalytics() => (_itemType, _itemName, _source, _subsource) = (null, null, null, null);

    public string GetAnalyticsItemType(string defaultValue) => string.IsNullOrEmpty(_itemType) ? defaultValue : _itemType;

    public string GetAnalyticsItemName(string defaultValue) => string.IsNullOrEmpty(_itemName) ? defaultValue : _itemName;

    public string GetAnalyticsSubsource(string defaultValue) => string.IsNullOrEmpty(_subsource) ? defaultValue : _subsource;

    /// <summary>
    /// An explicit source wins; failing that, "localStore" if detection is asked for, and otherwise
    /// the given default.
    /// </summary>
    public string GetAnalyticsSource(string defaultSource, bool autoDetectStorefrontForDefault) =>
        !string.IsNullOrEmpty(_source) ? _source : autoDetectStorefrontForDefault ? "localStore" : defaultSource;

    /// <summary>Whether the goods of this receipt were already granted (or are pending) in the progression store.</summary>
    public bool WasDelivered(string receiptId) =>
        DeliveredReceipts().Contains(receiptId) || PendingPurchases().Any(p => p.ReceiptID == receiptId);

    /// <summary>Grants the goods of one bought product and records its receipt in the same save. Returns false when the progression
    /// store is missing (nothing granted, the receipt must stay unfinished).</summary>
    public bool ProcessPayouts(IAPPurchase purchase)
    {
        // Checked before anything is touched, so a false result leaves no goods, no record and no
        // analytics behind and the same purchase can be processed again.
        if (ProgressionHandler.Existing is not { } progression)
        {
            Log.Warning(Tag + "No progression store to grant " + purchase.ProductID + "; receipt " + purchase.ReceiptID + " stays unfinished");
            return false;
        }
        // From here to ClearIAPAnalytics the granting methods read their source and subsource from
        // these fields. WasDelivered is not consulted in this method; asking it first is up to the
        // caller.
        SetIAPAnalytics(purchase.ItemType, purchase.ItemName, purchase.Source, purchase.Subsource);
        Log.Info(Tag + "Processing payouts for " + purchase.ProductID);
        var missing = GetProduct(purchase.ProductID) is null;
        if (missing)
            Log.Warning(Tag + "Product " + purchase.ProductID + " not in catalog, it will not be paid out");
        var granted = !missing && GrantOutstanding(purchase);
        // Happens for each purchase that gets this far, even when its goods still have to wait.
        UnityAdsBase.DisableInterstitialsBecauseIAP();
        // Has to come after granting, which sets the flags that decide between delivered and
        // pending, and before the save. With goods and receipt in one save, a crash cannot keep
        // one without the other.
        RecordDelivered(progression, purchase);
        progression.SaveImmediately();
        Log.Info("<color=green>Process payouts complete for: </color>" + purchase.ProductID);
        if (granted || missing)
            StartRoutine(SaveStatsWhenCloudReady());
        ClearIAPAnalytics();
        MainMenuMetaController.Instance?.UpdateCoinsText();
        AnnounceGranted(purchase.ProductID);
        // Read after the granting attempt, so the player hears of a delay only when something is
        // still owed.
        if (!purchase.IsComplete)
            GoodsDelayed?.Invoke("Some goods of your purchase will arrive shortly.");
        return true;
    }

    /// <summary>Purchases whose goods wait for their system.</summary>
    public List<IAPPurchase> PendingPurchases() => ProgressionHandler.Existing?.GetClass<List<IAPPurchase>>(PENDING_PURCHASES_KEY) ?? [];

    protected override void Update()
    {
        // Counts unscaled time, so pending goods are also retried while the game is paused by its
        // time scale.
        _retryTimer += Runtime.Time.UnscaledDeltaTime;
        if (_retryTimer < PendingRetrySeconds)
            return;
        _retryTimer = 0;
        RetryPending();
    }

    /// <summary>Grants what pending purchases still owe, once their systems are ready.</summary>
    public void RetryPending()
    {
        // Leaves early when there is no store, no list or an empty list, so the usual case costs
        // no save.
        if (ProgressionHandler.Existing is not { } progression
            || progression.GetClass<List<IAPPurchase>>(PENDING_PURCHASES_KEY) is not { Count: > 0 } pending)
            return;
        foreach (var purchase in pending)
        {
            // Each purchase brings its own analytics, so goods that arrive late are still booked
            // to the offer they were bought from.
            SetIAPAnalytics(purchase.ItemType, purchase.ItemName, purchase.Source, purchase.Subsource);
            if (GrantOutstanding(purchase))
                AnnounceGranted(purchase.ProductID);
            ClearIAPAnalytics();
        }
        // Finished purchases leave the pending list and enter the delivered list before the one
        // save below. On disk a receipt therefore never drops out of both lists, which would make
        // WasDelivered answer false for it.
        progression.SetClass(PENDING_PURCHASES_KEY, pending.Where(static p => !p.IsComplete).ToList());
        foreach (var done in pending.Where(static p => p.IsComplete))
            AddDelivered(progression, done.ReceiptID);
        progression.SaveImmediately();
    }

    /// <summary>The level's powerup bar, when a level runs, shows the powerups at once; the shop views refresh on the event.</summary>
    private void AnnounceGranted(string productId)
    {
        PowerupManager.Instance?.RefreshCounts();
        GoodsGranted?.Invoke(productId);
    }

    /// <summary>Grants every payout not yet granted; answers whether anything was granted.</summary>
    private bool GrantOutstanding(IAPPurchase purchase)
    {
        // The dynamic payout goes first but does not hold up the others: if its system is missing,
        // the fixed payouts below are still granted.
        var anything = GrantDynamicPayout(purchase);
        // The filter is evaluated while the loop runs. Setting Granted on the current entry is
        // fine, as it changes the entry and not the list.
        foreach (var entry in purchase.Payouts.Where(static p => !p.Granted))
        {
            var result = GrantPayout(entry.Payout, purchase);
            if (result == PayoutGrant.Granted)
            {
                entry.Granted = true;
                anything = true;
            }
            else if (result == PayoutGrant.Refused)
            {
                // Granted here means settled. A refused payout is marked too, so it is not tried
                // again, but it does not count towards the return value. NotReady reaches neither
                // branch and leaves the entry open for RetryPending. With coins granted and an
                // event payout not ready, the method returns true and the next retry looks only at
                // the event payout.
                entry.Granted = true;
                if (entry.Payout.Kind != StorePayout.KindOther)
                    Log.Warning(Tag + "Unable to parse payout " + entry.Payout.Subtype);
            }
        }
        return anything;
    }

    private bool GrantDynamicPayout(IAPPurchase purchase)
    {
        // Covers both a purchase without a dynamic payout and one whose dynamic payout was already
        // made.
        if (purchase.DynamicPayout is not { PaidOut: false } dynamic)
            return false;
        // PaidOut stays false, so the rewards are tried again once a system of that name has
        // registered.
        if (!_payoutSystems.TryGetValue(dynamic.System, out var system))
        {
            Log.Warning(Tag + "Payout system " + dynamic.System + " is not ready; the goods of " + purchase.ProductID + " wait for it");
            return false;
        }
        // Without a source or subsource from the purchase, the rewards are booked under "IAP" and
        // the product id.
        var source = GetAnalyticsSource(ITEMS_SOURCE, false);
        var subsource = GetAnalyticsSubsource(purchase.ProductID);
        foreach (var reward in dynamic.Rewards)
            reward.Purchase(source, subsource, reward.GetName(), 1, purchase.ProductID, purchase.ReceiptID);
        // Set once all rewards are handed out and before the system is told, so the purchase
        // already counts as paid while the system reacts.
        dynamic.PaidOut = true;
        system.ReportDynamicPayoutSuccess(dynamic.Source);
        return true;
    }

    /// <summary>
    /// Maps a payout to its granting method by subtype and reports whether it is settled or has to
    /// wait.
    /// </summary>
    private PayoutGrant GrantPayout(StorePayout payout, IAPPurchase purchase)
    {
        // Fractions are cut towards zero, so 2.9 becomes 2.
        var q = (int)Math.Truncate(payout.Quantity);
        var id = purchase.ProductID;
        var subtype = payout.Subtype;
        // Accepts exactly one trailing digit. A subtype made of a stem and "3" gives digit 3 and
        // that stem; one ending in "12" gives -1, because the character before the last is a digit
        // too. With -1 the stem is null and none of the numbered cases below can match.
        var digit = subtype.Length > 0 && char.IsAsciiDigit(subtype[^1]) && !(subtype.Length > 1 && char.IsAsciiDigit(subtype[^2])) ? subtype[^1] - '0' : -1;
        var stem = digit >= 0 ? subtype[..^1] : null;
        // The order matters: full names first, then numbered stems, then kind other, then the
        // game's own subtypes. A payout of kind other whose subtype is a known good is therefore
        // granted as that good and does not reach the events.
        return subtype switch
        {
            IAPProductSubtypes.SUBTYPE_COINS => Granted(ProcessCoinPurchase(q, id)),
            IAPProductSubtypes.SUBTYPE_POWERUPS => Granted(ProcessPowerupsPurchase(q, id)),
            IAPProductSubtypes.SUBTYPE_INFINITEPOWERUPS => Granted(ProcessInfinitePowerupsPurchase(q, id)),
            IAPProductSubtypes.SUBTYPE_BOOSTS => Granted(ProcessBoostersPurchase(q, id)),
            IAPProductSubtypes.SUBTYPE_INFINITEBOOSTS => Granted(ProcessInfiniteBoostersPurchase(q, id)),
            IAPProductSubtypes.SUBTYPE_LIVES => Granted(ProcessLivesPurchase(q, id)),
            IAPProductSubtypes.SUBTYPE_INFINITELIVES => Granted(ProcessInfiniteLivesPurchase(q, id)),
            _ when stem == IAPProductSubtypes.SUBTYPE_POWERUP => Granted(ProcessPowerupPurchase(digit, q, id)),
            _ when stem == IAPProductSubtypes.SUBTYPE_INFINITEPOWERUP => Granted(ProcessInfinitePowerupPurchase(digit, q, id)),
            _ when stem == IAPProductSubtypes.SUBTYPE_BOOST => Granted(ProcessBoosterPurchase(digit, q, id)),
            _ when stem == IAPProductSubtypes.SUBTYPE_INFINITEBOOST => Granted(ProcessInfiniteBoosterPurchase(digit, q, id)),
            _ when payout.Kind == StorePayout.KindOther => ProcessEventIAP(id, payout, true),
            _ => ProcessGameSpecificPayout(payout, purchase),
        };
    }

    private static PayoutGrant Granted(bool taken) => taken ? PayoutGrant.Granted : PayoutGrant.Refused;

    /// <summary>
    /// The result is true even without a progression store; ProcessPayouts and RetryPending have
    /// both checked for the store before they get here.
    /// </summary>
    public bool ProcessCoinPurchase(int quantity, string productId)
    {
        ProgressionHandler.Existing?.AddCoins(quantity, COINS_SOURCE, productId, 0, productId, "");
        Queue(EventRewardType.Coins, quantity);
        return true;
    }

    /// <summary>
    /// Gives the full quantity of each powerup, not a share: 2 with the default four kinds makes 8
    /// in all. Powerups are numbered from 1.
    /// </summary>
    public bool ProcessPowerupsPurchase(int quantity, string productId)
    {
        for (var k = 1; k <= PowerupCount(); k++)
            ProcessPowerupPurchase(k, quantity, productId);
        return true;
    }

    /// <summary>
    /// The quantity is a duration here. Each powerup has its own end time, stored under the stat
    /// name followed by its number, and nothing is queued for the fly-in.
    /// </summary>
    public bool ProcessInfinitePowerupsPurchase(int minutes, string productId)
    {
        for (var k = 1; k <= PowerupCount(); k++)
            ProgressionHandler.Existing?.SetInfiniteEndTime(StatDescriptions.INFINITE_POWERUP_END_TIME + k, minutes, GetAnalyticsSource(ITEMS_SOURCE, false), productId, "");
        return true;
    }

    /// <summary>
    /// As with powerups, each booster gets the full quantity, and each kind is queued for the
    /// fly-in separately.
    /// </summary>
    public bool ProcessBoostersPurchase(int quantity, string productId)
    {
        for (var k = 1; k <= BoosterCount(); k++)
            ProcessBoosterPurchase(k, quantity, productId);
        return true;
    }

    public bool ProcessInfiniteBoostersPurchase(int minutes, string productId)
    {
        for (var k = 1; k <= BoosterCount(); k++)
            ProcessInfiniteBoosterPurchase(k, minutes, productId);
        return true;
    }

    public bool ProcessLivesPurchase(int quantity, string productId)
    {
        ProgressionHandler.Existing?.UpdateLives(quantity, productId, ITEMS_SOURCE, "");
        Queue(EventRewardType.Lives, quantity);
        return true;
    }

    public bool ProcessInfiniteLivesPurchase(int minutes, string productId)
    {
        ProgressionHandler.Existing?.SetInfiniteEndTime(StatDescriptions.INFINITE_LIVES_END_TIME, minutes, GetAnalyticsSource(ITEMS_SOURCE, false), productId, "");
        Queue(EventRewardType.InfiniteLives, minutes);
        return true;
    }

    /// <summary>
    /// The number goes to the progression store as it is; only the fly-in picture is chosen by the
    /// switch, where any number other than 1 to 3 shows shufflers.
    /// </summary>
    public bool ProcessPowerupPurchase(int n, int quantity, string productId)
    {
        ProgressionHandler.Existing?.UpdatePowerup(n, quantity, ITEMS_SOURCE, productId, "");
        Queue(n switch { 1 => EventRewardType.Hammers, 2 => EventRewardType.HorizontalSweepers, 3 => EventRewardType.VerticalSweepers, _ => EventRewardType.Shufflers }, quantity);
        return true;
    }

    public bool ProcessInfinitePowerupPurchase(int n, int minutes, string productId)
    {
        ProgressionHandler.Existing?.SetInfiniteEndTime(StatDescriptions.INFINITE_POWERUP_END_TIME + n, minutes, GetAnalyticsSource(ITEMS_SOURCE, false), productId, "");
        return true;
    }

    public bool ProcessBoosterPurchase(int n, int quantity, string productId)
    {
        ProgressionHandler.Existing?.UpdateBoost(n, quantity, ITEMS_SOURCE, productId, "");
        Queue(n switch { 1 => EventRewardType.Rockets, 2 => EventRewardType.Bombs, _ => EventRewardType.DiscoBalls }, quantity);
        return true;
    }

    /// <summary>
    /// Sets the end time of one booster and queues the minutes as the fly-in amount; any number
    /// other than 1 or 2 shows as disco balls.
    /// </summary>
    public bool ProcessInfiniteBoosterPurchase(int n, int minutes, string productId)
    {
        ProgressionHandler.Existing?.SetInfiniteEndTime(StatDescriptions.INFINITE_BOOST_END_TIME + n, minutes, GetAnalyticsSource(ITEMS_SOURCE, false), productId, "");
        Queue(n switch { 1 => EventRewardType.InfiniteRockets, 2 => EventRewardType.InfiniteBombs, _ => EventRewardType.InfiniteDiscoBalls }, minutes);
        return true;
    }

    /// <summary>A payout of kind other belongs to the classic event whose offer id is its subtype: the classic events keep it and hand
    /// it to the event; it waits while they are not there yet.</summary>
    public virtual PayoutGrant ProcessEventIAP(string productID, StorePayout payout, bool success)
    {
        // NotReady keeps the payout unmarked and the purchase pending, so it is offered again at
        // the next retry, about every five seconds.
        if (Runtime.Singletons.Get<IEventPurchaseResults>() is not { } events)
        {
            Log.Warning(Tag + "No event manager yet to take payout " + payout.Subtype + " of " + productID + "; it waits");
            return PayoutGrant.NotReady;
        }
        events.SaveIAPResults(payout.Subtype, success, productID);
        return PayoutGrant.Granted;
    }

    /// <summary>
    /// The answer decides what happens to the payout: Granted and Refused both settle it for good,
    /// while NotReady keeps the purchase pending. An override should refuse only what can never be
    /// granted.
    /// </summary>
    public abstract PayoutGrant ProcessGameSpecificPayout(StorePayout payout, IAPPurchase purchase);

    /// <summary>
    /// Feeds only the fly-in; the goods are already in the progression store. Without an animation
    /// manager they simply arrive without a show.
    /// </summary>
    protected static void Queue(EventRewardType type, int quantity) =>
        IAPPurchaseRewardAnimationManager.Instance?.AddRewardParameter(new EventRewardParameter(type, quantity));

    /// <summary>
    /// An empty library counts as none and gives the default, so a bundle for all powerups does not
    /// end up granting nothing.
    /// </summary>
    private static int PowerupCount() => GameModeSettings.GetFirstBoosterAndPowerupGameModeSettings() is { PowerupLibrary.Count: > 0 } library
        ? library.PowerupLibrary.Count
        : DefaultPowerupCount;

    private static int BoosterCount() => GameModeSettings.GetFirstBoosterAndPowerupGameModeSettings() is { BoosterLibrary.Count: > 0 } library
        ? library.BoosterLibrary.Count
        : DefaultBoosterCount;

    private static void RecordDelivered(ProgressionHandler progression, IAPPurchase purchase)
    {
        if (purchase.IsComplete)
        {
            AddDelivered(progression, purchase.ReceiptID);
            return;
        }
        // An earlier entry with the same receipt is replaced by this one, so a purchase processed
        // twice while it waits is owed only once.
        var pending = progression.GetClass<List<IAPPurchase>>(PENDING_PURCHASES_KEY) ?? [];
        pending.RemoveAll(p => p.ReceiptID == purchase.ReceiptID);
        pending.Add(purchase);
        progression.SetClass(PENDING_PURCHASES_KEY, pending);
    }

    /// <summary>
    /// Adding the same receipt again changes nothing. The list is always set back, since for the
    /// first receipt it is new and the store does not hold it yet.
    /// </summary>
    private static void AddDelivered(ProgressionHandler progression, string receiptId)
    {
        var delivered = progression.GetClass<List<string>>(DELIVERED_RECEIPTS_KEY) ?? [];
        if (!delivered.Contains(receiptId))
            delivered.Add(receiptId);
        progression.SetClass(DELIVERED_RECEIPTS_KEY, delivered);
    }

    /// <summary>
    /// Builds a new set from the saved list on each call, and an empty one when there is no store
    /// or no list.
    /// </summary>
    private static HashSet<string> DeliveredReceipts() =>
        [.. ProgressionHandler.Existing?.GetClass<List<string>>(DELIVERED_RECEIPTS_KEY) ?? []];

    /// <summary>Saves "STATS" once the game-server facade has connected; gives up after <see cref="CloudWaitSeconds"/>.</summary>
    private IEnumerator SaveStatsWhenCloudReady()
    {
        // Counts the requested waits and not measured time: steps of 0.05 s up to 10 s make about
        // 200 checks.
        var waited = 0f;
        var noted = false;
        // Waits only for a cloud handler that exists but has not connected; with no handler at all
        // the loop is skipped and the routine ends below without a warning.
        while (CloudServiceHandler.Existing is { Initialized: false } && waited < CloudWaitSeconds)
        {
            if (!noted)
                Log.Debug(Tag + "Waiting for cloud save to connect " + DateTime.Now.ToString("hh:mm:ss tt", CultureInfo.InvariantCulture));
            // Keeps the waiting message to one line, and lets the connected message appear only if
            // there was a wait.
            noted = true;
            yield return new Engine.Routines.WaitForSecondsRealtime(0.05f);
            waited += 0.05f;
        }
        if (CloudServiceHandler.Existing is not { Initialized: true } || Runtime.Singletons.Get<IStatsCloudSave>() is not { } stats)
        {
            if (CloudServiceHandler.Existing is not null)
                Log.Warning(Tag + "The cloud save did not connect within " + CloudWaitSeconds + " s; STATS is saved with the next save");
            yield break;
        }
        if (noted)
            Log.Debug(Tag + "Cloud save connected " + DateTime.Now.ToString("hh:mm:ss tt", CultureInfo.InvariantCulture));
        // Not awaited: the routine ends here, and the purchase does not depend on the outcome
        // because the progression was already saved.
        stats.SaveStatsToCloud().Forget("the STATS save after a purchase");
    }
}
