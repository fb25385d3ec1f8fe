/*
 * Tests the debug menu's tools for challenge steps, warnings and clothing pieces against the save
 * data of a headless game. Each test starts its own game, takes a baseline from `FashionSaveData`,
 * presses buttons and compares both the message and the saved state. Within a test the order
 * matters, because stars, step counts and typed values carry over from one press to the next.
 * Refusals must leave the saved values unchanged.
 */
using Fashion;

namespace App.Tests.Debug;

public sealed class DebugFashionToolsTests
{
    [Fact]
    public async Task The_step_tools_pay_stars_for_the_active_challenges_steps_up_to_a_count_restart_below_it_and_refuse_without_stars_and_the_warnings_are_set()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var save = FashionSaveData.Instance!;
        var challenge = FashionManager.Instance!.GetActiveChallenge()!;
        // With no stars left the next step cannot be paid for, which makes the refusal below
        // certain whatever a new player starts with.
        DebugTools.Press(game, menu, "ClearStars");
        var done = save.GetCompletedChallengeStepCount();

        var broke = DebugTools.Press(game, menu, "CompleteAllChallengeSteps");
        var text = DebugTools.Press(game, menu, "SetChallengeCompletedSteps", ("ChallengeCompletedSteps", "two"));
        Assert.Equal((false, false, done), (broke.Succeeded, text.Succeeded, save.GetCompletedChallengeStepCount()));
        Assert.StartsWith("The next step costs ", broke.Message, StringComparison.Ordinal);

        // A negative count is refused and must not overwrite the 4 set just before it.
        var warnings = DebugTools.Press(game, menu, "SetWrongChoiceWarningsGiven", ("WrongChoiceWarnings", "4"));
        var negative = DebugTools.Press(game, menu, "SetWrongChoiceWarningsGiven", ("WrongChoiceWarnings", "-1"));
        Assert.Equal((true, false, 4), (warnings.Succeeded, negative.Succeeded, save.GetWrongChoiceWarningsGiven()));
        Assert.Contains("warnings 4", DebugTools.Named<Engine.UI.TextElement>(menu.GameObject, "ChallengeInfo").Text, StringComparison.Ordinal);

