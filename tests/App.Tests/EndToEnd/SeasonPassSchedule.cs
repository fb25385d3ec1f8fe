namespace App.Tests.EndToEnd;

/// <summary>A season of the season pass as a maintainer schedules it on the server's configuration: a manual window from a day
/// ago (for a week unless told), milestones of 1, 2 and 3 won levels (free 100, 200, 300 coins; premium 1,000, 2,000, 3,000), an endless
/// milestone of 2 wins for 50 coins, three featured rewards and the game part of the shipped passes.</summary>
public static class SeasonPassSchedule
{
    public const string WindowID = "spring";

    /// <summary>The game part that the shipped passes carry: the starting dialog's theme layout.</summary>
    public const string ThemeLayout = """{ "Type": "QVDSeasonPassGameSpecificConfig", "Object": { "SeasonPassDialogData": { "FeaturesVuzev": false } } }""";

    /// <param name="gameSpecificConfig">The pass's game part as type-tagged JSON ("null" for none).</param>
    public static void Write(string data, DateTime now, int startLevel = 1, double daysLeft = 6, string gameSpecificConfig = ThemeLayout)
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        {
          "EventSchedule_SeasonPass": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
            { "WindowID": "{{WindowID}}", "ConfigKey": "SeasonPass_Spring", "Window": { "Start": {{Date(now.AddDays(-1))}}, "End": {{Date(now.AddDays(daysLeft))}} } } ] } },
          "SeasonPass_Spring": {
            "AnalyticsID": "spring_pass", "StartLevel": {{startLevel}}, "LocalizationTableKey": "SeasonPass", "LocalizedTitleStringKey": "Spring",
            "Milestones": [ {{Milestone(1, 100, 1000)}}, {{Milestone(2, 200, 2000)}}, {{Milestone(3, 300, 3000)}} ],
            "InfiniteMilestones": [ { "Goal": 2, "Reward": {{Coins(50)}} } ],
            "FeaturedRewards": [ { "Reward": {{Coins(1000)}} }, { "Reward": {{Coins(2000)}} }, { "IsExclusive": true, "Reward": {{Coins(3000)}} } ],
            "GameSpecificConfig": {{gameSpecificConfig}}
          }
        }
        """);
    }

    private static string Milestone(int goal, int free, int paid) => $$"""{ "Goal": {{goal}}, "FreeReward": {{Coins(free)}}, "PaidReward": {{Coins(paid)}} }""";

    private static string Coins(int quantity) => $$"""{ "Type": "CoinsReward", "Object": { "Quantity": {{quantity}} } }""";

    private static string Date(DateTime d) =>
        $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}}, "Minute": {{d.Minute}}, "Second": {{d.Second}} }""";
}
