/*
 * Walks a small season pass through its debug tools: finish the steps, win looping prizes, unlock
 * the premium track and report the state. The pass is defined by a remote config file written into
 * the data folder before the game starts. The order of presses matters, because looping prizes
 * begin only after the two standard steps, and the final state text and saved record sum up
 * everything pressed before.
 */
using System.Globalization;
using App.Tests.Support;

namespace App.Tests.Debug;

public sealed class DebugSeasonPassTests() : DataFolderTest("cc-debug-pass")
{
    private const string PassId = "debug_pass";

    /// <summary>A pass of two steps and one looping step, running this month.</summary>
    private void ScheduleOnTheServer()
    {
        // The folder is created first because writing a file does not create its parent folder.
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        // With two dollar signs, doubled braces insert a value and single ones are plain JSON.
        // Closing braces of the JSON are therefore kept apart by spaces. The starting date is the
        // current month, so the pass is running whenever the test runs.
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        { "ClassicEvent_DebugPass": {
            "_eventID": "{{PassId}}", "_eventDataType": "SeasonPassEventScriptableObject", "_eventTitleText": "Debug Pass", "_iapID": "ClassicSeasonPass",
            "_requiredLevel": 0, "_iconLocation": 2, "_eventIconKey": "SeasonPassIcon", "_startingDialogKey": "SeasonPassEventStartingDialog",
            "_eventDialogKey": "SeasonPassEventDialog", "_premiumPassUnlockDialogKey": "PremiumPassUnlockDialog", "_rewardClaimDialogKey": "EventRewardDialog",
            "_eventGoal": "CompleteLevels", "_gameMode": "Match3", "_extraMaxLives": 2,
            "_startingDate": "{{DateTime.UtcNow.ToString("MM/yyyy", CultureInfo.InvariantCulture)}}", "_startingTimeUTC": "12:00 AM", "_repeatMonthlyIndefinitely": true,
            "_loopingSteps": [ { "_stepGoal": 4, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 50 } ] } ],
            "_eventSteps": [
              { "_stepGoal": 2, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 10 } ], "_vipStepRewards": [ { "EventReward": 1, "RewardQuantity": 300 } ] },
              { "_stepGoal": 3, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 20 } ], "_vipStepRewards": [ { "EventReward": 1, "RewardQuantity": 500 } ] } ] } }
        """);
    }

    /// <summary>"Step" completes the standard steps in order and then wins looping prizes, "Premium" unlocks the premium track once,
    /// and every change is saved with the pass's record.</summary>
    [Fact]
    public async Task The_events_tab_completes_the_pass_steps_then_looping_prizes_and_unlocks_its_premium_track_once()
    {
        ScheduleOnTheServer();
        await using var game = await DebugTools.StartAsync(dataFolder: data);
        game.StepUntil(() => EventManager.Instance?.GetEventOrganizer(PassId) is { CurrentState: BaseEventOrganizer.EventState.Running }, "the pass runs");
        var menu = DebugTools.OpenMenu(game);
        var pass = (SeasonPassEventOrganizer)EventManager.Instance!.GetEventOrganizer(PassId)!;
        // The record is fetched once and read after each press, so the tools have to change this
        // object in place for the checks to see it.
        var record = pass.Record;

        var first = DebugTools.Press(game, menu, "ClassicPassStep");
        Assert.Equal((true, "debug_pass: step 1 complete"), (first.Succeeded, first.Message));
        Assert.True(DebugTools.Press(game, menu, "ClassicPassStep").Succeeded);
        // Two presses complete indexes 0 and 1, the last standard step, yet the pass is not in its
        // looping part until the next press.
        Assert.Equal((1, "2,3", false), (record.LastCompletedStepIndex, string.Join(",", record.EventGoalProgress.Select(static s => s.StepGoal)), record.IsInLoopingRewards));
        var looping = DebugTools.Press(game, menu, "ClassicPassStep");
        Assert.Equal("debug_pass: looping prize won, 1 to claim", looping.Message);
        // The third press enters the looping part and wins a prize at once. The loop index stays
        // 0, and the stored looping goal reads 0, not the configured 4.
        Assert.Equal((true, 1, 0, 0), (record.IsInLoopingRewards, record.LoopRewardsToClaim, record.LoopIndex, record.LoopingGoalProgress[0].StepGoal));
        Assert.True(DebugTools.Press(game, menu, "ClassicPassStep").Succeeded);
        Assert.Equal(2, record.LoopRewardsToClaim);

        var lives = ProgressionHandler.Existing!.MaxLives;
        Assert.True(DebugTools.Press(game, menu, "ClassicPassPremium").Succeeded);
        Assert.True(record.IsVipActive);
        // The config's two extra lives raise the maximum, and the player's current lives are
        // filled to it: from a maximum of 5, both would read 7.
        Assert.Equal((lives + 2, lives + 2), (ProgressionHandler.Existing.GetMaxLives(), ProgressionHandler.Existing.GetNumLives()));
        var again = DebugTools.Press(game, menu, "ClassicPassPremium");
        // The second unlock must be refused, or the extra lives could be added again.
        Assert.Equal((false, "debug_pass has its premium track already: nothing changed"), (again.Succeeded, again.Message));
        Assert.Equal("debug_pass Running\nsteps 2/2, premium, looping 2 to claim", DebugTools.Press(game, menu, "ClassicPassState").Message);

        // The saved text is read under the pass's id, which shows that the changes went beyond the
        // live record.
        var saved = ProgressionHandler.Existing.GetString(PassId, "");
        Assert.Contains("\"IsVipActive\":true", saved, StringComparison.Ordinal);
        Assert.Contains("\"LoopRewardsToClaim\":2", saved, StringComparison.Ordinal);
    }
}
