/*
 * Runs the real app through a tour of two collection events and a season pass, then checks its log
 * and screenshots. The config is assembled from text: Event gives one collection event, Pass gives
 * the season pass, and the test joins them into one JSON object before the driver starts. The ruby
 * event has a starting dialog and a ladder, the sapphire event a step track. The numbers in the
 * expected log lines come from the steps written here, so both must change together.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class CollectionEventWindowTests() : DataFolderTest("cc-app")
{
    /// <summary>
    /// Counts from midnight UTC today and writes the date in the game's own format, so Day(-1) is
    /// the start of yesterday. The invariant culture keeps the text the same on machines with other
    /// regional settings.
    /// </summary>
    private static string Day(double days) => DateTime.UtcNow.Date.AddDays(days).ToString(BaseEventDataScriptableObject.DATETIME_FORMAT, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns a named JSON property without outer braces, for the caller to join with others. The
    /// steps are inserted as raw JSON, so they need their own commas. The event runs from yesterday
    /// to four days ahead, which keeps it open even if the run crosses midnight.
    /// </summary>
    private static string Event(string key, string id, string title, int slot, string goal, string startingKey, string dialogKey, string steps) => $$"""
        "{{key}}": {
            "_eventID": "{{id}}", "_eventDataType": "CollectionEventDataScriptableObject", "_eventTitleText": "{{title}}",
            "_requiredLevel": 0, "_startTimeUTC": "{{Day(-1)}}", "_endTimeUTC": "{{Day(4)}}", "_repeatCooldown": "0.00:00:00", "_repeatAmount": 0,
            "_iconLocation": 1, "_preferredIconSlot": {{slot}}, "_eventIconKey": "{{CollectionRadialEventIcon.IconKey}}",
            "_startingDialogKey": "{{startingKey}}", "_eventDialogKey": "{{dialogKey}}", "_eventGoal": "{{goal}}", "_gameMode": 2,
            "_eventSteps": [ {{steps}} ] }
        """;

    /// <summary>A running classic season pass, which the collection dialogs name.</summary>
    private static string Pass() => $$"""
        "ClassicEvent_Pass": {
            "_eventID": "runway_pass", "_eventDataType": "SeasonPassEventScriptableObject", "_eventTitleText": "Runway Pass", "_iapID": "ClassicSeasonPass",
            "_requiredLevel": 0, "_iconLocation": 2, "_eventIconKey": "SeasonPassIcon", "_startingDialogKey": "SeasonPassEventStartingDialog",
            "_eventDialogKey": "SeasonPassEventDialog", "_premiumPassUnlockDialogKey": "PremiumPassUnlockDialog", "_rewardClaimDialogKey": "EventRewardDialog",
            "_eventGoal": "CompleteLevels", "_eventSubType": "Event1", "_gameMode": "Match3", "_rewardPresentationType": 1,
            "_startingDate": "{{DateTime.UtcNow.ToString("MM/yyyy", System.Globalization.CultureInfo.InvariantCulture)}}", "_startingTimeUTC": "12:00 AM", "_repeatMonthlyIndefinitely": true,
            "_eventRewardBaseModifierEntries": [],
            "_loopingSteps": [ { "_stepGoal": 3, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 50 } ] } ],
            "_eventSteps": [ { "_stepGoal": 1, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 10 } ], "_vipStepRewards": [ { "EventReward": 1, "RewardQuantity": 300 } ] } ] }
        """;

    [WindowFact]
    public void A_collection_event_opens_its_starting_dialog_swaps_to_its_ladder_and_its_step_track_fills_grants_and_collects()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(A_collection_event_opens_its_starting_dialog_swaps_to_its_ladder_and_its_step_track_fills_grants_and_collects))[..^4];
        string[] shots = [.. new[] { "starting", "ladder_new", "track_fill", "track", "track_panel", "track_reward", "ladder" }.Select(s => prefix + "_" + s + ".png")];
        // Old pictures go first, so the colour check can't be met by an earlier run.
        foreach (var shot in shots)
            File.Delete(shot);
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        // The outer braces are added here because the parts are bare properties. Ruby's goals rise
        // from 30 to 200 over five steps, while Sapphire has three steps of 10, 10 and 30 and an
        // empty starting dialog key.
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), "{" + string.Join(",",
            Event("ClassicEvent_Ruby", "ruby_rush", "Ruby Rush", 1, "RedGems", CollectionEventDialogTemplates.StartingDialogKey, CollectionEventDialogTemplates.EventDialogKey, """
                { "_stepGoal": 30, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 250 } ] },
                { "_stepGoal": 60, "_stepRewards": [ { "EventReward": 4, "RewardQuantity": 2 } ] },
                { "_stepGoal": 90, "_stepRewards": [ { "EventReward": 3, "RewardQuantity": 30 } ] },
                { "_stepGoal": 120, "_stepRewards": [ { "EventReward": 6, "RewardQuantity": 3 } ] },
                { "_stepGoal": 200, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 2000 } ] }
                """),
            Event("ClassicEvent_Sapphire", "sapphire_steps", "Sapphire Steps", 2, "BlueGems", "", CollectionEventDialogTemplates.LevelDialogKey, """
                { "_stepGoal": 10, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 100 }, { "EventReward": 4, "RewardQuantity": 1 } ] },
                { "_stepGoal": 10, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 200 } ] },
                { "_stepGoal": 30, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 500 }, { "EventReward": 6, "RewardQuantity": 2 }, { "EventReward": 3, "RewardQuantity": 30 } ] }
                """), Pass()) + "}");

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "4000", "--collection-event-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The first line repeats Ruby's first step, goal 30 for 250 coins. The three marks and the
        // letters after \"given\" follow Sapphire's three steps: collecting the second, worth 200,
        // turns Ynn into YYn. On Ruby's ladder one step is done, the second is current and three
        // are locked, which makes five.
        string[] expected =
        [
            "[CollectionEventTour] starting: Collect red gems: reach 30 to win 250 coins!",
            "[CollectionEventTour] season pass named: Runway Pass",
            "[CollectionEventTour] ladder open: True, starting open: False",
            "[CollectionEventTour] back to starting: True",
            "[CollectionEventTour] track marks: HIDE, READY, IN_PROGRESS; collect shown True; given Ynn",
            "[CollectionEventTour] collect presents: 200",
            "[CollectionEventTour] after collect given YYn",
            "[CollectionEventTour] ladder current step 2 of 5, locked 3",
            "[CollectionEventTour] done",
        ];
        // Order matters here, since the line before the collect and the one after it differ just
        // in what has been given.
        LogOrder.AssertInOrder(log, expected);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
