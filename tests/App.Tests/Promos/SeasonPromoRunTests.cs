/*
 * Follows the winter look through three runs on one data folder. The first reaches it from the
 * season's carousel, the second shows that without the premium pass it has a menu button but no
 * popup, then buys the pass and checks the deals tab, and the third expects the popup. The runs
 * depend on that order, because the pass bought in the second is what changes the third.
 * BuyThePremiumPass performs the purchase by taps, and Opened waits for each dialog.
 */
using App.Tests.EndToEnd;
using App.Tests.Store;
using App.Tests.Support;
using Engine.UI;
using Events2;
using Fashion;
using static App.Tests.DressUp.DressingRoom;

namespace App.Tests.Promos;

/// <summary>The shipped winter season makes its look live while it runs: the looks carousel shows the look deal for the looks whose
/// pieces it sells, and its button opens the look; the daily popup keeps the season's first look for players with the premium pass,
/// so it pops up only after the premium pass was bought through the store; the dressing room's deals tab offers it too. The
/// look's dialog wears the season's frosted frame.</summary>
public sealed class SeasonPromoRunTests() : DataFolderTest("cc-season-promos")
{
    private const string Winter = "season_look_winter";

    [Fact]
    public async Task The_season_look_shows_in_the_carousel_and_pops_up_only_once_the_premium_pass_is_bought()
    {
        SeasonCollectionSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var views = SeasonScreensVisit.IntoTheSeason(game);
        game.StepUntil(() => PromoManager.Existing!.IsPromoAvailable(Winter), "the active season makes its look live");
        Assert.True(PromoManager.Existing!.GetPromo(Winter)!.RunningData!.Source is SeasonCollection2Event);

        game.Tap(views.CollectionCTAButton!.OnClickButton!);
        var carousel = Opened<SeasonCollectionCarouselDialog>(game, "the season button opens the looks carousel");
        // Single also proves that the carousel holds exactly one promo display among its sources.
        var deal = carousel.SourceDisplays.OfType<PromoCarouselSourceDisplay>().Single();
        Assert.Equal("Winter Tops", carousel.GetCurrentCollection()!.GetDisplayName());
        // The display exists on this page too, so its parent's active state tells whether the deal
        // is shown. It is off for the tops and turns on when the next page, the dresses, holds a
        // piece of the look.
        Assert.False(deal.Parent!.ActiveSelf, "no top comes in the look");
        game.Tap(carousel.NextButton!);
        Assert.Equal("Winter Dresses", carousel.GetCurrentCollection()!.GetDisplayName());
        Assert.True(deal.Parent.ActiveSelf, "the gown comes in the look");
        var gown = carousel.GetCurrentCollection()!.FindCollectionItem(FashionPieceReward.ForPiece(FashionPieceIdentifier.FromStringID("Dress_MermaidGownSapphire")!.Value))!;
        // Fails unless the gown lists exactly one outfit promo among its sources.
        var bundle = gown.Config.Sources.OfType<Collection.OutfitPromoRewardSource>().Single();
        Assert.Equal(("1 from Winter Ball look Bundle", true), (bundle.GetWhereToFindText(gown), bundle.IsEnabled(gown)));
        Assert.Equal(Winter, PromoCarouselSourceDisplay.ActivePromo(carousel.GetCurrentCollection()));
        // The timer has separate days and hours texts, so the one whose object is active is read.
        Assert.Equal("5d 23h", new[] { deal.TimerView!.DaysTimerText!, deal.TimerView.HoursTimerText! }.First(static t => t.GameObject.ActiveSelf).Text);
        game.Tap(deal.Parent.GetComponentsInChildren<Button>().Single());
        var look = Opened<SeasonFashionPromoDialogController>(game, "the deal's button opens the look");
        Assert.Equal("Winter Ball look", look.TitleText!.Text);
        Assert.Equal(new Engine.Rendering.Color(212, 235, 255, 255), look.Frame!.GetComponent<Image>()!.MaterialTint);
        look.CloseDialog();
        // The look was opened from the carousel, so it is closed first and the carousel after it.
        carousel.DestroyDialog(true);

        await game.RestartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        // Gives a popup 120 steps to show itself, since its absence cannot be waited for.
        // PromoToShow is checked as well, so a popup that is merely queued would also fail.
        game.Step(120);
        Assert.Null(game.Find<SeasonFashionPromoDialogController>());
        Assert.Null(PromoPopupManager.Instance!.PromoToShow);
        var button = menu.GetComponentInChildren<FashionPromoCTAViewManager>()!;
        // The button is waited for separately: without the pass the look is still offered on the
        // menu, just not by a popup.
        game.StepUntil(() => button.Button is not null, "the season look's button shows on the right column");
        Assert.Equal(Winter, button.Button!.Promo!.PromoID);

        // Bought in this run after the checks without the pass; the popup itself is looked for
        // only after the next restart.
        BuyThePremiumPass(game);
        OpenFromLooksPage(game, menu);
        game.Tap(Named<Button>(game, DressUpPromosTemplate.TabName));
        // Promo may still be null while the tab fills, and the comparison is then simply false, so
        // the wait goes on.
        game.StepUntil(() => Deals.PromoHeader!.Promo?.PromoID == Winter, "the deals tab offers the season look");
        var ribbon = Deals.PromoHeader!.SeasonSkinningUI!.GetComponentInChildren<GradientMapSprite>()!;
        Assert.Equal("gradient map art/ui/badge_gold", ribbon.Image!.Sprite!.Name);
        Assert.Single(Deals.SubTabs);
        game.Tap(Room.CloseButton!);
        // The dressing room is left fully closed before the game restarts.
        WaitClosed(game);

        await game.RestartAsync();
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        look = Opened<SeasonFashionPromoDialogController>(game, "with the premium pass the season's look pops up");
        Assert.Equal("Winter Ball look", look.TitleText!.Text);
    }

