/*
 * Walks a windowed run through the promotion screens: pop-up offers, the shop carousel, the
 * dressing room and a purchase. Plan queues timed steps on Script, and many of them finish by
 * setting WaitFor to the condition the following step depends on, so a step may dereference
 * dialogs with ! that the previous condition has already seen. The order therefore matters: moving
 * a step means moving its condition too. Input goes through the shared Pointer, and screenshots go
 * through Shoot, which places the capture just ahead of the action that changes the screen.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;
using Fashion;

namespace App.Driver;

/// <summary>For window tests (--promos-tour PREFIX), with promotions scheduled in the data folder's server configuration, as a
/// player past level 12: the welcome bundle as it pops up (PREFIX_initial.png), the season look's daily popup (PREFIX_popup.png),
/// the shop's promotion card (PREFIX_shop.png) and the dialog it opens (PREFIX_shop_dialog.png), and the dressing room with its
/// look deal (PREFIX_dressup.png), its deals tab after a store purchase cancelled in the sheet (PREFIX_dressup_deals.png), the look's
/// dialog opened from the deal beside the clothes (PREFIX_dressup_promo.png), and, bought with cash, one of
/// its pieces presented (PREFIX_look_piece.png) and the look's summary (PREFIX_look_summary.png).</summary>
public sealed class PromosTour(string screenshotPrefix) : MenuTour
{
    /// <summary>
    /// Written as progress while the game loads, so the promotions see a player who has this many
    /// levels behind them.
    /// </summary>
    private const int LevelsCompleted = 12;
    private const int LooksPage = 1;

    protected override bool ReadyToStart
    {
        get
        {
            // The getter also writes. While the loader is busy, progression exists and no main
            // menu is in the scene, each read sets the same level count, so repeated reads do not
            // add up. Doing it before the menu exists means the menu starts with the count in
            // place.
            if (TourScenes.Find<MainMenuScene>() is null && ProgressionHandler.Existing is { } progression && LoadingManager.Instance is { IsLoading: true })
                progression.SetLevelsCompleted(GameScenes.Match3Scene, LevelsCompleted);
            return TourScenes.MenuSettled;
        }
    }

    protected override void Plan(RaylibWindow window)
    {
        // The WaitFor below is assigned while Plan itself runs, not inside a step, so it is set
        // before any of the queued lambdas execute. It accepts either the gift dialog or the first
        // offer, whichever comes up.
        Script.Then(0.5, static () => { });
        WaitFor = static () => TourScenes.Find<MainMenuScene>()?.GiftDialog is { IsDialogShowing: true } || Showing<InitialOfferPromoDialogController>() is not null;
        Script.Then(0.5, () =>
        {
            TakeOverMenu();
            // Dismissing runs first and the && stops there while a cross-promotion is showing, so
            // the offer counts only once nothing lies over it.
            WaitFor = static () => Dismissing() && Showing<InitialOfferPromoDialogController>() is { IsReadyForInput: true };
        });
        Shoot(window, 1.0, "_initial", () =>
        {
            var offer = Showing<InitialOfferPromoDialogController>()!;
            Log.Info("[PromosTour] initial offer: " + offer.ShopItem!.PriceText!.Text + ", " + offer.DiscountPriceText!.Text);
            offer.CloseDialog();
            WaitFor = static () => Dismissing() && Showing<SeasonFashionPromoDialogController>() is { IsReadyForInput: true };
        });
        Shoot(window, 2.5, "_popup", () =>
        {
            var popup = Showing<SeasonFashionPromoDialogController>()!;
            Log.Info("[PromosTour] popup: " + popup.TitleText!.Text + " for " + string.Join(" or ", popup.PriceButtons.Where(static b => b.GameObject.ActiveSelf).Select(static b => b.GetComponentInChildren<TextElement>()!.Text)));
            popup.CloseDialog();
        });
        Script.Then(1.0, HudPlusButtons.OpenShop);
        // SwipeCarousel returns false every time, so only OnPromoCard can end this wait. Each
        // check that fails may start one more swipe, which moves the carousel on until the
        // promotion card is current.
        Script.Then(1.0, () => WaitFor = () => OnPromoCard() || SwipeCarousel());
        Shoot(window, 1.2, "_shop", () =>
        {
            // Single throws unless the carousel holds exactly one promotion card, so a missing or
            // doubled promotion stops the tour here.
            var card = ShopPageController.Instance!.Carousel!.Pages.OfType<PromoShopItem>().Single();
            Log.Info("[PromosTour] shop card: " + card.TitleText!.Text + " - " + card.DetailText!.Text);
            Tap(card.OpenButton!);
            WaitFor = static () => Showing<PurchasablePromoDialog>() is { IsReadyForInput: true };
        });
        Shoot(window, 0.8, "_shop_dialog", () =>
        {
            Showing<PurchasablePromoDialog>()!.CloseDialog();
            // The dress-up button tapped in the next step is reached from this page. The jump is
            // immediate, so no scroll is under way when its centre is worked out.
            MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(LooksPage, playSound: false);
        });
        Script.Then(1.0, () =>
        {
            Tap(TourScenes.All<Button>().First(static b => b.GameObject.Name == DressUpRoomBuilder.DressUpButtonName));
            WaitFor = static () => DressUpUIController.Instance is { IsOpen: true };
        });
        Shoot(window, 2.5, "_dressup", () =>
        {
            Log.Info("[PromosTour] dressing room card: " + Deals().InlinePromo!.OutfitName!.Text);
            Tap(RoomTab(DressUpPromosTemplate.TabName));
            // The header has no Promo until the deals tab fills it, and the next step taps a
            // button inside that header.
            WaitFor = static () => Deals().PromoHeader!.Promo is not null;
        });
        Script.Then(1.5, () =>
        {
            Tap(Deals().PromoHeader!.IapButton!.BuyButton!);
            WaitFor = static () => Sheet() is { IsShowing: true };
        });
        Script.Then(0.6, () =>
        {
            Tap(Sheet()!.GameObject.GetComponentsInChildren<Button>().Single(static b => b.GameObject.Name == "CancelButton"));
            // The message text turns non-empty after the cancel, which is the sign that the
            // purchase result has come back to the header.
            WaitFor = static () => Deals().PromoHeader!.MessageText!.Text.Length > 0;
        });
        Shoot(window, 1.0, "_dressup_deals", () =>
        {
            var header = Deals().PromoHeader!;
            Log.Info("[PromosTour] deals: " + header.OutfitName!.Text + " for " + header.IapButton!.PriceText!.Text + ", " + header.MessageText!.Text);
            Tap(RoomTab("CLOTHINGTab"));
            WaitFor = static () => Deals().InlinePromo!.Root!.ActiveInHierarchy;
        });
        Script.Then(1.0, () =>
        {
            Tap(Deals().InlinePromo!.SeeOfferButton!);
            WaitFor = static () => Showing<SeasonFashionPromoDialogController>() is { IsReadyForInput: true };
        });
        Shoot(window, 2.5, "_dressup_promo", () =>
        {
            // The amount added equals the price looked for on the next line, so the two numbers
            // must change together.
            ProgressionHandler.Existing!.AddCurrency2(150, "tour", "", "", 0, "", "");
            // PriceButtons can include inactive buttons, hence the ActiveSelf test. The label must
            // be exactly "150"; with another price or number format First finds nothing and
            // throws.
            Tap(Showing<SeasonFashionPromoDialogController>()!.PriceButtons.First(static b => b.GameObject.ActiveSelf && b.GetComponentInChildren<TextElement>()!.Text == "150"));
            WaitFor = static () => Presented() is { PieceUpgradeViewParent.ActiveInHierarchy: true };
        });
        // Nothing is tapped here: after the piece is captured the step only waits for the summary
        // to follow by itself.
        Shoot(window, 1.5, "_look_piece", () => WaitFor = static () => Presented()?.SummaryDialog is { IsShowing: true });
        Shoot(window, 1.0, "_look_summary", () =>
        {
            var summary = Presented()!.SummaryDialog!;
            Log.Info("[PromosTour] look summary: " + summary.SeasonHeader!.Title.Text + ", " + summary.CollectionGridParent!.Transform.Children.Count + " rewards");
            Tap(TourScenes.All<Button>().First(static b => b.GameObject.Name == FashionPromoSummaryViewBuilder.ContinueButtonName));
            IsDone = true;
        });
    }

    /// <summary>
    /// Works only while DressUpUIController exists and its promos controller is the dialog kind;
    /// otherwise the dereference or the cast throws. Looked up anew on each call, so no reference
    /// is kept between steps.
    /// </summary>
    private static DressUpDialogPromosController Deals() => (DressUpDialogPromosController)DressUpUIController.Instance!.PromosController!;

    private static Button RoomTab(string name) => TourScenes.All<Button>().First(b => b.GameObject.Name == name);

    private static StoreConfirmSheet? Sheet() => Engine.Core.Runtime.Current.Singletons.Get<StoreConfirmSheet>();

    private static FashionPieceUpgradeView? Presented() => Showing<FashionPieceUpgradeDialog>()?.UpgradeView;

    /// <summary>Closes a cross-promotion that comes first; true once none is in the way.</summary>
    private static bool Dismissing()
    {
        // Meant to be polled, as it acts as well as tests. A cross-promotion that is showing but
        // not yet ready for input is left alone and gives false, so a later poll closes it.
        if (Showing<CrossPromoDialogController>() is { IsReadyForInput: true } cross)
            cross.CloseDialog();
        return Showing<CrossPromoDialogController>() is null;
    }

    /// <summary>
    /// IsSnapping must be false because CurrentPage is only taken as the answer once the carousel
    /// has come to rest.
    /// </summary>
    private static bool OnPromoCard() => ShopPageController.Instance?.Carousel is { IsSnapping: false } carousel && carousel.Pages[carousel.CurrentPage] is PromoShopItem;

    /// <summary>Swipes the carousel one card on when it has settled; false until the promotion card shows.</summary>
    private bool SwipeCarousel()
    {
        // Both tests keep swipes from overlapping: the carousel must have stopped and the previous
        // gesture must have ended.
        if (ShopPageController.Instance?.Carousel is { IsSnapping: false } carousel && Pointer.IsIdle)
        {
            var centre = PointerScript.Centre(carousel);
            // Runs from 150 right of the centre to 150 left of it, a 300-unit leftward drag at
            // constant height, which brings on the next card.
            Pointer.Swipe(centre + new System.Numerics.Vector2(150, 0), centre - new System.Numerics.Vector2(150, 0));
        }
        return false;
    }

    /// <summary>
    /// Queues two steps, so the action runs 0.1 after the capture is requested; with after = 1.2
    /// that is 1.3 after the preceding step is through. Running both in one step could let the
    /// action alter the picture being taken.
    /// </summary>
    private void Shoot(RaylibWindow window, double after, string name, Action then)
    {
        Script.Then(after, () => window.RequestScreenshot(screenshotPrefix + name + ".png"));
        Script.Then(0.1, then);
    }

    private void Tap(Component element) => Pointer.Tap(PointerScript.Centre(element));

    /// <summary>
    /// Dialog objects can exist while hidden, so the search filters on IsDialogShowing and gives
    /// null when none of type T is up. Wait conditions rely on that null; steps use ! after such a
    /// wait.
    /// </summary>
    private static T? Showing<T>() where T : BasePopupDialogController => TourScenes.All<T>().FirstOrDefault(static d => d.IsDialogShowing);
}
