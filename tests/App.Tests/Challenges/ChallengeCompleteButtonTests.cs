/*
 * Checks when the home page shows the button for finishing a look in place of Play. The first test
 * walks through the Menus rows on one running game, the second changes stars from the debug menu
 * while the page is up, and the third follows the button into the challenge, finishes the look and
 * restarts. ChallengeBot reports whether the button is showing, and the steps inside the challenge
 * come from ChallengeScreen.
 */
using App.Hosting;
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;
using Fashion;
using static App.Tests.Challenges.ChallengeScreen;

namespace App.Tests.Challenges;

public sealed class ChallengeCompleteButtonTests
{
    /// <summary>
    /// The rows build on each other in one game: 0 stars, then 2, then 2 + 1 = 3, then all steps
    /// marked done, then the last challenge index. Reordering or removing a row changes what the
    /// later ones test. A null caption means Play is expected.
    /// </summary>
    private static readonly (string Case, Action SetUp, string? Caption)[] Menus =
    [
        ("no stars", static () => { }, null),
        ("stars for two of the three steps", static () => ProgressionHandler.Existing!.AddStars(2, "test"), null),
        ("stars for every step", static () => ProgressionHandler.Existing!.AddStars(1, "test"), "Finish the look!"),
        ("every step done", static () =>
        {
            for (var step = 0; step < FashionManager.Instance!.GetActiveChallenge()!.TotalSteps; step++)
                FashionSaveData.Instance!.MarkChallengeStepComplete(step);
        }, "Walk the runway!"),
        ("past the last look", static () => FashionSaveData.Instance!.DebugResetChallenge(FashionManager.Instance!.GetChallengeCount() - 1), null),
    ];

