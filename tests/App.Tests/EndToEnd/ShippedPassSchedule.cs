namespace App.Tests.EndToEnd;

/// <summary>A season pass shipped in the built-in configuration table, as a maintainer schedules it by its key: a manual window from a
/// day ago for a week, beside the shipped winter season whose tokens the pass gives unless told.</summary>
public static class ShippedPassSchedule
{
    /// <summary>The winter season's pass: from level 5, in the winter theme with the winter hero.</summary>
    public const string WinterPass = "SeasonPass_CoutureWinter";

    public static void Write(string data, DateTime now, string configKey = WinterPass, bool withSeason = true)
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        var window = $$"""{ "Start": {{Date(now.AddDays(-1))}}, "End": {{Date(now.AddDays(6))}} }""";
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        {
          "EventSchedule_SeasonPass": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
            { "WindowID": "{{SeasonCollectionSchedule.PassWindowID}}", "ConfigKey": "{{configKey}}", "Window": {{window}} } ] } }{{(withSeason ? "," : "")}}
          {{(withSeason ? Season(window) : "")}}
        }
        """);
    }

    private static string Season(string window) => $$"""
          "EventSchedule_SeasonCollection": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
            { "WindowID": "winter", "ConfigKey": "{{SeasonCollectionSchedule.SeasonConfigKey}}", "Window": {{window}} } ] } }
        """;

    private static string Date(DateTime d) =>
        $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}}, "Minute": {{d.Minute}}, "Second": {{d.Second}} }""";
}
