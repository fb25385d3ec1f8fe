/*
 * Drives the events screens in the real window and checks the log and screenshots the tours leave
 * behind. The first test writes its own server configuration, built from the JSON fragments of
 * Event and Bar, and follows a long scripted tour through dialogs, rewards, a chest and the
 * progress bar. The second removes the configuration and checks which events a default install
 * shows. In both, the data folder must be prepared before the process starts, since it is the
 * input to the run.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class EventsWindowTests() : DataFolderTest("cc-app")
{
    /// <summary>
    /// Returns one "key": { ... } member, not a complete JSON document. The doubled dollar sign
    /// makes {{...}} the placeholders, so single braces stay literal JSON. Arguments are inserted
    /// without escaping: a quote in the title would break the file, and rewards must be
    /// comma-separated objects, as they land inside an array. Every event gets two steps, with
    /// goals 3 and 10, and only the first step's rewards vary.
    /// </summary>
    private static string Event(string key, string id, string title, int location, int slot, string goal, string end, string rewards) => $$"""
        "{{key}}": {
            "_eventID": "{{id}}", "_eventDataType": "LevelGoalEventDataScriptableObject", "_eventTitleText": "{{title}}",
            "_requiredLevel": 0, "_startTimeUTC": "{{Day(-1)}}", "_endTimeUTC": "{{end}}",
            "_repeatCooldown": "0.00:00:00", "_repeatAmount": 0, "_iconLocation": {{location}}, "_preferredIconSlot": {{slot}},
            "_eventIconKey": "{{EventIconTemplates.LevelGoalRadial}}", "_eventDialogKey": "{{EventDialogTemplates.LevelGoalEventDialogKey}}",
            "_eventGoal": "{{goal}}", "_eventSubType": "Event1", "_gameMode": "Match3", "_rewardPresentationType": 2,
            "_eventSteps": [ { "_stepGoal": 3, "_stepRewards": [ {{rewards}} ] }, { "_stepGoal": 10, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 500 } ] } ] }
        """;

    /// <summary>A green-gem collection event shown as the progress bar over the columns.</summary>
    private static string Bar() => $$"""
        "ClassicEvent_Emeralds": {
            "_eventID": "emerald_edit", "_eventDataType": "CollectionEventDataScriptableObject", "_eventTitleText": "Emerald Edit",
            "_requiredLevel": 0, "_startTimeUTC": "{{Day(-1)}}", "_endTimeUTC": "{{Day(4)}}", "_repeatCooldown": "0.00:00:00", "_repeatAmount": 0,
            "_iconLocation": 0, "_eventIconKey": "{{EventProgressBarTemplate.IconKey}}", "_eventDialogKey": "{{CollectionEventDialogTemplates.EventDialogKey}}",
            "_eventGoal": "GreenGems", "_gameMode": 2, "_rewardPresentationType": 2,
            "_eventSteps": [ { "_stepGoal": 12, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 200 } ] },
                             { "_stepGoal": 40, "_stepRewards": [ { "EventReward": 8, "RewardQuantity": 2 } ] } ] }
        """;

    /// <summary>
    /// Counts from midnight UTC today and accepts fractions: Day(1.75) is 18:00 UTC tomorrow. The
    /// invariant culture keeps the machine's locale from changing the date text.
    /// </summary>
    private static string Day(double days) => DateTime.UtcNow.Date.AddDays(days).ToString(BaseEventDataScriptableObject.DATETIME_FORMAT, System.Globalization.CultureInfo.InvariantCulture);

    [WindowFact]
    public void The_events_page_shows_scheduled_events_in_their_columns_with_their_dialog_flying_items_reward_pops_and_reward_dialog()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_events_page_shows_scheduled_events_in_their_columns_with_their_dialog_flying_items_reward_pops_and_reward_dialog))[..^4];
        // One name for each picture of the tour; the same list serves the clean-up before the run
        // and the check after it, so a new picture only has to be added here.
        string[] shots = [.. new[] { "icons", "dialog", "flying", "pops", "reward", "claimed", "chest", "chest_opening", "chest_open", "chest_collect", "bar", "bar_flying", "bar_counted" }.Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);
        // WriteAllText does not create missing folders.
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        // The fragments are joined by commas inside one pair of braces to form the whole
        // configuration. Location 1 is expected in the left column and 2 in the right, with slots
        // 1 and 2 giving the order there, which is what the first expected log line states.
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), "{" + string.Join(",",
            Event("ClassicEvent_Runway", "runway_race", "Runway Race", 1, 1, "CompleteLevels", Day(5),
                """{ "EventReward": 1, "RewardQuantity": 250 }, { "EventReward": 4, "RewardQuantity": 2 }, { "EventReward": 3, "RewardQuantity": 30 }"""),
            Event("ClassicEvent_Rubies", "ruby_rush", "Ruby Rush", 1, 2, "RedGems", Day(1.75), """{ "EventReward": 2, "RewardQuantity": 3 }"""),
            Event("ClassicEvent_Sapphires", "sapphire_soiree", "Sapphire Soirée", 2, 1, "BlueGems", Day(12), """{ "EventReward": 14, "RewardQuantity": 60 }"""),
            Bar()) + "}");

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "3400", "--events-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // Listed in the order the tour logs them, which is why the progress bar lines follow the
        // "done" line. The 40 in "0/40" is the goal of the second step in Bar, reached after the
        // first step's goal of 12.
        string[] expected =
        [
            "[EventsTour] columns: left runway_race, ruby_rush; right sapphire_soiree",
            "[EventsTour] dialog open: True, organizer open flag True",
            "[EventsTour] dialog closed, organizer open flag False",
            "[EventsTour] flown: 8 items, running False",
            "[EventsTour] reward dialog shows Coins, Rockets, InfiniteLives",
            "[EventsTour] reward dialog done: 3 rewards",
            "[EventsTour] chest waits for the tap True",
            "[EventsTour] chest opened True, shows Coins, Rockets, InfiniteLives",
            "[EventsTour] chest dialog done: 0 rewards",
            "[EventsTour] done; reward dialog open False",
            "[EventsTour] progress bar flown: +6 then +12",
            "[EventsTour] progress bar shows step 2 at 0/40",
        ];
        LogOrder.AssertInOrder(log, expected);
        // A blank or single-colour window has few distinct colours; exactly 50 still fails.
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }

    [WindowFact]
    public void A_default_install_meets_the_built_in_events_on_the_shipped_calendar()
    {
        var shot = RepositoryPaths.Screenshot(nameof(A_default_install_meets_the_built_in_events_on_the_shipped_calendar))[..^4];
        File.Delete(shot + "_page.png");
        // Without a configuration in the data folder the run meets the built-in events.
        // File.Delete accepts a missing file but throws if its folder does not exist.
        File.Delete(EmptyServerConfiguration.PathIn(data));

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(300), "--frames", "8000", "--events-calendar-tour", shot, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // Single throws unless exactly one log line lists the page, so a page reported twice fails
        // as well.
        var page = log.Split('\n').Single(static l => l.Contains("[EventsCalendarTour] events page: ", StringComparison.Ordinal));
        // Other events may appear on the line without affecting the result; only these two must be
        // there.
        foreach (var always in new[] { "monthly_pass", "welcome_offer" })
            Assert.Contains(always, page);
        Assert.True(PngImage.Read(shot + "_page.png").DistinctColours() > 50, "the events page looks blank");
    }
}
