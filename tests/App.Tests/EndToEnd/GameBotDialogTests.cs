/*
 * Lets the level bot play from a menu that opens a dialog of its own and checks that it gets on to
 * a level. The bot acts only through BeforeFrame, which the tests call inside the StepUntil
 * condition, so stepping the game and driving the bot share one loop. The theory covers dialogs
 * the bot should leave, the fact an event reward it should claim. Event runs need
 * ScheduleCollectionEvent before the game starts, because it writes the configuration file.
 */
using System.Globalization;
using App.Hosting;
using App.Tests.Support;

namespace App.Tests.EndToEnd;

/// <summary>The App's level bot on a menu that opens a dialog by itself: the bot leaves an offer or an event's start and plays a level
/// instead of waiting behind it or tapping the covered Play button; an event's rewards it claims, as a player does, and plays on.</summary>
public sealed class GameBotDialogTests() : DataFolderTest("cc-bot-dialogs")
{
    /// <summary>Frames the bot has to win a level, claim the event's reward and start the next level: a few times what it needs.</summary>
    private const int FramesToPlayOn = 15000;

    /// <summary>
    /// The test compares these strings literally. A new name needs its own branch there, or no
    /// dialog is arranged for it.
    /// </summary>
    public static TheoryData<string> Openers => ["welcome bundle", "collection event start"];

    [Theory]
    [MemberData(nameof(Openers))]
    public async Task The_bot_leaves_a_dialog_the_menu_opened_and_starts_a_level(string opener)
    {
        if (opener == "collection event start")
            ScheduleCollectionEvent(DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.Settle(game, visit: 1);
        MenuVisit.AsPlayerWithLevelsWon(3);
        if (opener == "welcome bundle")
        {
            MenuVisit.AsPlayerWithLevelsWon(12);
            // Written out at once so that the restarted game loads the 12 won levels and builds
            // its menu from them.
            ProgressionHandler.Existing!.SaveImmediately();
            await game.RestartAsync();
        }

        var bot = new GameBot(game.Input);
        var sawDialog = false;
        game.StepUntil(() =>
        {
            // Sampled before the bot acts, since the bot may close the dialog in this very frame.
            // The |= keeps a single sighting for the assertion after the loop.
            sawDialog |= game.Find<InitialOfferPromoDialogController>() is { IsDialogShowing: true } || game.Find<CollectionEventStartingDialog>() is { IsDialogShowing: true };
            bot.BeforeFrame();
            return Match3.GameModeMatch3.Instance is not null;
        }, "the bot gets past the menu's own dialog into a level");

        Assert.True(sawDialog, "the menu opened its dialog before the level");
        Assert.Contains("[Bot] leaving ", game.Log);
        Assert.Equal(1, bot.LevelsStarted);
    }

    [Fact]
    public async Task The_bot_claims_an_events_rewards_and_plays_the_next_level()
    {
        ScheduleCollectionEvent(DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.Settle(game, visit: 1);
        MenuVisit.AsPlayerWithLevelsWon(3);

        var bot = new GameBot(game.Input);
        var frames = 0;
        game.StepUntil(() =>
        {
            bot.BeforeFrame();
            // && binds tighter than ||, so the loop ends with the second level running or when the
            // count passes the limit. The counter rises only on checks where the level is not yet
            // there, and check 15001 gives up.
            return bot.LevelsStarted == 2 && Match3.GameModeMatch3.Instance is not null || ++frames > FramesToPlayOn;
        }, "the bot plays");

        // The loop also ends on the frame limit, so this is where running out of frames becomes a
        // failure.
        Assert.True(bot.LevelsStarted == 2, $"the bot did not start its second level within {FramesToPlayOn} frames");
        Assert.Contains("[Bot] claiming an event's rewards", game.Log);
        Assert.DoesNotContain("Back key closes EventRewardDialog", game.Log);
    }

    /// <summary>
    /// The run spans from one day before now to three days after. Its first step needs a single red
    /// gem, so one level can earn the 300 reward, while the second step at 100000 stays far out of
    /// reach.
    /// </summary>
    private void ScheduleCollectionEvent(DateTime now)
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        // With two dollar signs, single braces are plain JSON and only double braces insert
        // values. Dates use the invariant culture so that the machine's locale cannot alter them.
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        { "ClassicEvent_RubyRush": {
            "_eventID": "ruby_rush", "_eventDataType": "CollectionEventDataScriptableObject", "_eventTitleText": "Ruby Rush",
            "_requiredLevel": 0, "_startTimeUTC": "{{now.AddDays(-1).ToString(BaseEventDataScriptableObject.DATETIME_FORMAT, CultureInfo.InvariantCulture)}}",
            "_endTimeUTC": "{{now.AddDays(3).ToString(BaseEventDataScriptableObject.DATETIME_FORMAT, CultureInfo.InvariantCulture)}}",
            "_repeatCooldown": "0.00:00:00", "_repeatAmount": 0, "_iconLocation": 1,
            "_eventIconKey": "{{CollectionRadialEventIcon.IconKey}}", "_startingDialogKey": "{{CollectionEventDialogTemplates.StartingDialogKey}}",
            "_eventDialogKey": "{{CollectionEventDialogTemplates.EventDialogKey}}", "_eventGoal": "RedGems", "_gameMode": 2, "_rewardPresentationType": 2,
            "_eventSteps": [ { "_stepGoal": 1, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 300 } ] },
                             { "_stepGoal": 100000, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 5000 } ] } ] } }
        """);
    }
}
