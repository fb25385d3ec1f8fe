/*
 * Checks that the debug menu's reset wipes a player's progress both in the running game and in the
 * records the game server keeps. The test first earns something to lose, an event step from a won
 * level and at least one rolled fashion piece, and waits until both have reached the server. It
 * then resets, inspects server and memory, and restarts on the same data folder to see that
 * nothing returns. The private helpers play the level, roll the box and read the two kinds of
 * server record.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Collection;
using Engine.Input;
using Fashion;
using Match3;

namespace App.Tests.Debug;

public sealed class DebugResetRecordsTests() : DataFolderTest("cc-debug-reset")
{
    /// <summary>
    /// Matched as raw text, so the missing space after the colon matters: the event record is
    /// compact JSON, while the collection records checked below have a space there.
    /// </summary>
    private const string StepGiven = "\"StepRewardGiven\":true";

    [Fact]
    public async Task Reset_all_progress_deletes_the_collection_and_classic_event_records_on_the_server_and_in_memory_and_a_restart_brings_none_back()
    {
        // The schedule goes into the data folder before the game starts on that same folder.
        ClassicEventSchedule.WriteFirstWin(data, DateTime.UtcNow);
        await using var game = await DebugTools.StartAsync(dataFolder: data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        game.StepUntil(() => EventManager.Instance?.GetEventOrganizer(ClassicEventSchedule.FirstWin) is { CurrentState: BaseEventOrganizer.EventState.Running },
            "the scheduled event starts on the menu");
        WinALevelAndClaimTheEventStep(game);
        MenuVisit.Settle(game, visit: 2);
        var debug = DebugTools.OpenMenu(game);
        var pieces = RollPieces(game, debug);
        // The reset may only be pressed once both records are on the server. Otherwise the empty
        // results afterwards would not show that anything was deleted.
        game.StepUntil(() => EventRecord(game)?.Contains(StepGiven, StringComparison.Ordinal) == true
            && pieces.All(p => CollectionRecords(game).Any(r => r.Value.Contains(p.GetUniqueIdString(), StringComparison.Ordinal))),
            "the event's and the collection's records reach the server");

        var reset = DebugTools.Press(game, debug, "ResetProgress");

        Assert.True(reset.Succeeded, reset.Message);
        game.StepUntil(() => LoadingManager.Instance is { CurrentActiveScene: AvatarCreationManager.SceneName, IsLoading: false }, "the fresh start goes to the avatar creation");
        Assert.Contains("All progress is reset, here and on the game server", game.Log, StringComparison.Ordinal);
        Assert.Empty(CollectionRecords(game));
        Assert.Null(EventRecord(game));
        // This reads the live manager, not the server, so it catches counts that stay in memory
        // after the records are gone.
        Assert.All(pieces, static p => Assert.Equal(0, CollectionManager.Existing!.GetPurchaseCount(p, GachaRewardSource.SOURCE)));
        var fresh = (LevelGoalEventOrganizer)EventManager.Instance!.GetEventOrganizerFromAll(ClassicEventSchedule.FirstWin)!;
        Assert.Equal(0, fresh.Record.EventGoalProgress[0].StepProgress);

        // The player makes a new avatar (stood in for), then comes back to the menu on the same account.
        global::App.Hosting.FirstRunAnswers.GiveAll(game.Runtime);
        // The restart keeps the data folder, so anything the reset left behind there would load
        // again. The menu is settled anew and managers are read through their static instances
        // again.
        await game.RestartAsync();
        menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        Assert.All(pieces, static p => Assert.Equal((0, 0), (p.GetPieceLevel(), CollectionManager.Existing!.GetPurchaseCount(p, GachaRewardSource.SOURCE))));
        Assert.NotEqual(BaseEventOrganizer.EventState.Completed, EventManager.Instance!.GetEventOrganizerFromAll(ClassicEventSchedule.FirstWin)!.CurrentState);
        var page = CollectionPurchaseTests.OpenCollectionPage(game, menu);
        game.Step();
        Assert.StartsWith("0 of ", page.ProgressText!.Text, StringComparison.Ordinal);
        Assert.All(page.Cards.SelectMany(static card => card.Section!.Cells).OfType<CollectionItemCell>(),
            static c => Assert.IsNotType<UpgradeCollectionItemStateView>(c.States!.Current));
        // Collection records may exist again after the restart, but none may hold a count above
        // zero. The pattern looks at the first digit, so it finds 1 or 12 and passes over 0.
        Assert.DoesNotContain(CollectionRecords(game), static r => System.Text.RegularExpressions.Regex.IsMatch(r.Value, "\"Count\": [1-9]"));
        // The event may have no record yet or a new one, so null is read as empty text and only
        // the claimed step is ruled out.
        Assert.DoesNotContain(StepGiven, EventRecord(game) ?? "", StringComparison.Ordinal);
    }

    /// <summary>Enters the next level, wins it with the debug win key and claims the event step's reward back on the menu.</summary>
    private static void WinALevelAndClaimTheEventStep(HeadlessGame game)
    {
        MenuVisit.EnterLevel(game, game.Find<MainMenuScene>()!);
        // The win key is pressed only after the level has loaded, the fader shows the game and the
        // board has come to rest.
        game.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } && ScreenFader.IsApplicationVisible && Board.Instance!.IsBoardAtRest(), "the level opens");
        game.Input.PressKey(Key.E);
        game.PlayInput();
        LevelPlay.LeaveThroughTheWinDialog(game);
        game.StepUntil(() => game.Find<EventRewardDialog>() is { CanClaim: true }, "the event's reward dialog shows the step's reward");
        game.Tap(game.Find<EventRewardDialog>()!.ClaimButton!);
    }

    /// <summary>Rolls the debug menu's box until it has granted a piece (a roll may hold only coins or crowns).</summary>
    private static List<FashionPieceReward> RollPieces(HeadlessGame game, MainMenuDebugSceneController debug)
    {
        // Rolls are random, so up to twenty are tried and the first one holding a piece ends the
        // loop. Pieces of that roll alone are returned, as earlier rolls had none. Running out
        // throws, which fails the test with a clear reason.
        for (var roll = 0; roll < 20; roll++)
        {
            var outcome = DebugTools.Press(game, debug, "RollGachaBox");
            Assert.True(outcome.Succeeded, outcome.Message);
            var pieces = debug.GameObject.GetComponent<Gacha.DebugTestGacha>()!._rewards.OfType<FashionPieceReward>().ToList();
            if (pieces.Count > 0)
                return pieces;
        }
        throw new InvalidOperationException("twenty rolls of the box granted no piece");
    }

    /// <summary>
    /// Takes a new snapshot of the server's storage on each call, so it can be polled inside a
    /// wait.
    /// </summary>
    private static List<ServerRecord> CollectionRecords(HeadlessGame game) =>
        [.. game.ServerStorage().Where(static r => r.Collection == CollectionManager.SAVE_COLLECTION_NAME)];

    /// <summary>
    /// Gives null when no record has both this collection and this key, which is how the test sees
    /// the deletion.
    /// </summary>
    private static string? EventRecord(HeadlessGame game) =>
        game.ServerStorage().FirstOrDefault(static r => (r.Collection, r.Key) == (EventManager.EVENTS_COLLECTION_NAME, ClassicEventSchedule.FirstWin))?.Value;
}
