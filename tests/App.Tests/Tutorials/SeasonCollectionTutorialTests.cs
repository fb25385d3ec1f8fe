using App.Tests.EndToEnd;
using App.Tests.Support;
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
        manager.SetAllTutorialsCompleted(string.Join(',', manager.GetAllTutorialsCompleted().Split(',').Where(static n => n != Name)));
        game.Step(30);
        Assert.False(manager.IsTutorialRunning, "the season's tutorial ran before any token: " + manager.GetCurrTutorialName());

        var views = SeasonScreensVisit.WinTheFirstTokens(game);
        game.StepUntil(() => manager is { IsTutorialRunning: true, CurrentStage.Popups: [{ GameObject.ActiveSelf: true }] } && manager.GetCurrTutorialName() == Name,
            "the first tokens start the season's tutorial on the home page");
        Assert.Equal("SeasonCollectionButton", manager.CurrentStage!.Highlights.Single().TargetName);
        game.Tap(views.CollectionCTAButton!.OnClickButton!);
        game.StepUntil(() => manager.CurrentStage is { StageIndex: 1, Popups: [{ GameObject.ActiveSelf: true }] }, "the looks carousel opens under the next stage");
        game.Tap(game.Find<SeasonCollectionCarouselDialog>()!.CollectionButton!);
        game.StepUntil(() => manager.CurrentStage is { StageIndex: 2, Popups: [{ GameObject.ActiveSelf: true }] } && game.Find<SeasonCollection2Dialog>() is { IsDialogShowing: true },
            "the opened season collection moves the tutorial on to its last stage");
        var dialog = game.Find<SeasonCollection2Dialog>()!;
        game.Tap(dialog.TitleText!);
        game.StepUntil(() => !manager.IsTutorialRunning, "the last tap ends the tutorial");
        Assert.Contains(Name, manager.GetAllTutorialsCompleted().Split(','));

        dialog.CloseDialog();
        game.StepUntil(() => game.Find<SeasonCollection2Dialog>() is not { IsDialogShowing: true }, "the season collection closes");
        game.Step(60);
        Assert.False(manager.IsTutorialRunning, "the season's tutorial ran again: " + manager.GetCurrTutorialName());
    }
}
