using Engine.Logging;

namespace Events2;

/// <summary>Endless deals: a ladder of deals, each paid by its product, free, or free after a rewarded ad. Only the next deal can
/// be taken, which opens the one after; it is offered to players with enough completed levels while deals remain.</summary>
public sealed partial class EndlessMunchiesEvent : Event
{
    public const string DefaultEventType = "EndlessDeals";
    public const string AdRewardSource = "videoAd";
    public const string AdRewardSubsource = "freemiumRewardAd";

    private EndlessMunchiesConfig? _config;
    private bool _dialogOpen;

    public static EndlessMunchiesEvent? Current => EventsManager.Instance?.GetEvent<EndlessMunchiesEvent>();

    public EndlessMunchiesData Data { get; private set; } = new();

    /// <summary>The progress as it was when a stored record did not read; nothing reads it.</summary>
    public EventProgress PreviousProgress { get; private set; } = new();

    public EventProgress CurrentProgress => Data.Progress.Clone();

    public EndlessMunchiesConfig? Config => _config;

    public string ProgressKey => "Endless_Rewards_Claimed";

    public bool IsDialogOpen
    {
        get => _dialogOpen;
        set => _dialogOpen = value;
    }

    protected override void StartEventInternal() => Data = new EndlessMunchiesData();

    public override void LoadConfigJson(string? jsonConfig)
    {
        if (string.IsNullOrEmpty(jsonConfig))
        {
            _config = null;
            Log.Warning("Missing config for event: " + EventType);
            return;
        }
        _config = SerializeEventJSON.FromJson<EndlessMunchiesConfig?>(jsonConfig, null);
        if (_config is null)
            Log.Warning("Invalid config for event: " + EventType);
        else if (_config.Problem() is { } problem)
        {
            Log.Warning("Invalid config for event: " + EventType + ": " + problem);
            _config = null;
        }
    }

    /// <summary>A record that does not read leaves a fresh one (nothing taken).</summary>
    public override void LoadProgressDataJson(string jsonData)
    {
        if (string.IsNullOrEmpty(jsonData))
            return;
        if (ReadProgress<EndlessMunchiesData>(jsonData) is { } data)
            Data = data;
        else
        {
            Data = new EndlessMunchiesData();
            PreviousProgress = Data.Progress.Clone();
        }
    }

    /// <summary>A readable record whose last taken step is a step (or −1, none).</summary>
    public override bool IsProgressDataValid(string? jsonData) =>
        !string.IsNullOrWhiteSpace(jsonData) && EventJsonProbe.TryRead<EndlessMunchiesData>(jsonData, out var data) && data!.LastCompletedStepIndex >= -1;

    public override EventConfig? GetConfig() => _config;

    public override EventData? GetData() => Data;

    /// <summary>Not before the required level; then while deals remain, and after the last one only while its dialog is open. After
    /// the window's end only an open dialog keeps it active (so the dialog can close itself): no button offers deals that are over.</summary>
    public override bool IsActive()
    {
        if (_config is null || RunningData is null)
            return false;
        if ((ProgressionHandler.Existing?.GetLevelsCompleted(GameScenes.Match3Scene) ?? 0) < _config.RequiredLevel)
            return false;
        if (_dialogOpen)
            return true;
        return Data.LastCompletedStepIndex < GetFinalStepIndex() && RunningData.Window.GetTimeRemaining() > TimeSpan.Zero;
    }

    /// <summary>Takes a paid deal's payout: the first deal carrying the product grants its rewards, reported as a store purchase;
    /// when it is the deal on offer the ladder moves on in the same save, so an interrupted purchase cannot be bought twice.</summary>
    public bool HandleIAPPayout(string IAPID)
    {
        if (_config is null)
            return false;
        var index = _config.EventSteps.FindIndex(s => !string.IsNullOrEmpty(s.ProductID) && s.ProductID == IAPID);
        if (index < 0)
            return false;
        var rewards = _config.EventSteps[index].Rewards();
        var store = IAPManager.Existing;
        var source = store?.GetAnalyticsSource(IAPManager.ITEMS_SOURCE, false) ?? IAPManager.ITEMS_SOURCE;
        var subsource = store?.GetAnalyticsSubsource(_config.AnalyticsSubsource) ?? _config.AnalyticsSubsource;
        foreach (var reward in rewards)
            reward.Purchase(source, subsource, reward.GetName(), 0, IAPID, "");
        if (IsOnOffer(index))
            Data.LastCompletedStepIndex++;
        SaveRunningData(true, rewards);
        return true;
    }

    public override bool ProcessIAP(string productID, IAPPurchasePayout payout, bool success) => success && HandleIAPPayout(productID);
}
