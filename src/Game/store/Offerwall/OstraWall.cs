/*
 * Turns offerwall earnings into rewards the player collects on the main menu. A remote config
 * refresh loads the settings and starts CheckForRewards, which asks the service about each
 * currency and passes the answers to OnCurrencyResponse to be queued. Update watches that stored
 * queue and opens a popup for its first entry, and Give pays and removes the entry. The queue
 * lives in the progression store, not in a field, so each step loads it, changes it and saves it
 * again.
 */
using Engine;
using Engine.Logging;

namespace Common;

/// <summary>The offerwall: reads "OfferWallSettings", asks the offerwall service what each currency earned, queues it under
/// "OFFERWALL_CURRENCY_INFO" (so it survives a restart) and, on the main menu past the configured level, gives each queued reward
/// through a popup that pays when it closes.</summary>
public sealed class OstraWall : Component, RemoteConfigInterface
{
    public const string OFFER_WALL_OBJ_NAME = "OfferWallHandler";
    public const string OFFER_WALL_CONFIG_ID = "OfferWallSettings";
    public const string CURRENCY_STORAGE_KEY = "OFFERWALL_CURRENCY_INFO";

    private MessageDialogController? _popup;
    /// <summary>
    /// True while CheckForRewards waits for the service, so a refresh arriving meanwhile does not
    /// start a second round of requests.
    /// </summary>
    private bool _requesting;

    public IOfferwallService? Service { get; set; }
    public OfferWallSettings? CurrentOfferWallSettings { get; private set; }
    public bool IsPopupShowing => _popup is { IsDialogShowing: true };

    public static OstraWall? CurrentOstraWallInstance => Runtime.CurrentOrNull?.Singletons.Get<OstraWall>();

    public static OstraWall Install(Runtime runtime, IOfferwallService service)
    {
        var wall = new GameObject(runtime, OFFER_WALL_OBJ_NAME).AddComponent<OstraWall>(w => w.Service = service);
        runtime.DontDestroyOnLoad(wall.GameObject);
        return wall;
    }

    /// <summary>
    /// The static members find the wall through this registration; until then they report it as
    /// off. Remote config is joined later, in Start.
    /// </summary>
    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void Start() => RemoteConfigHandler.RegisterSystem(this);

    protected override void OnDestroy()
    {
        RemoteConfigHandler.UnregisterSystem(this);
        Runtime.Singletons.Unregister(this);
    }

    public static bool IsEnabled() => CurrentOstraWallInstance?.CurrentOfferWallSettings is { Enabled: true };

    /// <summary>
    /// The index comes from the config and may not fit the list: with two currencies, index 2 gives
    /// no name, and CanShowWall then returns false.
    /// </summary>
    public static string GetSelectedCurrencyName() =>
        CurrentOstraWallInstance?.CurrentOfferWallSettings is { } settings && settings.CurrencyIndex >= 0 && settings.CurrencyIndex < settings.CurrencyTypes.Count
            ? settings.CurrencyTypes[settings.CurrencyIndex]
            : "";

    public static bool CanShowWall() => IsEnabled() && GetSelectedCurrencyName().Length > 0;

    /// <summary>
    /// A negative value means no minimum; CanQueueNextReward then skips the level test.
    /// </summary>
    public static int GetMinLevelForDisplay() => CurrentOstraWallInstance?.CurrentOfferWallSettings?.MinLevelForDisplay ?? -1;

    public void MarkForRefresh(RemoteConfigInterface.eRefreshSource RefreshSource)
    {
        Log.Info("OFFER WALL> Remote Config marked for refresh from " + RefreshSource);
        // With no config present the empty object parses to default settings, where Enabled is
        // false, so the wall stays off.
        var json = RemoteConfigHandler.GetJson(OFFER_WALL_CONFIG_ID, "{}");
        CurrentOfferWallSettings = ProgressionHandler.FromJson<OfferWallSettings>(json);
        if (CurrentOfferWallSettings is null)
            Log.Warning("OFFER WALL> Config Exception... why?");
        CheckForRewards();
    }

    /// <summary>Asks the service for the new earnings of every configured currency.</summary>
    public async void CheckForRewards()
    {
        if (!IsEnabled() || Service is not { } service || _requesting)
            return;
        _requesting = true;
        try
        {
            // Loops over a copy, since other code can run during each await and a change to the
            // list would break the enumeration.
            foreach (var currency in CurrentOfferWallSettings!.CurrencyTypes.ToList())
            {
                // The service is asked in lower case, but the answer is queued under the
                // configured spelling, which is what later matching compares.
                if (await service.RequestCurrencyAsync(currency.ToLowerInvariant()) is { } answer)
                    OnCurrencyResponse(currency, answer.Amount, answer.TransactionId);
                else
                    Log.Warning("OSTRA WALL> Currency request FAILED for type '" + currency + "'");
            }
        }
        finally
        {
            // Reset even when a request throws; otherwise every later check would return at once.
            _requesting = false;
        }
    }

