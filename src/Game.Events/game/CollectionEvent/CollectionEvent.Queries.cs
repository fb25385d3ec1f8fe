using System.Globalization;
using Events2.LeaderboardEvent;

namespace Events2;

public sealed partial class CollectionEvent
{
    public static CollectionEvent? Current => EventsManager.Instance?.GetActiveEvent<CollectionEvent>();

    public EventProgress CurrentProgress => Data?.Progress.Clone() ?? new EventProgress();

    /// <summary>The framework's activity, without the level condition.</summary>
    public bool IsRunning() => base.IsActive();

    public string GetCollectionKey()
    {
        if (CollectionKeys.Count == 0)
            return UNKNOWN_KEY;
        var index = _config?.CollectionKeyIndex ?? -1;
        return index >= 0 && index < CollectionKeys.Count ? CollectionKeys[index] : CollectionKeys[0];
    }

    /// <summary>The count of the event's goal in the level being played so far, for the quit panels.</summary>
    public int CountSoFar() => InGameStats.Instance?.StatsCache.Get(GetCollectionKey(), 0) ?? 0;

    public int RawProgressOf(Match3.LevelResult result) => result.CountOf(GetCollectionKey());

    /// <summary>Whether the last won level's result doubled its points.</summary>
    public bool GetMultiplierActive() => _lastGameDoubled;

    public int GetMultiplier() => GetMultiplierActive() ? 2 : 1;

    int ILeaderboardCollectionEvent.GetBonus() => GetBonus();

    public static int GetBonus() => ProgressionHandler.Existing?.GetClass<BonusSaveData>(BONUS_SAVE_KEY)?.CurrentBonus ?? 0;

    public static void AddBonus(int amount)
    {
        if (ProgressionHandler.Existing is not { } store)
            return;
        var bonus = store.GetClass<BonusSaveData>(BONUS_SAVE_KEY) ?? new BonusSaveData();
        bonus.CurrentBonus += amount;
        store.SetClass(BONUS_SAVE_KEY, bonus);
    }

    /// <summary>The goal piece's picture ("PIECE_MATCHED_RED" shows the red gem, "POWERUP_CREATED_HELICOPTER" the helicopter); none
    /// without a configuration or for a goal key without a theme.</summary>
    public string? GetIconAddress() => _config is null ? null : CollectionEventThemes.GoalIconOf(GetCollectionKey());

    public string GetEventTitleLocalized() => _config is null ? "" : SeasonPassTitles.Lookup(_config.LocalizationTableKey, _config.LocalizedTitleStringKey, "Gem Hunt");

    public string GetGoalStringLocalized(int amount) => _config is null ? ""
        : string.Format(CultureInfo.InvariantCulture, SeasonPassTitles.Lookup(_config.LocalizationTableKey, _config.LocalizedGoalStringKey, "{0} more to the next reward"), amount);

    public CollectionEventMilestone? GetMilestone(int index) => _config is { } c && index >= 0 && index < c.Milestones.Count ? c.Milestones[index] : null;

    public int GetMilestoneCount() => _config?.Milestones.Count ?? 0;

    public int GetCurrentMilestoneIndex() => Math.Clamp(Data?.Progress.Milestone ?? 0, 0, Math.Max(0, GetMilestoneCount() - 1));

    public CollectionEventMilestone? GetCurrentMilestone() => GetMilestone(GetCurrentMilestoneIndex());

    public int GetMilestoneProgress() => Data?.Progress.Amount ?? 0;

    public bool AreAllMilestonesComplete() => (Data?.Progress.Milestone ?? 0) >= GetMilestoneCount();

    public bool IsComplete() => _config is not null && Data is not null && AreAllMilestonesComplete();

    public int GetTotalCollected() => Data?.TotalCollected ?? 0;

    /// <summary>The goals of the milestones before the current one plus the points within it.</summary>
    public int GetTotalCount() => (_config?.Milestones.Take(GetCurrentMilestoneIndex()).Sum(static m => m.Goal) ?? 0) + GetMilestoneProgress();

    public Reward? GetTopPrizeReward() => GetMilestone(_config?.TopPrizeMilestone ?? -1)?.Reward;

    public TimeSpan GetTimeRemaining() => RunningData?.Window.GetTimeRemaining() ?? TimeSpan.Zero;

    public bool IsTimeCompete() => GetTimeRemaining() <= TimeSpan.Zero;

    public bool WasPopupDialogShown() => Data?.PoupDialogShown == true;

    public void SetPopupDialogShown()
    {
        if (Data is null)
            return;
        Data.PoupDialogShown = true;
        SaveRunningData(true);
    }

    public List<Reward> GetUnclaimedRewards() => Data?.UnclaimedRewards ?? [];

    /// <summary>Empties the list and saves, with the cloud records of the rewards just granted.</summary>
    public void ClearUnclaimedRewards(List<Reward>? granted = null)
    {
        if (Data is null)
            return;
        Data.UnclaimedRewards.Clear();
        SaveRunningData(true, granted);
    }

    /// <summary>The configured id; with a dateless id, that id and the run's start date ("gems_2025December1").</summary>
    public string GetAnalyticsID()
    {
        if (_config is null)
            return "";
        if (_config.AnalyticsIDWithoutDate.Length == 0)
            return _config.AnalyticsID;
        if (RunningData is null)
            return _config.AnalyticsIDWithoutDate;
        var start = RunningData.Window.Start.GetDateTime();
        return _config.AnalyticsIDWithoutDate + "_" + start.Year.ToString(CultureInfo.InvariantCulture)
            + CultureInfo.InvariantCulture.DateTimeFormat.GetMonthName(start.Month) + start.Day.ToString(CultureInfo.InvariantCulture);
    }
}
