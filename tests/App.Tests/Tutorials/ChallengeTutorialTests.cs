/*
 * Plays the menu's unspent-stars and look-complete tutorials in a headless game, checking what
 * each tap does to the tutorial and to the menu under it. Each test gets its game from
 * RestartedAsPlayerWith, which prepares the progress and restarts, so that the menu comes up with
 * that progress already saved. StepUntilATutorialShows then waits for the first popup, after which
 * taps alternate with StepUntil, because a tap's effect appears only in later frames. The managers
 * are static instances, so they are read again after a restart.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Common.TutorialKit;
using Engine.Animation;
using Fashion;

namespace App.Tests.Tutorials;

public sealed class ChallengeTutorialTests
{
    [Fact]
    public async Task Unspent_stars_after_six_wins_lead_the_player_through_the_Looks_tab_and_the_challenge_card_to_the_steps_once_and_nothing_else_is_pressed()
    {
        await using var game = await RestartedAsPlayerWith(levels: 6, () => ProgressionHandler.Existing!.AddStars(3, "test"));
        StepUntilATutorialShows(game, "the menu starts the unspent-stars tutorial");
        var manager = TutorialManager.Instance!;
        Assert.Equal(("UnspentStars", "Stars"), (manager.GetCurrTutorialName(), manager.CurrentStage!.Highlights.Single().TargetName));
        var popup = manager.CurrentStage.Popups.Single();
        var bubble = popup.GameObject.Transform.Children.Single(c => c.GameObject.Name == TutorialCharacterParts.BubbleName).GameObject;
        Assert.True(bubble.GetComponent<Engine.UI.Image>()!.Sprite is not null, "the speaking character has no picture");
        Assert.Equal("Mila", popup.GameObject.GetComponentsInChildren<Engine.UI.TextElement>().Select(static t => t.Text).Single(static t => t == "Mila"));
        // Fetched while the first stage shows and kept, so the later checks look at the same
        // object: popping here, hidden at stage 1 and pulsing at stage 3.
        var star = manager.TutorialRunner!.ForegroundGraphicsParent.GameObject.GetComponentInChildren<TutorialGraphic>()!;
        game.Step(3);
        Assert.Equal(TutorialGraphicAnimations.Pop, star.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).Name);

        var menu = game.Find<MainMenuScene>()!;
        // Play lies outside the highlighted stars. At this stage a tap there only moves the
        // tutorial on; the same tap at the next stage must do nothing at all.
        game.Tap(menu.PlayButton!);
        game.StepUntil(() => manager.CurrentStage is { StageIndex: 1, Popups: [{ GameObject.ActiveSelf: true }] }, "a tap moves on to the Looks tab");
        Assert.False(star.GameObject.ActiveSelf, "the star stays after its stage");
        game.Tap(menu.PlayButton!);
        // Thirty frames give an unwanted reaction time to show. After them the stage index is
        // still 1, no level is loading and the page is still Home.
        game.Step(30);
        Assert.Equal((1, false, "Home"), (manager.GetCurrStageIndex(), LoadingManager.Instance!.IsLoading, MainMenuInputController.Instance!.GetCurrentPageName()));

        var tab = menu.Pages!.BottomButtons[1];
        game.Tap(tab);
        game.StepUntil(() => manager.CurrentStage is { StageIndex: 2, Popups: [{ GameObject.ActiveSelf: true }] }, "the Looks tab moves on to the challenge card");
        Assert.Equal("Looks", MainMenuInputController.Instance.GetCurrentPageName());
        game.Tap(game.Find<ChallengesButtonController>()!.Button!);
        game.StepUntil(() => manager.CurrentStage is { StageIndex: 3, Popups: [{ GameObject.ActiveSelf: true }] }, "the step list slides in under the last stage");
        Assert.True(ChallengesUIController.Instance!.CurrentState is FashionChallengeState_1_DisplaySteps, ChallengesUIController.Instance.CurrentState?.GetType().Name);
        var steps = manager.CurrentStage!.Highlights.Single();
        var stepButtons = ChallengesUIController.Instance.View!.ItemParent!.GameObject.GetComponentsInChildren<ChallengesStepButton>();
        Assert.NotEmpty(stepButtons);
        // Each step button needs a child highlight that targets that very object and carries its
        // name: a button named "A" needs "ChallengeSteps_A_Highlight".
        Assert.All(stepButtons, b => Assert.Contains(steps.ChildHighlights, h => h.Target == b.GameObject && h.GameObject.Name == "ChallengeSteps_" + b.GameObject.Name + "_Highlight"));
        // A highlight alone does not show that the darkening is open there, so each button's
        // centre must also lie inside one of the holes.
        Assert.All(stepButtons, b => Assert.Contains(manager.TutorialRunner!.DarkBackground.Holes, hole => hole.Contains(PointerCentre(manager, b))));
        game.Step(3);
        Assert.Equal(TutorialGraphicAnimations.Pulse, star.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).Name);

        // The panel is the surface under the step list, so this tap could reach a step. It must
        // end the tutorial and leave step 0 unbought, which is checked below.
        game.Tap(ChallengesUIController.Instance.View.Panel!);
        game.StepUntil(() => !manager.IsTutorialRunning, "the last tap ends the tutorial");
        Assert.Contains("UnspentStars", manager.GetAllTutorialsCompleted().Split(','));
        Assert.False(FashionSaveData.Instance!.IsChallengeStepComplete(0), "a tap through the tutorial bought a step");

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1, playTutorials: false);
        game.Step(30);
        // Reads TutorialManager.Instance anew, since the local variable was fetched before the
        // restart. The thirty frames before this give a repeated tutorial time to start.
        Assert.False(TutorialManager.Instance!.IsTutorialRunning, "the tutorial ran again: " + TutorialManager.Instance.GetCurrTutorialName());
    }

    [Fact]
    public async Task A_first_look_left_complete_sends_the_player_back_through_the_Looks_tab_to_the_runway_once()
    {
        await using var game = await RestartedAsPlayerWith(levels: 4, () =>
        {
            // Completes steps 0 to TotalSteps - 1 directly in the save, without opening the
            // challenge, so the restarted menu meets a finished look that has not yet been
            // presented.
            for (var step = 0; step < FashionManager.Instance!.GetActiveChallenge()!.TotalSteps; step++)
                FashionSaveData.Instance!.MarkChallengeStepComplete(step);
        });
        StepUntilATutorialShows(game, "the menu starts the look-complete tutorial");
        var manager = TutorialManager.Instance!;
        Assert.Equal((ChallengesUIController.COMPLETE_CHALLENGE_TUTORIAL_NAME, "TabLooks"), (manager.GetCurrTutorialName(), manager.CurrentStage!.Highlights.Single().TargetName));
        // The challenge has reached its completed state while its screen is still closed, which
        // leaves the runway to be shown when the player opens it.
        Assert.True(ChallengesUIController.Instance!.CurrentState is FashionChallengeState_10_ChallengeComplete { EnteringWhileClosed: true });

        var menu = game.Find<MainMenuScene>()!;
        game.Tap(menu.Pages!.BottomButtons[1]);
        game.StepUntil(() => manager.CurrentStage is { StageIndex: 1, Popups: [{ GameObject.ActiveSelf: true }] }, "the Looks tab moves on to the challenge card");
        game.Tap(game.Find<ChallengesButtonController>()!.Button!);
        game.StepUntil(() => !manager.IsTutorialRunning, "opening the challenge ends the tutorial");
        // Waits separately from the tutorial's end, because opening the challenge ends the
        // tutorial whether or not the outfit is being presented by then.
        game.StepUntil(() => ChallengesUIController.Instance!.CurrentState is FashionChallengeState_10_ChallengeComplete { IsPresentingOutfit: true }, "the finished look walks the runway");
        Assert.Contains(ChallengesUIController.COMPLETE_CHALLENGE_TUTORIAL_NAME, manager.GetAllTutorialsCompleted().Split(','));
    }

    [Fact]
    public async Task While_the_look_complete_tip_points_at_the_runway_the_Looks_pages_Dress_up_still_opens_the_dressing_room()
    {
        await using var game = await RestartedAsPlayerWith(levels: 4, () =>
        {
            for (var step = 0; step < FashionManager.Instance!.GetActiveChallenge()!.TotalSteps; step++)
                FashionSaveData.Instance!.MarkChallengeStepComplete(step);
        });
        game.Game.FrameBudget = 3000;
        StepUntilATutorialShows(game, "the menu starts the look-complete tutorial");
        var manager = TutorialManager.Instance!;
        game.Tap(game.Find<MainMenuScene>()!.Pages!.BottomButtons[1]);
        game.StepUntil(() => manager.CurrentStage is { StageIndex: 1, Popups: [{ GameObject.ActiveSelf: true }] }, "the Looks tab moves on to the runway's tip");

        // Searches the button by name through the root objects of every loaded scene. First throws
        // when there is none, so a missing button fails here and not as a wait that runs out.
        var dressUp = game.Runtime.Scenes.LoadedScenes.SelectMany(static s => s.RootObjects).SelectMany(static r => r.GetComponentsInChildren<Engine.UI.Button>())
            .First(static b => b.GameObject.Name == DressUpRoomBuilder.DressUpButtonName);
        // This button is not what the tip points at, yet the tap must get through to it, unlike
        // the tap on Play in the unspent-stars test.
        game.Tap(dressUp);
        game.StepUntil(() => game.Find<DressUpUIController>() is { IsOpen: true }, "Dress up opens the dressing room under the tip");
    }

    /// <summary>A new game whose player, after the first menu, has won the levels and been set up, restarted.</summary>
    private static async Task<HeadlessGame> RestartedAsPlayerWith(int levels, Action setUp)
    {
        var game = await HeadlessGame.StartAsync();
        // The caller's "await using" owns the game only once it has been returned. When a step
        // before that throws, the game has to be disposed here, and the rethrow keeps the original
        // failure.
        try
        {
            MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
            MenuVisit.AsPlayerWithLevelsWon(levels);
            // Runs on the live game before the restart, so callers can use the current static
            // instances and the restarted game has to find the changes in the save.
            setUp();
            game.Step(5);
            await game.RestartAsync();
            return game;
        }
        catch
        {
            await game.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// A running tutorial is not enough: the pattern also needs a current stage with exactly one
    /// popup whose object is active. A null manager or stage simply doesn't match, and the wait
    /// goes on.
    /// </summary>
    private static void StepUntilATutorialShows(HeadlessGame game, string because) =>
        game.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true, CurrentStage.Popups: [{ GameObject.ActiveSelf: true }] }, because);

    /// <summary>
    /// Gives the button's centre in the coordinates of the tutorial's main canvas, in which the
    /// holes are compared, as the PointF their Contains takes. A button without a rectangle on that
    /// canvas makes Value throw.
    /// </summary>
    private static System.Drawing.PointF PointerCentre(TutorialManager manager, Engine.Core.Component button)
    {
        var centre = TutorialTargets.Centre(TutorialTargets.CanvasRect(button.GameObject, manager.TutorialRunner!.MainCanvas)!.Value);
        return new System.Drawing.PointF(centre.X, centre.Y);
    }
}
