/*
 * Exercises narratives in two ways: loaded by name through NarrativeManager, and started by the
 * menu after a first win. Tests that load one directly settle the menu first, then follow the
 * runner's State and tap once it reaches WaitForInput. Tests of the menu reach the win by playing
 * a level or by setting progress through MenuVisit, and three of them restart the game to see what
 * the save kept. The manager's IsRunning and ActiveNarrative tell whether a story is up, while a
 * runner held in a local still answers after its narrative has ended.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Common.NarrativeKit;
using Fashion;
using static Common.NarrativeKit.NarrativeRunner;

namespace App.Tests.Tutorials;

public sealed class NarrativeTests
{
    private const string Name = ChallengeNarrativeTrigger.StartNarrativeName;

    [Fact]
    public async Task A_three_dialogue_narrative_shows_one_dialogue_per_tap_and_ends_after_the_third()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        var manager = NarrativeManager.Instance!;
        var events = new List<string>();

        Assert.True(manager.HasNarrative("challengeSTART"));
        // The name goes in upper case here and in mixed case above, which holds the lookup to
        // ignoring letter case. The two callbacks write to one list, so their order and number can
        // be compared at the end.
        Assert.True(manager.Load(Name.ToUpperInvariant(), () => events.Add("enter"), () => events.Add("exit")));
        // Kept in a local because the manager's ActiveNarrative is null once the narrative ends,
        // while IsDestroyed must still be read from this runner.
        var runner = manager.ActiveNarrative!;
        for (var stage = 0; stage < 3; stage++)
        {
            game.StepUntil(() => runner.State == NarrativeState.WaitForInput, "dialogue " + stage + " waits for a tap");
            // Collects the indices of the active dialogues and expects exactly the current one. At
            // stage 1 the list must be [1]; a first dialogue left on screen would give [0, 1] and
            // fail.
            Assert.Equal([stage], runner.Dialogues.Select((d, i) => (d, i)).Where(p => p.d.IsActive()).Select(p => p.i));
            game.Input.Tap(new System.Numerics.Vector2(270, 480));
            game.PlayInput();
        }
        game.StepUntil(() => !manager.IsRunning, "the narrative ends after its third dialogue");

        Assert.Equal(["enter", "exit"], events);
        Assert.True(runner.IsDestroyed, "the narrative stayed on screen");
        Assert.Null(manager.ActiveNarrative);
    }

    [Fact]
    public async Task The_skip_button_ends_a_narrative_at_once_and_calls_its_exit_listener_once()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        var manager = NarrativeManager.Instance!;
        var exits = 0;
        manager.Load(Name, null, () => exits++);
        var runner = manager.ActiveNarrative!;
        game.StepUntil(() => runner.State == NarrativeState.WaitForInput, "the first dialogue waits for a tap");

        game.Tap(runner.SkipButton!);
        // The extra frames after the tap give a second exit call time to happen, which would raise
        // the count to 2.
        game.Step(5);

        // Index 0 shows that the skip ended the narrative on its first dialogue instead of running
        // through the other ones.
        Assert.Equal((1, false, 0), (exits, manager.IsRunning, runner.CurrentIndex));
        Assert.True(runner.IsDestroyed, "the skipped narrative stayed on screen");
    }

    [Fact]
    public async Task A_narrative_whose_template_does_not_load_is_left_out_and_the_menu_goes_on()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        var manager = NarrativeManager.Instance!;
        // Replaces the manager's data with one entry under the known name whose template does not
        // exist. The lookup by name therefore succeeds, and the failure comes from loading the
        // template.
        manager.UseMeta(new NarrativeScriptableObject { NarrativeDatas = [new NarrativeData { Name = Name, Template = "NoSuchNarrative" }] });

        Assert.False(manager.Load(Name, null, null));

        Assert.Contains("Narrative ChallengeStart could not load its template 'NoSuchNarrative'; skipping it", game.Log);
        Assert.False(manager.IsRunning);
        // A refused load must not leave the menu blocked, so Play still has to open a level.
        game.Tap(menu.PlayButton!);
        game.StepUntil(() => Match3.Board.Instance is not null, "the level opens from the menu");
    }

    [Fact]
    public async Task After_the_first_win_the_menu_plays_the_challenge_start_narrative_once()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        Assert.False(NarrativeManager.Instance!.IsRunning, "the narrative came before any win");
        game.Tap(menu.PlayButton!);
        // Plays and wins a level instead of setting the progress, so the menu meets the win as the
        // game itself recorded it.
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        MenuVisit.Settle(game, visit: 2);

        game.StepUntil(() => NarrativeManager.Instance!.ActiveNarrative is { State: NarrativeState.WaitForInput }, "the start narrative plays on the menu");
        for (var tap = 0; tap < 3; tap++)
        {
            var runner = NarrativeManager.Instance!.ActiveNarrative!;
            // Also accepts a destroyed runner, so the wait does not run on if the narrative ends
            // after this pass has fetched it.
            game.StepUntil(() => runner.State == NarrativeState.WaitForInput || runner.IsDestroyed, "the narrative waits for a tap");
            game.Input.Tap(new System.Numerics.Vector2(270, 480));
            game.PlayInput();
        }
        game.StepUntil(() => !NarrativeManager.Instance!.IsRunning, "the narrative ends");
        Assert.True(FashionSaveData.Instance!.HasPlayedChallengeNarrative_Start());

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.Step(30);
        Assert.False(NarrativeManager.Instance!.IsRunning, "the start narrative played again after a restart");
    }

    [Fact]
    public async Task A_narrative_marked_played_in_the_last_frame_before_quitting_stays_played()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        MenuVisit.AsPlayerWithLevelsWon(1);
        // Saves with no frame stepped after the progress was set, so the played mark has to reach
        // the save without help from a later frame. The mark comes from the helper's default,
        // where other tests pass narrativePlayed: false.
        ProgressionHandler.Existing!.SaveImmediately();

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.Step(30);

        Assert.True(FashionSaveData.Instance!.HasPlayedChallengeNarrative_Start(), "the mark of the last frame was lost at quitting");
        Assert.False(NarrativeManager.Instance!.IsRunning, "the start narrative played again after a restart");
    }

    [Fact]
    public async Task The_daily_gift_and_the_start_narrative_take_the_menu_one_after_the_other()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        MenuVisit.AsPlayerWithLevelsWon(1, narrativePlayed: false);
        ProgressionHandler.Existing!.SaveImmediately();
        await game.RestartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        var (overlapFrames, giftClaimed) = (0, false);

        // The condition also plays the menu. A pass first counts an overlap of gift and narrative,
        // before any early return, then queues at most one input and only while the input is idle.
        // A tutorial step goes first, then the gift's claim button, then a tap on a waiting
        // narrative.
        game.StepUntil(() =>
        {
            var gift = menu.GiftDialog;
            var narrative = NarrativeManager.Instance!;
            if (gift is { IsDialogShowing: true } && narrative.IsRunning)
                overlapFrames++;
            if (game.Input.IsIdle && App.Hosting.TutorialBot.TryQueueStep(game.Input))
                return false;
            if (game.Input.IsIdle && gift is { IsReadyForInput: true, ClaimButton: { } claim })
            {
                game.Input.Tap(HeadlessGame.ScreenPoint(claim));
                // Set when the tap is queued, not when the claim has gone through, which is why
                // the final condition also needs the dialog to have stopped showing.
                giftClaimed = true;
            }
            else if (game.Input.IsIdle && narrative.ActiveNarrative is { State: NarrativeState.WaitForInput })
                game.Input.Tap(new System.Numerics.Vector2(270, 480));
            return giftClaimed && FashionSaveData.Instance!.HasPlayedChallengeNarrative_Start() && gift is { IsDialogShowing: false } && !narrative.IsRunning;
        }, "the gift is claimed and the start narrative played");

        Assert.Equal(0, overlapFrames);
    }

    [Fact]
    public async Task Each_challenge_after_the_first_has_a_start_narrative_of_its_own_and_the_menu_leaves_it_to_the_challenge()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        var manager = NarrativeManager.Instance!;
        var firstWin = NarrativeText(game, Name);
        var fashion = FashionManager.Instance!;
        // Starts at index 1 to leave out the first challenge, whose story is the first win's. With
        // a count of 5 the range gives 1, 2, 3 and 4; null entries and end-of-challenges markers
        // are then dropped.
        var themes = Enumerable.Range(1, fashion.GetChallengeCount() - 1).Select(fashion.GetChallenge).Where(static c => c is not null && !c.IsEndOfChallenges()).Select(static c => c!.Theme).ToList();

        // Without this check an empty list would let the loop below pass with nothing compared.
        Assert.NotEmpty(themes);
        foreach (var theme in themes)
        {
            var text = NarrativeText(game, "ChallengeTheme_" + theme + "_Start");
            Assert.NotEqual(firstWin, text);
            Assert.DoesNotContain("first win", text, StringComparison.OrdinalIgnoreCase);
        }
        Assert.DoesNotContain("first win", NarrativeText(game, "Challenge_Default_Start"), StringComparison.OrdinalIgnoreCase);

        // Sets up the tempting state: the start narrative is still unplayed, but the first
        // challenge is complete. A menu that looked at the unplayed mark alone would start the
        // first win's story here.
        MenuVisit.AsPlayerWithLevelsWon(4, narrativePlayed: false);
        FashionSaveData.Instance!.MarkChallengeComplete();
        game.Step(60);
        Assert.False(manager.IsRunning, "the menu replayed the first win's story on the second challenge");
    }

    /// <summary>Plays a narrative to its first dialogue, reads all its dialogues' text and skips it.</summary>
    private static string NarrativeText(HeadlessGame game, string name)
    {
        var manager = NarrativeManager.Instance!;
        Assert.True(manager.Load(name, null, null), name + " does not load");
        var runner = manager.ActiveNarrative!;
        game.StepUntil(() => runner.State == NarrativeState.WaitForInput, name + " shows its first dialogue");
        var text = string.Join(" ", runner.Dialogues.Select(static d => d.Text.Text));
        game.Tap(runner.SkipButton!);
        // Waits until the manager is free again, because callers load the next narrative right
        // after this returns.
        game.StepUntil(() => !manager.IsRunning, name + " is skipped");
        return text;
    }
}
