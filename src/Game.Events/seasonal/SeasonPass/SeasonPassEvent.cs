using Common.Skinning;
using Engine.Logging;

namespace Events2;

/// <summary>The seasonal season pass: won levels advance it through its milestones and then its endless track; the player claims
/// each reached reward by hand; its product unlocks the paid track (and 3 extra maximum lives) for the rest of the season. It
/// ends manually: after its window it stays active until the end-of-season dialogs are done with.</summary>
public sealed partial class SeasonPassEvent : Event, IExtraMaxLivesSource
{
    public const string DefaultEventType = "SeasonPass";
    public const int DEFAULT_SEASONS_PAGE_START_LEVEL = 10;
    public const int PaidTrackExtraLives = 3;
    public const string RewardSource = "seasonPassReward";
    public const string FreeCollectionSource = "SeasonPassFreeRewardSource";
    public const string PaidCollectionSource = "SeasonPassRewardSource";
    private const string Tag = "[SeasonPassEvent] ";

    private SeasonPassConfig? _config;
    private SeasonPassData? _data;
    private int _chasePrizeIndex = 17;

    public static SeasonPassEvent? Current => EventsManager.Instance?.GetEvent<SeasonPassEvent>();

    /// <summary>The progress before the last update; the menu's button and animation start from it. Not saved.</summary>
    public EventProgress PreviousProgress { get; set; } = new();

    public const string DefaultTutorialID = "SeasonPassEventTutorial";

    public string TutorialID { get; set; } = DefaultTutorialID;

    public int ChasePrizeIndex
    {
        get => Math.Max(0, _chasePrizeIndex);
        set => _chasePrizeIndex = value;
    }

    public bool WasConversionDialogQueued { get; set; }

    public EventProgress CurrentProgress => _data?.Progress.Clone() ?? new EventProgress();

    public SeasonPassData? Data => _data;

    /// <summary>The rules over the loaded configuration and record; none while either is missing.</summary>
    public SeasonPassTrack? Track => _config is not null && _data is not null ? new SeasonPassTrack(_config, _data) : null;

    protected override void StartEventInternal()
    {
        _data = new SeasonPassData();
        PreviousProgress = _data.Progress.Clone();
        WasConversionDialogQueued = false;
    }

    /// <summary>Keeps a readable configuration; one whose tracks cannot run a pass is refused with one line, leaving none.</summary>
    /// <summary>A schedule may name a pass shipped in the built-in table (the winter season's pass) as well as one of the server's.</summary>
    public override string? ReadConfigText(string key) => RemoteConfigHandler.GetJson(key, null);

    public override void LoadConfigJson(string? jsonConfig)
    {
        _config = string.IsNullOrEmpty(jsonConfig) ? null : SerializeEventJSON.FromJson<SeasonPassConfig?>(jsonConfig, null);
        if (_config?.Problem() is { } problem)
        {
            Log.Error(Tag + "The configuration of " + EventType + " is refused: " + problem);
            _config = null;
        }
    }

    public override void LoadProgressDataJson(string jsonData)
    {
        var first = _data is null;
        _data = ReadProgress<SeasonPassData>(jsonData);
        if (first && _data is not null)
            PreviousProgress = _data.Progress.Clone();
    }

    /// <summary>A readable record with a progress that is not negative; anything else must not replace the progress kept.</summary>
    public override bool IsProgressDataValid(string? jsonData) =>
        !string.IsNullOrWhiteSpace(jsonData) && EventJsonProbe.TryRead<SeasonPassData>(jsonData, out var data)
        && data is { Progress: { Milestone: >= 0, Amount: >= 0 }, InfiniteProgress: >= 0, InfinitedMilestoneIndex: >= 0, ClaimedFreeMilestones: not null, ClaimedPaidMilestones: not null };

    public override EventConfig? GetConfig() => _config;

    public override EventData? GetData() => _data;

    public override bool EndsManually() => true;