        // Enough stars that cost no longer decides the outcome of the presses that follow.
        DebugTools.Press(game, menu, "AddStars", ("StarsAmount", "100000"));
        var two = DebugTools.Press(game, menu, "SetChallengeCompletedSteps", ("ChallengeCompletedSteps", (done + 2).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.True(two.Succeeded, two.Message);
        Assert.Equal(done + 2, save.GetCompletedChallengeStepCount());
        // The count is now at least 2, so asking for 1 means going back. The tool restarts the
        // challenge and completes one step again; the name check makes sure that the same
        // challenge is still active.
        var one = DebugTools.Press(game, menu, "SetChallengeCompletedSteps", ("ChallengeCompletedSteps", "1"));
        Assert.True(one.Succeeded, one.Message);
        Assert.Equal((1, challenge.Name), (save.GetCompletedChallengeStepCount(), FashionManager.Instance.GetActiveChallenge()!.Name));

        var stars = ProgressionHandler.Existing!.GetNumStars();
        var all = DebugTools.Press(game, menu, "CompleteAllChallengeSteps");
        Assert.True(all.Succeeded, all.Message);
        Assert.True(challenge.AreAllStepsComplete(), all.Message);
        // Step indexes start at 0 and one step is done, so the steps from index 1 on are paid for.
        // With costs of 1, 2 and 3 the balance would fall by 5, not 6.
        Assert.Equal(stars - challenge.Steps.Where(static s => s.Index >= 1).Sum(static s => s.Cost), ProgressionHandler.Existing.GetNumStars());
        Assert.Contains("steps done " + challenge.TotalSteps, DebugTools.Named<Engine.UI.TextElement>(menu.GameObject, "ChallengeInfo").Text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Give_all_pieces_grants_every_unowned_piece_once_pushes_its_slot_records_and_then_refuses()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var save = FashionSaveData.Instance!;
        var pieces = FashionManager.Instance!.GetAllFashionPiecesWithDefinition().ToList();
        // `ToList` fixes the selection before the grant. Left lazy, the filter would run again
        // afterwards, when every piece has a level, and come out empty.
        var unowned = pieces.Where(id => save.GetFashionPieceLevel(id) == 0).ToList();
        Assert.NotEmpty(unowned);

        var given = DebugTools.Press(game, menu, "GiveAllFashionPieces");

        Assert.True(given.Succeeded, given.Message);
        Assert.StartsWith("Gave " + unowned.Count + " pieces", given.Message, StringComparison.Ordinal);
        Assert.All(pieces, id => Assert.True(save.GetFashionPieceLevel(id) >= 1, id + " is owned"));
        // Level 1 exactly shows that a missing piece was granted once. Pieces owned before may be
        // higher, so the check above asks just for at least 1.
        Assert.All(unowned, id => Assert.Equal(1, save.GetFashionPieceLevel(id)));
        var last = unowned[^1];
        // Records are kept per slot, so the key is built from the slot of the last piece; finding
        // its name there shows that the upload got as far as the end of the list.
        game.StepUntil(() => game.ServerStorage().Any(r => r.Collection == FashionSaveData.SAVE_COLLECTION_NAME
            && r.Key == string.Format(FashionSaveData.PIECES_KEY_NAME, last.Slot.GetName()) && r.Value.Contains(last.Name, StringComparison.Ordinal)),
            "the last given piece's slot record reaches the game server");
        // The `is var` pattern always matches and serves to name the outcome inside the
        // expression; the `default` branch is never taken.
        Assert.Equal((false, "Every piece is owned already: nothing changed"), DebugTools.Press(game, menu, "GiveAllFashionPieces") is var again ? (again.Succeeded, again.Message) : default);
    }

    [Fact]
    public async Task A_typed_piece_is_granted_the_typed_number_of_times_and_an_unknown_piece_or_count_changes_nothing()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var save = FashionSaveData.Instance!;
        var piece = FashionPieceIdentifier.FromStringID("Top_CableKnitSweater")!.Value;
        var before = save.GetFashionPieceLevel(piece);

        // Two unknown ids with a valid count, then a valid id with a count of zero, so each
        // refusal has a single cause.
        foreach (var (id, times, answer) in new[]
        {
            ("Top_NoSuchPiece", "2", "No such clothing piece: nothing changed"),
            ("nonsense", "2", "No such clothing piece: nothing changed"),
            ("Top_CableKnitSweater", "0", "Grant a piece a positive number of times: nothing changed"),
        })
        {
            // Typed text stays in its field between presses. The first press enters the count, and
            // the second adds the piece and gives the outcome that is checked.
            DebugTools.Press(game, menu, "UnlockRewardDuplicates", ("DuplicateCount", times));
            var refused = DebugTools.Press(game, menu, "UnlockRewardDuplicates", ("DuplicatePiece", id));
            Assert.Equal((false, answer), (refused.Succeeded, refused.Message));
        }
        Assert.Equal(before, save.GetFashionPieceLevel(piece));

        // Just the count is typed here: the piece field still holds the sweater from the last
        // refused case, so moving that case would change what is granted.
        var granted = DebugTools.Press(game, menu, "UnlockRewardDuplicates", ("DuplicateCount", "2"));
        Assert.True(granted.Succeeded, granted.Message);
        var after = save.GetFashionPieceLevel(piece);
        Assert.Equal((true, "CableKnitSweater granted 2 times: level " + before + " -> " + after), (granted.Succeeded, granted.Message));
        // The level has to rise, but not by exactly 2; the message must report the level that was
        // really reached.
        Assert.True(after > before);
    }
}
