using App.Tests.Support;
using Events2;
using SeasonPassEvent = Events2.SeasonPassEvent;

namespace App.Tests.EndToEnd;

/// <summary>The steps a player takes with a scheduled season pass: wait for it and its button, start it through its starting
/// dialog, win a level, open its dialog, decline the premium rewards of the season's end.</summary>
public static class SeasonPassVisit
{
    public static SeasonPassEvent StartedPass(HeadlessGame game)
    {
        game.StepUntil(() => SeasonPassEvent.Current is { } pass && pass.IsActive() && SeasonPassCTA.Instance is not null, "the season pass starts and its button shows");
        return SeasonPassEvent.Current!;
    }

    /// <summary>Taps Start for a player who has met the season's tutorials before (their own tests walk them).</summary>
    public static void StartThroughTheStartingDialog(HeadlessGame game)
    {
        game.StepUntil(() => game.Find<SeasonPassStartingDialog>() is { IsReadyForInput: true }, "the starting dialog pops up");
        var tutorials = Common.TutorialKit.TutorialManager.Instance!;
        tutorials.SetAllTutorialsCompleted(string.Join(',', tutorials.GetAllTutorialsCompleted(), Events2.SeasonPassEvent.DefaultTutorialID,
            SeasonCollection2EventViewManager.SEASON_COLLECTION_TUTORIAL_NAME).TrimStart(','));
        var dialog = game.Find<SeasonPassStartingDialog>()!;
        game.Tap(dialog.GameObject.GetComponentsInChildren<Engine.UI.Button>().Single(static b => b.GameObject.Name == "StartButton"));
        game.StepUntil(() => game.Find<SeasonPassStartingDialog>() is null, "the starting dialog closes");
    }

    public static void WinALevel(HeadlessGame game, MainMenuScene menu, int visit)
    {
        MenuVisit.EnterLevel(game, menu);
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        MenuVisit.Settle(game, visit);
    }

    public static SeasonPassDialog OpenPassDialog(HeadlessGame game)
    {
        game.Tap(SeasonPassCTA.Instance!.OnClickButton!);
        game.StepUntil(() => game.Find<SeasonPassDialog>() is { IsReadyForInput: true }, "the season pass dialog opens");
        return game.Find<SeasonPassDialog>()!;
    }

    /// <summary>Answers the season's claim dialog, once nothing free is left, with "no" to the premium rewards.</summary>
    public static void DeclineTheClaim(HeadlessGame game)
    {
        game.StepUntil(() => game.Find<SeasonPassRewardClaimDialog>() is { IsReadyForInput: true }, "the season pass's claim dialog pops up");
        game.Tap(game.Find<SeasonPassRewardClaimDialog>()!.DeclinePurchaseButton!);
        game.StepUntil(() => game.Find<SeasonPassRewardClaimDialog>() is null, "declining the premium rewards closes the claim");
    }
}