    public override bool IsActive() => base.IsActive() && HasReachedStartLevel();

    private bool HasReachedStartLevel() => (ProgressionHandler.Existing?.GetLevelsCompleted(GameScenes.Match3Scene) ?? 0) + 1 >= GetSeasonsPageStartLevel();

    public override void UpdateProgress(Match3.LevelResult result) => AddWins(result.Won ? 1 : 0);

    /// <summary>Moves the track on by <paramref name="wins"/> won levels, with the analytics and the save.</summary>
    public void AddWins(int wins)
    {
        if (Track is not { } track)
            return;
        PreviousProgress = _data!.Progress.Clone();
        track.AddWins(wins);
        SendMilestoneAnalytics();
        SendCompletedAnalytics();
        SaveRunningData(true, null);
    }

    /// <summary>Takes the payout of this pass's product while the pass runs, unlocking the paid track.</summary>
    public override bool ProcessIAP(string productID, IAPPurchasePayout payout, bool success)
    {
        if (_config is null || productID != _config.ProductID || !success || !IsActive())
            return false;
        UnlockPaidPass();
        return true;
    }

    public int GetExtraMaxLives() => _data is { PaidTrackUnlocked: true } && IsActive() ? PaidTrackExtraLives : 0;

    public SkinningConfig? GetSkinningConfig() => _config?.SkinningConfig;

    public SeasonPassGameSpecificConfig? GetGameSpecificConfig() => _config?.GameSpecificConfig;

    public static SkinningConfig GetActiveSkinningConfig() => Current is { } pass && pass.IsActive() ? pass.GetSkinningConfig() ?? new SkinningConfig() : new SkinningConfig();

    /// <summary>The pass's title from its string table; the entry key itself when the table has no such entry.</summary>
    public string GetEventTitleLocalized() => _config is null ? "" : SeasonPassTitles.Lookup(_config.LocalizationTableKey, _config.LocalizedTitleStringKey);

    public int GetSeasonsPageStartLevel() => _config?.StartLevel ?? DEFAULT_SEASONS_PAGE_START_LEVEL;

    public string GetAnalyticsID() => _config?.AnalyticsID ?? "";

    public string GetProductID() => _config?.ProductID ?? "";

    public SeasonPassConfig? Config => _config;

    public int GetMilestoneCount() => _config?.Milestones.Count ?? 0;

    public int GetCurrentMilestoneIndex() => _data?.Progress.Milestone ?? 0;

    public bool IsPaidTrackUnlocked() => _data?.PaidTrackUnlocked == true;

    public bool IsFreeClaimed(int index) => _data?.ClaimedFreeMilestones.Contains(index) == true;

    public bool IsPaidClaimed(int index) => _data?.ClaimedPaidMilestones.Contains(index) == true;

    public List<Reward> GetUnclaimedRewards() => Track?.UnclaimedRewards() ?? [];

    public int GetUnclaimedRewardsCount() => GetUnclaimedRewards().Count;

    public bool HasUnclaimedRewards() => GetUnclaimedRewardsCount() > 0;

    public int GetUnclaimedInfiniteRewardsCount() => Track?.UnclaimedInfiniteRewards().Count ?? 0;

    public bool HasReward(Reward reward) => _config is not null && new SeasonPassTrack(_config, _data ?? new SeasonPassData()).HasReward(reward);

    public TimeSpan GetTimeRemaining() => RunningData?.Window.GetTimeRemaining() ?? TimeSpan.Zero;

    public bool IsTimeComplete() => GetTimeRemaining() <= TimeSpan.Zero;

    public bool WasPopupDialogShown() => _data?.PoupDialogShown == true;

    public bool WasClaimDialogShown() => _data?.ClaimDialogShown == true;

    public bool WasGachaLastPullDialogShown() => _data?.GachaLastPullDialogShown == true;

    public bool WasConversionDialogShown() => _data?.WasConversionDialogShown == true;
}
