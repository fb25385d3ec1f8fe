using Engine.Logging;

namespace Common;

/// <summary>The offerwall: reads "OfferWallSettings", downloads the wall's "offer-wall-config.json" from its content release, asks
/// the offerwall service what each currency earned, queues it under "OFFERWALL_CURRENCY_INFO" (so it survives a restart) and, on the
/// main menu past the configured level, gives each queued reward through a popup that pays when it closes.</summary>
public sealed class OstraWall : Component, RemoteConfigInterface
{
    public const string OFFER_WALL_OBJ_NAME = "OfferWallHandler";
    public const string OFFER_WALL_CONFIG_ID = "OfferWallSettings";
    public const string CURRENCY_STORAGE_KEY = "OFFERWALL_CURRENCY_INFO";

    private OfferwallPopup_GiveReward? _popup;
    private OfferwallPopup_OfferWillBeHereSoon? _notice;
    private bool _requesting;
    private bool _configSeen;
    private int _download;
    private string? _queuedJson;
    private int _queuedCount;

    public IOfferwallService? Service { get; set; }
    public OfferwallContent? Content { get; set; }
    public OfferwallPictures? Pictures { get; set; }
    public OfferWallSettings? CurrentOfferWallSettings { get; private set; }
    public OfferWallConfig? CurrentOfferWallConfig { get; private set; }
    public OfferwallContent.Origin ConfigOrigin { get; private set; }

    /// <summary>The wall has started: its first configuration let it.</summary>
    public bool Initialized { get; private set; }

    public bool IsPopupShowing => _popup is { IsDialogShowing: true } || _notice is { IsDialogShowing: true };

    public static OstraWall? CurrentOstraWallInstance => Runtime.CurrentOrNull?.Singletons.Get<OstraWall>();

    /// <summary>The wall, answered by <paramref name="service"/>; its files come from <paramref name="contentServer"/> or the address the
    /// settings name.</summary>
    public static OstraWall Install(Runtime runtime, IOfferwallService service, Uri contentServer)
    {
        var content = new OfferwallContent(runtime, contentServer);
        var wall = new GameObject(runtime, OFFER_WALL_OBJ_NAME).AddComponent<OstraWall>(w =>
        {
            w.Service = service;
            w.Content = content;
            w.Pictures = new OfferwallPictures(runtime, content);
        });
        runtime.DontDestroyOnLoad(wall.GameObject);
        return wall;
    }

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void Start() => RemoteConfigHandler.RegisterSystem(this);

    protected override void OnDestroy()
    {
        RemoteConfigHandler.UnregisterSystem(this);
        Runtime.Singletons.Unregister(this);
        Pictures?.Release();
    }

    public static bool IsEnabled() =>
        CurrentOstraWallInstance is { CurrentOfferWallSettings.Enabled: true, CurrentOfferWallConfig.EnableWall: true, Initialized: true };

    public static string GetSelectedCurrencyName() =>
        CurrentOstraWallInstance?.CurrentOfferWallConfig is { } config && config.CurrencyIndex >= 0 && config.CurrencyIndex < config.CurrencyTypes.Count
            ? config.CurrencyTypes[config.CurrencyIndex]
            : "";

    public static bool CanShowWall() =>
        IsEnabled() && CurrentOstraWallInstance!.CurrentOfferWallConfig!.AndroidPlacementId.Length > 0 && GetSelectedCurrencyName().Length > 0;

    public static int GetMinLevelForDisplay() => CurrentOstraWallInstance?.CurrentOfferWallSettings?.MinLevelForDisplay ?? -1;

    /// <summary>"FREE", a line break or a space, the selected currency in capitals, "!".</summary>
    public static string ButtonText(bool multiline) => "FREE" + (multiline ? "\n" : " ") + GetSelectedCurrencyName().ToUpperInvariant() + "!";

    /// <summary>Writes the button's text and starts loading the selected currency's picture, when the wall can show.</summary>
    public static void SetUiButtonElements(Engine.UI.TextElement? rewardText, Engine.UI.Image? rewardImage, bool multilineText)
    {
        if (!CanShowWall())
            return;
        if (rewardText is not null)
            rewardText.Text = ButtonText(multilineText);
        SetUiTextureForCurrency(GetSelectedCurrencyName(), rewardImage);
    }

