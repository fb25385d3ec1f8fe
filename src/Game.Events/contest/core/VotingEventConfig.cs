/*
 * Holds the settings that place a contest's rounds, unlock it by level, size its ballots and
 * choose its rewards, theme and board.
 */
namespace Events2;

/// <summary>A contest's configuration, read from its event configuration JSON; a missing key keeps its default.</summary>
public sealed class VotingEventConfig : EventConfig
{
    /// <summary>
    /// IsLevelLocked compares this with completed levels plus one, so 10 unlocks once 10 levels are
    /// completed.
    /// </summary>
    public int LevelStartIndex;
    public VotingWindowConfig VotingWindowConfig = new();
    public SerializableTimeOfDay EntryLockoutDuration = new();
    public int NumBallots = 5;
    public int NumContestantsPerBallot = 2;
    public int MinNumViewsBase;
    public Reward? EntryReward;
    public Reward? PopularVoteReward;
    public int NumPopularVoteRewardSteps = 5;
    public VotingThemeConfig? ThemeConfig;
    public LeaderboardEventConfig LeaderboardConfig = new();
    public string? ThemeLeaderboardReferenceFormat;
    public string? ThemeReferenceVersion;
    public string? EventName;
    public bool ShowBannerTimer;
    public bool UseReminder;

    public string GetLeaderboardID() => LeaderboardConfig.LeaderboardID ?? "";
}
