using System.Globalization;

namespace App.Tests.EndToEnd;

/// <summary>The game's leaderboard event as a maintainer schedules it: a manual window on the server's configuration, the event
/// counting level points itself (no collection event named), first place winning 500 coins and places 2 to 20 100 coins, and
/// its cohort board "gem_racedown" (players below 200 levels) opened on the server for the same window.</summary>
public static class LiveLeaderboardSchedule
{
    public const string Board = "gem_race";
    public const int FirstPrize = 500;
    public const int OtherPrize = 100;

    public static void Write(string data, DateTime start, DateTime end)
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        {
          "EventSchedule_LeaderboardEvent": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
            { "WindowID": "race1", "ConfigKey": "EventConfig_LeaderboardEvent", "Window": { "Start": {{Date(start)}}, "End": {{Date(end)}} } } ] } },
          "EventConfig_LeaderboardEvent": {
            "CollectionEventID": "", "LeaderboardID": "{{Board}}", "DispayName": "Gem Race", "AnalyticsID": "gem_race",
            "LeaderboardEventConfig": { "RankRanges": [
              { "TierName": "gold", "Range": { "MinRank": 1, "MaxRank": 1 }, "Rewards": [ {{Coins(FirstPrize)}} ] },
              { "TierName": "silver", "Range": { "MinRank": 2, "MaxRank": 20 }, "Rewards": [ {{Coins(OtherPrize)}} ] } ] }
          }
        }
        """);
        File.WriteAllText(Path.Combine(data, "gameserver", GameServer.EventLeaderboards.EventLeaderboardFile.FileName), $$"""
        [ { "id": "{{Board}}down", "maxCohortSize": 20, "startTime": "{{start.ToString("O", CultureInfo.InvariantCulture)}}", "endTime": "{{end.ToString("O", CultureInfo.InvariantCulture)}}", "expiryTime": "{{end.AddDays(7).ToString("O", CultureInfo.InvariantCulture)}}" } ]
        """);
    }

    private static string Coins(int quantity) => $$"""{ "Type": "CoinsReward", "Object": { "Quantity": {{quantity}} } }""";

    private static string Date(DateTime d) =>
        $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}}, "Minute": {{d.Minute}}, "Second": {{d.Second}} }""";
}