    [Fact]
    public async Task The_home_page_swaps_Play_for_the_looks_button_exactly_while_the_stars_in_hand_finish_the_challenge()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        // The look-complete tutorial would cover the menu of the "every step done" row.
        var tutorials = Common.TutorialKit.TutorialManager.Instance!;
        // Adds the name to those already completed. With none completed the join gives a leading
        // comma, which TrimStart removes.
        tutorials.SetAllTutorialsCompleted(string.Join(',', tutorials.GetAllTutorialsCompleted(), ChallengesUIController.COMPLETE_CHALLENGE_TUTORIAL_NAME).TrimStart(','));
        foreach (var (name, setUp, caption) in Menus)
        {
            setUp();
            // The set-ups write straight to the stores, so the menu is loaded again to start from
            // the new state.
            ReloadMenu(game);
            game.Step(3);
            var menu = game.Find<MainMenuScene>()!;
            var shown = ChallengeBot.IsCompleteButtonShowing(out var button);
            // Comparing both flags as a pair demands that exactly one button shows: (true, false)
            // with a caption, (false, true) without.
            Assert.True((shown, menu.PlayButton!.GameObject.ActiveInHierarchy) == (caption is not null, caption is null), name + ": the wrong button shows");
            if (caption is null)
                continue;
            // The button holds several texts; the caption is picked out as the first that ends
            // with an exclamation mark.
            Assert.Equal(caption, button!.GameObject.GetComponentsInChildren<TextElement>().Select(static t => t.Text).First(static t => t.EndsWith('!')));
            Assert.Empty(RoadNodesCovered(game, button));
        }
    }

    /// <summary>The level road's shown nodes that a part of the looks button (its captions and their backing) is drawn over.</summary>
    private static List<string> RoadNodesCovered(HeadlessGame game, ChallengeCompleteButtonController button)
    {
        var face = button.GetComponent<RectTransform>()!;
        // Leaves out the button's own rectangle and children without a Graphic, so that only what
        // is drawn over the road counts.
        var parts = button.GameObject.GetComponentsInChildren<RectTransform>().Where(r => r != face && r.GameObject.ActiveInHierarchy && r.GetComponent<Graphic>() is not null).ToList();
        var nodes = game.Find<Game.App.LevelRoad>()!.GameObject.GetComponentsInChildren<RectTransform>()
            .Where(static r => r.GameObject.Name.StartsWith("Node", StringComparison.Ordinal) && r.GameObject.ActiveInHierarchy);
        // Compares each part with each node and names the pairs that overlap, so a failed
        // Assert.Empty says which part covers which node.
        return [.. from node in nodes from part in parts where part.CanvasRect.IntersectsWith(node.CanvasRect) select part.GameObject.Name + " over " + node.GameObject.Name];
    }

    [Fact]
    public async Task Stars_added_and_taken_while_the_menu_shows_swap_the_buttons_at_once()
    {
        await using var game = await Debug.DebugTools.StartAsync();
        var debug = Debug.DebugTools.OpenMenu(game);
        var menu = game.Find<MainMenuScene>()!;

        // Uses the debug menu instead of a reload, so the swap has to happen in the menu that is
        // already showing.
        Assert.True(Debug.DebugTools.Press(game, debug, "AddStars", ("StarsAmount", "3")).Succeeded);
        game.Step(2);
        Assert.True(ChallengeBot.IsCompleteButtonShowing(out _) && !menu.PlayButton!.GameObject.ActiveInHierarchy, "three stars added in the menu left Play up");

        game.Tap(Debug.DebugTools.Named<Button>(debug.GameObject, "CloseDebugMenu"));
        game.StepUntil(() => MainMenuDebugSceneController.Instance is null, "the debug menu closes");
        // Closing the debug menu brings the home page back to the front, which must not undo the
        // swap.
        Assert.True(ChallengeBot.IsCompleteButtonShowing(out _), "closing the debug menu brought Play back");

        debug = Debug.DebugTools.OpenMenu(game);
        // Taking one of the three stars leaves two, one short of the look.
        Assert.True(Debug.DebugTools.Press(game, debug, "AddStars", ("StarsAmount", "-1")).Succeeded);
        game.Step(2);
        Assert.True(menu.PlayButton!.GameObject.ActiveInHierarchy && !ChallengeBot.IsCompleteButtonShowing(out _), "the looks button stayed after a star was taken");
    }

    [Fact]
    public async Task Tapping_the_looks_button_opens_the_challenge_whose_finished_look_brings_Play_back_for_good()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        ProgressionHandler.Existing!.AddStars(3, "test");
        game.Step(5);
        // The stars were added outside the menu's own flow; after the restart the menu opens with
        // them already in hand, so they must have been saved.
        await game.RestartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        Assert.True(ChallengeBot.IsCompleteButtonShowing(out var button) && !menu.PlayButton!.GameObject.ActiveInHierarchy, "the stars that finish the look left Play up");

        game.Tap(button!.Button!);
        game.StepUntil(() => Screen.IsDialogShowing && Current is FashionChallengeState_0_NewChallenge { IsShowingUpcomingChallenge: true }, "the looks button opens the challenge");
        game.Tap(((FashionChallengeState_0_NewChallenge)Current!).StartButton!);
        SkipNarrative(game);
        Steps(game);
        game.Tap(Screen.View!.CloseButton!);
        game.StepUntil(() => !Screen.IsDialogShowing, "the challenge closes with its steps unbought");
        // No step was bought, so the three stars are still there and the button has to stay.
        Assert.True(ChallengeBot.IsCompleteButtonShowing(out _), "closing the challenge brought Play back while the stars still finish the look");

        menu = FinishLook(game);
        var save = FashionSaveData.Instance!;
        // the second look's dress-up tutorial has taken the menu to the Looks page, so Play is back on the home page behind it
        Assert.Equal((1, true, false), (save.CurrentChallenge, menu.PlayButton!.GameObject.ActiveSelf, ChallengeCompleteButtonController.Instance!.GameObject.ActiveSelf));

        // A fresh start opens on the home page, so Play can now be checked as visible in the
        // hierarchy and not just as switched on itself.
        await game.RestartAsync();
        menu = MenuVisit.Settle(game, visit: 1);
        Assert.True(menu.PlayButton!.GameObject.ActiveInHierarchy && !ChallengeBot.IsCompleteButtonShowing(out _), "Play is not back after a restart");
    }
}
