/*
 * Follows promotions from each place that offers them: the contest popup, the home page's buttons,
 * the season carousel and the dressing room's deals tab. Plan queues the whole route; Shoot pairs
 * a screenshot with the action that leaves the screen, and each WaitFor names the state the next
 * step depends on. The season pass can put its starting dialog in the way early on, so the first
 * two waits call StartWhenAsked, which also taps it away. The small lookup methods search again on
 * each call, so they return null until their dialog or manager exists.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;
using Events2;
using Fashion;

namespace App.Driver;

/// <summary>For window tests (--promo-sources-tour PREFIX), with a contest whose round lists looks and the winter season with its pass
/// scheduled in the data folder's server configuration: the contest look as it pops up (PREFIX_contest_popup.png), the home page with
/// its left-column button (PREFIX_buttons.png), the looks carousel's look deal (PREFIX_carousel_deal.png) and the season look it opens
/// (PREFIX_season_look.png), and the dressing room's deals tab on its first look (PREFIX_deals.png), its pieces in the grid under the header, and on the season's
/// (PREFIX_deals_season.png), whose first piece is tried on in its detail view (PREFIX_deals_try_on.png).</summary>
public sealed class PromoSourcesTour(string screenshotPrefix) : MenuTour
{
    private const int LooksPage = 1;

    /// <summary>
    /// The season pass's button must exist too, since the first step already deals with the pass.
    /// </summary>
    protected override bool ReadyToStart => TourScenes.MenuSettled && SeasonPassCTA.Instance is not null;

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            SeasonPassTourSteps.AsPlayerTwoLevelsIn(Pointer);
            // StartWhenAsked stands first because it acts as well as tests: while it returns
            // false, && skips the rest, and the contest look is not considered until the pass
            // dialog is gone.
            WaitFor = () => StartWhenAsked() && ContestLook() is { IsReadyForInput: true };
        });
        Shoot(window, 1.5, "_contest_popup", () =>
        {
            var look = ContestLook()!;
            Log.Info("[PromoSourcesTour] contest popup: " + look.TitleText!.Text);
            Tap(look.CloseButton!);
            // Closing the popup may let the pass dialog appear, so that check is repeated. The
            // others make sure the home page shown is complete: season running, its buttons built,
            // exactly one contest button and no popup on top. A missing manager makes its
            // comparison false, not an error.
            WaitFor = () => StartWhenAsked() && SeasonCollection2Event.Current?.IsActive() == true && Views()?.GachaCTAButton is not null
                && ContestButtons()?.Buttons.Count == 1 && !PopupManager.Instance!.IsPopupOpen;
        });
        Shoot(window, 1.5, "_buttons", () =>
        {
            Log.Info("[PromoSourcesTour] contest button: " + ContestButtons()!.Buttons[0].Promo!.PromoID);
            Tap(Views()!.CollectionCTAButton!.OnClickButton!);
            WaitFor = static () => TourScenes.FindAny<SeasonCollectionCarouselDialog>() is { IsReadyForInput: true };
        });
        // One step forward brings the carousel to the collection whose deal is photographed next.
        Script.Then(0.5, () => Tap(Carousel()!.NextButton!));
        Shoot(window, 0.8, "_carousel_deal", () =>
        {
            // Single makes the tour fail if the carousel has no promo display or more than one;
            // the button search inside it is equally strict.
            var deal = Carousel()!.SourceDisplays.OfType<PromoCarouselSourceDisplay>().Single();
            Log.Info("[PromoSourcesTour] carousel: " + Carousel()!.GetCurrentCollection()!.GetDisplayName() + " deal " + deal.Parent!.ActiveSelf);
            Tap(deal.Parent.GetComponentsInChildren<Button>().Single());
            WaitFor = static () => Showing<SeasonFashionPromoDialogController>() is { IsReadyForInput: true };
        });
        Shoot(window, 2.0, "_season_look", () =>
        {
            Log.Info("[PromoSourcesTour] season look: " + Showing<SeasonFashionPromoDialogController>()!.TitleText!.Text);
            // The look and the carousel beneath it are closed by direct calls, not taps, so the
            // menu is free before the page jump.
            Showing<SeasonFashionPromoDialogController>()!.CloseDialog();
            Carousel()!.DestroyDialog(true);
            MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(LooksPage, playSound: false);
        });
        Script.Then(1.0, () =>
        {
            // The button is found by the name its builder gives it; First throws if no such button
            // exists.
            Tap(TourScenes.All<Button>().First(static b => b.GameObject.Name == DressUpRoomBuilder.DressUpButtonName));
            WaitFor = static () => DressUpUIController.Instance is { IsOpen: true };
        });
        Script.Then(1.0, () =>
        {
            Tap(TourScenes.All<Button>().First(static b => b.GameObject.Name == DressUpPromosTemplate.TabName));
            WaitFor = static () => Deals()?.PromoHeader?.Promo is not null;
        });
        Shoot(window, 2.0, "_deals", () =>
        {
            Log.Info("[PromoSourcesTour] deals: " + Deals()!.SubTabs.Count + " looks, showing " + Deals()!.PromoHeader!.OutfitName!.Text
                + " with " + DressUpUIController.Instance!.PieceScroller!.GetGroupCount(DressUpPieceScroller.GroupType.Promo) + " pieces");
            // The last sub-tab is taken to be the season's look: of two tabs, index 1. The wait
            // checks this by the type of the promo's config, so another look in last place would
            // leave it unfulfilled.
            Tap(Deals()!.SubTabs[^1]);
            WaitFor = static () => Deals()?.PromoHeader?.Promo?.Config is PromoConfig_FashionSeason;
        });
        Shoot(window, 3.0, "_deals_season", () =>
        {
            var header = Deals()!.PromoHeader!;
            Log.Info("[PromoSourcesTour] deals: " + header.OutfitName!.Text + (header.SeasonSkinningUI!.GameObject.ActiveSelf ? " in the season's frame" : " in its own frame"));
            // Takes the first piece in the group's sorted order, so the choice follows the grid,
            // not the promo's own list.
            Tap(DressUpUIController.Instance!.PieceScroller!.GetGroup(DressUpPieceScroller.GroupType.Promo)!.SortedButtons[0]);
            WaitFor = static () => DressUpUIController.Instance!.IsDetailViewOpen;
        });
        Shoot(window, 1.5, "_deals_try_on", () =>
        {
            Log.Info("[PromoSourcesTour] deals try-on: " + DressUpUIController.Instance!.PieceDetailView!.Identifier.StringID);
            IsDone = true;
        });
    }

    /// <summary>Starts the season pass whenever its starting dialog asks; true once it is not in the way.</summary>
    private bool StartWhenAsked()
    {
        // Three cases: no dialog, or one not showing, gives true; one showing but not yet ready
        // gives false without a tap; a ready one is tapped below and gives false until it has
        // gone.
        if (!SeasonPassTourSteps.StartingDialogReady())
            return TourScenes.FindAny<SeasonPassStartingDialog>() is not { IsDialogShowing: true };
        // The wait calls this repeatedly, so a new tap begins only when the pointer has finished
        // its last gesture.
        if (Pointer.IsIdle)
            SeasonPassTourSteps.TapStart(Pointer);
        return false;
    }

    /// <summary>
    /// The season look is a kind of FashionPromoDialogController as well, so it has to be excluded
    /// by type, or it could be mistaken for the contest look.
    /// </summary>
    private static FashionPromoDialogController? ContestLook() =>
        TourScenes.All<FashionPromoDialogController>().FirstOrDefault(static d => d is not SeasonFashionPromoDialogController && d.IsDialogShowing);

    private static ZVFashionPromoCTAViewManager? ContestButtons() => TourScenes.FindAny<ZVFashionPromoCTAViewManager>();

    private static SeasonCollection2EventViewManager? Views() => SeasonCollection2EventViewManager.Instance;

    private static SeasonCollectionCarouselDialog? Carousel() => TourScenes.FindAny<SeasonCollectionCarouselDialog>();

    /// <summary>
    /// Null when the dressing room is absent or its promos controller is of another type, so waits
    /// using it simply stay false.
    /// </summary>
    private static DressUpDialogPromosController? Deals() => DressUpUIController.Instance?.PromosController as DressUpDialogPromosController;

    /// <summary>
    /// Goes through all instances because a dialog of the type may exist without showing, and only
    /// a showing one counts.
    /// </summary>
    private static T? Showing<T>() where T : BasePopupDialogController => TourScenes.All<T>().FirstOrDefault(static d => d.IsDialogShowing);

    /// <summary>
    /// Queues two steps, not one: the screenshot request, then the follow-up 0.1 later. With
    /// "_season_look", the request comes after 2.0 and the closing calls in the next step, so they
    /// do not alter the screen in the frame that asks for the picture.
    /// </summary>
    private void Shoot(RaylibWindow window, double after, string name, Action then)
    {
        Script.Then(after, () => window.RequestScreenshot(screenshotPrefix + name + ".png"));
        Script.Then(0.1, then);
    }

    private void Tap(Engine.Core.Component element) => Pointer.Tap(PointerScript.Centre(element));
}
