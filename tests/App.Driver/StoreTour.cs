/*
 * Takes a prepared player through the shop's carousel, a declined and later an accepted purchase,
 * the no-ads offer, an ad break, the out-of-lives and promotion dialogs and the offerwall.
 * BeforeFrame first sets the player's levels while the game is loading, then waits for the menu,
 * queues the script once and advances it on each later frame. Steps run in the order queued, each
 * after its own delay in seconds, and rely on the page or dialog the earlier ones left open. The
 * small lookups at the end fetch live objects when a step runs, because many do not exist yet at
 * planning time.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;

namespace App.Driver;

/// <summary>A scripted visit of the store for window tests (--store-tour PREFIX): as a player past level 5, the shop page with its
/// carousel and its booster packs page, each carousel page (PREFIX_carousel_N), the store's confirm sheet for a coin pack (cancelled), the
/// shop while a bought pack's coins fly in (PREFIX_purchase_fly_in) and once its fly-in ended (PREFIX_after_purchase), the no-ads offer, an ad break, its placeholder ad and the
/// reward, then the offerwall's notice and reward popup. Saves PREFIX_shop, _booster_packs, _confirm_sheet, _noads_offer, _ad_break, _placeholder_ad,
/// _ad_reward, _offerwall_notice and _offerwall_reward.</summary>
public sealed class StoreTour(string screenshotPrefix) : IAppDriver
{
    /// <summary>
    /// Written to the player's progress during loading, and logged by the first step to show that
    /// it held.
    /// </summary>
    private const int LevelsCompleted = 5;
    private readonly TourScript _script = new();
    private bool _started;
    /// <summary>
    /// Filled by the step that creates the promotion shop and read by the two after it, which log
    /// its offers and close it. It is null until then.
    /// </summary>
    private PromoShopDialogController? _promoShop;

    public bool IsDone => false;

    public bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        if (!_started)
        {
            // The level count has to be in place before the menu is built, so it is written while
            // loading is under way and no menu is found. This may run on several frames, which is
            // harmless because it sets the same value each time.
            if (Menu() is null && ProgressionHandler.Existing is { } progression && LoadingManager.Instance is { IsLoading: true })
                progression.SetLevelsCompleted(GameScenes.Match3Scene, LevelsCompleted);
            // A settled menu is not enough: the steps use its pages, so the start also waits until
            // those exist.
            if (!TourScenes.MenuSettled || Menu() is not { Pages: not null })
                return;
            _started = true;
            Plan(window);
            return;
        }
        _script.Advance();
    }

    private void Plan(RaylibWindow window)
    {
        _script.Then(1.0, () => Log.Info("[StoreTour] main menu settled; levels completed " + ProgressionHandler.Existing!.GetLevelsCompleted(GameScenes.Match3Scene)));
        _script.Then(1.0, () =>
        {
            Common.NarrativeKit.NarrativeManager.Instance?.Skip();
            // The gift is claimed if it is showing, which removes it from in front of the shop. A
            // narrative is skipped before this and again a second later, in case one is playing by
            // then.
            if (Menu()!.GiftDialog is { IsDialogShowing: true } gift)
                gift.Claim();
        });
        _script.Then(1.0, () => Common.NarrativeKit.NarrativeManager.Instance?.Skip());
        _script.Then(1.5, HudPlusButtons.OpenShop);
        _script.Then(1.0, () =>
        {
            var shop = ShopPageController.Instance!;
            Log.Info("[StoreTour] shop page " + Menu()!.Pages!.GetCurrentPageIndex() + ", carousel pages " + shop.Carousel!.Pages.Count + ", on " + shop.Carousel.Pages[shop.Carousel.CurrentPage].ProductID);
            window.RequestScreenshot(screenshotPrefix + "_shop.png");
        });
        _script.Then(0.3, () =>
        {
            var carousel = ShopPageController.Instance!.Carousel!;
            // The starting product is set first because the reset is what brings the carousel to
            // it. The page steps below use the same pair of calls to jump without swiping.
            carousel.StartingProductID = ShopPageController.BoosterPacksPageID;
            carousel.ResetCarousel();
        });
        _script.Then(0.5, () =>
        {
            // Single expects exactly one page of this type and throws otherwise, so a missing
            // booster page stops the step here.
            var page = ShopPageController.Instance!.Carousel!.Pages.OfType<MultiIAPShopItem>().Single();
            Log.Info("[StoreTour] booster packs page: " + string.Join(", ", page.ShopItems.Select(static i => i.DescriptionText!.Text + " " + i.PriceText!.Text)));
            window.RequestScreenshot(screenshotPrefix + "_booster_packs.png");
        });
        // Seven pairs of steps are queued at planning time, before the real number of pages is
        // read.
        for (var i = 0; i < 7; i++)
        {
            // The lambdas run long after the loop has ended. They would all share the loop
            // variable and see 7, so each pass keeps its own copy.
            var index = i;
            _script.Then(0.3, () =>
            {
                var carousel = ShopPageController.Instance!.Carousel!;
                // The index is capped at the last page. With five pages, indexes 5 and 6 both show
                // page 4, and their screenshots repeat it under their own numbers.
                carousel.StartingProductID = carousel.Pages[Math.Min(index, carousel.Pages.Count - 1)].ProductID;
                carousel.ResetCarousel();
            });
            _script.Then(0.5, () =>
            {
                var carousel = ShopPageController.Instance!.Carousel!;
                Log.Info("[StoreTour] carousel page " + index + ": " + carousel.Pages[carousel.CurrentPage].ProductID);
                window.RequestScreenshot(screenshotPrefix + "_carousel_" + index + ".png");
            });
        }
        // Starts the purchase that the confirm sheet then asks about. This first round is answered
        // with false; the same pack is bought for real near the end of the tour.
        _script.Then(0.3, () => ShopPageController.Instance!.ShopItems.Single(i => i.ProductID == "coins_small").PurchaseProduct());
        _script.Then(0.5, () =>
        {
            Log.Info("[StoreTour] confirm sheet showing " + Sheet().IsShowing + ": " + Sheet().ProductText!.Text + " " + Sheet().PriceText!.Text);
            window.RequestScreenshot(screenshotPrefix + "_confirm_sheet.png");
        });
        _script.Then(0.3, () => Sheet().Answer(false));
        _script.Then(0.5, () =>
        {
            // Read after the refusal, so this is the message the shop shows for a purchase that
            // was not confirmed.
            Log.Info("[StoreTour] purchase answered: " + ShopPageController.Instance!.MessageText!.Text);
            ShopPageController.Instance!.NoAdsPromo!.SpawnOfferDialog(shopPromo: true);
        });
        _script.Then(0.8, () =>
        {
            Log.Info("[StoreTour] no-ads offer showing " + ShopPageController.Instance!.NoAdsPromo!.Dialog!.IsDialogShowing);
            window.RequestScreenshot(screenshotPrefix + "_noads_offer.png");
        });
        _script.Then(0.3, () =>
        {
            // The offer is closed and the menu goes home without a swipe, so that the ad break
            // opens over the home page and not over the shop.
            ShopPageController.Instance!.NoAdsPromo!.Dialog!.CloseDialog();
            MainMenuInputController.Instance?.GoToHomePageImmediate();
        });
        // The coins are read as the ad break ends, after its reward: a step a fixed time after the ad closes may come before it.
        _script.Then(0.8, () => AdbreakHandler.Existing!.ShowAdBreakPopup(AdbreakHandler.PlacementType.Losestreak,
            () => Log.Info("[StoreTour] ad break over; coins " + ProgressionHandler.Existing!.GetNumCoins())));
        _script.Then(1.2, () =>
        {
            Log.Info("[StoreTour] ad break showing " + AdbreakHandler.Existing!.IsShowingPopup);
            window.RequestScreenshot(screenshotPrefix + "_ad_break.png");
        });
        // Accepts the ad break, which should put the placeholder ad on screen for the next step to
        // log.
        _script.Then(0.2, () => AdbreakHandler.Existing!.WatchAdBreak());
        _script.Then(1.0, () =>
        {
            Log.Info("[StoreTour] placeholder ad showing " + Ad().IsShowing);
            window.RequestScreenshot(screenshotPrefix + "_placeholder_ad.png");
        });
        // The ad is left running for three seconds before it is closed, and the reward is shot
        // shortly afterwards.
        _script.Then(3.0, () => Ad().Close());
        _script.Then(0.6, () => window.RequestScreenshot(screenshotPrefix + "_ad_reward.png"));
        _script.Then(2.5, () =>
        {
            // Lives are brought to zero before the dialog opens, so it appears in the state it
            // exists for and the free life button can be judged.
            ProgressionHandler.Existing!.SetInt(StatDescriptions.NUM_LIVES, 0);
            Menu()!.HudButtons!.OutOfLives.OpenDialog();
        });
        _script.Then(1.0, () =>
        {
            Log.Info("[StoreTour] free life video showing " + Menu()!.HudButtons!.OutOfLives.GetComponent<FreeLifeVideoButton>()!.WatchVideoButton!.ActiveSelf);
            window.RequestScreenshot(screenshotPrefix + "_free_life.png");
        });
        _script.Then(0.3, () =>
        {
            // The lives dialog is hidden first so that it does not overlap the promotion shop in
            // the next screenshot.
            Menu()!.HudButtons!.OutOfLives.HideDialog();
            _promoShop = PromoShopDialogController.Create(Runtime.Current);
            _promoShop.OpenDialog();
        });
        _script.Then(1.0, () =>
        {
            Log.Info("[StoreTour] promotion shop offers " + string.Join(", ", _promoShop!.Items.Select(static i => i.ProductID)));
            window.RequestScreenshot(screenshotPrefix + "_promo_shop.png");
        });
        _script.Then(0.3, () => _promoShop!.CloseDialog());
        // The shop is opened again because the menu was sent to the home page before the ad break,
        // and the offerwall is reached through the shop page.
        _script.Then(0.8, HudPlusButtons.OpenShop);
        _script.Then(1.0, () => ShopPageController.Instance!.OpenOfferwall());
        _script.Then(1.0, () => ShopPageController.Instance!.Offerwall!.Complete(0));
        // The offerwall is closed after one offer is completed; the notice is looked for a second
        // later.
        _script.Then(1.0, () => ShopPageController.Instance!.Offerwall!.CloseDialog());
        _script.Then(1.0, () =>
        {
            // Comparing with true turns a notice that was never created into false in the log,
            // though the confirming step after it does need the notice to exist.
            Log.Info("[StoreTour] offerwall notice showing " + (Kept<OfferwallPopup_OfferWillBeHereSoon>()?.IsDialogShowing == true));
            window.RequestScreenshot(screenshotPrefix + "_offerwall_notice.png");
        });
        _script.Then(0.3, () => Kept<OfferwallPopup_OfferWillBeHereSoon>()!.Confirm());
        _script.Then(1.2, () =>
        {
            // The popup is fetched once for the log, where a missing popup or picture leaves
            // blanks. Confirming it then goes on to the second purchase.
            var popup = Kept<OfferwallPopup_GiveReward>();
            Log.Info("[StoreTour] offerwall reward: " + popup?.MessageText + ", picture " + popup?.RewardImage?.Sprite?.Name);
            window.RequestScreenshot(screenshotPrefix + "_offerwall_reward.png");
            Kept<OfferwallPopup_GiveReward>()?.Confirm();
        });
        // Buys the pack refused earlier. This time the sheet is answered with true, so the coins
        // are granted and fly in.
        _script.Then(0.5, () => ShopPageController.Instance!.ShopItems.Single(i => i.ProductID == "coins_small").PurchaseProduct());
        _script.Then(0.5, () => Sheet().Answer(true));
        // The short delay is meant to catch the coins in mid-flight. The shop is reopened three
        // seconds later and shot after four more, when the flight has had time to end.
        _script.Then(0.6, () =>
        {
            Log.Info("[StoreTour] bought; menu on page " + Menu()!.Pages!.GetCurrentPageIndex() + ", message \"" + ShopPageController.Instance!.MessageText!.Text + "\"");
            window.RequestScreenshot(screenshotPrefix + "_purchase_fly_in.png");
        });
        _script.Then(3.0, HudPlusButtons.OpenShop);
        _script.Then(4.0, () =>
        {
            Log.Info("[StoreTour] shop after the purchase; message \"" + ShopPageController.Instance!.MessageText!.Text + "\"");
            window.RequestScreenshot(screenshotPrefix + "_after_purchase.png");
        });
    }

    /// <summary>
    /// Looked up on each call; a sheet that is not registered surfaces as a null reference in the
    /// step that uses it.
    /// </summary>
    private static StoreConfirmSheet Sheet() => Runtime.Current.Singletons.Get<StoreConfirmSheet>()!;

    private static PlaceholderAdScreen Ad() => Runtime.Current.Singletons.Get<PlaceholderAdScreen>()!;

    /// <summary>
    /// Null while no menu scene is found, which BeforeFrame uses to recognise the loading phase.
    /// The planned steps assert that it is there.
    /// </summary>
    private static MainMenuScene? Menu() => TourScenes.Find<MainMenuScene>();

    /// <summary>A dialog that lives across scene loads.</summary>
    private static T? Kept<T>() where T : Component =>
        Runtime.Current.Scenes.SurvivorScene.RootObjects.Select(static root => root.GetComponentInChildren<T>()).FirstOrDefault(static found => found is not null);
}
