namespace App.Tests.EndToEnd;

/// <summary>The shipped winter season as a maintainer schedules it on the server's configuration: the season collection's manual
/// window names the built-in season "SeasonCollection_CoutureWinter", beside its season pass (window "couture_winter_pass", from
/// level 1) whose first milestone gives 300 tokens free and 1,000 with premium; both from a day ago for a week unless told.</summary>
public static class SeasonCollectionSchedule
{
    public const string PassWindowID = "couture_winter_pass";
    public const string SeasonConfigKey = "SeasonCollection_CoutureWinter";

    /// <summary>Writes the schedule; <paramref name="passDaysLeft"/> ends the pass's window apart from the season's (a negative
    /// number: the pass's season is over), and <paramref name="seasonStartsIn"/> starts the season's window apart from the pass's.</summary>
    public static void Write(string data, DateTime now, double daysLeft = 6, double? passDaysLeft = null, double seasonStartsIn = -1)
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        var window = $$"""{ "Start": {{Date(now.AddDays(seasonStartsIn))}}, "End": {{Date(now.AddDays(daysLeft))}} }""";
        var passWindow = $$"""{ "Start": {{Date(now.AddDays(-1))}}, "End": {{Date(now.AddDays(passDaysLeft ?? daysLeft))}} }""";
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        {
          "EventSchedule_SeasonPass": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
            { "WindowID": "{{PassWindowID}}", "ConfigKey": "SeasonPass_Winter", "Window": {{passWindow}} } ] } },
          "SeasonPass_Winter": {
            "AnalyticsID": "winter_pass", "StartLevel": 1, "LocalizationTableKey": "SeasonPass", "LocalizedTitleStringKey": "Winter",
            "Milestones": [ { "Goal": 1, "FreeReward": {{Tokens(300)}}, "PaidReward": {{Tokens(1000)}} }, { "Goal": 2, "FreeReward": {{Tokens(100)}} } ],
            "InfiniteMilestones": [ { "Goal": 2, "Reward": {{Tokens(20)}} } ],
            "GameSpecificConfig": {{SeasonPassSchedule.ThemeLayout}}
          },
          "EventSchedule_SeasonCollection": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
            { "WindowID": "winter", "ConfigKey": "{{SeasonConfigKey}}", "Window": {{window}} } ] } }
        }
        """);
    }

    private static string Tokens(int quantity) => $$"""{ "Type": "TokenReward", "Object": { "Quantity": {{quantity}} } }""";

    private static string Date(DateTime d) =>
        $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}}, "Minute": {{d.Minute}}, "Second": {{d.Second}} }""";
}
