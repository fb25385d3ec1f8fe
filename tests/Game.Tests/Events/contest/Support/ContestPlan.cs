using Events2;
using GameServer.Contests;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Events.Contest.Support;

/// <summary>One contest as both sides see it: the game's schedule and configuration (remote configuration) and the server's contest
/// definition, from the same window and phases. Rounds of 24 hours from the window's start: voting from 2 hours in until 3 hours
/// before the end, entries until 1 hour before the end. Ranks 1, 2 and 3+ win 300, 200 and 100 coins; entering wins 50.</summary>
public sealed record ContestPlan(string Type, DateTime WindowStart, DateTime WindowEnd)
{
    public const string Board = "crown_board";
    public static readonly TimeSpan Round = TimeSpan.FromHours(24);
    public static readonly TimeSpan VotingOpensAfter = TimeSpan.FromHours(2);
    public static readonly TimeSpan VotingClosesBefore = TimeSpan.FromHours(3);
    public static readonly TimeSpan EntriesCloseBefore = TimeSpan.FromHours(1);

    public int LevelStartIndex { get; init; }

    /// <summary>How far the server's rounds start after the configuration's window (zero: the two pair).</summary>
    public TimeSpan ServerShift { get; init; }

    public string ReminderInteractions { get; init; } = "[\"claim\", \"vote\"]";

    public int MinNumViewsBase { get; init; }

    public string Bonuses { get; init; } = """{ "EnableBotVoting": false, "PlayerPercentChanceForVote": 0, "OpponentPercentChanceForVote": 0, "Bonuses": [] }""";

    /// <summary>The remote configuration: the contest's schedule and configuration, the reminders and the bonuses.</summary>
    public string RemoteConfig() => new JObject
    {
        ["EventSchedule_" + Type] = JObject.Parse($$"""
            { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [ { "WindowID": "w1", "ConfigKey": "EventConfig_{{Type}}",
              "Window": { "Start": {{Moment(WindowStart)}}, "End": {{Moment(WindowEnd)}} } } ] } }
            """),
        ["EventConfig_" + Type] = JObject.Parse($$"""
            { "LevelStartIndex": {{LevelStartIndex}}, "NumBallots": 5, "NumContestantsPerBallot": 2, "MinNumViewsBase": {{MinNumViewsBase}},
              "NumPopularVoteRewardSteps": 2,
              "VotingWindowConfig": { "Duration": "TWENTY_FOUR", "LockoutDurationBeforeVoting": { "Hour": 2 }, "ResultsCalculatingDuration": { "Hour": 3 } },
              "EntryLockoutDuration": { "Hour": 1 },
              "EntryReward": { "Type": "CoinsReward", "Object": { "Quantity": 50 } },
              "PopularVoteReward": { "Type": "CoinsReward", "Object": { "Quantity": 25 } },
              "LeaderboardConfig": { "LeaderboardID": "{{Board}}", "RankRanges": [
                { "TierName": "Gold", "Rewards": [ { "Type": "CoinsReward", "Object": { "Quantity": 300 } } ], "Range": { "MinRank": 1, "MaxRank": 1 } },
                { "TierName": "Silver", "Rewards": [ { "Type": "CoinsReward", "Object": { "Quantity": 200 } } ], "Range": { "MinRank": 2, "MaxRank": 2 } },
                { "TierName": "Bronze", "Rewards": [ { "Type": "CoinsReward", "Object": { "Quantity": 100 } } ], "Range": { "MinRank": 3, "MaxRank": 10 } } ] },
              "ThemeConfig": { "Name": "Fallback Theme" }, "EventName": "Crown Contest", "UseReminder": true }
            """),
        [VotingEventReminderManager.REMOTE_CONFIG_KEY] = JObject.Parse($$"""{ "ValidInteractions": {{ReminderInteractions}}, "ReminderWaitTime": { "Day": 0, "Hour": 20 } }"""),
        [ZelpAndZadoBonusCalculator.REMOTE_CONFIG_KEY] = JObject.Parse(Bonuses),
    }.ToString();

    /// <summary>The server's definition of the same contest, with themes by round.</summary>
    public ContestDefinition Server() => new(Board, new DateTimeOffset(WindowStart + ServerShift, TimeSpan.Zero), Round, VotingOpensAfter, VotingClosesBefore, EntriesCloseBefore,
        TimeSpan.FromDays(7), [], [ContestTheme.Named("Garden Party"), ContestTheme.Named("Beach Day")]);

    /// <summary>The server's contest file ("contests.json") holding the same contest.</summary>
    public string ServerFile() => new JArray(new JObject
    {
        ["id"] = Board,
        ["startTime"] = new DateTimeOffset(WindowStart, TimeSpan.Zero).ToString("o"),
        ["roundLength"] = Round.ToString(),
        ["votingOpensAfter"] = VotingOpensAfter.ToString(),
        ["votingClosesBefore"] = VotingClosesBefore.ToString(),
        ["entriesCloseBefore"] = EntriesCloseBefore.ToString(),
    }).ToString();

    private static string Moment(DateTime at) =>
        $$"""{ "Year": {{at.Year}}, "Month": {{at.Month}}, "Day": {{at.Day}}, "Hour": {{at.Hour}}, "Minute": {{at.Minute}}, "Second": {{at.Second}} }""";
}