    /// <summary>
    /// Buys the pass through the same sheet a player sees and returns with no popup open, so the
    /// caller can go on to tap the menu.
    /// </summary>
    private static void BuyThePremiumPass(HeadlessGame game)
    {
        var dialog = SeasonPassVisit.OpenPassDialog(game);
        game.Tap(dialog.ActivateButton!);
        var unlock = Opened<SeasonPassPremiumPassUnlockDialog>(game, "the premium unlock opens");
        game.Tap(unlock.BuyButton!.BuyButton!);
        var sheet = ShopVisit.Sheet(game);
        game.StepUntil(() => sheet.IsShowing, "the store's confirm sheet shows the premium pass");
        game.Tap(ShopVisit.SheetButton(sheet, "BuyButton"));
        // Waits for the dialog's state as well as the unlocked track, because the continue button
        // tapped next belongs to the state after the purchase.
        game.StepUntil(() => Events2.SeasonPassEvent.Current!.IsPaidTrackUnlocked() && unlock.DialogState == SeasonPassPremiumPassUnlockDialog.State.POST_PURCHASE,
            "the purchase unlocks the paid track");
        game.Tap(unlock.TapToContinueButton!);
        // True both when the dialog is hidden and when it no longer exists.
        game.StepUntil(() => game.Find<SeasonPassPremiumPassUnlockDialog>() is not { IsDialogShowing: true }, "the unlock closes");
        dialog.CloseDialog();
        // Two dialogs were stacked, so the wait also asks the popup manager that nothing is left
        // open.
        game.StepUntil(() => game.Find<SeasonPassDialog>() is not { IsDialogShowing: true } && !PopupManager.Instance!.IsPopupOpen, "the pass dialog closes");
    }

    /// <summary>
    /// The type constraint lets one wait serve the dialogs here; the reason text names the step
    /// that stalled.
    /// </summary>
    private static T Opened<T>(HeadlessGame game, string because) where T : BasePopupDialogController
    {
        game.StepUntil(() => game.Find<T>() is { IsReadyForInput: true }, because);
        return game.Find<T>()!;
    }
}
