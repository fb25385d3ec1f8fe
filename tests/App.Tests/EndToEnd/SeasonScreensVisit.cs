using App.Tests.Support;
using Events2;

namespace App.Tests.EndToEnd;

/// <summary>Brings a headless game into the scheduled season: the daily gift claimed, the player two levels in, the season pass
/// started through its starting dialog, and the season collection's buttons on the home page; then a won level and the pass's
/// first reward (tokens) claimed in its dialog.</summary>
public static class SeasonScreensVisit
{
    public static SeasonCollection2EventViewManager IntoTheSeason(HeadlessGame game)
    {
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        MenuVisit.AsPlayerWithLevelsWon(2);
        SeasonPassVisit.StartThroughTheStartingDialog(game);
        game.StepUntil(() => SeasonCollection2EventViewManager.Instance is { CollectionCTAButton: not null, GachaCTAButton: not null }
            && SeasonCollection2Event.Current is { } season && season.IsActive(), "the season collection runs beside its pass and shows its buttons");
        return SeasonCollection2EventViewManager.Instance!;
    }

    /// <summary>Wins a level and claims the pass's first free reward in its dialog, then closes the dialog; answers the new
    /// menu's season views.</summary>
    public static SeasonCollection2EventViewManager WinTheFirstTokens(HeadlessGame game)
    {
        SeasonPassVisit.WinALevel(game, game.Find<MainMenuScene>()!, visit: 2);
        game.StepUntil(() => Events2.SeasonPassAnimation.SeasonPassAnimation.Instance?.IsDone() != false && !PopupManager.Instance!.IsPopupOpen, "the pass's animation ends");
        var pass = SeasonPassVisit.OpenPassDialog(game);
        game.Tap(pass.MilestoneUIs[0].FreeClaimButton!);
        game.StepUntil(() => !PopupManager.Instance!.IsPopupOpen || game.Find<SeasonPassDialog>() is { IsReadyForInput: true }, "the claim is shown");
        pass.CloseDialog();
        game.StepUntil(() => game.Find<SeasonPassDialog>() is not { IsDialogShowing: true } && SeasonCollection2EventViewManager.Instance is { GachaCTAButton: not null },
            "the season pass dialog closes");
        return SeasonCollection2EventViewManager.Instance!;
    }

    /// <summary>Steps until a dialog of the type is ready for taps, and answers it.</summary>
    public static T Opened<T>(HeadlessGame game, string because) where T : BasePopupDialogController
    {
        game.StepUntil(() => game.Find<T>() is { IsReadyForInput: true }, because);
        return game.Find<T>()!;
    }

    public static SeasonGachaDialog OpenTheChest(HeadlessGame game, SeasonCollection2EventViewManager views)
    {
        game.Tap(views.GachaCTAButton!.OnClickButton!);
        game.StepUntil(() => game.Find<SeasonGachaDialog>() is { IsReadyForInput: true }, "the season chest's dialog opens");
        return game.Find<SeasonGachaDialog>()!;
    }
}
