/*
 * Follows the season collection's tutorial from the first tokens on the home page, through the
 * looks carousel, to the opened collection, and checks that it yields to a running narrative. Both
 * tests write a season schedule into the data folder before starting the game on it, then enter
 * the season and make this tutorial unplayed again. From there one test walks its three stages by
 * tapping the real buttons. The other hands out tokens while the story is up and expects the
 * tutorial after the skip.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Common.NarrativeKit;
using Common.TutorialKit;
using Events2;

namespace App.Tests.Tutorials;

public sealed class SeasonCollectionTutorialTests() : DataFolderTest("cc-season-tutorial")
{
    private const string Name = SeasonCollection2EventViewManager.SEASON_COLLECTION_TUTORIAL_NAME;

    [Fact]
    public async Task The_first_tokens_lead_the_player_from_the_home_page_through_the_looks_to_the_season_collection_once()
    {
        SeasonCollectionSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        SeasonScreensVisit.IntoTheSeason(game);
        var manager = TutorialManager.Instance!;
        // Takes this one name out of the comma-separated list and writes the rest back, so
        // "A,Name,B" becomes "A,B". The other tutorials stay completed and do not come up in its
        // place.
        manager.SetAllTutorialsCompleted(string.Join(',', manager.GetAllTutorialsCompleted().Split(',').Where(static n => n != Name)));
        game.Step(30);
        Assert.False(manager.IsTutorialRunning, "the season's tutorial ran before any token: " + manager.GetCurrTutorialName());

        var views = SeasonScreensVisit.WinTheFirstTokens(game);
        // The list pattern needs exactly one popup, and that one active, so the next tap comes
        // after the stage is really shown and not just chosen.
        game.StepUntil(() => manager is { IsTutorialRunning: true, CurrentStage.Popups: [{ GameObject.ActiveSelf: true }] } && manager.GetCurrTutorialName() == Name,
            "the first tokens start the season's tutorial on the home page");
        Assert.Equal("SeasonCollectionButton", manager.CurrentStage!.Highlights.Single().TargetName);
        game.Tap(views.CollectionCTAButton!.OnClickButton!);
        game.StepUntil(() => manager.CurrentStage is { StageIndex: 1, Popups: [{ GameObject.ActiveSelf: true }] }, "the looks carousel opens under the next stage");
        game.Tap(game.Find<SeasonCollectionCarouselDialog>()!.CollectionButton!);
        // Waits for the dialog as well as the stage, since the tap below needs the collection's
        // title on screen.
        game.StepUntil(() => manager.CurrentStage is { StageIndex: 2, Popups: [{ GameObject.ActiveSelf: true }] } && game.Find<SeasonCollection2Dialog>() is { IsDialogShowing: true },
            "the opened season collection moves the tutorial on to its last stage");
        var dialog = game.Find<SeasonCollection2Dialog>()!;
        game.Tap(dialog.TitleText!);
        game.StepUntil(() => !manager.IsTutorialRunning, "the last tap ends the tutorial");
        Assert.Contains(Name, manager.GetAllTutorialsCompleted().Split(','));

        dialog.CloseDialog();
        // Holds for a dialog that is hidden and also for one that can no longer be found.
        game.StepUntil(() => game.Find<SeasonCollection2Dialog>() is not { IsDialogShowing: true }, "the season collection closes");
        game.Step(60);
        Assert.False(manager.IsTutorialRunning, "the season's tutorial ran again: " + manager.GetCurrTutorialName());
    }

    /// <summary>The first win's story and this tutorial take turns on the home page, never covering it at once.</summary>
    [Fact]
    public async Task Tokens_won_while_the_first_wins_story_plays_bring_the_season_tutorial_only_after_the_story_ends()
    {
        SeasonCollectionSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        game.Game.FrameBudget = 6000;
        SeasonScreensVisit.IntoTheSeason(game);
        var tutorials = TutorialManager.Instance!;
        tutorials.SetAllTutorialsCompleted(string.Join(',', tutorials.GetAllTutorialsCompleted().Split(',').Where(static n => n != Name)));
        // Starts from a page with no popup and no tutorial, so a tutorial seen later cannot be a
        // leftover counted as an overlap.
        game.StepUntil(() => !PopupManager.Instance!.IsPopupOpen && !tutorials.IsTutorialRunning, "the home page settles");

        var narratives = NarrativeManager.Instance!;
        // Loads the story and grants the tokens in one piece of frame work, story first. The
        // narrative is thus already running when the tokens arrive; the other order could let the
        // tutorial begin before it.
        game.Runtime.RunAsFrameWork(() =>
        {
            Assert.True(narratives.Load(ChallengeNarrativeTrigger.StartNarrativeName, null, null), "the first win's story does not load");
            new TokenReward { Quantity = 5 }.Purchase("test", "", "", 0, "", "");
        });
        game.StepUntil(() => narratives.ActiveNarrative?.SkipButton is { GameObject.ActiveInHierarchy: true }, "the story plays");
        var overlaps = 0;
        // Looks after each of 120 frames instead of once at the end, so a tutorial that appears
        // over the story and goes away again is still counted.
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            if (tutorials.IsTutorialRunning)
                overlaps++;
        }
        Assert.True(overlaps == 0, tutorials.GetCurrTutorialName() + " ran over the story for " + overlaps + " frames");

        game.Tap(narratives.ActiveNarrative!.SkipButton!);
        game.StepUntil(() => tutorials is { IsTutorialRunning: true, CurrentStage.Popups: [{ GameObject.ActiveSelf: true }] }
            && tutorials.GetCurrTutorialName() == Name, "the season's tutorial follows the story");
        Assert.False(narratives.IsRunning, "the story still runs under the season's tutorial");
    }
}
