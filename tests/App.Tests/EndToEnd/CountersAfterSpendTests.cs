using System.Globalization;
using App.Tests.Store;
using App.Tests.Support;
using Events2;
using Fashion;
using static App.Tests.Challenges.ChallengeScreen;

namespace App.Tests.EndToEnd;

/// <summary>A counter a player sees agrees with the stored value after a spend or a gain made on another screen than its own:
/// the menu's stars after a challenge step is bought, the season collection's pieces after its chest, opened from the dialog,
/// gave one.</summary>
public sealed class CountersAfterSpendTests() : DataFolderTest("cc-counters")
{
    public enum Spend { ChallengeStepStars, SeasonChestPiece }

    [Theory]
    [InlineData(Spend.ChallengeStepStars)]
    [InlineData(Spend.SeasonChestPiece)]
    public async Task A_counter_shows_the_stored_value_once_the_spend_is_made(Spend spend)
    {
        if (spend == Spend.SeasonChestPiece)
            SeasonScreensSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);

        var (shown, stored) = spend == Spend.ChallengeStepStars ? BuyAChallengeStep(game) : OpenTheSeasonChestFromTheCollection(game);

        Assert.Equal(stored, shown());
    }

    /// <summary>Wins a level for a star (entered from the unaffordable step), buys the first challenge's step with it and lets the screen go home.</summary>
    private static (Func<string> Shown, string Stored) BuyAChallengeStep(HeadlessGame game)
    {
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        Open(game, menu);
        game.StepUntil(() => Current is FashionChallengeState_0_NewChallenge { IsShowingUpcomingChallenge: true }, "the first challenge is offered");
        game.Tap(((FashionChallengeState_0_NewChallenge)Current!).StartButton!);
        SkipNarrative(game);
        var step = Steps(game).Single();
        menu = WinLevel(game, menu, visit: 2, enter: () => game.Tap(step.Button!));
        Assert.Equal(1, ProgressionHandler.Existing!.GetNumStars());

        Open(game, menu);
        game.Tap(Steps(game).Single().Button!);
        game.StepUntil(() => !Screen.IsDialogShowing && Current is FashionChallengeState_1_DisplaySteps, "the step is bought and the screen goes home");
        game.Step(30);
        return (() => MenuVisit.Stars(menu).ToString(CultureInfo.InvariantCulture), ProgressionHandler.Existing.GetNumStars().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Opens the season collection from its carousel, buys a season chest from the dialog's chest button and comes back.</summary>
    private static (Func<string> Shown, string Stored) OpenTheSeasonChestFromTheCollection(HeadlessGame game)
    {
        SeasonScreensVisit.IntoTheSeason(game);
        var views = SeasonScreensVisit.WinTheFirstTokens(game);
        var season = SeasonCollection2Event.Current!;
        game.Tap(views.CollectionCTAButton!.OnClickButton!);
        var carousel = SeasonScreensVisit.Opened<SeasonCollectionCarouselDialog>(game, "the season button opens the looks carousel");
        game.Tap(carousel.CollectionButton!);
        var dialog = SeasonScreensVisit.Opened<SeasonCollection2Dialog>(game, "the carousel leads to the season collection");
        Assert.Equal("0 of 6 pieces collected", dialog.ProgressText!.Text);

        game.Tap(dialog.GachaButton!);
        var chest = SeasonScreensVisit.Opened<SeasonGachaDialog>(game, "the collection's chest button opens the season chest");
        game.Tap(chest.ChestPage!.PurchaseButton!.Button!);
        GachaBoxVisit.OpenToTheEnd(game, GachaBoxVisit.Dialog(game));
        game.StepUntil(() => chest.IsReadyForInput, "the season chest takes taps again");
        game.Tap(chest.CloseButton!);
        game.StepUntil(() => !chest.IsAlive() || !chest.IsDialogShowing, "the season chest closes");
        game.Step(5);
        Assert.True(dialog.IsDialogShowing, "the season collection closed with its chest");
        return (() => dialog.ProgressText.Text!, string.Format(CultureInfo.InvariantCulture, SeasonCollection2Dialog.ProgressFormat, season.GetAlreadyPurchasedCount(), 6));
    }
}
