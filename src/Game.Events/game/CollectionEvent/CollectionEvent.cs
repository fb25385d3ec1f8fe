using Engine.Logging;
using Events2.LeaderboardEvent;

namespace Events2;

/// <summary>The game's collection event: while it runs, each won level adds its count of one goal statistic (red pieces by
/// default) plus the saved bonus, doubled under the win-streak multiplier, to a track of milestones; each passed milestone
/// queues its reward, which the main-menu animation grants and presents. Its total is the score of a leaderboard event that
/// names it.</summary>
public sealed partial class CollectionEvent : Event, ILeaderboardCollectionEvent
{
    public const string DefaultEventType = "CollectionEvent";
    public const string UNKNOWN_KEY = "UNKNOWN";
    public const string GOAL_SUFFIX = "_GOAL";
    public const string NEEDS_RESET_KEY = "collection_needs_reset_for_relaod";
    public const string BONUS_SAVE_KEY = "COLLECTION_EVENT_BONUS";
    public const string RewardSource = "eventReward";
    private const string Tag = "[CollectionEvent] ";

    private readonly string _gameMode = GameScenes.Match3Scene;
    private CollectionEventConfig? _config;
    private int _lastGameRawProgress;
    private bool _lastGameDoubled;

    public CollectionEventRunningData? Data { get; private set; }

    public CollectionEventConfig? Config => _config;

    /// <summary>The goal statistics the event can count; the configuration's index picks one.</summary>
    public List<string> CollectionKeys { get; set; } = ["PIECE_MATCHED_RED"];

    /// <summary>The goal count of the last won level, before bonus and doubling.</summary>
    public int LastGameRawProgress => _lastGameRawProgress;

    /// <summary>The progress before the last level's points; the menu animation starts from it. Not saved.</summary>
    public EventProgress PreviousProgress { get; set; } = new();

    /// <summary>Set while the leaderboard's bar has taken this event's place on the menu.</summary>
    public bool FinalAnimationComplete { get; set; }

    public string CollectionEventType => EventType;

    protected override void StartEventInternal()
    {
        Data = new CollectionEventRunningData();
        PreviousProgress = Data.Progress.Clone();
        FinalAnimationComplete = false;
    }

    /// <summary>Keeps a readable configuration; none without one (the framework warns of it) or for text that does not read,
    /// which is logged. After a reload of the player's data the progress shown starts where the record stands.</summary>
    public override void LoadConfigJson(string? jsonConfig)
    {
        if (string.IsNullOrEmpty(jsonConfig))
        {
            _config = null;
            return;
        }
        if (!EventJsonProbe.TryRead<CollectionEventConfig>(jsonConfig, out var config) || config is null)
        {
            _config = null;
            Log.Error(Tag + "Error parsing CollectionEvent config");
            return;
        }
        _config = config;
        if (ProgressionHandler.Existing is { } store && store.GetBool(NEEDS_RESET_KEY))
        {
            store.SetBool(NEEDS_RESET_KEY, false);
            PreviousProgress = CurrentProgress;
        }
    }

    /// <summary>Replaces the record with a readable one; the first record in the process also grants the rewards a previous run
    /// passed but never presented.</summary>
    public override void LoadProgressDataJson(string jsonData)
    {
        if (string.IsNullOrEmpty(jsonData) || !EventJsonProbe.TryRead<CollectionEventRunningData>(jsonData, out var data) || data is null)
            return;
        var first = Data is null;
        Data = data;
        if (!first)
            return;
        PreviousProgress = data.Progress.Clone();
        GrantLeftoverRewards();
    }

    public override bool IsProgressDataValid(string? jsonData) =>
        !string.IsNullOrEmpty(jsonData) && EventJsonProbe.TryRead<CollectionEventRunningData>(jsonData, out var data)
        && data is { Progress: { Milestone: >= 0, Amount: >= 0 }, UnclaimedRewards: not null, TotalCollected: >= 0 };

    public override EventConfig? GetConfig() => _config;

    /// <summary>The event's screens' theme, over the library's defaults.</summary>
    public Common.Skinning.SkinningConfig GetThemeSkin() => Common.Skinning.ThemeSkin.WithDefaults(_config?.SkinningConfig);

    public override EventData? GetData() => Data;

    public override bool EndsManually() => _config is null || _config.EndsManually;

    public override bool IsActive() =>
        base.IsActive() && (ProgressionHandler.Existing?.GetLevelsCompleted(_gameMode) ?? 0) + 1 >= (_config?.LevelStartIndex ?? 0);

    /// <summary>The points of a won level that counted its goal, doubled when its result says the streak's multiplier runs;
    /// nothing before the start popup was shown.</summary>
    public override void UpdateProgress(Match3.LevelResult result)
    {
        if (Data is not { PoupDialogShown: true } data)
            return;
        PreviousProgress = data.Progress.Clone();
        _lastGameDoubled = result.Won && result.StreakMultiplier;
        _lastGameRawProgress = result.Won ? RawProgressOf(result) : 0;
        if (_lastGameRawProgress == 0)
            return;
        AddProgress((_lastGameRawProgress + GetBonus()) * GetMultiplier());
    }

    public override void HandleLoss()
    {
        _lastGameRawProgress = 0;
        _lastGameDoubled = false;
        PreviousProgress = CurrentProgress;
    }

    public override void SetupRemoteSaveKeys() => EventsCloudIOManager.Instance?.AddRemoteSaveKey(BONUS_SAVE_KEY, BONUS_SAVE_KEY);

    public override void ResetForReload()
    {
        base.ResetForReload();
        ProgressionHandler.Existing?.SetBool(NEEDS_RESET_KEY, true);
    }

    /// <summary>Adds points to the track, queueing the reward of every milestone passed, then saves; refused while inactive.</summary>
    public void AddProgress(int points)
    {
        if (!IsActive() || Data is not { } data || _config is not { Milestones.Count: > 0 })
        {
            Log.Error(Tag + "Attempted to add progress points to Collection Event that isn't active. This should never happen. Aborting.");
            return;
        }
        data.TotalCollected += points;
        Advance(data, points);
        var id = GetAnalyticsID();
        for (var m = PreviousProgress.Milestone + 1; m <= data.Progress.Milestone; m++)
            AnalyticsManager.Existing?.SendEventEventMilestoneComplete(id, m);
        if (!data.SentCompleteAnalytic && AreAllMilestonesComplete())
        {
            data.SentCompleteAnalytic = true;
            AnalyticsManager.Existing?.SendEventEventComplete(id);
        }
        SaveRunningData(true);
    }

    private void Advance(CollectionEventRunningData data, int points)
    {
        while (true)
        {
            var milestone = GetCurrentMilestone()!;
            var amount = data.Progress.Amount + points;
            if (amount < milestone.Goal || data.Progress.Milestone >= GetMilestoneCount())
            {
                data.Progress.Amount = amount;
                return;
            }
            if (milestone.Reward is { } reward)
                data.UnclaimedRewards.Add(reward);
            points = amount - milestone.Goal;
            data.Progress.Amount = 0;
            data.Progress.Milestone++;
        }
    }

    private void GrantLeftoverRewards()
    {
        if (Data is not { UnclaimedRewards.Count: > 0 } data)
            return;
        var rewards = data.UnclaimedRewards.ToList();
        var id = _config is null ? EventType : GetAnalyticsID();
        foreach (var reward in rewards)
            reward.Purchase(RewardSource, id, "", 0, "", "");
        Log.Info(Tag + "Granted " + rewards.Count + " reward(s) of passed milestones left from an earlier run");
        ClearUnclaimedRewards(rewards);
    }
}