    public static void SetUiTextureForCurrency(string currency, Engine.UI.Image? rewardImage)
    {
        if (CurrentOstraWallInstance is { Pictures: { } pictures } wall)
            pictures.SetUiTextureForCurrency(wall.CurrentOfferWallSettings, currency, rewardImage);
    }

    public void MarkForRefresh(RemoteConfigInterface.eRefreshSource RefreshSource)
    {
        Log.Info("OFFER WALL> Remote Config marked for refresh from " + RefreshSource);
        var json = RemoteConfigHandler.GetJson(OFFER_WALL_CONFIG_ID, "{}");
        Log.Info("OFFER WALL> Config found:\n" + json);
        CurrentOfferWallSettings = ProgressionHandler.FromJson<OfferWallSettings>(json);
        if (CurrentOfferWallSettings is not { } settings)
        {
            Log.Warning("OFFER WALL> Config Exception... why?");
            OfferwallReports.Error(CurrentOfferWallConfig, "Config Exception... why?");
            CurrentOfferWallConfig = null;
            return;
        }
        if (settings.Enabled && (settings.BucketPath.Length == 0 || settings.DataTag.Length == 0))
        {
            Log.Warning("OFFER WALL> Disabled of null strings. Stopping.");
            CurrentOfferWallConfig = null;
            return;
        }
        Log.Info("OFFER WALL> Remote Config retrieved. Starting asset process");
        DownloadConfig(settings);
    }

    /// <summary>Downloads the wall's configuration; offline, the last good copy or the built-in one holds. A later refresh wins over
    /// a download still under way.</summary>
    private async void DownloadConfig(OfferWallSettings settings)
    {
        if (Content?.BaseAddress(settings) is not { } address)
        {
            Log.Warning("OFFER WALL> Data download failed! No base URL");
            return;
        }
        var download = ++_download;
        Log.Info("OFFER WALL> Downloading config from:\n" + address);
        CurrentOfferWallConfig = null;
        var (bytes, origin) = await Content.FetchAsync(settings, OfferWallConfig.FILE_NAME, "OFER WALL>: Config Error\n", builtInFallback: true);
        if (download != _download || !this.IsAlive())
            return;
        ConfigOrigin = origin;
        LogOrigin(origin);
        var text = bytes is null ? null : System.Text.Encoding.UTF8.GetString(bytes);
        if (origin == OfferwallContent.Origin.Downloaded)
            Log.Info("OFER WALL>: Config recieved\n" + text);
        CurrentOfferWallConfig = text is null ? null : ProgressionHandler.FromJson<OfferWallConfig>(text);
        if (CurrentOfferWallConfig is not { } config)
        {
            if (text is not null)
            {
                Log.Error("OFFER WALL> Config faild to parse; No data found for key OfferWallSettings");
                OfferwallReports.Error(null, "Config faild to parse");
            }
            return;
        }
        Log.Info("OFFER WALL> Config download complete!");
        if (GetSelectedCurrencyName().Length == 0)
            Log.Info("OFFER WALL> No active coin found. Assuming wall is disabled.");
        StartOnFirstConfig(config);
        CheckForRewards();
    }

    private static void LogOrigin(OfferwallContent.Origin origin)
    {
        switch (origin)
        {
            case OfferwallContent.Origin.LastGoodCopy:
                Log.Warning("OFFER WALL> The wall's configuration did not download; using the last good copy");
                break;
            case OfferwallContent.Origin.BuiltIn:
                Log.Warning("OFFER WALL> The wall's configuration did not download and no copy is kept; using the built-in one");
                break;
            case OfferwallContent.Origin.None:
                Log.Warning("OFFER WALL> The wall's configuration did not download and there is no copy; the wall stays off");
                break;
        }
    }

    /// <summary>Only the first configuration of the process can start the wall; one that is off leaves it off until the next start.</summary>
    private void StartOnFirstConfig(OfferWallConfig config)
    {
        if (_configSeen)
            return;
        _configSeen = true;
        Log.Info("OFFER WALL> Config found, should start? " + config.EnableWall);
        if (!config.EnableWall)
            return;
        Initialized = true;
        Log.Info("OFFER WALL> Basic initialization complete");
    }