    /// <summary>Queues what a currency earned; a repeated transaction with a larger amount raises its entry instead.</summary>
    public void OnCurrencyResponse(string currencyId, int amount, string transactionId)
    {
        Log.Info("OSTRA WALL> Currency to give '" + currencyId + "'");
        if (amount <= 0)
        {
            Log.Info("OSTRA WALL> 0 " + currencyId + " for transaction '" + transactionId + "'");
            return;
        }
        var queue = Load();
        var raised = false;
        // The amount is a total, not an addition: an entry queued at 50 becomes 80 when the same
        // transaction reports 80, not 130. An equal or smaller amount matches nothing here.
        foreach (var entry in queue.RewardList.Where(e => e.TransactionID == transactionId && e.CurrencyID == currencyId && e.TotalDue < amount))
        {
            entry.TotalDue = amount;
            raised = true;
        }
        // Nothing raised can also mean the entry already holds this amount or more, so a new one
        // is added only when the transaction and currency are not queued yet.
        if (!raised && !queue.RewardList.Any(e => e.TransactionID == transactionId && e.CurrencyID == currencyId))
            queue.RewardList.Add(new CurrencyRewardInfo { CurrencyID = currencyId, TransactionID = transactionId, TotalDue = amount });
        Save(queue);
    }

    /// <summary>
    /// Yields an empty queue, not null, when there is no progression store or the stored text
    /// parses to null.
    /// </summary>
    public static CurrencyRewardData Load() =>
        ProgressionHandler.Existing is { } progression ? ProgressionHandler.FromJson<CurrencyRewardData>(progression.GetString(CURRENCY_STORAGE_KEY, "{}")) ?? new() : new();

    private static void Save(CurrencyRewardData queue) => ProgressionHandler.Existing?.SetString(CURRENCY_STORAGE_KEY, ProgressionHandler.ToJson(queue));

    public static bool HasRewardDue() => IsEnabled() && Load().RewardList.Count > 0;

    /// <summary>The reward watch: on the main menu, past the level minimum, one popup at a time.</summary>
    protected override void Update()
    {
        // HasRewardDue reads and parses the stored queue, so it comes last, after the cheaper
        // tests that fail on most frames.
        if (IsPopupShowing || !CanQueueNextReward() || !HasRewardDue())
            return;
        var queue = Load();
        var next = queue.RewardList[0];
        if (OfferwallRewards.Resolve(next.CurrencyID) == CurrencyType.NONE)
        {
            Log.Error("OFFER WALL> Unknown Currency '" + next.CurrencyID + "'; its reward of " + next.TotalDue + " is set aside");
            // Only the first entry is ever looked at, so an unknown currency left there would
            // block all the rewards behind it. It moves to the set-aside list, which keeps its
            // record.
            queue.RewardList.RemoveAt(0);
            queue.SetAside.Add(next);
            Save(queue);
            return;
        }
        ShowRewardPopup(next);
    }

    // Its own method, so that the closure over the entry is made only when a popup opens.
    private void ShowRewardPopup(CurrencyRewardInfo next)
    {
        // One popup is created on first use and kept across scene loads; its text and callback are
        // set anew for each entry.
        _popup ??= MessageDialogController.Create(Runtime, "OfferwallRewardPopup");
        Runtime.DontDestroyOnLoad(_popup.GameObject);
        _popup.Initialize($"You earned {next.TotalDue:N0} {OfferwallRewards.Name(next.CurrencyID)} on the offerwall!", "Offerwall reward", "Collect", () => Give(next), null);
        _popup.Open();
    }

    /// <summary>
    /// The minimum is inclusive: with 10 configured, rewards appear from the tenth completed level.
    /// </summary>
    private static bool CanQueueNextReward() =>
        LoadingManager.Instance is { IsLoading: false, IsMainMenuSceneActive: true } && ProgressionHandler.Existing is { } progression
        && (GetMinLevelForDisplay() < 0 || progression.GetLevelsCompleted(GameScenes.Match3Scene) >= GetMinLevelForDisplay());

    /// <summary>Closing the popup pays the first queued reward and takes it off the queue.</summary>
    private static void Give(CurrencyRewardInfo entry)
    {
        // The queue is read again because it may have changed while the popup was open. If the
        // entry was raised from 50 to 80 meanwhile, 80 is paid although the popup said 50.
        var queue = Load();
        // Pays nothing when the queue is empty or another transaction has become first, so a stale
        // popup cannot take someone else's entry off the queue.
        if (queue.RewardList.FirstOrDefault() is not { } first || first.TransactionID != entry.TransactionID)
            return;
        OfferwallRewards.Grant(first);
        queue.RewardList.RemoveAt(0);
        Save(queue);
        // Comes after Save, so the shortened queue is already in the store when it is written out.
        ProgressionHandler.Existing?.SaveImmediately();
        MainMenuMetaController.Instance?.UpdateCoinsText();
    }
}
