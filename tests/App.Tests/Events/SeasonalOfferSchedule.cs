using App.Tests.Support;

namespace App.Tests.Events;

/// <summary>How a maintainer runs a shipped seasonal offer on the server: a manual window around now under "EventSchedule_" + type,
/// and the definition the game ships in its built-in table under "EventConfig_" + type.</summary>
public static class SeasonalOfferSchedule
{
    public const string WindowID = "w1";

    public static (string Key, string Definition) Window(string type, double daysLeft = 6) =>
        ("EventSchedule_" + type, $$"""
            { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
              { "WindowID": "{{WindowID}}", "Window": { "Start": {{Date(DateTime.UtcNow.AddDays(-1))}}, "End": {{Date(DateTime.UtcNow.AddDays(daysLeft))}} } } ] } }
            """);

    public static (string Key, string Definition) Shipped(string type)
    {
        var table = BuiltInConfigTable.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Root(), "content", "BuiltinConfigData", RemoteConfigHandler.BUILT_IN_TABLE_PATH + ".csv")));
        return ("EventConfig_" + type, table["EventConfig_" + type].Data);
    }

    /// <summary>A gift of 100 coins per watched ad from the third level on, offered by itself once a level has been played.</summary>
    public static (string Key, string Definition) AfternoonGift() => ("EventConfig_" + Events2.VideoAdPopupTypes.Afternoon, """
        { "AdReward": { "Type": "CoinsReward", "Object": { "Quantity": 100 } }, "StartLevel": 3, "LevelPlayedRequirement": "Played",
          "RewardDisplayName": "Afternoon gift", "DialogDisplayName": "Afternoon treat" }
        """);

    private static string Date(DateTime d) =>
        $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}}, "Minute": {{d.Minute}}, "Second": {{d.Second}} }""";
}