    /// <summary>The wall closed: the player is told the reward comes soon, and the service is asked what the offers earned; the reward
    /// popup follows the notice.</summary>
    public void WallPanelClosed(string placementId)
    {
        Log.Info("OFFER WALL> Closed with placement '" + placementId + "'");
        _notice ??= OfferwallPopup_OfferWillBeHereSoon.Create(Runtime);
        _notice.Open();
        CheckForRewards();
    }

    /// <summary>Asks the service for the new earnings of every configured currency.</summary>
    public async void CheckForRewards()
    {
        if (!Initialized || CurrentOfferWallConfig is not { } config || Service is not { } service || _requesting)
            return;
        _requesting = true;
        try
        {
            foreach (var currency in config.CurrencyTypes.ToList())
            {
                if (await service.RequestCurrencyAsync(currency.ToLowerInvariant()) is { } answer)
                    OnCurrencyResponse(currency, answer.Amount, answer.TransactionId);
                else
                    Log.Warning("OSTRA WALL> Currency request FAILED for type '" + currency + "'");
            }
        }
        finally
        {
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
        foreach (var entry in queue.RewardList.Where(e => e.TransactionID == transactionId && e.CurrencyID == currencyId && e.TotalDue < amount))
        {
            entry.TotalDue = amount;
            raised = true;
        }
        if (!raised && !queue.RewardList.Any(e => e.TransactionID == transactionId && e.CurrencyID == currencyId))
            queue.RewardList.Add(new CurrencyRewardInfo { CurrencyID = currencyId, TransactionID = transactionId, TotalDue = amount });
        Save(queue);
    }

    public static CurrencyRewardData Load() => Parse(StoredQueue());

    private static string StoredQueue() => ProgressionHandler.Existing?.GetString(CURRENCY_STORAGE_KEY, "{}") ?? "{}";

    private static CurrencyRewardData Parse(string json) => ProgressionHandler.FromJson<CurrencyRewardData>(json) ?? new();

    private static void Save(CurrencyRewardData queue) => ProgressionHandler.Existing?.SetString(CURRENCY_STORAGE_KEY, ProgressionHandler.ToJson(queue));

    public static bool HasRewardDue() => IsEnabled() && CurrentOstraWallInstance!.QueuedRewardCount() > 0;

    /// <summary>How many rewards are queued; the queue is parsed again only when its stored text is another string.</summary>
    private int QueuedRewardCount()
    {
        var json = StoredQueue();
        if (!ReferenceEquals(json, _queuedJson))
            (_queuedCount, _queuedJson) = (Parse(json).RewardList.Count, json);
        return _queuedCount;
    }

    /// <summary>The reward watch: on the main menu, past the level minimum, one popup at a time.</summary>
    protected override void Update()
    {
        if (IsPopupShowing || !CanQueueNextReward() || !HasRewardDue())
            return;
        var queue = Load();
        var next = queue.RewardList[0];
        if (OfferwallRewards.Resolve(next.CurrencyID) == CurrencyType.NONE)
        {
            Log.Error("OFFER WALL> Unknown Currency '" + next.CurrencyID + "'; its reward of " + next.TotalDue + " is set aside");
            OfferwallReports.RewardError("Unknown Currency '" + next.CurrencyID + "'");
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
        _popup ??= OfferwallPopup_GiveReward.Create(Runtime);
        _popup.Initialize($"You earned {next.TotalDue:N0} {OfferwallRewards.Name(next.CurrencyID)} on the offerwall!", "Offerwall reward", "Collect", () => Give(next), null);
        SetUiTextureForCurrency(next.CurrencyID, _popup.RewardImage);
        _popup.Open();
    }

    private static bool CanQueueNextReward() =>
        LoadingManager.Instance is { IsLoading: false, IsMainMenuSceneActive: true } && ProgressionHandler.Existing is { } progression
        && (GetMinLevelForDisplay() < 0 || progression.GetLevelsCompleted(GameScenes.Match3Scene) >= GetMinLevelForDisplay());

    /// <summary>Closing the popup pays the first queued reward and takes it off the queue.</summary>
    private static void Give(CurrencyRewardInfo entry)
    {
        var queue = Load();
        if (queue.RewardList.FirstOrDefault() is not { } first || first.TransactionID != entry.TransactionID)
            return;
        OfferwallRewards.Grant(first);
        queue.RewardList.RemoveAt(0);
        Save(queue);
        ProgressionHandler.Existing?.SaveImmediately();
        MainMenuMetaController.Instance?.UpdateCoinsText();
    }
}
