namespace App.Tests.EndToEnd;

/// <summary>The game's collection event on one goal key of its list, and on request a leaderboard racing on its points
/// ("gem_race", 500 coins for first place, 100 for places 2 to 20) over the same window, in the winter theme with a star as the
/// first tier's trophy.</summary>
public static class LiveCollectionThemeSchedule
{
    public const string LeaderboardTheme = "WinterChic";

    /// <summary>A collection event on the goal at <paramref name="keyIndex"/>, and with <paramref name="withLeaderboard"/> a
    /// leaderboard racing on its points over the same window.</summary>
    public static void Write(string data, DateTime start, DateTime end, int keyIndex, bool withLeaderboard)
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        var leaderboard = withLeaderboard ? $$"""
          ,"EventSchedule_LeaderboardEvent": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
            { "WindowID": "race1", "ConfigKey": "EventConfig_LeaderboardEvent", "Window": { "Start": {{Date(start)}}, "End": {{Date(end)}} } } ] } },
          "EventConfig_LeaderboardEvent": {
            "CollectionEventID": "CollectionEvent", "LeaderboardID": "gem_race", "DispayName": "Gem Race", "AnalyticsID": "gem_race",
            "SkinningConfig": { "BaseSkinningConfigs": [ { "Library": "Themes", "Key": "{{LeaderboardTheme}}" } ], "IconSlots": [ { "SlotName": "leaderboard_trophy_0", "ImageKey": "stars" }, { "SlotName": "leaderboard_reward_background_0", "ImageKey": "dialog_frame" } ] },
            "LeaderboardEventConfig": { "RankRanges": [
              { "TierName": "gold", "Range": { "MinRank": 1, "MaxRank": 1 }, "Rewards": [ {{Coins(500)}} ] },
              { "TierName": "silver", "Range": { "MinRank": 2, "MaxRank": 20 }, "Rewards": [ {{Coins(100)}} ] } ] }
          }
        """ : "";
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        {
          "EventSchedule_CollectionEvent": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
            { "WindowID": "gems1", "ConfigKey": "EventConfig_CollectionEvent", "Window": { "Start": {{Date(start)}}, "End": {{Date(end)}} } } ] } },
          "EventConfig_CollectionEvent": { "AnalyticsID": "gem_hunt", "CollectionKeyIndex": {{keyIndex}}, "TopPrizeMilestone": 2, "Milestones": [
            { "Goal": 10, "Reward": {{Coins(150)}} }, { "Goal": 20, "Reward": {{Coins(300)}} }, { "Goal": 30, "Reward": {{Coins(1000)}} } ] }
          {{leaderboard}}
        }
        """);
    }

    private static string Coins(int quantity) => $$"""{ "Type": "CoinsReward", "Object": { "Quantity": {{quantity}} } }""";

    private static string Date(DateTime d) =>
        $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}}, "Minute": {{d.Minute}}, "Second": {{d.Second}} }""";
}
