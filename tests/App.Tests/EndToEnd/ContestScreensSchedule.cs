namespace App.Tests.EndToEnd;

/// <summary>A crown contest as a maintainer schedules it on both sides: in the game's remote configuration (a window that began a
/// day ago, rounds of <see cref="RoundSeconds"/>) and in the server's contest file with the same rounds and phases. Voting opens
/// 10 s into a round and closes 10 s before its end; entries close 20 s before its end. The unworn-piece bonus counts twice in votes, the crown bonus three times in views. Rewards: 50 coins for entering, 100 coins
/// on the vote meter after two winning picks, and the tiers Gold (rank 1: 500 coins, 5 gems), Silver (2–3: 250 coins) and Bronze.</summary>
public static class ContestScreensSchedule
{
    public const string ContestId = "crown_contest_screens";
    public const int RoundSeconds = 90;

    public static void Write(string data, DateTime now)
    {
        var start = now.Date.AddDays(-1);
        var folder = Path.Combine(data, "gameserver");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "remote-config.json"), $$"""
        {
          "ZelpAndZadoBonusesConfig": { "EnableBotVoting": false, "PlayerPercentChanceForVote": 50, "OpponentPercentChanceForVote": 50,
            "Bonuses": [ { "BonusType": 0, "ScoreType": 1, "PointValue": 2 }, { "BonusType": 1, "ScoreType": 0, "PointValue": 3 } ] },
          "VotingReminderConfig": { "ValidInteractions": [ "claim", "vote", "preview" ], "ReminderWaitTime": { "Day": 0, "Hour": 20, "Minute": 0, "Second": 0 } },
          "EventSchedule_CrownContest": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
            { "WindowID": "screens", "ConfigKey": "EventConfig_CrownContest", "Window": { "Start": {{Date(start)}}, "End": {{Date(start.AddDays(7))}} } } ] } },
          "EventConfig_CrownContest": {
            "LevelStartIndex": 0, "NumBallots": 3, "NumContestantsPerBallot": 2, "MinNumViewsBase": 0, "NumPopularVoteRewardSteps": 2,
            "VotingWindowConfig": { "UseDebugDuration": true, "DebugDuration": {{Span(RoundSeconds)}},
              "LockoutDurationBeforeVoting": {{Span(10)}}, "ResultsCalculatingDuration": {{Span(10)}} },
            "EntryLockoutDuration": {{Span(20)}},
            "EntryReward": {{Coins(50)}}, "PopularVoteReward": {{Coins(100)}},
            "LeaderboardConfig": { "LeaderboardID": "{{ContestId}}", "RankRanges": [
              { "TierName": "Gold", "Rewards": [ {{Coins(500)}}, { "Type": "ZTReward", "Object": { "Quantity": 5 } } ], "Range": { "MinRank": 1, "MaxRank": 1 } },
              { "TierName": "Silver", "Rewards": [ {{Coins(250)}} ], "Range": { "MinRank": 2, "MaxRank": 3 } },
              { "TierName": "Bronze", "Rewards": [ {{Coins(100)}} ], "Range": { "MinRank": 4, "MaxRank": 100 } } ] },
            "ThemeConfig": { "Name": "Garden Party" }, "EventName": "Crown Contest", "ShowBannerTimer": true, "UseReminder": true
          }
        }
        """);
        File.WriteAllText(Path.Combine(folder, "contests.json"), $$"""
        [ { "id": "{{ContestId}}", "startTime": "{{start:yyyy-MM-ddTHH:mm:ss}}+00:00", "roundLength": "00:01:30",
            "votingOpensAfter": "00:00:10", "votingClosesBefore": "00:00:10", "entriesCloseBefore": "00:00:20" } ]
        """);
    }

    private static string Coins(int quantity) => $$"""{ "Type": "CoinsReward", "Object": { "Quantity": {{quantity}} } }""";

    private static string Span(int seconds) => $$"""{ "Hour": {{seconds / 3600}}, "Minute": {{seconds / 60 % 60}}, "Second": {{seconds % 60}} }""";

    private static string Date(DateTime d) =>
        $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}}, "Minute": {{d.Minute}}, "Second": {{d.Second}} }""";
}
