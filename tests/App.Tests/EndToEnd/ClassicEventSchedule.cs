using System.Globalization;

namespace App.Tests.EndToEnd;

/// <summary>A maintainer schedules a one-step level-goal event on the server's configuration, running from a day before
/// <c>now</c> to two days after it.</summary>
public static class ClassicEventSchedule
{
    /// <summary>The event a won level completes for 250 coins.</summary>
    public const string FirstWin = "first_win";
    private const string Format = "dd/MM/yyyy h:mm tt";

    public static void WriteFirstWin(string data, DateTime now) => WriteLevelGoal(data, now, "ClassicEvent_FirstWin", FirstWin, "First Win", levels: 1, coins: 250);

    public static void WriteLevelGoal(string data, DateTime now, string configKey, string eventId, string title, int levels, int coins)
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        { "{{configKey}}": {
            "_eventID": "{{eventId}}", "_eventDataType": "LevelGoalEventDataScriptableObject", "_eventTitleText": "{{title}}",
            "_requiredLevel": 0, "_startTimeUTC": "{{now.AddDays(-1).ToString(Format, CultureInfo.InvariantCulture)}}",
            "_endTimeUTC": "{{now.AddDays(2).ToString(Format, CultureInfo.InvariantCulture)}}", "_repeatCooldown": "1.00:00:00", "_repeatAmount": 0,
            "_eventIconKey": "LevelGoalIcon", "_eventDialogKey": "LevelGoalEventDialog", "_eventGoal": "CompleteLevels", "_gameMode": "Match3",
            "_eventSteps": [ { "_stepGoal": {{levels}}, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": {{coins}} } ] } ] } }
        """);
    }
}
