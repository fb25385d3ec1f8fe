/*
 * Drives the real app in its own process through two tours of the classic season pass and judges
 * them by what they leave behind. Each test deletes its old screenshots, writes a pass into the
 * data folder's remote config, runs the driver, then checks the exit code, the order of lines in
 * the game log and the screenshots. The config must be written before the driver starts, and both
 * tests share the same five-step pass.
 */
using System.Globalization;
using App.Tests.Support;

namespace App.Tests;

public sealed class ClassicSeasonPassWindowTests() : DataFolderTest("cc-app")
{
    /// <summary>
    /// Builds one step of the pass as JSON, with a free reward of kind 1 and a premium reward given
    /// as ready JSON. The chase flag is spelled out because C# would write True with a capital,
    /// which JSON does not accept.
    /// </summary>
    private static string Step(int goal, int free, string premium, bool chase = false) =>
        $$"""{ "_stepGoal": {{goal}}, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": {{free}}, "IsChasePrize": {{(chase ? "true" : "false")}} } ], "_vipStepRewards": [ {{premium}} ] }""";

    [WindowFact]
    public void The_season_pass_shows_its_dialogs_step_panels_premium_offer_purchase_and_rewards()
    {
        // The last four characters, the length of \".png\", are cut so that each shot's name can
        // be added before the extension.
        var prefix = RepositoryPaths.Screenshot(nameof(The_season_pass_shows_its_dialogs_step_panels_premium_offer_purchase_and_rewards))[..^4];
        string[] shots = [.. new[] { "icon", "shop_card", "starting", "pass", "instructions", "reminder_1", "reminder_2", "premium", "sheet", "bought", "pass_premium", "claimed", "looping", "reward", "ending" }
            .Select(s => prefix + "_" + s + ".png")];
        // A picture left from an earlier run would otherwise satisfy the checks at the end.
        foreach (var shot in shots)
            File.Delete(shot);
        SchedulePass();

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "3000", "--classic-season-pass-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The claim lists hold step indices from 0, so at step 2 the free claims are 0 and 1. The
        // premium list is empty until the purchase, then holds 0 and 1, and one claim leaves 0.
        // The total of 5 in the ending text comes from the steps in SchedulePass.
        string[] expected =
        [
            "[ClassicSeasonPassTour] shop card: $9.99",
            "[ClassicSeasonPassTour] pass open: step 2, free claims 0,1, premium claims ",
            "[ClassicSeasonPassTour] back from the instructions: True",
            "[ClassicSeasonPassTour] premium offer: Buy for $9.99",
            "[ClassicSeasonPassTour] bought: POST_PURCHASE, premium active True",
            "[ClassicSeasonPassTour] premium claims 0,1",
            "[ClassicSeasonPassTour] claimed: premium claims 0",
            "[ClassicSeasonPassTour] reward dialog done: ",
            "[ClassicSeasonPassTour] ending: You reached step 2 of 5. A new season starts soon!",
            "[ClassicSeasonPassTour] done",
        ];
        LogOrder.AssertInOrder(log, expected);
        // The order check passes over other lines, so a tap that found no target has to be ruled
        // out separately.
        Assert.DoesNotContain("[ClassicSeasonPassTour] nothing to tap", log);
        // A blank or single-coloured window has few colours; more than 50 shows that something was
        // drawn.
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }

    /// <summary>A pass of five steps from this month on, the last one's free prize the chase prize.</summary>
    private void SchedulePass()
    {
        // CreateDirectory makes missing parent folders too and does nothing when the folder
        // exists.
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        // The start is the current UTC month, so the pass is running whenever the test runs. The
        // invariant culture keeps the slash, which the format would otherwise replace with the
        // machine's date separator. Goals run from 1 to 5, and after them a looping step of goal 5
        // repeats.
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        { "ClassicEvent_Pass": {
            "_eventID": "tour_pass", "_eventDataType": "SeasonPassEventScriptableObject", "_eventTitleText": "Runway Season", "_iapID": "ClassicSeasonPass",
            "_requiredLevel": 0, "_iconLocation": 2, "_eventIconKey": "SeasonPassIcon", "_startingDialogKey": "SeasonPassEventStartingDialog",
            "_eventDialogKey": "SeasonPassEventDialog", "_premiumPassUnlockDialogKey": "PremiumPassUnlockDialog", "_rewardClaimDialogKey": "EventRewardDialog",
            "_purchaseReminderDialogKey": "SeasonPassEventPurchaseReminderDialog", "_eventGoal": "CompleteLevels", "_gameMode": "Match3",
            "_startingDate": "{{DateTime.UtcNow.ToString("MM/yyyy", CultureInfo.InvariantCulture)}}", "_startingTimeUTC": "12:00 AM", "_repeatMonthlyIndefinitely": true,
            "_loopingSteps": [ { "_stepGoal": 5, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 250 } ] } ],
            "_eventSteps": [ {{string.Join(", ",
                Step(1, 100, """{ "EventReward": 1, "RewardQuantity": 300 }"""),
                Step(2, 150, """{ "EventReward": 3, "RewardQuantity": 30 }"""),
                Step(3, 200, """{ "EventReward": 15, "RewardQuantity": 10 }"""),
                Step(4, 250, """{ "EventReward": 6, "RewardQuantity": 2 }"""),
                Step(5, 300, """{ "EventReward": 8, "RewardQuantity": 2 }""", chase: true))}} ] } }
        """);
    }

    [WindowFact]
    public void The_season_pass_tutorial_walks_a_new_player_through_the_pass_and_its_first_claim()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_season_pass_tutorial_walks_a_new_player_through_the_pass_and_its_first_claim))[..^4];
        // The names end in _tutorial_1 to _tutorial_5, one for each stage the log reports.
        string[] shots = [.. Enumerable.Range(1, 5).Select(i => prefix + "_tutorial_" + i + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);
        SchedulePass();

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "2000", "--classic-pass-tutorial-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The first three stages report step -1 and the last two step 0, so the tour must pass
        // from the general stages to the first step of the pass. The last line also requires the
        // close button to be back.
        LogOrder.AssertInOrder(log,
        [
            "[ClassicSeasonPassTour] tutorial stage 1, step -1",
            "[ClassicSeasonPassTour] tutorial stage 2, step -1",
            "[ClassicSeasonPassTour] tutorial stage 3, step -1",
            "[ClassicSeasonPassTour] tutorial stage 4, step 0",
            "[ClassicSeasonPassTour] tutorial stage 5, step 0",
            "[ClassicSeasonPassTour] tutorial over: True, close True",
        ]);
        Assert.DoesNotContain("[ClassicSeasonPassTour] nothing to tap", log);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
